using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>On the ninja: turns a touched pickup into its reward, by the pickup's tag.</summary>
public class Bonus : Behaviour
{
    public NinjaMovementScript mainScript;

    /// <summary>The tags in the order they are tested, with the ninja's entry each calls (the shield takes no position).</summary>
    public static readonly (string Tag, Action<NinjaMovementScript, Vector3> Reward)[] Rewards =
    {
        (Tags.Money, (n, p) => n.AnTien(p)),
        (Tags.TienTo, (n, p) => n.AnTienTo(p)),
        (Tags.BV, (n, _) => n.AnBV()),
        (Tags.Soul, (n, p) => n.AnMau(p)),
        (Tags.DM, (n, p) => n.AnDM(p)),
        (Tags.Scroll, (n, p) => n.AnScroll(p)),
    };

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var pickup = other.GameObject;
        // The body and the head both report one overlap; a pickup already taken is hidden.
        if (pickup == null || !pickup.ActiveInHierarchy) return;
        foreach (var (tag, reward) in Rewards)
        {
            if (!other.CompareTag(tag)) continue;
            if (mainScript != null) reward(mainScript, pickup.Transform.Position);
            pickup.SetActive(false);
            Destroy(pickup);
            return;
        }
    }
}
