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
}
