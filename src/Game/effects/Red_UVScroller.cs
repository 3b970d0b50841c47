using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Scrolls a renderer's texture: running water, drifting mist, a flowing banner.</summary>
public sealed class Red_UVScroller : Behaviour
{
    public int targetMaterialSlot;
    public float speedY = 0.5f;
    public float speedX;
    public float timeWentX;
    public float timeWentY;

    Material material;

    public override void OnEnable()
    {
        material = Slot();
        timeWentX = timeWentY = 0f;
        if (material != null) material.TextureOffset = Vector2.Zero;
    }

    public override void Update()
    {
        if (material == null) return;
        timeWentX += speedX * Time.DeltaTime;
        timeWentY += speedY * Time.DeltaTime;
        material.TextureOffset = new Vector2(timeWentX, timeWentY);
    }

    // Our renderers carry one material; any other slot names nothing to scroll.
    Material Slot()
    {
        if (targetMaterialSlot != 0) return null;
        var r = GetComponent<Renderer>();
        if (r == null) return null;
        return r.Material ??= new Material();
    }
}
