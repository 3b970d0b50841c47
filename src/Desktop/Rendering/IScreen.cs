namespace NinjaPath.Desktop.Rendering;

/// <summary>
/// Flat drawing primitives in virtual screen pixels (1280×720, origin top-left, y down).
/// The Raylib backend draws them; the bench counts them.
/// </summary>
public interface IScreen
{
    void Clear(Color color);
    /// <summary>A convex polygon in either winding.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void StrokeCircle(Vector2 center, float radius, float width, Color color);
    /// <summary>A pie slice, degrees clockwise from straight up.</summary>
    void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color);
    void Line(Vector2 a, Vector2 b, float width, Color color);
    void FillRoundedRect(Vector2 min, Vector2 size, float radius, Color color);
    void StrokeRoundedRect(Vector2 min, Vector2 size, float radius, float width, Color color);
    void Text(string text, Vector2 topLeft, float size, Color color);
    Vector2 MeasureText(string text, float size);
    /// <summary>Clips what follows to a rectangle until the matching PopClip.</summary>
    void PushClip(Vector2 min, Vector2 size);
    void PopClip();

    /// <summary>A closed outline of even width with mitred corners (the ink line round a shape).</summary>
    void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        for (int i = 0; i < points.Length; i++) Line(points[i], points[(i + 1) % points.Length], width, color);
    }

    /// <summary>
    /// Draws once into an off-screen image of width × height pixels (origin top-left) and keeps it;
    /// returns its id, or 0 when this screen keeps no images (the caller then draws as usual).
    /// </summary>
    int BakeImage(int width, int height, Action<IScreen> draw) => 0;

    /// <summary>True when <see cref="BakeImage"/> keeps images.</summary>
    bool KeepsImages => false;

    /// <summary>Pixels of the drawn frame per virtual pixel: kept images are made at this scale so they stay sharp.</summary>
    float PixelScale => 1f;

    /// <summary>Draws a kept image onto the corners given (its top-left, top-right, bottom-right, bottom-left), tinted.</summary>
    void DrawImage(int image, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) { }

    void FreeImage(int image) { }
}

/// <summary>Counts primitives without drawing: the bench's view of a frame's drawing work.</summary>
public sealed class CountingScreen : IScreen
{
    public int Calls { get; private set; }
    public void Reset() => Calls = 0;
    public void Clear(Color color) => Calls++;
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls++;
    public void FillCircle(Vector2 center, float radius, Color color) => Calls++;
    public void StrokeCircle(Vector2 center, float radius, float width, Color color) => Calls++;
    public void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color) => Calls++;
    public void Line(Vector2 a, Vector2 b, float width, Color color) => Calls++;
    public void FillRoundedRect(Vector2 min, Vector2 size, float radius, Color color) => Calls++;
    public void StrokeRoundedRect(Vector2 min, Vector2 size, float radius, float width, Color color) => Calls++;
    public void Text(string text, Vector2 topLeft, float size, Color color) => Calls++;
    // Rough metrics of the default font: about 0.55 of the size per character.
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.55f, size);
    public void PushClip(Vector2 min, Vector2 size) => Calls++;
    public void PopClip() => Calls++;
    public void StrokePolygon(ReadOnlySpan<Vector2> points, float width, Color color) => Calls++;

    /// <summary>Primitives drawn into kept images (once each, not every frame).</summary>
    public int BakeCalls { get; private set; }
    public bool KeepsImages => true;
    public int Images { get; private set; }
    int nextImage;

    public int BakeImage(int width, int height, Action<IScreen> draw)
    {
        int before = Calls;
        draw(this);
        BakeCalls += Calls - before;
        Calls = before;
        Images++;
        return ++nextImage;
    }

    public void DrawImage(int image, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color tint) => Calls++;
    public void FreeImage(int image) => Images--;
}
