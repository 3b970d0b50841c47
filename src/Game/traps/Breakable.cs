using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>What the jar and the crate share: the first star, dash or blast breaks it and throws out what it holds.</summary>
public abstract class Breakable : Behaviour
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

    // A star shows the pieces itself.
    public void Hit(Vector2 p) => Break(false);
    public void Hit2(Vector2 p) => Break(false);
    public void DashOver() => Break(true);
    public void Exp() => Break(true);

    /// <summary>The burst of pieces a dash or a blast leaves.</summary>
    protected abstract void ShowPieces(EffectController fx, Vector2 at);

    void Break(bool pieces)
    {
        // A dash and a blast in the same frame reach it before the removal: loot comes out once.
        if (broken) return;
        broken = true;
        // Gone for the physics at once, so what it throws out is not shoved aside by its pieces' box.
        var shape = GetComponent<Collider2D>();
        if (shape != null) shape.Enabled = false;
        if (pieces && FindWithTag(Tags.Effect)?.GetComponent<EffectController>() is { } fx) ShowPieces(fx, Transform.Position.XY());
        PropLoot.Release(this, loai, tienTo, tuiTien, tuiTienTo, enemy, bonus, phiTieu, spec, force);
        Destroy(GameObject);
    }
}
