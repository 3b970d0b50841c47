namespace NinjaPath.Runtime;

/// <summary>Draws a procedural sprite by resource name, sized in world units around the object's pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    string sprite;
    public string Sprite { get => sprite; set { sprite = value; } }
    public Color Color { get; set; } = Color.White;
    public Vector2 Size { get; set; } = Vector2.One;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    /// <summary>Seconds since this renderer started, for art that animates by itself.</summary>
    public float LocalTime { get; set; }
    /// <summary>Repeat the art this many times across (tiles of a long floor).</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    /// <summary>The state machine whose state poses this sprite: its own object's or a parent's.</summary>
    public Animator Animator => GameObject.GetComponentInParent<Animator>();
}
