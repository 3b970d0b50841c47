using System.Globalization;

namespace NinjaPath.Runtime;

public static partial class HeadlessHost
{
    /// <summary>
    /// Reads an input script: one event per line, "#" starts a comment, blank lines are skipped.
    /// Words are separated by spaces; kinds, key and button names and up/down take any letter case.
    /// <code>
    /// FRAME key NAME down|up          30 key Right down    (NAME: a Key, e.g. Space, A, Enter, Alpha1)
    /// FRAME mouse 0|1|2 down|up X Y   40 mouse 0 down 640 360
    /// FRAME move X Y                  45 move 700 360
    /// FRAME touch FINGER down|up X Y  41 touch 0 up 100 600   (down again = the finger moved)
    /// FRAME pad NAME down|up          50 pad South down    (NAME: a GamepadButton, e.g. DPadLeft)
    /// </code>
    /// FRAME counts from 1 (the first frame run); positions are virtual screen pixels, origin
    /// top-left, y down. A touch needs its up on a later frame than its down.
    /// </summary>
    /// <exception cref="InputScriptException">A line is malformed; the message names its number.</exception>
    public static List<InputEvent> ParseInputScript(string text)
    {
        var events = new List<InputEvent>();
        var lines = (text ?? "").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            events.Add(ParseLine(words, i + 1));
        }
        return events;
    }

    static InputEvent ParseLine(string[] w, int n)
    {
        if (!int.TryParse(w[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
            throw new InputScriptException(n, $"expected a frame number, got '{w[0]}'");
        if (w.Length < 2) throw new InputScriptException(n, "expected an input kind after the frame number");
        switch (w[1].ToLowerInvariant())
        {
            case "key":
                Expect(w, 4, n, "FRAME key NAME down|up");
                if (!TryName<Key>(w[2], out var key)) throw new InputScriptException(n, $"unknown key '{w[2]}'");
                return InputEvent.ForKey(frame, key, UpDown(w[3], n));
            case "pad":
                Expect(w, 4, n, "FRAME pad NAME down|up");
                if (!TryName<GamepadButton>(w[2], out var button)) throw new InputScriptException(n, $"unknown gamepad button '{w[2]}'");
                return InputEvent.ForPad(frame, button, UpDown(w[3], n));
            case "mouse":
                Expect(w, 6, n, "FRAME mouse 0|1|2 down|up X Y");
                int mouse = w[2] switch { "0" => 0, "1" => 1, "2" => 2, _ => -1 };
                if (mouse < 0) throw new InputScriptException(n, $"mouse button must be 0, 1 or 2, got '{w[2]}'");
                return InputEvent.ForMouse(frame, mouse, UpDown(w[3], n), Point(w, 4, n));
            case "move":
                Expect(w, 4, n, "FRAME move X Y");
                return InputEvent.ForMove(frame, Point(w, 2, n));
            case "touch":
                Expect(w, 6, n, "FRAME touch FINGER down|up X Y");
                if (!int.TryParse(w[2], NumberStyles.None, CultureInfo.InvariantCulture, out int finger))
                    throw new InputScriptException(n, $"expected a finger number, got '{w[2]}'");
                return InputEvent.ForTouch(frame, finger, UpDown(w[3], n), Point(w, 4, n));
            default:
                throw new InputScriptException(n, $"unknown input kind '{w[1]}' (key, mouse, move, touch, pad)");
        }
    }

    static void Expect(string[] w, int count, int n, string form)
    {
        if (w.Length != count) throw new InputScriptException(n, $"expected '{form}'");
    }

    static bool UpDown(string word, int n) => word.ToLowerInvariant() switch
    {
        "down" => true,
        "up" => false,
        _ => throw new InputScriptException(n, $"expected down or up, got '{word}'"),
    };

    static Vector2 Point(string[] w, int at, int n) => new(Coordinate(w[at], n), Coordinate(w[at + 1], n));

    static float Coordinate(string word, int n)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw new InputScriptException(n, $"expected a number, got '{word}'");
        return v;
    }
}
