using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The arrow turret: its bolt kills through shield and dash; only an ordinary star destroys it.</summary>
public class BanTen : Turret
{
    protected override void Muzzle() { }

    protected override void Strike(in RaycastHit2D hit) => hit.GameObject.SendMessage(Messages.NinjaDies);

    public void Hit(Vector2 p) => die(p);
}
