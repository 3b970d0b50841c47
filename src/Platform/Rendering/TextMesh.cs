namespace NinjaPath.Runtime;

/// <summary>Text placed in the world (floating amounts, signs).</summary>
public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Height of a line in world units.</summary>
    public float CharacterSize { get; set; } = 0.5f;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public Color Outline { get; set; } = new(0.08f, 0.06f, 0.1f);
}
