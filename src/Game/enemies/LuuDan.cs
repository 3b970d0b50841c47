using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The grenade: explodes at its first contact with anything, or after five seconds.</summary>
public class LuuDan : Behaviour
{
    public const float Fuse = 5f;

    public float ExplorRadius = 3f;

    public override void Start() => Invoke(nameof(Explor), Fuse);

    public override void OnCollisionEnter2D(Collision2D collision) => Explor();

    public void Explor()
    {
        if (GameObject.IsDestroyed) return;
        Blast.Go(this, ExplorRadius);
    }
}

/// <summary>What both explosives do when they go off.</summary>
public static class Blast
{
    /// <summary>"Exp" to the object of every shape in the circle, the burst and bang, and the explosive is gone.</summary>
    public static void Go(Behaviour explosive, float radius)
    {
        var at = explosive.Transform.Position.XY();
        foreach (var shape in explosive.Physics2D.OverlapCircleAll(at, radius))
            if (shape.GameObject != explosive.GameObject && !shape.GameObject.IsDestroyed)
                shape.GameObject.SendMessage(Messages.Exp);
        explosive.FindWithTag(Tags.Effect)?.GetComponent<EffectController>()?.BoomNo(at);
        explosive.Destroy(explosive.GameObject);
    }
}
