using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The zone that sends the health carrier across the screen, once.</summary>
public class HPFly : Behaviour
{
    public Transform Dragon;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other?.GameObject == null || !other.GameObject.CompareTag(Tags.Player)) return;
        var zone = GetComponent<Collider2D>();
        if (zone != null) zone.Enabled = false;
        Dragon?.GameObject.SetActive(true);
    }
}
