namespace NinjaPath.Runtime;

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

    /// <summary>The clip will be wanted soon: a device that makes clips ahead may start on it now.</summary>
    void Prepare(string clip) { }

    /// <summary>The clip will not be wanted for a while: a device may let go of what it holds for it (not while it sounds).</summary>
    void Release(string clip) { }
}
