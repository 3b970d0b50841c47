/*
 * Turns a text script into timed input changes and replays them into the engine's input state.
 * Parse hands each line that holds words to ParseLine, which checks it completely, so a bad script
 * stops with the file name and line before anything is played. ScriptedInput sorts the events by
 * frame, and Apply, called with rising frame numbers, works through them once. Held fingers
 * outlive the call that pressed them, because touches are handed over as a full set each time.
 */
using System.Globalization;

namespace NinjaPath.Desktop.Input;

/// <summary>
/// Scripted input, one change per line: <c>FRAME KIND NAME down|up [X Y]</c>.
/// Kinds: key (a Key name), mouse (button 0-2), touch (finger id), pad (a GamepadButton
/// name), move (mouse position only; NAME is ignored). '#' starts a comment.
/// </summary>
public static class InputScript
{
    public static List<InputEvent> Parse(string text, string fileName = "input")
    {
        var events = new List<InputEvent>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            // A null separator splits on any white space, which also drops the '\r' of Windows
            // line endings. Blank and comment-only lines give no parts.
            var parts = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            events.Add(ParseLine(parts, $"{fileName}:{i + 1}"));
        }
        return events;
    }

    static InputEvent ParseLine(string[] p, string where)
    {
        if (p.Length < 3) throw new FormatException($"{where}: expected FRAME KIND NAME [down|up] [X Y]");
        if (!int.TryParse(p[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame) || frame < 0)
            throw new FormatException($"{where}: frame '{p[0]}' is not a whole number >= 0");
        string kind = p[1].ToLowerInvariant();
        string name = p[2];
        // Index where an optional position starts: 3 for move, 4 once down|up is read. "10 move -
        // 640 360" has five parts, 3 + 2, and passes the length check below.
        int next = 3;
        bool down = true;
        if (kind != "move")
        {
            if (p.Length < 4) throw new FormatException($"{where}: expected 'down' or 'up' after '{name}'");
            down = p[3].ToLowerInvariant() switch
            {
                "down" => true,
                "up" => false,
                _ => throw new FormatException($"{where}: expected 'down' or 'up', found '{p[3]}'"),
            };
            next = 4;
        }
        int finger = 0;
        switch (kind)
        {
            case "key":
                // Only checked here: the event keeps the text, and Apply parses it again, also
                // ignoring case.
                if (!Enum.TryParse<Key>(name, true, out _)) throw new FormatException($"{where}: unknown key '{name}'");
                break;
            case "pad":
                if (!Enum.TryParse<GamepadButton>(name, true, out _)) throw new FormatException($"{where}: unknown gamepad button '{name}'");
                break;
            case "mouse":
                if (name is not ("0" or "1" or "2")) throw new FormatException($"{where}: mouse button must be 0, 1 or 2, found '{name}'");
                break;
            case "touch":
                if (!int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out finger))
                    throw new FormatException($"{where}: touch finger id '{name}' is not a number");
                break;
            case "move":
                break;
            default:
                throw new FormatException($"{where}: unknown kind '{p[1]}' (key, mouse, touch, pad, move)");
        }
        var pos = Vector2.Zero;
        // Releasing a finger needs no position, since Apply just removes its id.
        bool needsPosition = kind == "move" || (kind == "touch" && down);
        if (p.Length > next)
        {
            if (p.Length != next + 2 || !float.TryParse(p[next], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(p[next + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
                throw new FormatException($"{where}: expected a position 'X Y' in screen pixels");
            pos = new Vector2(x, y);
        }
        else if (needsPosition)
            throw new FormatException($"{where}: {kind} needs a position 'X Y'");
        return new InputEvent(frame, kind, name, down, pos, finger);
    }
}

/// <summary>Plays a parsed script into the engine's raw input, frame by frame.</summary>
public sealed class ScriptedInput
{
    readonly List<InputEvent> events;
    readonly Dictionary<int, Vector2> fingers = new();
    readonly TouchTracker tracker = new();
    readonly List<(int, Vector2)> down = new();
    /// <summary>
    /// Index of the first event not yet applied; it only moves forward, so a script plays once.
    /// </summary>
    int next;

    /// <summary>The scripted left button and pointer, for the host's own use (the advert card).</summary>
    public bool MouseDown { get; private set; }
    public Vector2 MousePosition { get; private set; }

    public ScriptedInput(IEnumerable<InputEvent> script)
    {
        // OrderBy is stable: changes on the same frame keep their script order.
        events = script.OrderBy(e => e.Frame).ToList();
    }

    /// <summary>Applies the changes of a frame (1 = the first frame run).</summary>
    public void Apply(InputState input, int frame)
    {
        // With <=, events of frame 0 or of a skipped frame are applied late instead of blocking
        // those behind them.
        while (next < events.Count && events[next].Frame <= frame)
        {
            var e = events[next++];
            switch (e.Kind)
            {
                case "key": input.SetKey(Enum.Parse<Key>(e.Name, true), e.Down); break;
                case "pad": input.SetGamepadButton(Enum.Parse<GamepadButton>(e.Name, true), e.Down); break;
                case "mouse":
                    // Zero is what the parser leaves when no position was given, so the pointer
                    // stays put. Moving comes before the button change, so a press lands at the
                    // new point.
                    if (e.Position != Vector2.Zero) { input.SetMousePosition(e.Position); MousePosition = e.Position; }
                    input.SetMouseButton(int.Parse(e.Name), e.Down);
                    if (e.Name == "0") MouseDown = e.Down;
                    break;
                case "move": input.SetMousePosition(e.Position); MousePosition = e.Position; break;
                case "touch":
                    // A second down for a held finger replaces its position, which is how a drag
                    // is written.
                    if (e.Down) fingers[e.FingerId] = e.Position; else fingers.Remove(e.FingerId);
                    break;
            }
        }
        // Runs even on frames without events, as the tracker finds phases by comparing calls: down
        // on frame 10 and up on 12 gives Began, Stationary, Ended.
        down.Clear();
        foreach (var kv in fingers) down.Add((kv.Key, kv.Value));
        input.SetTouches(tracker.Update(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(down)));
    }
}
