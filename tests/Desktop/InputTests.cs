using NinjaPath.Desktop.Input;

namespace NinjaPath.Tests.Desktop;

public class InputTests
{
    [Fact]
    public void ScriptLinesBecomeEvents()
    {
        var events = InputScript.Parse("""
            # jump, then click the button
            3 key Space down
            5 key space up   # names ignore case
            7 mouse 0 down 1100 640
            8 touch 2 down 10.5 20
            9 move - 400 300
            10 pad South down
            """);
        Assert.Equal(6, events.Count);
        Assert.Equal(new InputEvent(3, "key", "Space", true), events[0]);
        Assert.False(events[1].Down);
        Assert.Equal(new Vector2(1100, 640), events[2].Position);
        Assert.Equal((2, new Vector2(10.5f, 20)), (events[3].FingerId, events[3].Position));
        Assert.Equal(new Vector2(400, 300), events[4].Position);
    }

    [Theory]
    [InlineData("x key Space down", "moves.txt:1", "frame")]
    [InlineData("\n3 key Jump down", "moves.txt:2", "unknown key")]
    [InlineData("3 key Space sideways", "moves.txt:1", "'down' or 'up'")]
    [InlineData("3 mouse 4 down", "moves.txt:1", "0, 1 or 2")]
    [InlineData("3 touch 1 down", "moves.txt:1", "needs a position")]
    [InlineData("3 mouse 0 down 12", "moves.txt:1", "X Y")]
    [InlineData("3 wiggle 0 down", "moves.txt:1", "unknown kind")]
    [InlineData("3 key", "moves.txt:1", "expected")]
    public void BadScriptLinesNameFileAndLine(string text, string where, string what)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text, "moves.txt"));
        Assert.StartsWith(where, e.Message);
        Assert.Contains(what, e.Message);
    }

    [Fact]
    public void ScriptedInputHoldsStateAndClicks()
    {
        var engine = TestEngine.Create();
        var script = new ScriptedInput(InputScript.Parse("2 key Space down\n4 key Space up\n3 mouse 0 down 50 60\n3 touch 1 down 5 5\n5 touch 1 up"));
        var seen = new List<string>();
        for (int f = 1; f <= 6; f++)
        {
            script.Apply(engine.Input, f);
            engine.RunFrame(1f / 60f);
            var i = engine.Input;
            seen.Add($"{(i.GetKey(Key.Space) ? "S" : "-")}{(i.GetMouseButtonDown(0) ? "C" : "-")}{(i.TouchCount > 0 ? i.GetTouch(0).Phase.ToString()[0] : '-')}");
        }
        Assert.Equal(new[] { "---", "S--", "SCB", "--S", "--E", "---" }, seen);
        Assert.Equal(new Vector2(50, 60), engine.Input.MousePosition);
    }

    [Fact]
    public void TouchPhasesFollowThePointsDown()
    {
        var t = new TouchTracker();
        string Step(params (int, Vector2)[] down) => string.Join(",", t.Update(down).Select(x => $"{x.FingerId}{x.Phase}"));
        Assert.Equal("0Began", Step((0, new Vector2(1, 1))));
        Assert.Equal("0Stationary,1Began", Step((0, new Vector2(1.2f, 1)), (1, new Vector2(9, 9))));
        Assert.Equal("0Moved,1Ended", Step((0, new Vector2(5, 1))));
        Assert.Equal("0Ended", Step());
        Assert.Equal("", Step());
        Assert.Equal("0Began", Step((0, new Vector2(1, 1))));
    }

    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(2560, 720, 1f, 640f, 0f)]     // wide: bars left and right
    [InlineData(640, 720, 0.5f, 0f, 180f)]    // tall: bars top and bottom
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    public void LetterboxFitsAndCentres(float w, float h, float scale, float ox, float oy)
    {
        var box = Letterbox.For(w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(ox, oy), box.Offset);
        // The window centre is always the virtual centre; the window corner of the picture is the origin.
        Assert.Equal(new Vector2(640, 360), box.ToVirtual(new Vector2(w / 2, h / 2)));
        Assert.Equal(Vector2.Zero, box.ToVirtual(box.Offset));
    }

    [Fact]
    public void EveryEngineKeyHasARaylibKey()
    {
        var mapped = NinjaPath.Desktop.Input.RaylibInput.BuildKeyMap().Select(m => m.Key).ToHashSet();
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None && !mapped.Contains(k)).ToList();
        Assert.Empty(missing);
        Assert.Equal(Enum.GetValues<Key>().Length - 1, mapped.Select(k => NinjaPath.Desktop.Input.RaylibInput.ToRaylib(k)).Distinct().Count());
    }
}
