/*
 * Checks how an array of arguments becomes run settings, and how the program answers when it
 * cannot. Two tests call CommandLine.Parse directly: one reads back the parsed values, the other
 * expects a UsageException whose message holds a given phrase. The other two go through
 * Program.Main and check its exit code and which console stream gets the usage text. They swap a
 * console writer that the whole process shares, so each puts the old one back in a finally block.
 */
using NinjaPath.Desktop;

namespace NinjaPath.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void ModesAndTheirValuesAreRead()
    {
        // Two --tag options show that repeats add up in the order given, instead of the last one
        // winning.
        var h = CommandLine.Parse(new[] { "--headless", "--scene", "Demo", "--frames", "30", "--dt", "0.02", "--seed", "9",
            "--field", "Ninja.speed", "--tag", "Enemy", "--tag", "Player", "--input", "in.txt" });
        Assert.Equal(RunMode.Headless, h.Mode);
        Assert.Equal(("Demo", 30, 0.02f, 9, "in.txt"), (h.Scene, h.Frames, h.FrameTime, h.Seed.Value, h.InputFile));
        Assert.Equal(new[] { "Ninja.speed" }, h.Fields);
        Assert.Equal(new[] { "Enemy", "Player" }, h.Tags);

        // --screenshot carries no frame number, so its shot is filed under the smoke run's frame
        // count, 90, beside the explicit frame 10 of --shot.
        var s = CommandLine.Parse(new[] { "--smoke", "90", "--screenshot", "a.png", "--shot", "10:b.png", "--keys", "k.txt" });
        Assert.Equal(RunMode.Smoke, s.Mode);
        Assert.Contains((10, "b.png"), s.Shots);
        Assert.Contains((90, "a.png"), s.Shots);
        Assert.Equal("k.txt", s.KeysFile);

        // No arguments at all is a valid command line and opens the window.
        Assert.Equal(RunMode.Window, CommandLine.Parse(Array.Empty<string>()).Mode);
        Assert.Equal(RunMode.Bench, CommandLine.Parse(new[] { "--bench" }).Mode);
        Assert.Equal("Level", CommandLine.Parse(new[] { "--scene", "Level" }).Scene);

        var r = CommandLine.Parse(new[] { "--smoke", "90", "--scene", "Truc1", "--route", "--show-route" });
        Assert.True(r.PlayRoute && r.ShowRoute);
        Assert.True(CommandLine.Parse(new[] { "--headless", "--scene", "Truc1", "--frames", "9", "--route" }).PlayRoute);
        Assert.True(CommandLine.Parse(new[] { "--show-route" }).ShowRoute);
    }

    /// <summary>
    /// In each row the first string binds to expected and the rest gather into args. Some rows sit
    /// just past a limit: a shot at frame 6 of 5, or 1000001 frames. 2147483647 still fits an int,
    /// so the cap must reject it, not number parsing. "--scene" followed by "--headless" counts as
    /// a missing value, yet "-1" is read as a value and fails on its range.
    /// </summary>
    [Theory]
    [InlineData("belongs to --headless and --smoke", "--audio-out", "x.wav")]
    [InlineData("needs a value", "--headless", "--scene", "Demo", "--frames", "1", "--audio-out")]
    [InlineData("unknown argument", "--fly")]
    [InlineData("needs a value", "--scene")]
    [InlineData("needs a value", "--scene", "--headless")]
    [InlineData("needs --scene", "--headless", "--frames", "3")]
    [InlineData("needs --frames", "--headless", "--scene", "Demo")]
    [InlineData("not a whole number", "--headless", "--scene", "Demo", "--frames", "ten")]
    [InlineData("0 or more", "--headless", "--scene", "Demo", "--frames", "-1")]
    [InlineData("above 0", "--headless", "--scene", "Demo", "--frames", "1", "--dt", "0")]
    [InlineData("not Class.field", "--headless", "--scene", "Demo", "--frames", "1", "--field", "speed")]
    [InlineData("FRAME:PATH", "--smoke", "5", "--shot", "a.png")]
    [InlineData("after the last frame", "--smoke", "5", "--shot", "6:a.png")]
    [InlineData("1 or more", "--smoke", "0")]
    [InlineData("choose one", "--bench", "--smoke", "3")]
    [InlineData("belong to --headless", "--frames", "3")]
    [InlineData("belong to --smoke", "--screenshot", "a.png")]
    [InlineData("not an empty one", "--settings", "")]
    [InlineData("not an empty one", "--config", " ")]
    [InlineData("not an empty one", "--headless", "--scene", "Demo", "--frames", "1", "--input", "")]
    [InlineData("not an empty one", "--smoke", "5", "--keys", "")]
    [InlineData("not an empty one", "--smoke", "5", "--screenshot", "")]
    [InlineData("FRAME:PATH", "--smoke", "5", "--shot", "5: ")]
    [InlineData("at most 1000000", "--headless", "--scene", "Demo", "--frames", "2147483647")]
    [InlineData("at most 1000000", "--smoke", "1000001")]
    [InlineData("--route belongs to --smoke or --headless", "--route")]
    [InlineData("leave out --keys", "--smoke", "5", "--route", "--keys", "k.txt")]
    [InlineData("leave out --keys and --input", "--headless", "--scene", "Truc1", "--frames", "5", "--route", "--input", "i.txt")]
    [InlineData("--show-route belongs to the window or --smoke", "--headless", "--scene", "Truc1", "--frames", "5", "--show-route")]
    public void BadCommandLinesSayWhatIsWrong(string expected, params string[] args)
    {
        // Throws accepts exactly UsageException, so any other exception type, even a derived one,
        // fails the row.
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void UnknownArgumentsExitWithUsage()
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        // Main must turn the bad argument into exit code 2 itself; an exception escaping it would
        // fail the test.
        try { Assert.Equal(2, Program.Main(new[] { "--wat" })); }
        finally { Console.SetError(old); }
        Assert.Contains("usage:", err.ToString());
    }

    [Fact]
    public void HelpPrintsTheUsageAndSucceeds()
    {
        // Help that was asked for is a success, so its usage text is expected on standard output,
        // not on the error stream.
        var output = new StringWriter();
        var old = Console.Out;
        Console.SetOut(output);
        try
        {
            Assert.Equal(0, Program.Main(new[] { "--help" }));
            Assert.Equal(0, Program.Main(new[] { "-h" }));
        }
        finally { Console.SetOut(old); }
        Assert.Contains("usage:", output.ToString());
    }
}
