using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>On the serpent's body: its summoning and death animations cry out through it.</summary>
public class OrochiCries : Behaviour
{
    public AudioSource voice;

    public void Cry(string clip)
    {
        if (voice == null || clip == null) return;
        voice.Clip = clip;
        voice.Play();
    }
}
