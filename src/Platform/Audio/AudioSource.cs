namespace NinjaPath.Platform;

/// <summary>A sound source on a scene object: a settable clip (by name), play, stop, loop, volume.</summary>
public sealed partial class AudioSource : Component
{
    public string Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }
    public bool IsPlaying => false;
    public void Play() { }
    public void Stop() { }
    public void PlayOneShot(string clip, float volumeScale = 1f) { }
}
