using Raylib_cs;
using Wave = Raylib_cs.Wave;

namespace NinjaPath.Desktop.Audio;

/// <summary>
/// Plays the synthesized clips through Raylib. Each clip has a few voices (the sound
/// and aliases of it) so the same effect can overlap itself; looping voices are
/// restarted when they run out.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    const int VoicesPerClip = 4;

    sealed class Voice
    {
        public Sound Sound;
        public bool Loop;
        public int Generation;
        public bool Active;
    }

    sealed class Clip
    {
        public Sound Source;
        public Voice[] Voices;
        public int NextVoice;
    }

    readonly List<Clip> clips = new();
    readonly Dictionary<string, int> clipIndex = new();
    readonly HashSet<string> silent = new();
    readonly Log log;
    SoundBank bank;
    ClipPreparer preparer;

    RaylibAudioDevice(Log log) { this.log = log; }

    /// <summary>
    /// Samples of the background's finished clips uploaded per frame (at least one clip): the device's
    /// conversion costs about a millisecond per second of sound, so a frame takes a few effects or one tune.
    /// </summary>
    const long UploadSamplesPerFrame = 4L * SoundBank.SampleRate;
    long uploadedSamples;

    /// <summary>
    /// Opens the audio device; without one, a silent device so the game goes on. The clips are synthesized
    /// on a background thread and uploaded as they are made (a clip played before that is made on the
    /// spot); with <paramref name="renderAllNow"/> all are made and uploaded here, for a run in which
    /// something else renders from the same bank.
    /// </summary>
    public static IAudioDevice Open(SoundBank bank, Log log, bool renderAllNow = false)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("no audio device: the game runs without sound");
            return new SilentAudioDevice();
        }
        var device = new RaylibAudioDevice(log) { bank = bank };
        if (renderAllNow)
        {
            foreach (var name in bank.Names) device.Upload(name, bank.Render(name));
            log.Info($"audio: {device.clips.Count} clips ready");
        }
        else device.preparer = new ClipPreparer(bank);
        return device;
    }

    /// <summary>The clip's index, uploading it first if it is not yet; -1 for an unknown or silent clip.</summary>
    int Ensure(string name)
    {
        if (clipIndex.TryGetValue(name, out int c)) return c;
        if (preparer == null || silent.Contains(name) || !bank.Has(name)) return -1;
        return Upload(name, preparer.Samples(name));
    }

    // Takes in what the background has made since the last frame.
    void UploadMade()
    {
        if (preparer == null) return;
        long until = uploadedSamples + UploadSamplesPerFrame;
        while (uploadedSamples < until && preparer.TryTakeMade(out var name)) Ensure(name);
        if (preparer.AllTaken)
        {
            preparer.Dispose();
            preparer = null;
            log.Info($"audio: {clips.Count} clips ready");
        }
    }

    int Upload(string name, float[] samples)
    {
        if (clipIndex.TryGetValue(name, out int known)) return known;
        if (samples == null || samples.Length == 0)
        {
            if (silent.Add(name)) log.Warning($"sound '{name}' rendered no samples: it will be silent");
            return -1;
        }
        uploadedSamples += samples.Length;
        var pcm = ToPcm16(samples);
        Sound source;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = SoundBank.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // Raylib copies the samples into its own buffer here.
            source = Raylib.LoadSoundFromWave(wave);
        }
        var clip = new Clip { Source = source, Voices = new Voice[VoicesPerClip] };
        clip.Voices[0] = new Voice { Sound = source };
        for (int i = 1; i < VoicesPerClip; i++) clip.Voices[i] = new Voice { Sound = Raylib.LoadSoundAlias(source) };
        clipIndex[name] = clips.Count;
        clips.Add(clip);
        return clips.Count - 1;
    }

    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)MathF.Round(Mathf.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    // A handle packs clip, voice and a generation, so a stale handle cannot stop a reused voice.
    static int Pack(int clip, int voice, int generation) => (clip << 16) | (voice << 12) | (generation & 0xFFF);

    Voice Resolve(int handle)
    {
        if (handle < 0) return null;
        int c = handle >> 16, v = (handle >> 12) & 0xF, g = handle & 0xFFF;
        if (c >= clips.Count || v >= VoicesPerClip) return null;
        var voice = clips[c].Voices[v];
        return (voice.Generation & 0xFFF) == g && voice.Active ? voice : null;
    }

    public int Play(string clip, float volume, float pitch, bool loop)
    {
        if (clip == null) return -1;
        int c = Ensure(clip);
        if (c < 0) return -1;
        var entry = clips[c];
        int v = PickVoice(entry);
        var voice = entry.Voices[v];
        voice.Generation = (voice.Generation + 1) & 0xFFF;
        voice.Loop = loop;
        voice.Active = true;
        Raylib.StopSound(voice.Sound);
        Raylib.SetSoundVolume(voice.Sound, Mathf.Clamp01(volume));
        Raylib.SetSoundPitch(voice.Sound, pitch > 0f ? pitch : 1f);
        Raylib.PlaySound(voice.Sound);
        return Pack(c, v, voice.Generation);
    }

    static int PickVoice(Clip clip)
    {
        for (int i = 0; i < VoicesPerClip; i++)
            if (!clip.Voices[i].Active || !Raylib.IsSoundPlaying(clip.Voices[i].Sound) && !clip.Voices[i].Loop) return i;
        // All busy: take over the oldest one-shot voice in turn.
        int pick = clip.NextVoice;
        clip.NextVoice = (clip.NextVoice + 1) % VoicesPerClip;
        return pick;
    }

    public void Stop(int handle)
    {
        var v = Resolve(handle);
        if (v == null) return;
        v.Active = false;
        v.Loop = false;
        Raylib.StopSound(v.Sound);
    }

    public bool IsPlaying(int handle)
    {
        var v = Resolve(handle);
        return v != null && (v.Loop || Raylib.IsSoundPlaying(v.Sound));
    }

    public void SetVolume(int handle, float volume)
    {
        var v = Resolve(handle);
        if (v != null) Raylib.SetSoundVolume(v.Sound, Mathf.Clamp01(volume));
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(Mathf.Clamp01(volume));

    /// <summary>Called once a frame: restarts looping voices that ran out.</summary>
    public void Update()
    {
        UploadMade();
        foreach (var clip in clips)
            foreach (var v in clip.Voices)
                if (v.Active && v.Loop && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
    }

    public void Shutdown()
    {
        preparer?.Dispose();
        preparer = null;
        foreach (var clip in clips)
        {
            for (int i = 1; i < VoicesPerClip; i++) Raylib.UnloadSoundAlias(clip.Voices[i].Sound);
            Raylib.UnloadSound(clip.Source);
        }
        clips.Clear();
        clipIndex.Clear();
        Raylib.CloseAudioDevice();
    }
}

/// <summary>Stands in when there is no sound card: nothing plays, nothing fails.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public int Play(string clip, float volume, float pitch, bool loop) => -1;
    public void Stop(int handle) { }
    public bool IsPlaying(int handle) => false;
    public void SetVolume(int handle, float volume) { }
    public void SetMasterVolume(float volume) { }
    public void Shutdown() { }
}
