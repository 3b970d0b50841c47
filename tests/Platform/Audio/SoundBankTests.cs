using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

public class SoundBankTests
{
    [Theory]
    [InlineData(Wave.Sine, 0f)]
    [InlineData(Wave.Square, 0f)]
    [InlineData(Wave.Triangle, 0f)]
    [InlineData(Wave.Saw, 0.3f)]
    [InlineData(Wave.Noise, 0f)]
    public void EffectRendersItsDurationInRangeAndAudible(Wave wave, float noiseMix)
    {
        var bank = new SoundBank();
        bank.Register("hit", new SoundEffectDef(wave, 900, 200, 0.2f, Volume: 1f, VibratoHz: 8, VibratoDepth: 0.1f, NoiseMix: noiseMix));
        var samples = bank.Render("hit");
        Assert.Equal((int)MathF.Round(0.2f * SoundBank.SampleRate), samples.Length);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.3f);
        Assert.Equal(0.2f, bank.Length("hit"), 5);
        Assert.Same(samples, bank.Render("hit"));
    }

    [Fact]
    public void TuneLastsItsBeatsAtItsTempo()
    {
        var bank = new SoundBank();
        // Melody 6 beats, bass 8 beats at 120 bpm: the longer line sets the loop, 4 s.
        var melody = new[] { new Note(72, 1), new Note(0, 1), new Note(74, 2), new Note(76, 2) };
        var bass = new[] { new Note(48, 4), new Note(43, 4) };
        bank.Register("theme", new TuneDef(120, melody, bass));
        Assert.Equal(4f, bank.Length("theme"), 5);
        var samples = bank.Render("theme");
        Assert.Equal(4 * SoundBank.SampleRate, samples.Length);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        // The rest in the melody still has bass under it; the tune ends quietly for the loop.
        var rest = samples.AsSpan(SoundBank.SampleRate / 2 + 500, 1000).ToArray();
        Assert.True(rest.Max(MathF.Abs) > 0.01f);
        Assert.True(MathF.Abs(samples[^1]) < 0.01f);
    }

    // One 440 Hz note held for two seconds, shaped as asked.
    static float[] OneNote(Wave wave, float duty = 0.5f, float decay = 0f, float vibrato = 0f)
    {
        var bank = new SoundBank();
        bank.Register("t", new TuneDef(60, new[] { new Note(69, 2) }, null, wave, Volume: 1f, MelodyDuty: duty, MelodyDecay: decay, MelodyVibrato: vibrato));
        return bank.Render("t");
    }

    static double Rms(float[] s, float from, float to)
    {
        int a = (int)(from * SoundBank.SampleRate), b = (int)(to * SoundBank.SampleRate);
        double sum = 0;
        for (int i = a; i < b; i++) sum += (double)s[i] * s[i];
        return Math.Sqrt(sum / (b - a));
    }

    // Periods between upward zero crossings, in samples, each crossing placed between its two samples.
    static List<double> Periods(float[] s, float from, float to)
    {
        var crossings = new List<double>();
        for (int i = (int)(from * SoundBank.SampleRate); i < (int)(to * SoundBank.SampleRate); i++)
            if (s[i - 1] < 0f && s[i] >= 0f) crossings.Add(i - 1 + s[i - 1] / (s[i - 1] - s[i]));
        return crossings.Zip(crossings.Skip(1), (a, b) => b - a).ToList();
    }

    [Fact]
    public void AMelodysDecayDutyAndVibratoShapeItsNotes()
    {
        // Decay: a second later the note is down by e^(-1 / 0.25 s), about 2 %; held, it stays level.
        var rung = OneNote(Wave.Sine, decay: 0.25f);
        Assert.InRange(Rms(rung, 1.1f, 1.2f) / Rms(rung, 0.1f, 0.2f), 0.014, 0.023);
        var held = OneNote(Wave.Sine);
        Assert.InRange(Rms(held, 1.1f, 1.2f) / Rms(held, 0.1f, 0.2f), 0.99, 1.01);

        // Duty: the share of each cycle spent high.
        foreach (float duty in new[] { 0.125f, 0.5f })
        {
            var pulse = OneNote(Wave.Square, duty: duty);
            Assert.InRange(pulse.Count(x => x > 0f) / (float)pulse.Length, duty - 0.01f, duty + 0.01f);
        }

        // Vibrato: the pitch wavers by about the depth either side of the note and keeps its centre.
        const double Period = SoundBank.SampleRate / 440.0;
        var steady = Periods(held, 0.1f, 1.9f);
        Assert.InRange(steady.Max() / steady.Min(), 1.0, 1.005);
        var breathed = Periods(OneNote(Wave.Sine, vibrato: 0.02f), 0.1f, 1.9f);
        Assert.InRange(breathed.Max() / breathed.Min(), 1.03, 1.05);
        Assert.InRange(breathed.Average(), Period * 0.995, Period * 1.005);
    }

    [Fact]
    public void UnknownNamesGiveNothingAndNoiseIsRepeatable()
    {
        var bank = new SoundBank();
        Assert.Empty(bank.Render("nothing"));
        Assert.Empty(bank.Render(null));
        Assert.Equal(0f, bank.Length("nothing"));

        var def = new SoundEffectDef(Wave.Noise, 3000, 100, 0.3f);
        bank.Register("boom", def);
        var other = new SoundBank();
        other.Register("boom", def);
        Assert.Equal(bank.Render("boom"), other.Render("boom"));

        bank.Register("boom", def with { Duration = 0.1f });   // a new definition replaces the cached render
        Assert.Equal((int)MathF.Round(0.1f * SoundBank.SampleRate), bank.Render("boom").Length);
    }
}
