using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The boss gate's solid leaf: it bars the way except while the gate stands open.</summary>
public class BossGateDoor : Behaviour
{
    public Collider2D door;
    Animator anim;

    public override void Start() => anim = GetComponent<Animator>();

    public override void Update()
    {
        if (door == null || anim == null) return;
        bool open = anim.CurrentStateName == "Open";
        if (door.Enabled == open) door.Enabled = !open;
    }
}
