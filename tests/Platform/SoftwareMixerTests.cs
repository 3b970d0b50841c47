/*
 * Checks the sound mixer by collecting the samples it puts out and measuring them as numbers. The
 * Mixer helper joins the four clips from Bank to a callback that appends to a list; Play starts
 * voices, Advance produces a stretch of sound, and Rms or Peak sums up the list. Levels are mostly
 * compared between two mixers, so they do not depend on the exact shape of a clip. The limiter is
 * also tested alone, and WavWriter by reading its file back.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class SoftwareMixerTests
{
    static SoundBank Bank()
    {
        var bank = new SoundBank();
        bank.Register("beep", new SoundEffectDef(Wave.Square, 440f, 440f, 0.3f, Volume: 0.5f));
        bank.Register("boom", new SoundEffectDef(Wave.Noise, 80f, 40f, 0.4f, Volume: 0.9f));
        bank.Register("zap", new SoundEffectDef(Wave.Saw, 900f, 200f, 0.3f, Volume: 0.9f));
        bank.Register("chime", new SoundEffectDef(Wave.Sine, 1200f, 1200f, 0.3f, Volume: 0.9f));
        return bank;
    }

    static (SoftwareMixer Mixer, List<float> Out) Mixer()
    {
        var output = new List<float>();
        var mixer = new SoftwareMixer(Bank(), s => { foreach (var x in s) output.Add(x); });
        return (mixer, output);
    }

    /// <summary>
    /// A negative end means the end of the list. An empty range gives 0, because the divisor is
    /// held at 1 or more.
    /// </summary>
    static float Rms(List<float> s, int from = 0, int to = -1)
    {
        if (to < 0) to = s.Count;
        double sum = 0;
        for (int i = from; i < to; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / Math.Max(1, to - from));
    }

    /// <summary>
    /// Max throws on an empty sequence, hence the separate case.
    /// </summary>
    static float Peak(List<float> s) => s.Count == 0 ? 0f : s.Max(MathF.Abs);

    [Fact]
    public void A_played_sound_is_heard_for_its_length_then_silence()
    {
        var (mixer, output) = Mixer();
        int handle = mixer.Play("beep", 1f, 1f, false);
        Assert.True(mixer.IsPlaying(handle));
        mixer.Advance(0.5f);
        // Half a second gives half of SampleRate in samples although the clip lasts 0.3 s, so
        // silence is written out too.
        Assert.Equal((int)(0.5f * SoundBank.SampleRate), output.Count);
        int end = (int)(0.3f * SoundBank.SampleRate);
        Assert.True(Rms(output, 0, end) > 0.1f, "the sound is not silent");
        // Starting ten samples late leaves room for rounding at the end of the clip.
        Assert.Equal(0f, Rms(output, end + 10));
        Assert.False(mixer.IsPlaying(handle));

        // A loop goes on, a stop ends it at once.
        int loop = mixer.Play("beep", 1f, 1f, true);
        mixer.Advance(1f);
        Assert.True(mixer.IsPlaying(loop));
        mixer.Stop(loop);
        int at = output.Count;
        mixer.Advance(0.1f);
        // The level must be exactly zero from the first sample after the stop, so there is no
        // fade-out.
        Assert.Equal(0f, Rms(output, at));
    }

    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(0f, 1f, 0f)]
    public void The_master_and_the_voice_volume_scale_the_output(float master, float volume, float expected)
    {
        var (full, fullOut) = Mixer();
        full.Play("beep", 1f, 1f, false);
        full.Advance(0.25f);
        var (mixer, output) = Mixer();
        mixer.SetMasterVolume(master);
        mixer.Play("beep", volume, 1f, false);
        mixer.Advance(0.25f);
        // Dividing by the full-volume level cancels the waveform and leaves the gain: 0.5 master
        // times 0.5 voice gives 0.25. Both runs last 0.25 s, shorter than the clip, so no trailing
        // silence is measured.
        Assert.Equal(expected, Rms(output) / Rms(fullOut), 2);
    }

    [Fact]
    public void Many_sounds_starting_at_once_neither_pile_up_nor_clip()
    {
        var (one, oneOut) = Mixer();
        one.Play("boom", 1f, 1f, false);
        one.Advance(0.4f);

        var (mixer, output) = Mixer();
        for (int i = 0; i < 30; i++) mixer.Play("boom", 1f, 1f, false);
        // Thirty starts of one clip at the same moment share a single voice, so the peak below
        // matches that of one sound.
        Assert.Equal(1, mixer.VoiceCount);
        mixer.Advance(0.4f);
        Assert.Equal(Peak(oneOut), Peak(output), 3);

        // Every loud clip at once, and again each frame for a while: the limiter keeps it under full scale.
        var (all, allOut) = Mixer();
        for (int f = 0; f < 30; f++)
        {
            foreach (var clip in new[] { "boom", "zap", "chime", "beep" }) all.Play(clip, 1f, 1f, false);
            all.Advance(1f / 60f);
        }
        // The longest clip lasts 0.4 s, so another half second lets them all finish.
        all.Advance(0.5f);
        Assert.True(all.VoiceCount <= SoftwareMixer.MaxVoices);
        Assert.True(Peak(allOut) < 1f && all.Peak < 1f, $"peak {Peak(allOut)}");
        // Guards the test itself: if the mix stayed below the knee, the check above would pass
        // without the limiter doing anything.
        Assert.True(Peak(allOut) > SoftwareMixer.LimiterKnee, "the test is loud enough to need the limiter");
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(-0.69f)]
    [InlineData(0.9f)]
    [InlineData(3f)]
    [InlineData(-40f)]
    public void The_limiter_leaves_quiet_sound_alone_and_keeps_loud_sound_under_full_scale(float x)
    {
        float y = SoftwareMixer.Limit(x);
        // The branch follows the constant, so the rows stay valid if the knee is moved.
        if (MathF.Abs(x) <= SoftwareMixer.LimiterKnee) Assert.Equal(x, y);
        else Assert.InRange(MathF.Abs(y), SoftwareMixer.LimiterKnee, 0.999f);
        Assert.Equal(MathF.Sign(x), MathF.Sign(y));
        Assert.True(MathF.Abs(SoftwareMixer.Limit(x * 1.1f)) >= MathF.Abs(y), "louder in stays louder out");
    }

    [Fact]
    public void The_wav_file_holds_the_samples_under_a_pcm_header()
    {
        var path = Path.Combine(Path.GetTempPath(), $"ninjapath-wav-{Guid.NewGuid():N}.wav");
        try
        {
            var samples = Enumerable.Range(0, 1000).Select(i => MathF.Sin(i * 0.05f) * 0.8f).ToArray();
            // The writer must be disposed before the file is read back, because the sizes checked
            // below depend on all the samples written. Two chunks of 600 and 400 show that writes
            // are appended.
            using (var wav = new WavWriter(path, SoundBank.SampleRate))
            {
                wav.Write(samples.AsSpan(0, 600));
                wav.Write(samples.AsSpan(600));
                wav.Write(new[] { 2f, -2f }); // out of range: held at full scale
            }
            var bytes = File.ReadAllBytes(path);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
            // The RIFF size leaves out the first 8 bytes, which are the tag and the size itself.
            Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
            Assert.Equal((short)1, BitConverter.ToInt16(bytes, 20));   // PCM
            Assert.Equal((short)1, BitConverter.ToInt16(bytes, 22));   // mono
            Assert.Equal(SoundBank.SampleRate, BitConverter.ToInt32(bytes, 24));
            Assert.Equal((short)16, BitConverter.ToInt16(bytes, 34));
            // 1000 samples plus the 2 out-of-range ones, at 2 bytes each, make 2004 bytes of data.
            Assert.Equal(1002 * 2, BitConverter.ToInt32(bytes, 40));
            // Samples start at byte 44. Rounding to 16 bits may be off by half a step of 1/32767,
            // plus a little for float error.
            for (int i = 0; i < 1000; i++)
                Assert.True(MathF.Abs(samples[i] - BitConverter.ToInt16(bytes, 44 + 2 * i) / 32767f) <= 0.5f / 32767f + 1e-7f);
            Assert.Equal(short.MaxValue, BitConverter.ToInt16(bytes, 44 + 2000));
            // The lower limit is -32767, not -32768, so full scale is the same size in both
            // directions.
            Assert.Equal(-short.MaxValue, BitConverter.ToInt16(bytes, 44 + 2002));
        }
        finally { File.Delete(path); }
    }
}
