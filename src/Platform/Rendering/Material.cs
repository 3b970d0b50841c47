namespace NinjaPath.Runtime;

/// <summary>Colour, texture offset/scale and shader name shared by renderers that point at it.</summary>
public sealed class Material
{
    public string Shader { get; set; } = "Sprites/Default";
    public Color Color { get; set; } = Color.White;
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
}
