/*
 * Checks on-screen layout: guide sentences on their boards, word wrapping, the gauge over the
 * ninja and the menu's boards. Real scenes are loaded and rectangles from ScreenRect are compared
 * in pixels, with y growing downwards. Text width is estimated from MeasuredCharWidth, so that
 * constant has to be measured again if the font changes.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class LayoutSlipTests
{
    /// <summary>The game font's measured width per character, as a share of its size (a sentence of 75 at 30 px spans 1124 px).</summary>
    const float MeasuredCharWidth = 0.5f;

    public static IEnumerable<object[]> Levels()
        => LevelLibrary.Files().Select(f => new object[] { Path.GetFileNameWithoutExtension(f) });

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_guide_sentence_stays_on_its_board(string level)
    {
        var engine = LevelFixture.Create();
        LevelFixture.Load(engine, level);
        var layouts = engine.ActiveScene.FindObjectsOfType<GuideBoardLayout>(true);
        // Passing true counts hidden boards too, and equal counts mean that no guide lacks a
        // layout. Without this the loop would skip such a guide unnoticed.
        Assert.Equal(engine.ActiveScene.FindObjectsOfType<GuideTrigger>(true).Count, layouts.Count);
        foreach (var layout in layouts)
        {
            var text = layout.text;
            var (min, size) = text.GetComponent<UIRect>().ScreenRect();
            var (boardMin, boardSize) = layout.board.ScreenRect();
            foreach (var line in text.Text.Split('\n'))
            {
                // A line of 40 characters at 30 px comes to 600 px. Centred in a 700 px rectangle
                // it starts 50 px in.
                float width = line.Length * MeasuredCharWidth * text.FontSize;
                float left = min.X + (size.X - width) / 2f;
                Assert.True(left >= boardMin.X && left + width <= boardMin.X + boardSize.X,
                    $"{level}: \"{line}\" spans x {left:F0}..{left + width:F0}, its board {boardMin.X:F0}..{boardMin.X + boardSize.X:F0}");
            }
            // The whole block has to fit its rectangle, with half a pixel allowed for rounding,
            // and that rectangle has to lie within the board's height.
            float lines = text.Text.Split('\n').Length * GuideBoardLayout.LineHeight * text.FontSize;
            Assert.True(lines <= size.Y + 0.5f && min.Y >= boardMin.Y && min.Y + size.Y <= boardMin.Y + boardSize.Y);
            var (closeMin, _) = layout.closeButton.ScreenRect();
            // With y growing downwards, the button's top edge has to be at or below the text's
            // bottom edge.
            Assert.True(closeMin.Y >= min.Y + size.Y, "the close button sits under the text");
        }
    }

    /// <summary>
    /// With 9 per line, "one two" cannot take "three" as well (13 characters), while "four five"
    /// fits at exactly 9. A word longer than the limit stays whole on a line of its own.
    /// </summary>
    [Theory]
    [InlineData("one two three four five six", 9, new[] { "one two", "three", "four five", "six" })]
    [InlineData("short", 40, new[] { "short" })]
    [InlineData("averyveryverylongword and", 5, new[] { "averyveryverylongword", "and" })]
    public void Sentences_break_between_words(string s, int perLine, string[] expected)
        => Assert.Equal(expected, GuideBoardLayout.Wrap(s, perLine));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hold_gauge_is_centred_over_the_ninja_whichever_way_he_looks(bool right)
    {
        // Both guide keys are seeded as seen, because an open guide would stop the clock this test
        // runs on.
        var engine = LevelFixture.Create(s => { s.SetInt("Coin", 5000); s.SetInt("GuideTruc1Run", 1); s.SetInt("GuideTruc1Wall", 1); }, realNinja: true);
        var m = LevelFixture.Load(engine, "Truc1");
        var ninja = m.NinjaMovScript;
        engine.Run(100);
        if (!right)
        {
            // A press of three frames is enough to turn him to the left without taking him far.
            ninja.Button_Left_press();
            engine.Run(3);
            ninja.Button_Left_release();
        }
        engine.Run(120); // the camera settles on the point ahead of him
        engine.Input.SetKey(Key.C, true);
        engine.Run(5);
        Assert.True(m.fiGing);
        var cam = engine.ActiveScene.MainCamera;
        var smoothing = engine.ActiveScene.Smoothing;
        // World to screen: the offset from the camera times the pixels per unit, added to half the
        // screen for x and subtracted for y. Drawn positions are used because the gauge has to
        // match what the player sees.
        float ninjaX = InputState.ScreenWidth / 2f + (smoothing.DrawnPosition(ninja.Transform).X - smoothing.DrawnPosition(cam.Transform).X) * cam.PixelsPerUnit;
        float ninjaTop = InputState.ScreenHeight / 2f - (smoothing.DrawnPosition(ninja.Transform).Y + 0.9f - smoothing.DrawnPosition(cam.Transform).Y) * cam.PixelsPerUnit;
        // Guards the test itself: with the ninja in mid-screen, a gauge merely centred on the
        // screen would pass too.
        Assert.True(MathF.Abs(ninjaX - InputState.ScreenWidth / 2f) > 40f, "the camera leads him: he is off the screen's middle");
        foreach (var bar in new[] { m.fiGSlideBorder, m.fiGSlide1, m.fiGSlide2 })
        {
            var (min, size) = bar.GetComponent<UIRect>().ScreenRect();
            Assert.InRange(min.X + size.X / 2f, ninjaX - 2f, ninjaX + 2f);
            Assert.True(min.Y + size.Y < ninjaTop, "above his head");
        }
    }

    [Theory]
    [InlineData("AddCoin")]
    [InlineData("Hint")]
    public void The_menus_word_boards_are_opaque(string board)
    {
        var engine = FrontEndFixture.Create();
        var scene = engine.Load("Select");
        var box = scene.Obj(board).Transform.Find("Box").GameObject.GetComponent<UIImage>();
        // Alpha has to be exactly 1, as anything less lets the menu show through behind the words.
        Assert.Equal(1f, box.Color.A);
    }
}
