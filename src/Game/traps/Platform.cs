using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Resets the ninja's circle shape on a platform's first two contacts.</summary>
public class Platform : Behaviour
{
    public CircleCollider2D NinjaColider;
    public int Number;

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (Number > 1) return;
        Number += 1;
        if (NinjaColider == null) return;
        NinjaColider.Enabled = false;
        NinjaColider.Enabled = true;
    }
}
