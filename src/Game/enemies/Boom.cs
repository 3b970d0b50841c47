using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The timed bomb: hisses when it comes into play and explodes after its time; contacts do not set it off.</summary>
public class Boom : Behaviour
{
    public float ExplorRadius;
    public float timeExplor;

    public override void Start()
    {
        Invoke(nameof(Explor), timeExplor);
        FindWithTag(Tags.Effect)?.GetComponent<EffectController>()?.BoomXi();
    }

    public void Explor()
    {
        if (GameObject.IsDestroyed) return;
        Blast.Go(this, ExplorRadius);
    }
}
