using System.Globalization;
using System.Text;
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>
/// Replays the trap yard's kept input scripts headless and checks what each one's header says it
/// shows: lines "# shows FRAME: WHAT", where WHAT is held, free, alive, dying, corpse STATE (the
/// corpse's death), ragdoll (the plain corpse is lying there), lives N, coins (some picked up),
/// scroll N (scrolls found), door (the tomb door is open), heard CLIP... or unheard CLIP... (one of
/// the clips has or has not played by then). Set NINJAPATH_TRACE to a
/// file path to get the frames written out when tuning a script.
/// </summary>
public class TrapScriptTests
{
    public sealed record Frame(int N, float X, float Y, bool Dying, bool Held, string Corpse, bool Ragdoll, int Lives, int Coin, int Scroll, bool DoorOpen, int Sounds);

    public static List<Frame> Play(Engine engine, string script, int frames)
    {
        var playback = new InputPlayback(HeadlessHost.ParseInputScript(File.ReadAllText(ScriptedPlay.ScriptPath(script))));
        engine.Scenes.LoadNow("TrapYard");
        var trace = new List<Frame>();
        for (int f = 1; f <= frames; f++)
        {
            playback.Apply(engine.Input, f);
            engine.RunFrame(1f / 60f);
            var m = LevelFixture.Manager(engine);
            var n = m.NinjaMovScript;
            var p = n.Transform.Position;
            var corpse = n.caiXac != null && n.caiXac.GameObject.ActiveSelf ? TrapFixture.CorpseState(n) : "";
            bool ragdoll = engine.ActiveScene.Objects.Any(o => o.Name == CorpseTemplates.PlainCorpse && !o.IsDestroyed);
            var door = engine.ActiveScene.FindObjectOfType<HamMo>();
            trace.Add(new Frame(f, p.X, p.Y, n.isDieing, n.Freezz, corpse, ragdoll, m.Life, m.coin, m.newScroll, door != null && !door.GetComponent<Collider2D>().Enabled, engine.Audio.Played.Count));
        }
        var dump = Environment.GetEnvironmentVariable("NINJAPATH_TRACE");
        if (!string.IsNullOrEmpty(dump))
        {
            var sb = new StringBuilder();
            foreach (var t in trace)
                sb.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{t.N} {t.X:F2} {t.Y:F2} {(t.Dying ? "D" : "-")}{(t.Held ? "H" : "-")}{(t.Ragdoll ? "R" : "-")} {t.Corpse} L{t.Lives} c{t.Coin} s{t.Scroll}{(t.DoorOpen ? " open" : "")}"));
            File.WriteAllText(dump, sb.ToString());
        }
        return trace;
    }

    static IEnumerable<(int Frame, string What)> Expectations(string script)
    {
        foreach (var line in File.ReadAllLines(ScriptedPlay.ScriptPath(script)))
        {
            var t = line.Trim();
            if (!t.StartsWith("# shows ", StringComparison.Ordinal)) continue;
            var body = t["# shows ".Length..];
            int colon = body.IndexOf(':');
            yield return (int.Parse(body[..colon], CultureInfo.InvariantCulture), body[(colon + 1)..].Trim());
        }
    }

    public static IEnumerable<object[]> Scripts() => Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Scripts"), "trapyard-*.txt")
        .Select(f => new object[] { Path.GetFileName(f) });

    [Theory]
    [MemberData(nameof(Scripts))]
    public void AKeptTrapYardScriptShowsWhatItsHeaderSays(string script)
    {
        var expected = Expectations(script).ToList();
        Assert.NotEmpty(expected);
        var engine = LevelFixture.Create(realNinja: true);
        var trace = Play(engine, script, expected.Max(e => e.Frame));
        foreach (var (frame, what) in expected)
        {
            var f = trace[frame - 1];
            var words = what.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            bool ok = words[0] switch
            {
                "held" => f.Held && !f.Dying,
                "free" => !f.Held && !f.Dying,
                "alive" => !f.Dying,
                "dying" => f.Dying,
                "corpse" => f.Dying && words.Skip(1).Contains(f.Corpse),
                "ragdoll" => f.Dying && f.Ragdoll,
                "lives" => f.Lives == int.Parse(words[1], CultureInfo.InvariantCulture),
                "coins" => f.Coin > 0,
                "scroll" => f.Scroll == int.Parse(words[1], CultureInfo.InvariantCulture),
                "door" => f.DoorOpen,
                "heard" => engine.Audio.Played.Take(f.Sounds).Any(p => words.Skip(1).Contains(p.Clip)),
                "unheard" => !engine.Audio.Played.Take(f.Sounds).Any(p => words.Skip(1).Contains(p.Clip)),
                _ => throw new InvalidOperationException($"{script}: unknown expectation '{what}'"),
            };
            Assert.True(ok, $"{script} frame {frame}: expected {what}, was {f}");
        }
    }
}
