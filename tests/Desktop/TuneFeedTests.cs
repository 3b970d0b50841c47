using NinjaPath.Desktop.Audio;

namespace NinjaPath.Tests.Desktop;

/// <summary>A tune's stream is fed chunk after chunk; played end to end they are the tune, looped without a gap or a repeat.</summary>
public class TuneFeedTests
{
    [Theory]
    [InlineData(10, 4, true)]    // chunks that straddle the seam
    [InlineData(10, 10, true)]   // a chunk the tune's own length
    [InlineData(3, 8, true)]     // a tune shorter than a chunk comes round more than once in it
    [InlineData(10, 4, false)]
    [InlineData(3, 8, false)]
    public void ChunksPlayedInTurnAreTheTuneOverAndOver(int length, int chunkSize, bool loop)
    {
        var pcm = Enumerable.Range(1, length).Select(i => (short)(i * 100)).ToArray();
        var heard = new List<short>();
        var chunk = new short[chunkSize];
        int cursor = 0;
        var counts = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            int n = TuneFeed.Fill(pcm, ref cursor, loop, chunk);
            counts.Add(n);
            heard.AddRange(chunk.Take(n));
        }
        if (loop)
        {
            Assert.All(counts, n => Assert.Equal(chunkSize, n));
            Assert.Equal(Enumerable.Range(0, 6 * chunkSize).Select(i => pcm[i % length]), heard);
        }
        else
        {
            // Once through, then nothing more.
            Assert.Equal(pcm, heard);
            Assert.Equal(0, counts[^1]);
        }
    }
}
