using Raylib_cs;
using RColor = Raylib_cs.Color;
using Color = NinjaPath.Runtime.Color;

namespace NinjaPath.Desktop.Rendering;

/// <summary>Draws the screen primitives with Raylib, into whatever target is bound.</summary>
public sealed unsafe class RaylibScreen : IScreen, IDisposable
{
    static readonly string[] FontCandidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    };

    readonly Font font;
    readonly bool ownFont;
    readonly float spacingPerSize;
    readonly Stack<Rectangle> clips = new();

    public RaylibScreen(Log log)
    {
        foreach (var path in FontCandidates)
        {
            if (!File.Exists(path)) continue;
            var f = Raylib.LoadFontEx(path, 64, null, 0);
            if (f.Texture.Id == 0) continue;
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
            font = f; ownFont = true; spacingPerSize = 0.02f;
            return;
        }
        log.Info("no system font found: using the built-in font");
        font = Raylib.GetFontDefault();
        spacingPerSize = 0.1f;
    }

    public static RColor ToRaylib(Color c) => new(
        (byte)(Mathf.Clamp01(c.R) * 255f + 0.5f), (byte)(Mathf.Clamp01(c.G) * 255f + 0.5f),
        (byte)(Mathf.Clamp01(c.B) * 255f + 0.5f), (byte)(Mathf.Clamp01(c.A) * 255f + 0.5f));

    public void Clear(Color color) => Raylib.ClearBackground(ToRaylib(color));

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        // Culling is off (see WindowHost), so either winding fills.
        fixed (Vector2* p = points) Raylib.DrawTriangleFan(p, points.Length, ToRaylib(color));
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (radius <= 0f) return;
        Raylib.DrawCircleSector(center, radius, 0f, 360f, Segments(radius), ToRaylib(color));
    }

    public void StrokeCircle(Vector2 center, float radius, float width, Color color)
    {
        if (radius <= 0f) return;
        float h = width / 2f;
        Raylib.DrawRing(center, MathF.Max(0f, radius - h), radius + h, 0f, 360f, Segments(radius), ToRaylib(color));
    }

    public void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color)
    {
        if (radius <= 0f || endDeg <= startDeg) return;
        // Raylib measures from +x, turning clockwise on a y-down screen.
        Raylib.DrawCircleSector(center, radius, startDeg - 90f, endDeg - 90f, Segments(radius), ToRaylib(color));
    }

    static int Segments(float radius) => Math.Clamp((int)(radius * 0.8f) + 12, 12, 72);

    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var c = ToRaylib(color);
        Raylib.DrawLineEx(a, b, width, c);
        // Round joints keep thick ink outlines closed at the corners.
        if (width >= 2.5f)
        {
            Raylib.DrawCircleV(a, width / 2f, c);
            Raylib.DrawCircleV(b, width / 2f, c);
        }
    }

    static float Roundness(Vector2 size, float radius)
    {
        float m = MathF.Min(size.X, size.Y);
        return m <= 0f ? 0f : Mathf.Clamp01(radius * 2f / m);
    }

    public void FillRoundedRect(Vector2 min, Vector2 size, float radius, Color color)
    {
        var r = new Rectangle(min.X, min.Y, size.X, size.Y);
        if (radius <= 0f) Raylib.DrawRectangleRec(r, ToRaylib(color));
        else Raylib.DrawRectangleRounded(r, Roundness(size, radius), 8, ToRaylib(color));
    }

    public void StrokeRoundedRect(Vector2 min, Vector2 size, float radius, float width, Color color)
    {
        var r = new Rectangle(min.X, min.Y, size.X, size.Y);
        Raylib.DrawRectangleRoundedLinesEx(r, Roundness(size, radius), 8, width, ToRaylib(color));
    }

    public void Text(string text, Vector2 topLeft, float size, Color color)
    {
        fixed (byte* utf8 = Utf8(text)) Raylib.DrawTextEx(font, (sbyte*)utf8, topLeft, size, size * spacingPerSize, ToRaylib(color));
    }

    public Vector2 MeasureText(string text, float size)
    {
        fixed (byte* utf8 = Utf8(text)) return Raylib.MeasureTextEx(font, (sbyte*)utf8, size, size * spacingPerSize);
    }

    // Labels repeat every frame: keep their zero-terminated UTF-8 instead of converting each call.
    readonly Dictionary<string, byte[]> utf8Cache = new();
    const int Utf8CacheLimit = 512;

    byte[] Utf8(string text)
    {
        text ??= "";
        if (utf8Cache.TryGetValue(text, out var bytes)) return bytes;
        if (utf8Cache.Count >= Utf8CacheLimit) utf8Cache.Clear();   // changing counters must not grow it forever
        bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, 0);
        utf8Cache[text] = bytes;
        return bytes;
    }

    public void PushClip(Vector2 min, Vector2 size)
    {
        var r = new Rectangle(min.X, min.Y, size.X, size.Y);
        if (clips.Count > 0) r = Intersect(clips.Peek(), r);
        clips.Push(r);
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        if (clips.Count == 0) { Raylib.EndScissorMode(); return; }
        var r = clips.Peek();
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    public void Dispose()
    {
        if (ownFont) Raylib.UnloadFont(font);
    }
}
