using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>How a jar or a crate throws out what it holds: one item at most, up with a sideways scatter.</summary>
public static class PropLoot
{
    /// <summary>The sideways part of a throw is drawn from ± this, against an upward part of 1.</summary>
    public const float Scatter = 0.5f;

    public static void Release(Behaviour prop, LoaiChum loai, bool tienTo, Template tuiTien, Template tuiTienTo,
        Template[] enemy, Template[] bonus, Template phiTieu, Template spec, float force)
    {
        var at = prop.Transform.Position;
        var random = prop.Random;
        switch (loai)
        {
            case LoaiChum.Tien:
                // A big-coin prop without its big bag gives nothing: it never falls back to the small one.
                Throw(prop, tienTo ? tuiTienTo : tuiTien, at, force);
                break;
            case LoaiChum.Enemy:
                if (enemy == null || enemy.Length == 0) break;
                var e = Throw(prop, enemy[random.Range(0, enemy.Length)], at, force);
                if (e != null) e.Transform.RotationZ = random.Range(0, 360);
                break;
            case LoaiChum.Bonus:
                if (bonus == null || bonus.Length == 0) break;
                Throw(prop, bonus[random.Range(0, bonus.Length)], at, force);
                break;
            case LoaiChum.PhiTieu:
                Throw(prop, phiTieu, at, force);
                break;
            case LoaiChum.Special:
                if (spec != null) prop.Instantiate(spec, at);
                break;
        }
    }

    static GameObject Throw(Behaviour prop, Template t, Vector3 at, float force)
    {
        if (t == null) return null;
        var go = prop.Instantiate(t, at);
        var dir = Vector2.Normalize(new Vector2(prop.Random.Range(-Scatter, Scatter), 1f));
        if (go.GetComponent<Rigidbody2D>() != null) go.AddComponent<LootPush>().force = dir * force;
        return go;
    }
}
