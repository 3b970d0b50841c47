/*
 * Checks the input side without opening a window. Scripted events are applied before each engine
 * frame and read back after it, touch phases come from comparing one set of points with the next,
 * and window pixels map to a virtual picture. The key map is held against the whole Key enum.
 */
using NinjaPath.Desktop.Input;

namespace NinjaPath.Tests.Desktop;

public class InputTests
{
    [Fact]
    public void ScriptedInputHoldsStateAndClicks()
    {
        var engine = TestEngine.Create();
        // The lines need not be in frame order: frame 4's key release comes before frame 3's
        // events. Space stays held through frame 3, which has no key line.
        var script = new ScriptedInput(HeadlessHost.ParseInputScript("2 key Space down\n4 key Space up\n3 mouse 0 down 50 60\n3 touch 1 down 5 5\n4 touch 1 down 9 5\n5 touch 1 up 9 5"));
        var seen = new List<string>();
        for (int f = 1; f <= 6; f++)
        {
            script.Apply(engine.Input, f);
            engine.RunFrame(1f / 60f);
            var i = engine.Input;
            seen.Add($"{(i.GetKey(Key.Space) ? "S" : "-")}{(i.GetMouseButtonDown(0) ? "C" : "-")}{(i.TouchCount > 0 ? i.GetTouch(0).Phase.ToString()[0] : '-')}");
        }
        Assert.Equal(new[] { "---", "S--", "SCB", "--M", "--E", "---" }, seen);
        Assert.Equal(new Vector2(50, 60), engine.Input.MousePosition);
    }

    [Fact]
    public void TouchPhasesFollowThePointsDown()
    {
        var t = new TouchTracker();
        string Step(params (int, Vector2)[] down) => string.Join(",", t.Update(down).Select(x => $"{x.FingerId}{x.Phase}"));
        Assert.Equal("0Began", Step((0, new Vector2(1, 1))));
        // A shift of 0.2 still counts as Stationary, while the 3.8 of the next step counts as
        // Moved.
        Assert.Equal("0Stationary,1Began", Step((0, new Vector2(1.2f, 1)), (1, new Vector2(9, 9))));
        Assert.Equal("0Moved,1Ended", Step((0, new Vector2(5, 1))));
        // Ended lasts for one update; after it the finger is forgotten, so id 0 can begin again.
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
        // The scale is the smaller of w / 1280 and h / 720. For 640 × 720 that is 0.5, so the
        // picture is 360 high with (720 - 360) / 2 = 180 above it.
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
        // Two engine keys sharing a raylib key would make this count fall short.
        Assert.Equal(Enum.GetValues<Key>().Length - 1, mapped.Select(k => NinjaPath.Desktop.Input.RaylibInput.ToRaylib(k)).Distinct().Count());
    }
}
