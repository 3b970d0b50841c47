/*
 * Holds a line's points, widths and colours; PositionCount sizes the list, SetPosition fills it
 * and WorldPosition reads it back in world space.
 */
namespace NinjaPath.Runtime;

/// <summary>A polyline in world (or local) space.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Positions { get; } = new();
    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public int PositionCount
    {
        get => Positions.Count;
        set
        {
            // Resizing works at the tail: 2 to 4 keeps both points and appends two zeros.
            if (value < 0) value = 0;
            while (Positions.Count > value) Positions.RemoveAt(Positions.Count - 1);
            while (Positions.Count < value) Positions.Add(Vector3.Zero);
        }
    }
    /// <summary>
    /// An index outside the list is ignored, so raise PositionCount first.
    /// </summary>
    public void SetPosition(int i, Vector3 p) { if (i >= 0 && i < Positions.Count) Positions[i] = p; }
    public Vector3 WorldPosition(int i) => UseWorldSpace ? Positions[i] : Transform.TransformPoint(Positions[i]);
}
