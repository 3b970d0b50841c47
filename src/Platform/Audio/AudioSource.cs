namespace NinjaPath.Runtime;

/// <summary>A sound source on a scene object: a settable clip (by name), play, stop, loop, volume.</summary>
public sealed partial class AudioSource : Component
{
    float volume = 1f;
    bool mute;

    public string Clip { get; set; }
    public float Volume
    {
        get => volume;
        set { volume = Mathf.Clamp01(value); Audio?.RefreshVolume(this); }
    }
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Plays each time the object becomes active.</summary>
    public bool PlayOnAwake { get; set; }
    /// <summary>A muted source keeps playing, silently.</summary>
    public bool Mute
    {
        get => mute;
        set { mute = value; Audio?.RefreshVolume(this); }
    }

    /// <summary>True while its clip or one of its one-shots is sounding; a loop until stopped.</summary>
    public bool IsPlaying => Audio?.IsPlaying(this) ?? false;

    /// <summary>Plays the clip from the start, replacing what this source was playing.</summary>
    public void Play()
    {
        var audio = Audio;
        if (audio == null) return;
        audio.StopMain(this);
        audio.Start(this, Clip, volume, Loop, oneShot: false);
    }

    /// <summary>Stops the clip and the one-shots of this source.</summary>
    public void Stop() => Audio?.StopAll(this);

    /// <summary>Plays a clip over whatever is playing, without changing Clip.</summary>
    public void PlayOneShot(string clip, float volumeScale = 1f)
        => Audio?.Start(this, clip, Mathf.Clamp01(volume * volumeScale), loop: false, oneShot: true);

    internal float EffectiveVolume(float level) => mute ? 0f : level;

    AudioSystem Audio => GameObject?.Scene?.Engine?.Audio;

    protected internal override void OnActiveChanged(bool active)
    {
        if (!active) { Stop(); return; }
        if (PlayOnAwake) Play();
    }

    protected internal override void OnRemovedFromScene(Scene scene) => scene.Engine.Audio.StopAll(this);
}
