using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>What the demo's button does: a burst of sparks and a sound.</summary>
public sealed class DemoBurst : Behaviour
{
    public int Count = 60;

    public void Burst()
    {
        GetComponent<ParticleEmitter>()?.Emit(Count);
        GetComponent<AudioSource>()?.PlayOneShot("demo_burst");
    }
}
