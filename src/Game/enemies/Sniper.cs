using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The sniper: muzzle smoke and blood, a gunshot death the shield or a dash stops; anything destroys it.</summary>
public class Sniper : Turret
{
    public Transform GunHead;

    protected override void Muzzle()
    {
        if (GunHead == null) return;
        var side = dir.X < 0f ? new Vector2(-1f, 0f) : new Vector2(1f, 0f);
        Effects()?.FireInTheGun(GunHead.Position.XY(), side);
    }

    protected override void Strike(in RaycastHit2D hit)
    {
        Effects()?.ToeMau(hit.Point);
        hit.GameObject.GetComponent<NinjaMovementScript>()?.NinjaBiBan();
    }

    EffectController Effects() => FindWithTag(Tags.Effect)?.GetComponent<EffectController>();

    public void Hit(Vector2 p) => die(p);
    public void Hit2(Vector2 p) => die(p);
    public void DashOver() => die(Transform.Position.XY());
    public void Exp() => die(Transform.Position.XY());
}
