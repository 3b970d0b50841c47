using NinjaPath.Desktop.Audio;

namespace NinjaPath.Tests.Desktop;

/// <summary>
/// Clips made in the background are the clips the bank would make, however the game asks for them meanwhile;
/// a clip made on demand is made only once wanted, and nothing is left behind in the bank.
/// </summary>
public class ClipPreparerTests
{
    static readonly string[] OnDemand = { "chapter_a", "chapter_b" };

    static SoundBank Bank()
    {
        var bank = new SoundBank();
        for (int i = 0; i < 12; i++)
            bank.Register($"fx{i}", new SoundEffectDef((Wave)(i % 5), 200f + 40f * i, 900f - 30f * i, 0.2f + 0.05f * i, NoiseMix: i % 3 * 0.2f));
        var melody = Enumerable.Range(0, 48).Select(i => new Note(60 + i % 12, 0.5f)).ToArray();
        var bass = Enumerable.Range(0, 24).Select(i => new Note(36 + i % 7, 1f)).ToArray();
        bank.Register("tune_a", new TuneDef(140f, melody, bass));
        // Registered between start-up clips: the start-up order must pass over them.
        bank.Register(OnDemand[0], new TuneDef(80f, melody, bass, Wave.Sine, Wave.Triangle, MelodyDecay: 0.4f), onDemand: true);
        bank.Register("tune_b", new TuneDef(96f, bass, melody, Wave.Saw, Wave.Sine));
        bank.Register(OnDemand[1], new TuneDef(150f, bass, melody, Wave.Square, Wave.Triangle, MelodyDuty: 0.2f), onDemand: true);
        bank.Register("empty", new SoundEffectDef(Wave.Sine, 440f, 440f, 0f));
        return bank;
    }

    static string[] StartUp(SoundBank bank) => bank.Names.Where(n => !bank.IsOnDemand(n)).ToArray();

    static List<string> TakeAll(ClipPreparer preparer, SoundBank expected)
    {
        var made = new List<string>();
        while (preparer.TryTakeMade(out var name, out var samples))
        {
            Assert.Equal(expected.Render(name), samples);
            made.Add(name);
        }
        return made;
    }

    [Fact]
    public void TheBackgroundMakesEachStartUpClipOnceInOrderAndAsksInBetweenGetTheSameSamples()
    {
        var expected = Bank();
        var bank = Bank();
        var startUp = StartUp(bank);
        using var preparer = new ClipPreparer(bank);
        // Asked from this thread while the background works, last first, so most are asked before their turn.
        var asked = startUp.Reverse().Take(6).ToList();
        foreach (var name in asked) Assert.Equal(expected.Render(name), preparer.Samples(name));
        preparer.WaitFinished();
        var made = TakeAll(preparer, expected);
        // Whoever made a clip, it was made once: the background passed over those asked first, in the bank's order.
        Assert.Equal(startUp.Where(made.Contains), made);
        Assert.Equal(startUp.OrderBy(n => n), made.Concat(asked).OrderBy(n => n));
        Assert.True(preparer.Idle);
        // The samples went to whoever took them: the bank keeps no copy.
        Assert.All(bank.Names, n => Assert.False(bank.IsCached(n), n));
        Assert.Empty(preparer.Samples("no such clip"));
    }

    [Fact]
    public void AClipMadeOnDemandIsMadeOnlyWhenWantedOnceUntilForgotten()
    {
        var expected = Bank();
        var bank = Bank();
        using var preparer = new ClipPreparer(bank);
        preparer.WaitFinished();
        Assert.Equal(StartUp(bank), TakeAll(preparer, expected));

        preparer.Want(OnDemand[0], urgent: false);
        preparer.Want(OnDemand[0], urgent: true);   // asked again: still made once
        preparer.WaitFinished();
        Assert.Equal(new[] { OnDemand[0] }, TakeAll(preparer, expected));
        preparer.Want(OnDemand[0], urgent: true);   // made and taken: not made again
        preparer.WaitFinished();
        Assert.Empty(TakeAll(preparer, expected));

        // Asked for at once, never wanted: made on this thread, and the background leaves it be.
        Assert.Equal(expected.Render(OnDemand[1]), preparer.Samples(OnDemand[1]));
        preparer.Want(OnDemand[1], urgent: false);
        preparer.WaitFinished();
        Assert.Empty(TakeAll(preparer, expected));

        // Forgotten (the device let it go): a later want makes it again; made samples not yet taken are dropped.
        preparer.Forget(OnDemand[0]);
        preparer.Want(OnDemand[0], urgent: false);
        preparer.WaitFinished();
        preparer.Forget(OnDemand[0]);
        Assert.Empty(TakeAll(preparer, expected));
        preparer.Want(OnDemand[0], urgent: false);
        preparer.WaitFinished();
        Assert.Equal(new[] { OnDemand[0] }, TakeAll(preparer, expected));
        Assert.All(bank.Names, n => Assert.False(bank.IsCached(n), n));
    }

    [Fact]
    public void AnUrgentWantGoesBeforeTheStartUpClipsAndOneWantedAheadAfterThem()
    {
        var expected = Bank();
        var bank = Bank();
        using var preparer = new ClipPreparer(bank, start: false);
        preparer.Want(OnDemand[1], urgent: false);
        preparer.Want(OnDemand[0], urgent: true);
        preparer.Want("fx3", urgent: true);   // a start-up clip wanted now leaves its place in the start-up order
        preparer.Start();
        preparer.WaitFinished();
        var startUp = StartUp(bank).Where(n => n != "fx3");
        Assert.Equal(new[] { OnDemand[0], "fx3" }.Concat(startUp).Append(OnDemand[1]), TakeAll(preparer, expected));
    }

    [Fact]
    public void DisposingStopsTheBackgroundAndWhatWasMadeStaysRight()
    {
        var expected = Bank();
        var bank = Bank();
        var preparer = new ClipPreparer(bank);
        preparer.Dispose();
        var made = TakeAll(preparer, expected);
        // Stopped part way or not, what was made is the start of the start-up order, each clip once.
        Assert.Equal(StartUp(bank).Take(made.Count), made);
    }
}
