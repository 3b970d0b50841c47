using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Draws a turret's watched line as far as its ray reaches: faint while it watches, bright from
/// the moment it has seen the ninja until the shot, dim while it cools down, gone once destroyed.
/// Drawing only; the turret decides everything.
/// </summary>
public class TurretSight : Behaviour
{
    public Turret turret;
    public Color watching = new(1f, 0.25f, 0.2f, 0.4f);
    public Color aiming = new(1f, 0.15f, 0.1f, 0.9f);
    public Color cooling = new(1f, 0.6f, 0.5f, 0.1f);

    LineRenderer line;

    public override void Start() => line = GetComponent<LineRenderer>();

    public override void LateUpdate()
    {
        if (line == null || turret == null) return;
        if (!turret.alive || turret.startPoint == null || turret.dir == Vector2.Zero) { line.Enabled = false; return; }
        line.Enabled = true;
        var from = turret.startPoint.Position.XY();
        var hit = Physics2D.Raycast(from, turret.dir, turret.maxDistance, turret.layer);
        var to = hit.Hit ? hit.Point : from + Vector2.Normalize(turret.dir) * turret.maxDistance;
        line.UseWorldSpace = true;
        line.SetPosition(0, new Vector3(from, 0f));
        line.SetPosition(1, new Vector3(to, 0f));
        bool firing = turret.anim != null && turret.anim.IsName("Fire");
        var c = firing ? aiming : turret.waiting ? watching : cooling;
        float w = firing ? 0.09f : 0.05f;
        line.StartColor = line.EndColor = c;
        line.StartWidth = line.EndWidth = w;
    }
}
