using NinjaPath.Desktop.Audio;

namespace NinjaPath.Tests.Desktop;

/// <summary>Clips made in the background are the clips the bank would make, however the game asks for them meanwhile.</summary>
public class ClipPreparerTests
{
    static SoundBank Bank()
    {
        var bank = new SoundBank();
        for (int i = 0; i < 12; i++)
            bank.Register($"fx{i}", new SoundEffectDef((Wave)(i % 5), 200f + 40f * i, 900f - 30f * i, 0.2f + 0.05f * i, NoiseMix: i % 3 * 0.2f));
        var melody = Enumerable.Range(0, 48).Select(i => new Note(60 + i % 12, 0.5f)).ToArray();
        var bass = Enumerable.Range(0, 24).Select(i => new Note(36 + i % 7, 1f)).ToArray();
        bank.Register("tune_a", new TuneDef(140f, melody, bass));
        bank.Register("tune_b", new TuneDef(96f, bass, melody, Wave.Saw, Wave.Sine));
        bank.Register("empty", new SoundEffectDef(Wave.Sine, 440f, 440f, 0f));
        return bank;
    }

    [Fact]
    public void TheBackgroundMakesEveryClipOnceInOrderAndAsksInBetweenGetTheSameSamples()
    {
        var expected = Bank();
        var bank = Bank();
        var names = bank.Names.ToArray();
        using var preparer = new ClipPreparer(bank);
        // Asked from this thread while the background works, last first, so most are asked before their turn.
        foreach (var name in names.Reverse())
            Assert.Equal(expected.Render(name), preparer.Samples(name));
        preparer.WaitFinished();
        var made = new List<string>();
        while (preparer.TryTakeMade(out var name)) made.Add(name);
        Assert.Equal(names, made);
        Assert.True(preparer.AllTaken);
        foreach (var name in names) Assert.Equal(expected.Render(name), bank.Render(name));
        Assert.Empty(preparer.Samples("no such clip"));
    }

    [Fact]
    public void DisposingStopsTheBackgroundAndWhatWasMadeStaysRight()
    {
        var expected = Bank();
        var bank = Bank();
        var preparer = new ClipPreparer(bank);
        preparer.Dispose();
        var made = new List<string>();
        while (preparer.TryTakeMade(out var name)) { made.Add(name); Assert.Equal(expected.Render(name), bank.Render(name)); }
        // Stopped part way or not, what was made is the start of the bank's order, each clip once.
        Assert.Equal(bank.Names.Take(made.Count), made);
        Assert.True(preparer.AllTaken);
    }
}
