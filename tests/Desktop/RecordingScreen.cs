/*
 * Implements IScreen by storing calls instead of drawing them, so a test can run a pass and then
 * inspect kinds, points, sizes and colours. Clips are logged but not applied, so shapes outside a
 * clip are still recorded. MeasureText uses fixed arithmetic, which lets tests work out text
 * layouts by hand.
 */
using NinjaPath.Desktop.Rendering;

namespace NinjaPath.Tests.Desktop;

/// <summary>Keeps every primitive a pass draws, in order, for the rendering tests.</summary>
sealed class RecordingScreen : IScreen
{
    /// <summary>
    /// The meaning of Size depends on Kind: a radius, a stroke width, a sweep in degrees or a font
    /// size, and 0 where none applies. For rect, rectline and clip, Points holds the corner and
    /// then the size, not two corners.
    /// </summary>
    public readonly record struct Call(string Kind, Vector2[] Points, float Size, Color Color, string Text = null);
    public List<Call> Calls { get; } = new();

    void Add(string kind, Color c, float size, params Vector2[] pts) => Calls.Add(new Call(kind, pts, size, c));
    public void Clear(Color color) => Add("clear", color, 0);
    /// <summary>
    /// A span can't be stored in the record, so the points are copied to an array.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Add("polygon", color, 0, points.ToArray());
    public void FillCircle(Vector2 center, float radius, Color color) => Add("circle", color, radius, center);
    public void StrokeCircle(Vector2 center, float radius, float width, Color color) => Add("ring", color, radius, center);
    public void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color) => Add("sector", color, endDeg - startDeg, center);
    public void Line(Vector2 a, Vector2 b, float width, Color color) => Add("line", color, width, a, b);
    public void FillRoundedRect(Vector2 min, Vector2 size, float radius, Color color) => Add("rect", color, radius, min, size);
    public void StrokeRoundedRect(Vector2 min, Vector2 size, float radius, float width, Color color) => Add("rectline", color, width, min, size);
    public void Text(string text, Vector2 topLeft, float size, Color color) => Calls.Add(new Call("text", new[] { topLeft }, size, color, text));
    // Half the size a character; lines stack a size apart plus a small gap, as the window's font does.
    public const float LineGap = 2f;
    public Vector2 MeasureText(string text, float size)
    {
        var lines = text.Split('\n');
        // For example, "wide one\ntwo" at size 20 measures 8 × 20 / 2 = 80 wide and 2 × 20 + 2 =
        // 42 high.
        return new(lines.Max(l => l.Length) * size / 2f, lines.Length * size + (lines.Length - 1) * LineGap);
    }
    public void PushClip(Vector2 min, Vector2 size) => Add("clip", Color.Clear, 0, min, size);
    public void PopClip() => Add("unclip", Color.Clear, 0);
}
