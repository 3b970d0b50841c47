using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Out of bounds: kills the ninja who falls onto it. Its editing drawing hides in play; in its
/// place the zone shows what it is (a drop into darkness, water, spikes), so deadly ground looks it.
/// </summary>
public class KillZone : Behaviour
{
    public const string LookDark = "dark", LookWater = "water", LookSpikes = "spikes", LookNone = "none";

    public Renderer MyMeshrenderer;
    public NinjaMovementScript NinjaScript;
    /// <summary>What the zone looks like in play: "dark", "water", "spikes" or "none" (level data).</summary>
    public string look = LookDark;
    /// <summary>How far above the zone's top its darkness rises into the pit (level data).</summary>
    public float depthShown = 1.5f;
    /// <summary>The drawing of <see cref="look"/>, made when the zone becomes active.</summary>
    public SpriteRenderer LookRenderer;

    public override void Start()
    {
        if (MyMeshrenderer != null) MyMeshrenderer.Enabled = false;
        ShowLook();
    }

    void ShowLook()
    {
        string sprite = PickupArt.KillZoneLook(look);
        if (sprite == null) return;
        var box = GetComponent<BoxCollider2D>();
        var size = box?.Size ?? Vector2.One;
        var offset = box?.Offset ?? Vector2.Zero;
        var go = Scene.CreateObject("KillZoneLook", Transform);
        LookRenderer = go.AddComponent<SpriteRenderer>();
        LookRenderer.Sprite = sprite;
        LookRenderer.SortingOrder = -6;
        float bottom = offset.Y - size.Y / 2f, top = offset.Y + size.Y / 2f;
        switch (look)
        {
            case LookDark:
                // Black at the bottom of the pit, fading out as it rises toward the ground.
                top += depthShown;
                bottom -= 1f;
                break;
            case LookSpikes:
                LookRenderer.Tiling = new Vector2(MathF.Max(1f, MathF.Round(size.X / 0.5f)), 1f);
                top = bottom + 0.6f;
                break;
        }
        LookRenderer.Size = new Vector2(size.X, top - bottom);
        go.Transform.LocalPosition = new Vector3(offset.X, (top + bottom) / 2f, 0f);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var hit = collision.Rigidbody?.GameObject ?? collision.GameObject;
        if (hit == null || !hit.CompareTag(Tags.Player)) return;
        if (NinjaScript == null) NinjaScript = FindWithTag(Tags.Player)?.GetComponent<NinjaMovementScript>();
        NinjaScript?.NinjaDiesKillZone();
    }
}
