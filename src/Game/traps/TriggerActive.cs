using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A zone that wakes its objects with "Active" when the ninja first walks in, then switches itself off.</summary>
public class TriggerActive : Behaviour
{
    public Transform[] activeOBJ = Array.Empty<Transform>();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        var zone = GetComponent<Collider2D>();
        if (zone != null && !zone.Enabled) return;
        foreach (var o in activeOBJ) o?.GameObject.SendMessage(Messages.Active);
        if (zone != null) zone.Enabled = false;
    }
}
