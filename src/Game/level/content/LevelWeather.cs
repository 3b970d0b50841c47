using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// A level's weather (level setting "weather"): a see-through layer 90 units wide that keeps itself
/// over the ninja and scrolls its picture, drawn in front of the scenery and behind the HUD.
/// </summary>
public static class LevelWeather
{
    public const string None = "none", Leaves = "leaves", Snow = "snow";
    public static readonly string[] Kinds = { None, Leaves, Snow };
    public const string LeavesSprite = "weather_leaves", SnowSprite = "weather_snow";
    public static readonly Vector2 TileSize = new(6f, 6f);
    const int Order = 40;

    public static void Register(ArtRegistry art)
    {
        art.Register(LeavesSprite, TileSize, (p, _) => DrawLeaves(p));
        art.Register(SnowSprite, TileSize, (p, _) => DrawSnow(p));
    }

    public static void Build(Scene scene, string kind, int levelHeight)
    {
        if (kind == None || string.IsNullOrEmpty(kind)) return;
        var root = scene.CreateObject("Weather");
        // The wrap keeps the layer's middle within half a width of the ninja.
        root.AddComponent<WeatherLoop>();
        float height = MathF.Ceiling((levelHeight + 16f) / TileSize.Y) * TileSize.Y;
        root.Transform.Position = new Vector3(0f, height / 2f - 6f, 0f);
        var look = scene.CreateObject("WeatherLayer", root.Transform);
        var sr = look.AddComponent<SpriteRenderer>();
        sr.Sprite = kind == Snow ? SnowSprite : LeavesSprite;
        // Wider than the wrap by half a view on each side, so its edge never shows.
        sr.Size = new Vector2(WeatherLoop.Width + 5 * TileSize.X, height);
        sr.Tiling = new Vector2(sr.Size.X / TileSize.X, height / TileSize.Y);
        sr.SortingOrder = Order;
        sr.Material = new Material();
        var scroll = look.AddComponent<Red_UVScroller>();
        // Leaves drift down and aside; snow falls straighter.
        scroll.speedY = kind == Snow ? 0.12f : 0.08f;
        scroll.speedX = kind == Snow ? -0.02f : 0.05f;
    }

    static readonly Color Leaf = new(0.55f, 0.75f, 0.3f, 0.75f);
    static readonly Color LeafDark = new(0.36f, 0.55f, 0.2f, 0.75f);

    // A handful of bamboo leaves scattered over the tile; none crosses its edge, so tiles join unseen.
    static void DrawLeaves(IArtPainter p)
    {
        (float X, float Y, float Turn, bool Dark)[] leaves =
        {
            (-2.1f, 1.9f, 30f, false), (0.6f, 2.2f, -50f, true), (2.2f, 0.4f, 70f, false),
            (-0.8f, -0.3f, -20f, true), (1.1f, -1.9f, 10f, false), (-2.3f, -2.0f, 60f, true),
        };
        Span<Vector2> pts = stackalloc Vector2[4];
        foreach (var (x, y, turn, dark) in leaves)
        {
            float r = turn * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
            Vector2 P(float u, float v) => new(x + u * c - v * s, y + u * s + v * c);
            pts[0] = P(-0.32f, 0f); pts[1] = P(0f, 0.07f); pts[2] = P(0.32f, 0f); pts[3] = P(0f, -0.07f);
            p.FillPolygon(pts, dark ? LeafDark : Leaf);
            p.StrokePolygon(pts, 0.025f, Ink.Outline.WithAlpha(0.5f));
        }
    }

    static void DrawSnow(IArtPainter p)
    {
        (float X, float Y, float R)[] flakes =
        {
            (-2.4f, 2.3f, 0.09f), (-0.9f, 1.2f, 0.06f), (0.7f, 2.5f, 0.08f), (2.2f, 1.4f, 0.07f), (-1.8f, -0.2f, 0.07f),
            (0.2f, 0.1f, 0.1f), (1.9f, -0.8f, 0.06f), (-0.6f, -1.7f, 0.08f), (1.0f, -2.4f, 0.07f), (-2.5f, -2.5f, 0.06f),
        };
        foreach (var (x, y, r) in flakes) p.FillCircle(new Vector2(x, y), r, new Color(1f, 1f, 1f, 0.85f));
    }
}
