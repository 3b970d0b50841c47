using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The dark orb is seen only while it flies, that is while its trail runs.</summary>
public class OrbLook : Behaviour
{
    public ParticleEmitter trail;
    public SpriteRenderer look;
    bool flying;

    public override void Update()
    {
        bool now = trail != null && trail.IsPlaying;
        if (look != null) look.Enabled = now;
        if (now && !flying) GetComponent<AudioSource>()?.Play();
        flying = now;
    }
}
