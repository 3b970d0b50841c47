using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The one push a prop gives what it throws out. A body made this frame has no place in the
/// simulation until the next step, so the push waits for that step.
/// </summary>
public class LootPush : Behaviour
{
    public Vector2 force;
    public bool pushed;

    public override void FixedUpdate()
    {
        if (pushed) return;
        pushed = true;
        GetComponent<Rigidbody2D>()?.AddForce(force);
        Enabled = false;
    }
}
