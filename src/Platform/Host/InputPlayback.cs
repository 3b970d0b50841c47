namespace NinjaPath.Runtime;

/// <summary>
/// Plays input events into an InputState frame by frame: the one place a scripted event becomes
/// device state, for headless runs, watched smoke runs and tests alike.
/// </summary>
public sealed class InputPlayback
{
    readonly List<InputEvent> events;
    readonly List<Touch> touches = new();
    readonly bool usesTouch;
    int next;

    public InputPlayback(IEnumerable<InputEvent> script)
    {
        events = (script ?? Enumerable.Empty<InputEvent>()).OrderBy(e => e.Frame).ToList();
        usesTouch = events.Any(e => e.Kind == InputKind.Touch);
    }

    /// <summary>Feeds the events not yet played whose frame is at most <paramref name="frame"/> (1 = the first frame run).</summary>
    public void Apply(InputState input, int frame)
    {
        // Ended touches leave; the rest stay down without moving unless an event says otherwise.
        touches.RemoveAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < touches.Count; i++) touches[i] = touches[i] with { Phase = TouchPhase.Stationary };
        for (; next < events.Count && events[next].Frame <= frame; next++) Apply(input, events[next]);
        // Every frame, so a lifted finger is reported ended once and then gone.
        if (usesTouch) input.SetTouches(touches);
    }

    void Apply(InputState input, InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.Key: input.SetKey(e.Key, e.Down); break;
            case InputKind.Pad: input.SetGamepadButton(e.PadButton, e.Down); break;
            case InputKind.Mouse:
                input.SetMousePosition(e.Position);
                input.SetMouseButton(e.MouseButton, e.Down);
                break;
            case InputKind.Move: input.SetMousePosition(e.Position); break;
            case InputKind.Touch: Touch(e); break;
        }
    }

    void Touch(InputEvent e)
    {
        int i = touches.FindIndex(t => t.FingerId == e.FingerId);
        if (e.Down)
        {
            if (i < 0) touches.Add(new Touch(e.FingerId, TouchPhase.Began, e.Position));
            else touches[i] = new Touch(e.FingerId, touches[i].Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved, e.Position);
        }
        else if (i >= 0) touches[i] = new Touch(e.FingerId, TouchPhase.Ended, e.Position);
    }
}
