namespace NinjaPath.Runtime;

/// <summary>Colour, texture offset/scale and shader name shared by renderers that point at it.</summary>
public sealed class Material
{
    public const string MainColor = "_Color", TintColor = "_TintColor";

    public string Shader { get; set; } = "Sprites/Default";
    public Color Color { get; set; } = Color.White;
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    /// <summary>The art (by sprite name) a line is drawn with, tiled TextureScale.X times along it; none: a plain line.</summary>
    public string Texture { get; set; }

    Color? tint;

    /// <summary>Sets a colour by its shader name: "_Color" is <see cref="Color"/>, "_TintColor" the particle tint.</summary>
    public void SetColor(string name, Color c)
    {
        if (name == MainColor) Color = c;
        else if (name == TintColor) tint = c;
    }

    public Color GetColor(string name) => name == MainColor ? Color : name == TintColor ? tint ?? Half : Color.White;
    public bool HasColor(string name) => name == MainColor || (name == TintColor && tint != null);

    static readonly Color Half = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// What the renderer multiplies by: the colour, times twice the tint as additive-looking particle
    /// shaders do, so the usual mid-grey tint leaves colours as they are and its opacity fades them.
    /// </summary>
    public Color Tint
    {
        get
        {
            if (tint is not { } t) return Color;
            return new Color(Color.R * MathF.Min(1f, 2f * t.R), Color.G * MathF.Min(1f, 2f * t.G), Color.B * MathF.Min(1f, 2f * t.B), Color.A * t.A);
        }
    }
}
