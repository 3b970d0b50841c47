using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The splitting flyer: stomped, it leaves four of its brood on the diagonals around the ninja.</summary>
public class Enemy_FlyBoss : Flyer
{
    public const float SplitReach = 2f;

    static readonly Vector3[] Brood = { new(-SplitReach, -SplitReach, 0f), new(SplitReach, -SplitReach, 0f), new(-SplitReach, SplitReach, 0f), new(SplitReach, SplitReach, 0f) };

    public Template EnemyChildrent;
    public GameObject player;

    public Enemy_FlyBoss() => AwakeDistance = 13f;

    protected override Transform Target => player?.Transform;

    public override void Start()
    {
        player = FindWithTag(Tags.Player);
        base.Start();
    }

    protected override void LeaveBehind()
    {
        Log.Info("Monster died");
        if (EnemyChildrent == null) return;
        // Around the ninja; should he be gone from the scene, around the flyer instead.
        var at = player != null && !player.IsDestroyed ? player.Transform.Position : Transform.Position;
        foreach (var offset in Brood) Instantiate(EnemyChildrent, at + offset);
    }
}
