/*
 * Checks which music a level plays and how the tunes themselves are built. Two of the level tests
 * put a WatchingDevice into the engine before loading, then compare the clips it was told to
 * prepare, play and release with the chapter's list. The stored theme index picks the place in
 * that list, and successive loads move on through it. The tune tests work on definitions and
 * rendered samples instead, comparing beat sums and the step from the last sample back to the
 * first.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>Each chapter's levels play their own chapter's tunes, which are made when wanted and loop cleanly.</summary>
public class ChapterTunesTests
{
    /// <summary>Keeps what the game tells the device ahead of playing.</summary>
    sealed class WatchingDevice : IAudioDevice
    {
        public readonly List<string> Prepared = new(), Released = new(), Played = new();
        /// <summary>
        /// Handles run 1, 2, 3 as clips are played, so no two plays share one.
        /// </summary>
        public int Play(string clip, float volume, float pitch, bool loop) { Played.Add(clip); return Played.Count; }
        public void Stop(int handle) { }
        public bool IsPlaying(int handle) => true;
        public void SetVolume(int handle, float volume) { }
        public void SetMasterVolume(float volume) { }
        public void Shutdown() { }
        public void Prepare(string clip) => Prepared.Add(clip);
        public void Release(string clip) => Released.Add(clip);
    }

    /// <summary>
    /// Any name but the three listed gets the boss theme four times over, so a stored index from 0
    /// to 3 fits there too.
    /// </summary>
    static string[] Rotation(string chapter) => chapter switch
    {
        "Truc" => LevelSounds.Themes,
        "Rung" => ForestTunes.Themes,
        "Nui" => MountainTunes.Themes,
        _ => Enumerable.Repeat(BossSounds.Theme, 4).ToArray(),
    };

    static readonly string[] EveryChapterTune = LevelSounds.ChapterThemes().SelectMany(t => t).ToArray();

    [Theory]
    [InlineData("Truc7", "Truc", 0)]
    [InlineData("Rung3", "Rung", 0)]
    [InlineData("Rung15", "Rung", 2)]
    [InlineData("Nui1", "Nui", 3)]
    [InlineData("Nui12", "Nui", 1)]
    [InlineData("Boss1", "Boss", 1)]
    public void ALevelPlaysItsChaptersRotationMadeAheadAndLetsTheOtherChaptersGo(string level, string chapter, int stored)
    {
        // The index must be in the settings before the load, which reads it. Rung15 with 2 stored
        // plays entry 2 and prepares entries 2, 3, 0, 1.
        var engine = LevelFixture.Create(s => s.SetInt(SaveKeys.Theme, stored));
        var device = new WatchingDevice();
        engine.Audio.Device = device;
        var m = LevelFixture.Load(engine, level);

        var rotation = Rotation(chapter);
        Assert.Equal(chapter, LevelSounds.LookOf(engine.ActiveScene));
        Assert.Equal(rotation, m.themeMusicClip);
        Assert.Equal(rotation[stored], m.AudioSource_themeMusic.Clip);
        // Single also fails if two themes were started, not just if none was.
        Assert.Equal(rotation[stored], device.Played.Single(c => c.StartsWith("theme_")));
        // The tune about to play is asked for first, then the rest of the rotation in its order.
        Assert.Equal(rotation.Skip(stored).Concat(rotation.Take(stored)), device.Prepared);
        // Sorted on both sides because the order of release doesn't matter here; a tune released
        // twice would still fail, as the list keeps duplicates.
        Assert.Equal(EveryChapterTune.Except(rotation).OrderBy(c => c), device.Released.OrderBy(c => c));
    }

    [Theory]
    [InlineData("Truc1", "Truc")]
    [InlineData("Rung3", "Rung")]
    [InlineData("Nui9", "Nui")]
    public void FiveLoadsWalkThroughTheChaptersTunes(string level, string chapter)
    {
        var engine = LevelFixture.Create();
        var tunes = new List<string>();
        // The same engine serves the five loads, since the place in the rotation carries over in
        // it; a fresh one would start at t[0] again.
        for (int i = 0; i < 5; i++) tunes.Add(LevelFixture.Load(engine, level).AudioSource_themeMusic.Clip);
        var t = Rotation(chapter);
        Assert.Equal(new[] { t[0], t[1], t[2], t[3], t[0] }, tunes);
    }

    [Fact]
    public void WithTheMusicOffNothingIsMadeAheadButTheOtherChaptersStillGo()
    {
        var engine = LevelFixture.Create(s => s.SetInt(SaveKeys.MusicOn, 0));
        var device = new WatchingDevice();
        engine.Audio.Device = device;
        LevelFixture.Load(engine, "Rung3");
        Assert.Empty(device.Prepared);
        Assert.DoesNotContain(device.Played, c => c.StartsWith("theme_"));
        Assert.Equal(EveryChapterTune.Except(ForestTunes.Themes).OrderBy(c => c), device.Released.OrderBy(c => c));
    }

    public static TheoryData<string> NewTunes() => new(ForestTunes.Themes.Concat(MountainTunes.Themes));

    [Theory]
    [MemberData(nameof(NewTunes))]
    public void AChapterTuneLoopsWithoutAClickAndStaysUnderFullScale(string name)
    {
        var bank = new SoundBank();
        LevelSounds.Register(bank);
        Assert.True(bank.IsOnDemand(name));
        var tune = (TuneDef)bank.Definition(name);
        // Both lines fill the same whole bars, so the loop comes round on the downbeat with the bass in step.
        float melody = tune.Melody.Sum(n => n.Beats), bass = tune.Bass.Sum(n => n.Beats);
        // Compared without tolerance, so the note lengths must add up to the very same float.
        Assert.Equal(melody, bass);
        Assert.Equal(0f, melody % 4f);

        var s = bank.Render(name);
        float inside = 0f;
        // Finds the largest step between neighbouring samples, the yardstick for the seam below.
        for (int i = 1; i < s.Length; i++) inside = MathF.Max(inside, MathF.Abs(s[i] - s[i - 1]));
        float seam = MathF.Abs(s[0] - s[^1]);
        Assert.True(seam <= inside, $"the loop jumps {seam:F4}, more than any step inside ({inside:F4})");
        // Both ends fade to (nearly) nothing, so the seam is quieter than the quietest step of a held note.
        Assert.True(seam < 0.01f, $"the loop jumps {seam:F4}");
        // The lower bound catches a tune rendered almost silent, the upper one leaves headroom
        // below 1.
        Assert.InRange(s.Max(MathF.Abs), 0.1f, 0.9f);
    }

    [Fact]
    public void EveryTuneOfTheGameKeepsItsBassToTheEndOfItsLoop()
    {
        // A bass line shorter than its melody falls silent for the rest of every loop.
        var sounds = LevelFixture.Create().Sounds;
        var tunes = sounds.Names.Where(n => sounds.Definition(n) is TuneDef { Bass.Length: > 0 }).ToList();
        // Without this, a filter that matched nothing would let the check below pass on an empty
        // list.
        Assert.Contains(BossSounds.Theme, tunes);
        Assert.All(tunes, name =>
        {
            var tune = (TuneDef)sounds.Definition(name);
            float melody = tune.Melody.Sum(n => n.Beats), bass = tune.Bass.Sum(n => n.Beats);
            Assert.True(melody == bass, $"{name}: the melody runs {melody} beats, the bass {bass}");
        });
    }
}
