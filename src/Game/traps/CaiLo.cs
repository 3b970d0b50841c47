using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A breakable jar: the first star, dash or blast shatters it and throws out what it holds.</summary>
public class CaiLo : Behaviour
{
    public LoaiChum loai;
    public bool tienTo;
    public Template tuiTien;
    public Template tuiTienTo;
    public Template[] enemy;
    public Template[] bonus;
    public Template phiTieu;
    public Template spec;
    public float force;

    bool broken;

    // A star shows the shards itself.
    public void Hit(Vector2 p) => Break(false);
    public void Hit2(Vector2 p) => Break(false);
    public void DashOver() => Break(true);
    public void Exp() => Break(true);

    void Break(bool shards)
    {
        // A dash and a blast in the same frame reach it before the removal: loot comes out once.
        if (broken) return;
        broken = true;
        // Gone for the physics at once, so what it throws out is not shoved aside by its shards' box.
        var shape = GetComponent<Collider2D>();
        if (shape != null) shape.Enabled = false;
        if (shards) FindWithTag(Tags.Effect)?.GetComponent<EffectController>()?.ToeSu(Transform.Position.XY());
        PropLoot.Release(this, loai, tienTo, tuiTien, tuiTienTo, enemy, bonus, phiTieu, spec, force);
        Destroy(GameObject);
    }
}
