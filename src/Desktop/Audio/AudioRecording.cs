using System.Globalization;

namespace NinjaPath.Desktop.Audio;

/// <summary>A run's sound written to a WAV file through the software mixer, for listening and measuring without a sound card.</summary>
public sealed class AudioRecording : IDisposable
{
    readonly WavWriter wav;
    public SoftwareMixer Mixer { get; }
    public string Path { get; }

    AudioRecording(string path, SoundBank bank)
    {
        Path = path;
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        wav = new WavWriter(path, SoundBank.SampleRate);
        Mixer = new SoftwareMixer(bank, wav.Write);
    }

    /// <summary>A recording into <paramref name="path"/>, or null when none was asked for.</summary>
    public static AudioRecording Open(string path, Engine engine)
        => string.IsNullOrEmpty(path) ? null : new AudioRecording(path, engine.Sounds);

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"audio: {Mixer.SamplesWritten / (float)SoundBank.SampleRate:F2} s written to {Path}, peak {Mixer.Peak:F3}");

    public void Dispose() => wav.Dispose();
}
