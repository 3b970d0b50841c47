namespace NinjaPath.Platform;

/// <summary>A sound that started, as recorded for tests and the headless summary.</summary>
public sealed record PlayedSound(string Clip, string Source, float Time, bool Loop, float Volume);

/// <summary>What the backend does with sound. Headless has none; the desktop plays through its device.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a voice; returns a handle.</summary>
    int Play(string clip, float volume, float pitch, bool loop);
    void Stop(int handle);
    bool IsPlaying(int handle);
    void SetVolume(int handle, float volume);
    void SetMasterVolume(float volume);
    void Shutdown();
}

/// <summary>Master volume, the record of what played, and the bridge to the device.</summary>
public sealed partial class AudioSystem
{
    readonly Engine engine;
    readonly List<PlayedSound> played = new();
    public IReadOnlyList<PlayedSound> Played => played;
    public IAudioDevice Device { get; set; }
    public float MasterVolume { get; set; } = 1f;

    internal AudioSystem(Engine engine) { this.engine = engine; }
    internal void Update(float realDelta) { }
    internal void StopSourcesOf(Scene s) { }
    internal void Shutdown() => Device?.Shutdown();
    public void ClearRecord() => played.Clear();
}
