using System.Globalization;
using System.Text;
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>
/// Plays one of the input scripts kept under Scripts/ (the same files a watched smoke run takes
/// with --keys) against a level with the real ninja, frame by frame as the headless host does,
/// and keeps a trace of where he was. Set NINJAPATH_TRACE to a file path to get the trace written
/// out, one frame a line, when tuning a script.
/// </summary>
public static class ScriptedPlay
{
    public static string ScriptPath(string name) => RepoPaths.Script(name);

    /// <summary>One frame after it ran. Outside a level (the map) only N and Scene are set.</summary>
    public sealed record Frame(int N, string Scene, float X, float Y, bool Dying, int Life, int Coin, int Scroll,
        float Checkpoint, bool Grounded, bool Walled, bool Shielded, float Angle = 0f);

    public static List<Frame> Play(Engine engine, string scene, string script, int frames)
    {
        var playback = new InputPlayback(HeadlessHost.ParseInputScript(File.ReadAllText(ScriptPath(script))));
        engine.Scenes.LoadNow(scene);
        var trace = new List<Frame>();
        for (int f = 1; f <= frames; f++)
        {
            playback.Apply(engine.Input, f);
            engine.RunFrame(1f / 60f);
            // Nobody is there to press the close control of an advert card.
            var card = engine.Ads.Showing;
            if (card != null && card.CanClose) engine.Ads.CloseCard();

            var name = engine.ActiveScene?.Name;
            var m = LevelFixture.Manager(engine);
            var ninja = m?.NinjaMovScript;
            if (ninja == null) { trace.Add(new Frame(f, name, 0, 0, false, 0, 0, 0, 0, false, false, false)); continue; }
            var p = ninja.Transform.Position;
            trace.Add(new Frame(f, name, p.X, p.Y, ninja.isDieing, m.Life, m.coin, m.newScroll,
                ninja.ActiveCheckpoint.X, ninja.IsGrounded, ninja.WallTouch, ninja.BVed, ninja.Transform.RotationZ));
        }
        var dump = Environment.GetEnvironmentVariable("NINJAPATH_TRACE");
        if (!string.IsNullOrEmpty(dump))
        {
            var sb = new StringBuilder();
            foreach (var t in trace)
                sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
                    $"{t.N} {t.Scene} {t.X:F2} {t.Y:F2} {(t.Dying ? "D" : "-")} L{t.Life} c{t.Coin} s{t.Scroll} k{t.Checkpoint:F0} {(t.Grounded ? "G" : "")}{(t.Walled ? "W" : "")}{(t.Shielded ? "B" : "")} a{t.Angle:F0}"));
            File.WriteAllText(dump, sb.ToString());
        }
        return trace;
    }
}
