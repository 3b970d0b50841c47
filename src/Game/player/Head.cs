using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The ninja's head circle: reset on every contact so it never stays wedged.</summary>
public class Head : Behaviour
{
    public CircleCollider2D mycol;

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (mycol == null) return;
        mycol.Radius = 0f;
        mycol.Radius = 0.15f;
    }
}
