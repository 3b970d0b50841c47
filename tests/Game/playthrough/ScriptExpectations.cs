/*
 * Turns the comment lines of an input script into expectations and checks them while the script is
 * replayed. ScriptExpectations.Read parses the text, Prepare writes the given values into a
 * settings store before the run, and ScriptWatcher.AfterFrame is then called after each frame. The
 * watcher compares each frame with the one before to count deaths and note changes, so it needs
 * the frames in order and serves a single run. A check that does not hold is added to Failures
 * instead of stopping the replay, so one run can report several.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>
/// What a kept input script says about itself in its header: the scene it starts on
/// (<c># scene NAME</c>), the saved values it needs (<c># given KEY VALUE, KEY VALUE</c>) and what
/// must hold after given frames (<c># expect FRAME: CHECK</c>). A check is one of:
/// <code>
/// scene NAME              the active scene
/// TAG x|y LO..HI          an object with the tag has its x (or y) in the range
/// saved KEY VALUE         the settings hold VALUE (or a number in LO..HI) under KEY
/// sound CLIP              the clip has played by then
/// deaths N                the ninja has started dying N times by then
/// shown NAME, hidden NAME an object of that name is (not) active in the scene
/// field Class.member V    every live Class has member equal to V (or in LO..HI)
/// </code>
/// </summary>
public sealed class ScriptExpectations
{
    /// <summary>
    /// Stays null when the header names no scene; if it names several, the last one counts.
    /// </summary>
    public string Scene { get; private set; }
    public List<(string Key, string Value)> Given { get; } = new();
    /// <summary>
    /// Line counts from 1 and is kept only so that a failure can point back into the script.
    /// </summary>
    public List<(int Frame, string Check, int Line)> Expect { get; } = new();

    /// <summary>
    /// The test runs the replay for this many frames. Max throws on an empty list, hence the 0.
    /// </summary>
    public int LastFrame => Expect.Count == 0 ? 0 : Expect.Max(e => e.Frame);

    /// <summary>
    /// Looks only at lines starting with #, wherever they stand, and passes over comments that
    /// begin with no known word. A malformed given or expect throws FormatException with its line
    /// number.
    /// </summary>
    public static ScriptExpectations Read(string text)
    {
        var x = new ScriptExpectations();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // Trimming also takes off the carriage return that a Windows line ending leaves after
            // the split.
            var line = lines[i].Trim();
            if (!line.StartsWith('#')) continue;
            var body = line.TrimStart('#').Trim();
            if (Word(body, "scene", out var rest)) x.Scene = rest;
            else if (Word(body, "given", out rest))
                foreach (var pair in rest.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    // Splitting into two at most keeps blanks inside the value: KEY a b gives the
                    // value a b. A comma cannot be part of a value, as it separates the pairs.
                    var kv = pair.Split(' ', 2, StringSplitOptions.TrimEntries);
                    if (kv.Length != 2) throw new FormatException($"line {i + 1}: expected 'given KEY VALUE', got '{pair}'");
                    x.Given.Add((kv[0], kv[1]));
                }
            else if (Word(body, "expect", out rest))
            {
                int colon = rest.IndexOf(':');
                // NumberStyles.None accepts digits alone, so a sign or a blank before the colon is
                // refused. Only the first colon splits; later ones stay in the check.
                if (colon < 0 || !int.TryParse(rest[..colon], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
                    throw new FormatException($"line {i + 1}: expected 'expect FRAME: CHECK'");
                x.Expect.Add((frame, rest[(colon + 1)..].Trim(), i + 1));
            }
        }
        return x;
    }

    /// <summary>
    /// Matches the word only with a space after it, so scenery is not taken for scene. On a match
    /// rest is the trimmed remainder, otherwise null.
    /// </summary>
    static bool Word(string body, string word, out string rest)
    {
        rest = null;
        if (!body.StartsWith(word + " ", StringComparison.Ordinal)) return false;
        rest = body[(word.Length + 1)..].Trim();
        return true;
    }

    /// <summary>Writes the given values into a store: whole numbers as ints, other numbers as floats, the rest as strings.</summary>
    public void Prepare(SettingsStore s)
    {
        foreach (var (key, value) in Given)
        {
            // The order of the attempts decides the type: 4 becomes an int, 2.5 a float. A number
            // in quotes fails both parses and is stored as a string without them.
            if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)) s.SetInt(key, i);
            else if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) s.SetFloat(key, f);
            else s.SetString(key, value.Trim('"'));
        }
    }
}

/// <summary>Watches a headless run frame by frame: counts the ninja's deaths and checks a script's expectations on their frames.</summary>
public sealed class ScriptWatcher
{
    readonly ScriptExpectations expected;
    readonly StringBuilder trace;
    string lastScene;
    /// <summary>
    /// Last frame's state, so that a death lasting many frames is counted once, at its start.
    /// </summary>
    bool wasDying;
    /// <summary>
    /// Index of the first played sound not yet written to the trace.
    /// </summary>
    int soundsSeen;
    AdCard lastCard;
    bool lastReady;
    public int Deaths { get; private set; }
    public List<string> Failures { get; } = new();

    public ScriptWatcher(ScriptExpectations expected, bool keepTrace)
    {
        this.expected = expected;
        trace = keepTrace ? new StringBuilder() : null;
    }

    public string Trace => trace?.ToString();

    /// <summary>
    /// Deaths are updated before the checks run, so a death that starts on frame 200 already counts
    /// for an expectation on frame 200.
    /// </summary>
    public void AfterFrame(Engine engine, int frame)
    {
        var scene = engine.ActiveScene;
        var ninja = scene?.FindObjectOfType<NinjaMovementScript>();
        bool dying = ninja != null && ninja.isDieing;
        if (dying && !wasDying) { Deaths++; Note(frame, $"death {Deaths}"); }
        wasDying = dying;
        bool ready = engine.Ads.IsReady(AdPlacement.Interstitial);
        if (ready != lastReady) { Note(frame, $"interstitial {(ready ? "ready" : "not ready")}"); lastReady = ready; }
        var card = engine.Ads.Showing;
        if (card != lastCard) { Note(frame, card == null ? "card closed" : $"card {card.Placement}"); lastCard = card; }
        if (scene?.Name != lastScene) { Note(frame, $"scene {scene?.Name}"); lastScene = scene?.Name; }
        if (trace != null)
        {
            // Several sounds may have been added since the last call, so this catches up to the
            // end of the list.
            for (; soundsSeen < engine.Audio.Played.Count; soundsSeen++) Note(frame, $"sound {engine.Audio.Played[soundsSeen].Clip}");
            if (frame % 10 == 0 && scene?.FindWithTag(Tags.Player) is { } p)
                Note(frame, string.Create(CultureInfo.InvariantCulture, $"Player {p.Transform.Position.X:F2} {p.Transform.Position.Y:F2}"));
        }
        // Writes out the whole store once, on the last expected frame. Each key is read as int,
        // float and string, with -999 or - as the fallback given to the store.
        if (trace != null && frame == expected.LastFrame)
            foreach (var key in engine.Settings.Keys.Order())
                Note(frame, $"saved {key} {engine.Settings.GetInt(key, -999)} {engine.Settings.GetFloat(key, -999)} {engine.Settings.GetString(key, "-")}");
        foreach (var (f, check, line) in expected.Expect)
            if (f == frame)
            {
                var why = Check(engine, check);
                if (why != null) Failures.Add($"line {line}, frame {frame}: '{check}': {why}");
            }
    }

    void Note(int frame, string what) => trace?.AppendLine($"{frame} {what}");

    /// <summary>
    /// Returns null when the check holds and otherwise the reason, which AfterFrame puts into the
    /// failure text.
    /// </summary>
    string Check(Engine engine, string check)
    {
        var w = check.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var scene = engine.ActiveScene;
        switch (w[0])
        {
            case "scene":
                return scene?.Name == w[1] ? null : $"the scene is {scene?.Name}";
            case "saved":
                // The words after the key are joined again, so a saved string may contain single
                // blanks.
                return Saved(engine.Settings, w[1], string.Join(' ', w.Skip(2)));
            case "sound":
                return engine.Audio.WasPlayed(w[1]) ? null : "not played";
            case "deaths":
                return Deaths == int.Parse(w[1], CultureInfo.InvariantCulture) ? null : $"{Deaths} deaths";
            case "shown":
            case "hidden":
                // The search includes inactive objects, since a hidden one must still be found. A
                // name that does not exist fails both shown and hidden.
                var go = scene?.FindIncludingInactive(w[1]);
                if (go == null) return "no such object";
                return go.ActiveInHierarchy == (w[0] == "shown") ? null : (go.ActiveInHierarchy ? "shown" : "hidden");
            case "field":
                return Field(scene, w[1], w[2]);
            default:
                // The first word is taken as a tag here, so a tag spelled like one of the cases
                // above cannot be checked by position.
                if (w.Length == 3 && (w[1] == "x" || w[1] == "y"))
                {
                    var (lo, hi) = Range(w[2]);
                    var objects = scene?.FindGameObjectsWithTag(w[0]) ?? new List<GameObject>();
                    var at = objects.Select(o => w[1] == "x" ? o.Transform.Position.X : o.Transform.Position.Y).ToList();
                    // One object inside the range is enough, ends included. With none found the
                    // list is empty and the check fails.
                    return at.Any(v => v >= lo && v <= hi) ? null : $"{w[0]} {w[1]} at [{string.Join(", ", at.Select(v => v.ToString("F2", CultureInfo.InvariantCulture)))}]";
                }
                return "unknown check";
        }
    }

    /// <summary>
    /// Reads 3.8..4.1 as those two bounds, and a lone 4 as 4 to 4. Splitting on two dots leaves
    /// decimal points alone.
    /// </summary>
    static (float Lo, float Hi) Range(string word)
    {
        var parts = word.Split("..");
        float lo = float.Parse(parts[0], CultureInfo.InvariantCulture);
        return (lo, parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : lo);
    }

    static string Saved(SettingsStore s, string key, string value)
    {
        if (!s.HasKey(key)) return "not saved";
        if (value.Contains(".."))
        {
            var (lo, hi) = Range(value);
            // int.MinValue and NaN serve as marks for no value of that type. If neither reading
            // succeeds n is NaN, which fails both comparisons and so the check.
            float n = s.GetInt(key, int.MinValue) is var whole && whole != int.MinValue ? whole : s.GetFloat(key, float.NaN);
            return n >= lo && n <= hi ? null : $"saved {n.ToString(CultureInfo.InvariantCulture)}";
        }
        // Tries int, then float, then string, and compares as text. A saved 2.5 therefore matches
        // 2.5 but not 2.50; quotes around the expected value are dropped, as in Prepare.
        string have = s.GetInt(key, int.MinValue) is var i && i != int.MinValue ? i.ToString(CultureInfo.InvariantCulture)
            : s.GetFloat(key, float.NaN) is var f && !float.IsNaN(f) ? f.ToString(CultureInfo.InvariantCulture)
            : s.GetString(key);
        return have == value.Trim('"') ? null : $"saved {have}";
    }

    static string Field(Scene scene, string query, string value)
    {
        var (cls, member) = (query[..query.IndexOf('.')], query[(query.IndexOf('.') + 1)..]);
        // Compares the exact simple type name, so a component of a derived class is not picked up.
        // Destroyed objects are skipped, and finding none is a failure, so a misspelt class cannot
        // pass.
        var live = scene?.Objects.Where(o => !o.IsDestroyed).SelectMany(o => o.Components).Where(c => c.GetType().Name == cls).ToList() ?? new();
        if (live.Count == 0) return $"no live {cls}";
        foreach (var c in live)
        {
            var t = c.GetType();
            // Tries a public instance field first, then a property. If neither gives a value, v is
            // null and its text is empty, which matches no expected word.
            object v = t.GetField(member, BindingFlags.Public | BindingFlags.Instance)?.GetValue(c)
                ?? t.GetProperty(member, BindingFlags.Public | BindingFlags.Instance)?.GetValue(c);
            string shown = Convert.ToString(v, CultureInfo.InvariantCulture);
            // A range is compared as numbers with both ends allowed; anything else as text without
            // regard to case, so true matches True. The first component that differs ends the
            // check.
            if (value.Contains("..") && v is IConvertible n)
            {
                var (lo, hi) = Range(value);
                float x = Convert.ToSingle(n, CultureInfo.InvariantCulture);
                if (x < lo || x > hi) return $"{shown}";
            }
            else if (!string.Equals(shown, value, StringComparison.OrdinalIgnoreCase)) return $"{shown}";
        }
        return null;
    }
}
