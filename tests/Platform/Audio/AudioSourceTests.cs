/*
 * Plays registered clips through an AudioSource in a one-scene engine and checks what sounds, how
 * loud, for how long and what ends it. Make builds the engine, registers the effect jump and the
 * tune theme, and puts one source on an object called ninja. Results are read from engine.Audio,
 * as play records and a count of active voices, or from a FakeDevice that writes the calls it
 * receives as text. A device hears only what happens after it is assigned, so tests that use one
 * assign it before playing.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class AudioSourceTests
{
    sealed class FakeDevice : IAudioDevice
    {
        /// <summary>
        /// Kept in order of arrival: tests compare the whole list or just its last entry.
        /// </summary>
        public readonly List<string> Calls = new();
        /// <summary>
        /// Handles count up from 0, so the first play is the 0 in "volume 0 0.5" and "stop 0".
        /// </summary>
        int next;
        /// <summary>
        /// Pitch is left out of the text, so expected strings hold only clip, volume and loop.
        /// </summary>
        public int Play(string clip, float volume, float pitch, bool loop) { Calls.Add($"play {clip} {volume} {loop}"); return next++; }
        public void Stop(int handle) => Calls.Add($"stop {handle}");
        /// <summary>
        /// No handle is ever reported as finished, so a voice cannot end on this device's word.
        /// </summary>
        public bool IsPlaying(int handle) => true;
        public void SetVolume(int handle, float volume) => Calls.Add($"volume {handle} {volume}");
        public void SetMasterVolume(float volume) => Calls.Add($"master {volume}");
        public void Shutdown() => Calls.Add("shutdown");
    }

    static (Engine Engine, Scene Scene, AudioSource Source) Make()
    {
        var (engine, scene) = OneSceneEngine.Create();
        engine.Sounds.Register("jump", new SoundEffectDef(Wave.Square, 400, 800, 0.2f));
        // Four beats at 120 a minute last 4 * 60 / 120 = 2 s.
        engine.Sounds.Register("theme", new TuneDef(120, new[] { new Note(60, 4) }, new[] { new Note(48, 4) }));
        var source = scene.CreateObject("ninja").AddComponent<AudioSource>();
        return (engine, scene, source);
    }

    [Fact]
    public void PlayRecordsAndLastsTheClipLengthWhileALoopLastsUntilStopped()
    {
        var (engine, _, source) = Make();
        source.Clip = "jump";
        source.Volume = 0.5f;
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(new PlayedSound("jump", "ninja", engine.Time.Time, false, 0.5f), engine.Audio.Played.Single());
        // Three frames reach 0.15 s, inside the 0.2 s clip; two more reach 0.25 s, past its end.
        engine.Run(3, 0.05f);
        Assert.True(source.IsPlaying);
        engine.Run(2, 0.05f);
        Assert.False(source.IsPlaying);

        source.Clip = "theme";
        source.Loop = true;
        source.Play();
        engine.Run(100, 0.1f);   // 10 s of a 2 s tune
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Theory]
    // clip, loops, heard with the music off, heard with the effects off
    [InlineData("theme", true, 0f, 1f)]
    [InlineData("theme", false, 0f, 1f)]
    [InlineData("jump", false, 1f, 0f)]
    [InlineData("jump", true, 1f, 0f)]   // a looping hiss or hum is an effect, not music
    public void TunesAreOnTheMusicChannelAndEverythingElseOnTheEffects(string clip, bool loop, float musicOff, float effectsOff)
    {
        var (engine, _, source) = Make();
        var device = new FakeDevice();
        engine.Audio.Device = device;
        source.Clip = clip;
        source.Loop = loop;
        // Silenced before the play, so the recorded volume itself tells the channel: 0 for a tune,
        // 1 for an effect.
        engine.Audio.MusicVolume = 0f;
        source.Play();
        Assert.Equal(musicOff, engine.Audio.Played[^1].Volume);
        engine.Audio.MusicVolume = 1f;
        engine.Audio.EffectsVolume = 0f;
        // For jump the last call is the effects change to 0; for theme the last volume sent is
        // still the 1 from restoring the music.
        Assert.Equal($"volume 0 {effectsOff}", device.Calls[^1]);
    }

    [Fact]
    public void OneShotsOverlapWithoutChangingTheClip()
    {
        var (engine, _, source) = Make();
        source.Clip = "theme";
        source.PlayOneShot("jump");
        source.PlayOneShot("jump", 0.5f);
        Assert.Equal("theme", source.Clip);
        Assert.Equal(2, engine.Audio.ActiveVoiceCount);
        Assert.Equal(0.5f, engine.Audio.Played[1].Volume);
        source.Play();   // the clip starts over the one-shots
        // No frame has run since the one-shots, so both still count beside the clip's own voice.
        Assert.Equal(3, engine.Audio.ActiveVoiceCount);
        source.Play();   // and restarts itself
        Assert.Equal(3, engine.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void MissingClipWarnsOnceAndPlaysNothing()
    {
        var (engine, _, source) = Make();
        source.Clip = "jmup";
        source.Play();
        source.Play();
        // Two plays and a one-shot of the same unknown name share a single warning.
        source.PlayOneShot("jmup");
        Assert.False(source.IsPlaying);
        Assert.Empty(engine.Audio.Played);
        Assert.Single(engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("jmup"));
    }

    [Fact]
    public void DeviceGetsPlaysStopsVolumesAndMasterChangesOnly()
    {
        var (engine, _, source) = Make();
        var device = new FakeDevice();
        // Assigning a device sends it the current master volume at once, which is the "master 1"
        // that heads the expected list.
        engine.Audio.Device = device;
        engine.Audio.MasterVolume = 1f;   // unchanged: not pushed again
        engine.Audio.MasterVolume = 0.25f;
        source.Clip = "theme";
        source.Loop = true;
        source.Play();
        source.Volume = 0.5f;
        // Muting reaches the sounding voice as volume 0, and the voice goes on until it is
        // stopped.
        source.Mute = true;
        source.Stop();
        Assert.Equal(new[] { "master 1", "master 0.25", "play theme 1 True", "volume 0 0.5", "volume 0 0", "stop 0" }, device.Calls);
    }

    [Fact]
    public void SourcesStopWhenTheirObjectGoesInactiveIsDestroyedOrTheSceneUnloads()
    {
        var (engine, scene, source) = Make();
        source.Clip = "theme";
        source.Loop = true;
        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);

        source.GameObject.SetActive(true);
        source.Play();
        scene.Destroy(source.GameObject);
        // Destroy takes effect at the end of a frame, so one must run before the voices are
        // counted.
        engine.Run(1);
        Assert.Equal(0, engine.Audio.ActiveVoiceCount);

        var other = scene.CreateObject("music").AddComponent<AudioSource>();
        other.Clip = "theme";
        other.PlayOnAwake = true;
        // PlayOnAwake was set after the component joined an active object, so going off and on
        // supplies a fresh activation.
        other.GameObject.SetActive(false);
        other.GameObject.SetActive(true);   // plays on becoming active
        Assert.True(other.IsPlaying);
        engine.Scenes.Register("next", _ => { });
        engine.Scenes.LoadNow("next");
        Assert.Equal(0, engine.Audio.ActiveVoiceCount);
    }

    [Fact]
    public void PlayRecordKeepsTheLatestThousand()
    {
        var (engine, _, source) = Make();
        for (int i = 0; i < AudioSystem.MaxRecorded + 50; i++)
        {
            source.Volume = i / 2000f;   // tells the plays apart
            source.PlayOneShot("jump");
        }
        Assert.Equal(AudioSystem.MaxRecorded, engine.Audio.Played.Count);
        // Fifty plays over the limit push out plays 0 to 49, so the oldest one left is i = 50,
        // volume 0.025.
        Assert.Equal(50 / 2000f, engine.Audio.Played[0].Volume);
        Assert.Equal((AudioSystem.MaxRecorded + 49) / 2000f, engine.Audio.Played[^1].Volume);
    }
}
