using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Plays a sound when an animation event or a button asks for it.</summary>
public sealed class PlayAudioSource : Behaviour
{
    public AudioSource SoundSource;

    public void PlayAudio() => SoundSource?.Play();
}
