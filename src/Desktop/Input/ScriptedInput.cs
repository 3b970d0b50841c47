namespace NinjaPath.Desktop.Input;

/// <summary>Plays a parsed script into the engine's raw input, frame by frame.</summary>
public sealed class ScriptedInput
{
    readonly List<InputEvent> events;
    readonly Dictionary<int, Vector2> fingers = new();
    readonly TouchTracker tracker = new();
    readonly List<(int, Vector2)> down = new();
    int next;

    /// <summary>The scripted left button and pointer, for the host's own use (the advert card).</summary>
    public bool MouseDown { get; private set; }
    public Vector2 MousePosition { get; private set; }

    public ScriptedInput(IEnumerable<InputEvent> script)
    {
        events = script.OrderBy(e => e.Frame).ToList();
    }

    /// <summary>Applies the changes of a frame (1 = the first frame run).</summary>
    public void Apply(InputState input, int frame)
    {
        while (next < events.Count && events[next].Frame <= frame)
        {
            var e = events[next++];
            switch (e.Kind)
            {
                case "key": input.SetKey(Enum.Parse<Key>(e.Name, true), e.Down); break;
                case "pad": input.SetGamepadButton(Enum.Parse<GamepadButton>(e.Name, true), e.Down); break;
                case "mouse":
                    if (e.Position != Vector2.Zero) { input.SetMousePosition(e.Position); MousePosition = e.Position; }
                    input.SetMouseButton(int.Parse(e.Name), e.Down);
                    if (e.Name == "0") MouseDown = e.Down;
                    break;
                case "move": input.SetMousePosition(e.Position); MousePosition = e.Position; break;
                case "touch":
                    if (e.Down) fingers[e.FingerId] = e.Position; else fingers.Remove(e.FingerId);
                    break;
            }
        }
        down.Clear();
        foreach (var kv in fingers) down.Add((kv.Key, kv.Value));
        input.SetTouches(tracker.Update(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(down)));
    }
}
