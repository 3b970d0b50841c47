namespace NinjaPath.Desktop.Audio;

/// <summary>Cuts a tune's 16-bit samples into the chunks its stream is fed, coming round to the start without a gap when it loops.</summary>
public static class TuneFeed
{
    /// <summary>
    /// Copies samples from <paramref name="cursor"/> on into <paramref name="chunk"/> and moves the cursor past them.
    /// A looping tune fills the whole chunk, wrapping to its start as often as needed; one that does not loop
    /// stops at its end. Returns the samples written (0 once a tune that does not loop is over).
    /// </summary>
    public static int Fill(ReadOnlySpan<short> pcm, ref int cursor, bool loop, Span<short> chunk)
    {
        if (pcm.Length == 0) return 0;
        int written = 0;
        while (written < chunk.Length)
        {
            if (cursor >= pcm.Length)
            {
                if (!loop) break;
                cursor = 0;
            }
            int n = Math.Min(chunk.Length - written, pcm.Length - cursor);
            pcm.Slice(cursor, n).CopyTo(chunk[written..]);
            written += n;
            cursor += n;
        }
        return written;
    }
}
