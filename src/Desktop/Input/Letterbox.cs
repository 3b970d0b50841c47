namespace NinjaPath.Desktop.Input;

/// <summary>Where the 1280×720 virtual screen sits in a window of any size: scaled to fit, centred.</summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox For(float windowWidth, float windowHeight)
    {
        float scale = MathF.Min(windowWidth / InputState.ScreenWidth, windowHeight / InputState.ScreenHeight);
        if (!(scale > 0f)) scale = 1f;
        var offset = new Vector2(windowWidth - InputState.ScreenWidth * scale, windowHeight - InputState.ScreenHeight * scale) / 2f;
        return new Letterbox(scale, offset);
    }

    public Vector2 Size => new Vector2(InputState.ScreenWidth, InputState.ScreenHeight) * Scale;
    public Vector2 ToVirtual(Vector2 window) => (window - Offset) / Scale;
}

/// <summary>
/// Gives each touch a phase by comparing the points down now with those of the last
/// frame: new ids begin, known ids move or stay, vanished ids end (reported once).
/// </summary>
public sealed class TouchTracker
{
    readonly List<Touch> previous = new(), current = new();

    /// <summary>Smallest move, in virtual pixels, that counts as moving.</summary>
    public const float MoveThreshold = 0.5f;

    public IReadOnlyList<Touch> Update(ReadOnlySpan<(int Id, Vector2 Position)> down)
    {
        current.Clear();
        foreach (var (id, pos) in down)
        {
            var phase = TouchPhase.Began;
            foreach (var p in previous)
            {
                if (p.FingerId != id || p.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
                phase = Vector2.Distance(p.Position, pos) >= MoveThreshold ? TouchPhase.Moved : TouchPhase.Stationary;
                break;
            }
            current.Add(new Touch(id, phase, pos));
        }
        foreach (var p in previous)
        {
            if (p.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            bool still = false;
            foreach (var (id, _) in down) if (id == p.FingerId) { still = true; break; }
            if (!still) current.Add(new Touch(p.FingerId, TouchPhase.Ended, p.Position));
        }
        previous.Clear();
        previous.AddRange(current);
        return current;
    }
}
