using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A warning sound a trap's animation plays before its danger: the cloud's growl, the beam's crackle.</summary>
public class TrapCue : Behaviour
{
    public AudioSource cue;

    public void Cue() => cue?.Play();
}
