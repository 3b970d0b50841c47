using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The common flyer: wakes at 13 units, and a star kills it outright as well as a stomp.</summary>
public class Enemy_FlyA : Flyer
{
    public GameObject player;

    public Enemy_FlyA() => AwakeDistance = 13f;

    protected override Transform Target => player?.Transform;

    public override void Start()
    {
        player = FindWithTag(Tags.Player);
        base.Start();
    }

    public void Hit(Vector2 p)
    {
        PlayerScript?.NinjaKilledEnemy(Transform.Position);
        Destroy(GameObject);
    }
}
