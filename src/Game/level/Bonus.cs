using NinjaPath.Platform;

namespace NinjaPath.Game;

/// <summary>On the ninja: turns a touched pickup into its reward, by the pickup's tag.</summary>
public class Bonus : Behaviour
{
    public NinjaMovementScript mainScript;

    /// <summary>The tags in the order they are tested, with the ninja's operation each calls.</summary>
    public static readonly (string Tag, string Operation)[] Rewards =
    {
        ("Money", "AnTien"),
        ("TienTo", "AnTienTo"),
        ("BV", "AnBV"),
        ("Soul", "AnMau"),
        ("DM", "AnDM"),
        ("Scroll", "AnScroll"),
    };

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var pickup = other.GameObject;
        // The body and the head both report one overlap; a pickup already taken is hidden.
        if (pickup == null || !pickup.ActiveInHierarchy) return;
        foreach (var (tag, operation) in Rewards)
        {
            if (!other.CompareTag(tag)) continue;
            Reward(operation, pickup.Transform.Position);
            pickup.SetActive(false);
            Destroy(pickup);
            return;
        }
    }

    // By name: the ninja's reward entries live in his skills file.
    void Reward(string operation, Vector3 position)
    {
        var target = mainScript != null ? mainScript.GameObject : GameObject;
        if (operation == "AnBV") target.SendMessage(operation);
        else target.SendMessageWithArg(operation, position);
    }
}
