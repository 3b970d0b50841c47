using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The small moves every foot soldier makes the same way: walking by direct placement, the facing
/// rule, the turn-point choice, its rays, going dormant and rousing, and the kill report.
/// </summary>
public static class SoldierSteps
{
    /// <summary>Soldiers do nothing while the ninja is farther than this along x.</summary>
    public const float RouseDistance = 35f;
    /// <summary>A ninja this high or higher is never noticed.</summary>
    public const float SightCeiling = 30f;
    /// <summary>Corpses are removed this long after death.</summary>
    public const float CorpseTime = 3f;

    public static bool Beyond(float x, float ninjaX) => x < ninjaX - RouseDistance || x > ninjaX + RouseDistance;

    /// <summary>Moves only x toward the target's x by at most speed × dt, never past it.</summary>
    public static void MoveToward(Transform me, Transform target, float speed, float dt)
    {
        if (target == null) return;
        var p = me.Position;
        float step = speed * dt;
        float dx = target.Position.X - p.X;
        if (MathF.Abs(dx) <= step) p.X = target.Position.X;
        else p.X += MathF.Sign(dx) * step;
        me.Position = p;
    }

    /// <summary>Turns the figure toward the target; standing exactly at its x keeps the facing.</summary>
    public static void Face(GameObject figure, Vector3 originalScale, Transform me, Transform target, ref Vector2 dir)
    {
        if (figure == null || target == null) return;
        var t = figure.Transform;
        float x = me.Position.X, tx = target.Position.X;
        if (t.LocalScale.X > 0f && x > tx)
        {
            t.LocalScale = new Vector3(-originalScale.X, t.LocalScale.Y, 1f);
            dir = new Vector2(-1f, 0f);
        }
        if (t.LocalScale.X < 0f && x < tx)
        {
            t.LocalScale = new Vector3(originalScale.X, t.LocalScale.Y, 1f);
            dir = new Vector2(1f, 0f);
        }
    }

    public static bool FacesRight(GameObject figure) => figure != null && figure.Transform.LocalScale.X > 0f;

    /// <summary>
    /// The turn-point rule between a left and a right point: at or past the one it walks to it takes the
    /// other; coming from a chase it goes on the way it faces unless it stands outside the beat.
    /// </summary>
    public static Transform NextTurn(Transform target, Transform left, Transform right, float x, bool facesRight)
    {
        if (left == null || right == null) return target;
        if (target == left) return x <= left.Position.X ? right : left;
        if (target == right) return x >= right.Position.X ? left : right;
        if (x <= left.Position.X) return right;
        return x < right.Position.X && facesRight ? right : left;
    }

    /// <summary>The ninja lies strictly between the zone's limits and below the sight ceiling.</summary>
    public static bool InZone(Transform ninja, Transform outL, Transform outR)
    {
        if (ninja == null || outL == null || outR == null) return false;
        var p = ninja.Position;
        return p.X > outL.Position.X && p.X < outR.Position.X && p.Y < SightCeiling;
    }

    public static RaycastHit2D Ray(PhysicsWorld world, Transform from, Vector2 dir, float length, int mask)
        => from == null || length <= 0f ? default : world.Raycast(from.Position.XY(), dir, length, mask);

    public static bool IsPlayer(in RaycastHit2D hit) => hit.Hit && hit.GameObject.CompareTag(Tags.Player);

    /// <summary>The line from the eyes to the ninja is clear (or meets nothing at all).</summary>
    public static bool LineClear(PhysicsWorld world, Transform from, Transform ninja, int mask)
    {
        if (from == null || ninja == null) return false;
        var hit = world.Linecast(from.Position.XY(), ninja.Position.XY(), mask);
        return !hit.Hit || hit.GameObject.CompareTag(Tags.Player);
    }

    /// <summary>Dormant: the body stops taking part, the machine stops and the figure hides.</summary>
    public static void Sleep(Rigidbody2D body, Animator anim, GameObject figure)
    {
        if (body != null) body.BodyType = BodyType2D.Kinematic;
        if (anim != null) anim.Enabled = false;
        figure?.SetActive(false);
    }

    public static void Wake(Rigidbody2D body, Animator anim, GameObject figure)
    {
        figure?.SetActive(true);
        if (anim != null) anim.Enabled = true;
        if (body != null) body.BodyType = BodyType2D.Dynamic;
    }

    /// <summary>A critical roll against crit: one of 99 values, 0 to 98, at or below crit kills.</summary>
    public static bool CriticalRoll(GameRandom random, int crit) => random.Range(0, 99) <= crit;

    public static void ShapesOff(GameObject go)
    {
        foreach (var c in go.GetComponents<Collider2D>()) c.Enabled = false;
    }

    /// <summary>
    /// A level may place a soldier "facing left": the mirror goes from the whole object to the figure,
    /// so the soldier's rays and limits stay where they are and only its look and first direction turn.
    /// </summary>
    public static bool TakePlacedFacing(Transform root)
    {
        var s = root.LocalScale;
        if (s.X >= 0f) return false;
        root.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        return true;
    }

    public static void FaceLeftAtStart(GameObject figure, Vector3 originalScale, ref Vector2 dir)
    {
        if (figure == null) return;
        figure.Transform.LocalScale = new Vector3(-originalScale.X, figure.Transform.LocalScale.Y, 1f);
        dir = new Vector2(-1f, 0f);
    }

    /// <summary>Soldiers, their grenades and the ninja pass through each other; blades, shots and blasts decide.</summary>
    public static void KeepLayersApart(PhysicsWorld world)
    {
        foreach (int other in new[] { SoldierLayers.Soldier, SoldierLayers.Grenade, NinjaTemplates.NinjaLayer, StarTemplates.DisguiseLayer })
            world.IgnoreLayerCollision(SoldierLayers.Soldier, other);
        world.IgnoreLayerCollision(SoldierLayers.Grenade, SoldierLayers.Grenade);
    }
}

/// <summary>The collision layers of soldiers and their grenades, and what their rays look at.</summary>
public static class SoldierLayers
{
    public const int Soldier = 10;
    public const int Grenade = 11;
    /// <summary>Ground (layer 0) and the ninja, undisguised or not.</summary>
    public static readonly int Sight = LayerMask.Of(0, NinjaTemplates.NinjaLayer, StarTemplates.DisguiseLayer);
}
