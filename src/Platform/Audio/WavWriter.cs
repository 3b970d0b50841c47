/*
 * Turns float samples into a 16-bit mono WAV on disk, and lets one set of audio calls drive two
 * devices. The writer puts a header for zero samples at the front, counts the bytes each Write
 * appends, and on Dispose goes back to rewrite the header from that count, so a file never
 * disposed still declares no data. The tee hands out its own handles and maps each to the one
 * either device returned, since the two number their voices separately.
 */
using System.Buffers.Binary;

namespace NinjaPath.Runtime;

/// <summary>Streams mono float samples into a 16-bit PCM WAV file; the sizes in the header are set on close.</summary>
public sealed class WavWriter : IDisposable
{
    const int HeaderSize = 44;
    readonly FileStream file;
    readonly int sampleRate;
    readonly byte[] block = new byte[4096];
    long dataBytes;
    bool closed;

    public WavWriter(string path, int sampleRate)
    {
        this.sampleRate = sampleRate;
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        WriteHeader();
    }

    public long SamplesWritten => dataBytes / 2;

    public void Write(ReadOnlySpan<float> samples)
    {
        if (closed) return;
        while (samples.Length > 0)
        {
            // Two bytes per sample, so a pass takes at most 2048; a span of 5000 goes out as 2048,
            // 2048 and 904.
            int n = Math.Min(samples.Length, block.Length / 2);
            for (int i = 0; i < n; i++)
            {
                // Unclamped, 1.5 would scale to about 49150, more than a short holds; clamped, it
                // becomes 32767, and -1 becomes -32767.
                float s = Math.Clamp(samples[i], -1f, 1f);
                BinaryPrimitives.WriteInt16LittleEndian(block.AsSpan(i * 2), (short)MathF.Round(s * short.MaxValue));
            }
            file.Write(block, 0, n * 2);
            dataBytes += n * 2;
            samples = samples[n..];
        }
    }

    void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderSize];
        "RIFF"u8.CopyTo(h);
        // Counts the bytes that follow this field: 36 of header plus the data, so 1000 samples
        // give 2036 here and 2000 at offset 40. The cap keeps a longer recording from wrapping to
        // a negative size.
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], (int)Math.Min(int.MaxValue, 36 + dataBytes));
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);            // PCM
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], 1);            // mono
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], (int)Math.Min(int.MaxValue - 36, dataBytes));
        file.Seek(0, SeekOrigin.Begin);
        file.Write(h);
        // The constructor's call relies on this: the first samples must land after the header, not
        // over it.
        file.Seek(0, SeekOrigin.End);
    }

    public void Dispose()
    {
        if (closed) return;
        // Set first, so a second Dispose returns at once and later writes are dropped.
        closed = true;
        WriteHeader();
        file.Flush(true);
        file.Dispose();
    }
}

/// <summary>Plays through one device and mirrors every call to a second (the speakers and a recording).</summary>
public sealed class TeeAudioDevice : IAudioDevice, IAudioClock
{
    readonly IAudioDevice main, copy;
    readonly Dictionary<int, int> copyHandles = new();
    int nextHandle;

    public TeeAudioDevice(IAudioDevice main, IAudioDevice copy)
    {
        this.main = main;
        this.copy = copy;
    }

    public IAudioDevice Main => main;

    public int Play(string clip, float volume, float pitch, bool loop)
    {
        int a = main.Play(clip, volume, pitch, loop);
        int b = copy.Play(clip, volume, pitch, loop);
        // If main returns 7 and copy returns -1, the caller still gets one handle, here 1 on the
        // first call, that leads to both.
        int h = ++nextHandle;
        copyHandles[h] = b;
        mainHandles[h] = a;
        return h;
    }

    readonly Dictionary<int, int> mainHandles = new();

    public void Stop(int handle)
    {
        if (mainHandles.Remove(handle, out var a)) main.Stop(a);
        if (copyHandles.Remove(handle, out var b)) copy.Stop(b);
    }

    /// <summary>
    /// True while either device still sounds, so the two may end at different moments.
    /// </summary>
    public bool IsPlaying(int handle)
        => (mainHandles.TryGetValue(handle, out var a) && main.IsPlaying(a)) || (copyHandles.TryGetValue(handle, out var b) && copy.IsPlaying(b));

    public void SetVolume(int handle, float volume)
    {
        if (mainHandles.TryGetValue(handle, out var a)) main.SetVolume(a, volume);
        if (copyHandles.TryGetValue(handle, out var b)) copy.SetVolume(b, volume);
    }

    public void SetMasterVolume(float volume)
    {
        main.SetMasterVolume(volume);
        copy.SetMasterVolume(volume);
    }

    public void Advance(float seconds)
    {
        (main as IAudioClock)?.Advance(seconds);
        (copy as IAudioClock)?.Advance(seconds);
    }

    public void Prepare(string clip)
    {
        main.Prepare(clip);
        copy.Prepare(clip);
    }

    public void Release(string clip)
    {
        main.Release(clip);
        copy.Release(clip);
    }

    public void Shutdown()
    {
        main.Shutdown();
        copy.Shutdown();
    }
}
