using System.Globalization;
using System.Text;
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

/// <summary>
/// Plays a kept CreatureYard script with the real ninja, seeded as a smoke run is, and notes, frame by frame, what a watcher
/// of the window would see: where the ninja is, his deaths, his kills, and what each member does.
/// NINJAPATH_TRACE names a file to write the notes to, one frame a line, when tuning a script.
/// </summary>
static class CreatureYardPlay
{
    public sealed record Frame(int N, float X, float Y, bool Dying, int Life, int Kills, bool Shielded,
        string Awake, string Gone, string Turrets, bool CarrierOut, int Hearts, string Near);

    public sealed class Result
    {
        public List<Frame> Frames { get; } = new();
        /// <summary>The first frame of each death, where the ninja was a frame before it, and what his corpse shows.</summary>
        public List<(int N, float X, float Y, string Corpse)> Deaths { get; } = new();
        public Frame At(int n) => Frames[n - 1];
        public Frame Last => Frames[^1];
    }

    /// <summary>Green spatter for poison, red for a shot, else the plain corpse (spikes, a bolt).</summary>
    static string Corpse(NinjaMovementScript n)
    {
        var c = n.caiXac;
        if (c != null && c.GameObject.ActiveSelf && c.MauXanh.AliveCount > 0) return "poison";
        if (c != null && c.GameObject.ActiveSelf && c.MauDo.AliveCount > 0) return "shot";
        return "plain";
    }

    // The seed a smoke run uses, so a script plays here as it is seen in the window: a kill's
    // diamond roll puts a diamond in the ninja's way or not.
    public const int SmokeSeed = 12345;

    public static Result Play(string script, int frames)
    {
        var engine = LevelFixture.Create(randomSeed: SmokeSeed, realNinja: true);
        var playback = new InputPlayback(HeadlessHost.ParseInputScript(File.ReadAllText(ScriptedPlay.ScriptPath(script))));
        engine.Scenes.LoadNow("CreatureYard");
        var scene = engine.ActiveScene;
        var members = scene.Objects.Where(o => o.GetComponent<Flyer>() != null || o.GetComponent<OngDan>() != null).ToList();
        var turrets = scene.FindObjectsOfType<Turret>();
        var carrier = scene.FindObjectsOfType<HPFlyDrogon>(true).Single();
        var result = new Result();
        for (int f = 1; f <= frames; f++)
        {
            playback.Apply(engine.Input, f);
            engine.RunFrame(1f / 60f);
            var m = LevelFixture.Manager(engine);
            var n = m?.NinjaMovScript;
            if (n == null) break;
            var p = n.Transform.Position;
            // Members named by their template; brood joins when it appears.
            members.AddRange(scene.Objects.Where(o => o.Name == CreatureTemplates.BroodName && !members.Contains(o)));
            string awake = string.Join(",", members.Where(o => !o.IsDestroyed && (o.GetComponent<Flyer>()?.EnemyAwake ?? o.GetComponent<OngDan>().EnemyAwake)).Select(o => o.Name));
            string gone = string.Join(",", members.Where(o => o.IsDestroyed).Select(o => o.Name));
            string tur = string.Join(",", turrets.Select(t => $"{t.GameObject.Name}:{(t.alive ? t.anim.CurrentStateName : "dead")}"));
            int hearts = scene.Objects.Count(o => o.Name == "HealthDrop" && !o.IsDestroyed);
            // Every creature within a view's width, with where it is.
            string near = string.Join(" ", scene.Objects.Where(o => !o.IsDestroyed && o.ActiveInHierarchy && o.Transform.Parent == null
                    && (o.GetComponent<Flyer>() != null || o.GetComponent<OngDan>() != null || o.GetComponent<EnemyOnGround>() != null || o.GetComponent<HPFlyDrogon>() != null)
                    && MathF.Abs(o.Transform.Position.X - p.X) < 14f)
                .Select(o => string.Create(CultureInfo.InvariantCulture, $"{o.Name}@{o.Transform.Position.X:F1},{o.Transform.Position.Y:F1}")));
            var frame = new Frame(f, p.X, p.Y, n.isDieing, m.Life, n.dashOk, n.BVed, awake, gone, tur,
                carrier.GameObject.ActiveSelf && !carrier.GameObject.IsDestroyed, hearts, near);
            if (frame.Dying && (result.Frames.Count == 0 || !result.Frames[^1].Dying))
                result.Deaths.Add((f, result.Frames[^1].X, result.Frames[^1].Y, Corpse(n)));
            result.Frames.Add(frame);
        }
        var dump = Environment.GetEnvironmentVariable("NINJAPATH_TRACE");
        if (!string.IsNullOrEmpty(dump))
        {
            var sb = new StringBuilder();
            foreach (var t in result.Frames)
                sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
                    $"{t.N} {t.X:F2} {t.Y:F2} {(t.Dying ? "D" : "-")} L{t.Life} k{t.Kills} {(t.Shielded ? "B" : "")} aw[{t.Awake}] gone[{t.Gone}] {t.Turrets.Replace("Turret", "").Replace(":Idle", "")} {(t.CarrierOut ? "C" : "")} h{t.Hearts} {t.Near}"));
            File.WriteAllText(dump, sb.ToString());
        }
        return result;
    }
}
