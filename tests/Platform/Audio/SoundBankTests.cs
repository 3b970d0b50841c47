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
