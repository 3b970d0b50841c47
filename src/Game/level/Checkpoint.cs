using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A free checkpoint flag: the first touch makes it the ninja's respawn point and raises the flag.</summary>
public class Checkpoint : Behaviour
{
    public Animator anim;
    public bool action;

    public override void Start()
    {
        anim = GetComponent<Animator>() ?? GameObject.GetComponentInChildren<Animator>(true);
        action = false;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (action || !other.CompareTag(Tags.Player)) return;
        action = true;
        other.GameObject.GetComponentInParent<NinjaMovementScript>()?.EnterCheckPoint(Transform.Position);
        var shape = GetComponent<Collider2D>();
        if (shape != null) shape.Enabled = false;
        anim?.SetTrigger("Hit");
    }
}
