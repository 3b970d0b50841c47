/*
 * Draws 500 picks in a row from ClipPicker.NoRepeat for several list lengths, feeding its two
 * by-ref memories back in, and checks range, repeats and coverage; an empty list must give -1, or
 * null from Any.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class ClipPickerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    public void NoRepeatPickEndsAndAvoidsWhatItCan(int count)
    {
        var random = new GameRandom(3);
        int last = 0, before = 0;
        var picks = new List<int>();
        for (int i = 0; i < 500; i++)
        {
            int prevLast = last, prevBefore = before;
            int pick = ClipPicker.NoRepeat(random, count, ref last, ref before);
            Assert.InRange(pick, 0, count - 1);
            // Both memories start at 0, so with two or more clips the first pick can't be 0. Three
            // clips leave at least one free after barring two; a single clip has to repeat.
            if (count >= 3) Assert.True(pick != prevLast && pick != prevBefore);
            else if (count == 2) Assert.NotEqual(prevLast, pick);
            Assert.Equal((pick, prevLast), (last, before));
            picks.Add(pick);
        }
        // Every clip that may come does come.
        Assert.Equal(count, picks.Distinct().Count());
    }

    [Fact]
    public void AnEmptyListPicksNothing()
    {
        int last = 0, before = 0;
        Assert.Equal(-1, ClipPicker.NoRepeat(new GameRandom(1), 0, ref last, ref before));
        Assert.Null(ClipPicker.Any(new GameRandom(1), Array.Empty<string>()));
    }
}
