namespace NinjaPath.Runtime;

/// <summary>Master volume, the record of what played, and the bridge to the device.</summary>
public sealed partial class AudioSystem
{
    /// <summary>Plays kept in the record; older ones are dropped.</summary>
    public const int MaxRecorded = 1000;

    sealed class Voice
    {
        public AudioSource Source;
        public Scene Scene;
        public string Clip;
        public bool Loop, OneShot;
        public bool Music;     // a tune: on the music channel, whether it loops or not
        public float EndsAt;   // real seconds, on this system's clock
        public float Level;    // the volume asked for, before mute
        public int Handle = -1;
    }

    readonly Engine engine;
    readonly List<PlayedSound> played = new();
    readonly List<Voice> voices = new();
    // Finished voices wait here to be reused: a footstep or a coin chime allocates nothing.
    readonly Stack<Voice> spare = new();
    readonly HashSet<string> warnedMissing = new();
    IAudioDevice device;
    float masterVolume = 1f;
    float clock;

    public IReadOnlyList<PlayedSound> Played => played;

    /// <summary>The backend's device; the master volume is pushed to it when set.</summary>
    public IAudioDevice Device
    {
        get => device;
        set { device = value; device?.SetMasterVolume(masterVolume); }
    }

    float musicVolume = 1f, effectsVolume = 1f;

    /// <summary>The player's music level: scales every voice of a tune, 0 to 1.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set { float v = float.IsFinite(value) ? Mathf.Clamp01(value) : 1f; if (v != musicVolume) { musicVolume = v; RefreshAll(); } }
    }

    /// <summary>The player's sound-effect level: scales every other voice (a looping hiss or hum too), 0 to 1.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set { float v = float.IsFinite(value) ? Mathf.Clamp01(value) : 1f; if (v != effectsVolume) { effectsVolume = v; RefreshAll(); } }
    }

    float Channel(Voice v) => v.Music ? musicVolume : effectsVolume;

    void RefreshAll()
    {
        if (device == null) return;
        foreach (var v in voices)
            if (v.Handle >= 0) device.SetVolume(v.Handle, v.Source.EffectiveVolume(v.Level) * Channel(v));
    }

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            float v = float.IsFinite(value) ? Mathf.Clamp01(value) : 1f;
            if (v == masterVolume) return;
            masterVolume = v;
            device?.SetMasterVolume(v);
        }
    }

    /// <summary>Voices sounding now.</summary>
    public int ActiveVoiceCount => voices.Count;

    internal AudioSystem(Engine engine) { this.engine = engine; }

    internal void Update(float realDelta)
    {
        if (realDelta > 0f && float.IsFinite(realDelta)) clock += realDelta;
        // A software mix makes as much sound as the frame took.
        (device as IAudioClock)?.Advance(realDelta);
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            var go = v.Source.GameObject;
            bool gone = go == null || go.IsDestroyed || !go.ActiveInHierarchy;
            if (gone || (!v.Loop && clock >= v.EndsAt)) StopVoice(i);
        }
    }

    internal void StopSourcesOf(Scene s)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Scene == s) StopVoice(i);
    }

    internal void Shutdown()
    {
        for (int i = voices.Count - 1; i >= 0; i--) StopVoice(i);
        device?.Shutdown();
    }

    public void ClearRecord() => played.Clear();

    /// <summary>
    /// Tells the device which clips will be wanted soon (a level's tunes), so a clip made on demand can
    /// be made in the background before it is played; unknown names are passed over.
    /// </summary>
    public void Prepare(IEnumerable<string> clips)
    {
        if (device == null || clips == null) return;
        foreach (var c in clips) if (engine.Sounds.Has(c)) device.Prepare(c);
    }

    /// <summary>Tells the device that these clips will not be wanted for a while; one still sounding is kept.</summary>
    public void Release(IEnumerable<string> clips)
    {
        if (device == null || clips == null) return;
        foreach (var c in clips) if (engine.Sounds.Has(c)) device.Release(c);
    }

    /// <summary>True if any clip with this name was recorded as played.</summary>
    public bool WasPlayed(string clip)
    {
        foreach (var p in played) if (p.Clip == clip) return true;
        return false;
    }

    internal void Start(AudioSource source, string clip, float level, bool loop, bool oneShot)
    {
        var go = source.GameObject;
        if (go == null || go.IsDestroyed || !go.ActiveInHierarchy) return;
        if (!engine.Sounds.Has(clip))
        {
            string key = clip ?? "";
            if (warnedMissing.Add(key))
                engine.Log.Warning(string.IsNullOrEmpty(clip)
                    ? $"audio source on '{go.Name}' has no clip"
                    : $"no sound clip '{clip}' (asked by '{go.Name}')");
            return;
        }
        float pitch = MathF.Max(0.01f, MathF.Abs(source.Pitch));
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Source = source;
        v.Scene = go.Scene;
        v.Clip = clip;
        v.Loop = loop && !oneShot;
        v.OneShot = oneShot;
        v.Music = engine.Sounds.Definition(clip) is TuneDef;
        v.Level = level;
        v.EndsAt = clock + engine.Sounds.Length(clip) / pitch;
        v.Handle = -1;
        float heard = source.EffectiveVolume(level) * Channel(v);
        if (device != null) v.Handle = device.Play(clip, heard, pitch, v.Loop);
        voices.Add(v);
        Record(new PlayedSound(clip, go.Name, engine.Time.Time, v.Loop, heard));
    }

    void Record(PlayedSound p)
    {
        if (played.Count >= MaxRecorded) played.RemoveRange(0, played.Count - MaxRecorded + 1);
        played.Add(p);
    }

    internal bool IsPlaying(AudioSource source)
    {
        foreach (var v in voices)
            if (v.Source == source && (v.Loop || clock < v.EndsAt)) return true;
        return false;
    }

    internal void StopMain(AudioSource source)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Source == source && !voices[i].OneShot) StopVoice(i);
    }

    internal void StopAll(AudioSource source)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Source == source) StopVoice(i);
    }

    internal void RefreshVolume(AudioSource source)
    {
        foreach (var v in voices)
        {
            if (v.Source != source) continue;
            if (!v.OneShot) v.Level = source.Volume;
            if (device != null && v.Handle >= 0) device.SetVolume(v.Handle, source.EffectiveVolume(v.Level) * Channel(v));
        }
    }

    void StopVoice(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        if (device != null && v.Handle >= 0) device.Stop(v.Handle);
        v.Source = null;
        v.Scene = null;
        spare.Push(v);
    }
}
