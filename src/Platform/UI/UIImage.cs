namespace NinjaPath.Runtime;

/// <summary>A coloured panel or a sprite, optionally partly filled (cooldown gauges).</summary>
public sealed class UIImage : UIWidget
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Procedural sprite drawn inside the rectangle; a flat panel when null.</summary>
    public string Sprite { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.None;
    public float FillAmount { get; set; } = 1f;
    public float CornerRadius { get; set; } = 8f;
    public bool Outline { get; set; } = true;
    /// <summary>Stops the pointer reaching widgets drawn under this image (off for decorations that must let clicks through).</summary>
    public bool BlocksPointer { get; set; } = true;
}
