/*
 * Replays a saved key script against the boss on a fixed random seed, and checks that the run
 * shows a set list of sights and loads the ending scene once. The script fits only the run it was
 * recorded on, so seed, frame length and frame numbering have to agree between recording and
 * replay. Record writes a fresh script by letting BossFightBot fight on the same seed and saving
 * the keys it pressed.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class BossScriptTests
{
    /// <summary>The seed a smoke run plays on.</summary>
    public const int SmokeSeed = 12345;
    const string Script = "boss1-fight.txt";

    [Fact]
    public void TheKeptFightScriptShowsEveryAttackTheSoulTheBarTheDeathAndTheEnding()
    {
        // With the variable set, a new recording goes to the path it names. The replay below reads
        // the kept script, so a recording written elsewhere is not what gets tested.
        var record = Environment.GetEnvironmentVariable("NINJAPATH_RECORD_BOSS");
        if (!string.IsNullOrEmpty(record)) Record(record);

        var engine = LevelFixture.Create(randomSeed: SmokeSeed, realNinja: true);
        var playback = new InputPlayback(HeadlessHost.ParseInputScript(File.ReadAllText(ScriptedPlay.ScriptPath(Script))));
        engine.Scenes.LoadNow("Boss1");
        var scene = engine.ActiveScene;
        var boss = scene.FindObjectsOfType<OrochiBoss>(true).Single();
        var bar = boss.hpOrochiFill;
        var seen = new HashSet<string>();
        var loads = new List<string>();
        engine.Scenes.SceneLoaded += s => loads.Add(s.Name);
        for (int f = 1; f <= 6700; f++)
        {
            playback.Apply(engine.Input, f);
            engine.RunFrame(1f / 60f);
            // Once the boss scene is left, its objects are no longer read, but the frames run on
            // so that a second scene load would show up in loads.
            if (engine.ActiveScene != scene) continue;
            var state = boss.anim.CurrentStateName;
            if (state is "Stab" or "Leap" or "Die") seen.Add(state);
            if (boss.IsInvoking(nameof(OrochiBoss.TransIn))) seen.Add("Teleport");
            if (boss.skillEff.ActiveInHierarchy) seen.Add("Orb");
            if (boss.golemCol.GameObject.ActiveInHierarchy) seen.Add("Flames");
            if (boss.rockCol.GameObject.ActiveInHierarchy) seen.Add("Rocks");
            if (!boss.soul.EnemyDead && boss.soul.eff.GameObject.ActiveInHierarchy) seen.Add("Soul");
            if (boss.storyAnimationUI.CurrentStateName == "Chat") seen.Add("Chat");
            if (bar.GameObject.ActiveInHierarchy && bar.FillAmount < 0.5f) seen.Add("Bar");
        }

        Assert.Subset(seen, new HashSet<string> { "Chat", "Soul", "Bar", "Stab", "Leap", "Teleport", "Orb", "Flames", "Rocks", "Die" });
        Assert.Equal(new[] { OrochiBoss.EndScene }, loads);
    }

    // The bot's fight on the smoke run's seed, frames counted as a smoke run counts them; the
    // comment header of the kept file is kept.
    static void Record(string path)
    {
        var engine = LevelFixture.Create(randomSeed: SmokeSeed, realNinja: true);
        engine.Scenes.LoadNow("Boss1");
        var scene = engine.ActiveScene;
        var bot = new BossFightBot(engine);
        // The bot counts frames from 0 and adds FirstFrame, which is 1, when it writes a key, so
        // its first keys carry frame 1, the first one the replay loop applies.
        for (int f = 0; f < 60 * 240 && engine.ActiveScene == scene; f++) bot.Step();
        var header = File.ReadAllLines(ScriptedPlay.ScriptPath(Script)).TakeWhile(l => l.StartsWith('#'));
        File.WriteAllText(path, string.Join("\n", header) + $"\n# first seen: {string.Join(", ", bot.FirstSeen.Select(kv => kv.Key + " " + kv.Value))}\n" + bot.Script);
    }
}
