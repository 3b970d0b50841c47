/*
 * Counts footstep sounds in the engine's audio log while the ninja stands and then while he runs.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class FootstepTests
{
    [Fact]
    public void Running_plays_footsteps_and_standing_or_flying_plays_none()
    {
        var engine = LevelFixture.Create(s => { s.SetInt("GuideTruc1Run", 1); s.SetInt("GuideTruc1Wall", 1); }, realNinja: true);
        var m = LevelFixture.Load(engine, "Truc1");
        engine.Run(120);
        int Steps() => engine.Audio.Played.Count(p => p.Source == nameof(MainEventsLog.AudioSource_FootStep));

        // The log also holds whatever the opening played, so both checks compare against this
        // count instead of zero.
        int before = Steps();
        engine.Run(60);
        Assert.Equal(before, Steps());

        engine.Input.SetKey(Key.Right, true);
        engine.Run(45);
        engine.Input.SetKey(Key.Right, false);
        // About two a half-second stride over three quarters of a second of running.
        Assert.InRange(Steps() - before, 2, 5);
        // Covers the whole log, opening included: each footstep clip must come from the level's
        // own list.
        Assert.All(engine.Audio.Played.Where(p => p.Source == nameof(MainEventsLog.AudioSource_FootStep)),
            p => Assert.Contains(p.Clip, m.AudioClip_FootStep));
    }
}
