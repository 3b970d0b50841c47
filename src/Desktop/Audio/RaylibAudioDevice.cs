using System.Diagnostics;
using Raylib_cs;
using Wave = Raylib_cs.Wave;

namespace NinjaPath.Desktop.Audio;

/// <summary>
/// Plays the synthesized clips through Raylib. An effect is a sound with a few voices (the sound
/// and aliases of it) so it can overlap itself; a looping effect voice is restarted when it runs out.
/// A tune is kept as its 16-bit samples and each of its voices is a stream fed from them a chunk at
/// a time, coming round to the start without a gap: the device's own copy of a sound is in its
/// mixing format (32-bit stereo at its rate, some 17 bytes for each of our samples at 48 kHz), too
/// dear for a minute of music. A clip made on demand (a chapter's tunes) is made in the background
/// when it is prepared or first played, and a voice started before it is ready waits and starts once
/// it is loaded; released, it gives its samples back.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    const int VoicesPerClip = 4;

    sealed class Voice
    {
        public Sound Sound;
        // A tune's voice: its stream (made on its first play), where the next chunk starts, and whether
        // a tune that does not loop has handed over its end.
        public AudioStream Stream;
        public bool HasStream, Drained;
        public int Cursor;
        public bool Loop;
        public int Generation;
        public bool Active;
        // Started before its clip was uploaded: plays as soon as it is.
        public bool Waiting;
        public float Volume = 1f, Pitch = 1f;
    }

    sealed class Clip
    {
        public string Name;
        public Sound Source;
        // A tune: played through streams from these samples instead of a sound.
        public bool Streamed;
        public short[] Pcm;
        public Voice[] Voices;
        public int NextVoice;
        public bool Loaded;
        // Prepared or played and not released since: what the background makes of it is uploaded.
        public bool Wanted;
        // When a voice first waited for it to be made (timestamp), 0 when none waits.
        public long WaitingSince;
    }

    readonly List<Clip> clips = new();
    readonly Dictionary<string, int> clipIndex = new();
    readonly HashSet<string> silent = new();
    readonly Log log;
    SoundBank bank;
    ClipPreparer preparer;
    bool readyTold;

    RaylibAudioDevice(Log log) { this.log = log; }

    /// <summary>
    /// Samples of the background's finished clips loaded per frame (at least one clip): the device's
    /// conversion of an effect costs about a millisecond per second of sound, so a frame takes a few
    /// effects; a tune, kept as its 16-bit copy only, counts a sixteenth of its length.
    /// </summary>
    const long UploadSamplesPerFrame = 4L * SoundBank.SampleRate;
    long uploadedSamples;

    /// <summary>
    /// Samples in each half of a tune's stream buffer (about 0.37 s): the frame loop refills a half the
    /// mixer has finished, so a frame would have to stall for longer than this before a tune ran dry.
    /// </summary>
    public const int StreamChunk = 8192;
    readonly short[] chunk = new short[StreamChunk];
    bool collectAfterLoads;

    /// <summary>
    /// Opens the audio device; without one, a silent device so the game goes on. The start-up clips are
    /// synthesized on a background thread and uploaded as they are made (one played before that is made on
    /// the spot), and the samples are let go once uploaded. With <paramref name="renderAllNow"/> they are
    /// made from the bank's own cache and uploaded here, and a clip made on demand is made when first
    /// played, for a run in which something else renders from the same bank on this thread.
    /// </summary>
    public static IAudioDevice Open(SoundBank bank, Log log, bool renderAllNow = false)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("no audio device: the game runs without sound");
            return new SilentAudioDevice();
        }
        Raylib.SetAudioStreamBufferSizeDefault(StreamChunk);
        var device = new RaylibAudioDevice(log) { bank = bank };
        if (renderAllNow)
        {
            foreach (var name in bank.Names.Where(n => !bank.IsOnDemand(n)).ToArray()) device.Load(device.Entry(name), bank.Render(name));
            log.Info($"audio: {device.clips.Count} clips ready");
            device.readyTold = true;
        }
        else device.preparer = new ClipPreparer(bank);
        return device;
    }

    /// <summary>The clip's entry (made on first need, loaded or not); -1 for an unknown or silent clip.</summary>
    int Entry(string name)
    {
        if (clipIndex.TryGetValue(name, out int c)) return c;
        if (silent.Contains(name) || !bank.Has(name)) return -1;
        var clip = new Clip { Name = name, Voices = new Voice[VoicesPerClip], Wanted = !bank.IsOnDemand(name), Streamed = bank.Definition(name) is TuneDef };
        for (int i = 0; i < VoicesPerClip; i++) clip.Voices[i] = new Voice();
        clipIndex[name] = clips.Count;
        clips.Add(clip);
        return clips.Count - 1;
    }

    // The clip's samples made on this thread: through the preparer (which then skips it), or the bank's cache.
    float[] MakeNow(string name) => preparer != null ? preparer.Samples(name) : bank.Render(name);

    // Takes in what the background has made since the last frame.
    void UploadMade()
    {
        if (preparer == null) return;
        // A clip a voice waits for goes first, whatever else was made before it.
        foreach (var clip in clips)
            if (clip.WaitingSince != 0 && !clip.Loaded && preparer.TryTake(clip.Name, out var ready)) Load(clip, ready);
        long until = uploadedSamples + UploadSamplesPerFrame;
        while (uploadedSamples < until && preparer.TryTakeMade(out var name, out var samples))
        {
            int c = Entry(name);
            if (c < 0) continue;
            var clip = clips[c];
            if (clip.Loaded) continue;
            // Released while it was being made: dropped, and made again if it is wanted again.
            if (!clip.Wanted) { preparer.Forget(name); continue; }
            Load(clip, samples);
        }
        if (!preparer.Idle) return;
        if (!readyTold)
        {
            readyTold = true;
            log.Info($"audio: {clips.Count(c => c.Loaded)} clips ready");
        }
        if (collectAfterLoads)
        {
            // The loaded clips' float samples (and the effects' 16-bit copies) are garbage now, on the
            // large-object heap that only a full collection empties: one in the background frees them
            // without holding up a frame.
            collectAfterLoads = false;
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
        }
    }

    void Load(int c, float[] samples) { if (c >= 0) Load(clips[c], samples); }

    void Load(Clip clip, float[] samples)
    {
        if (clip.Loaded) return;
        if (samples == null || samples.Length == 0)
        {
            if (silent.Add(clip.Name)) log.Warning($"sound '{clip.Name}' rendered no samples: it will be silent");
            foreach (var v in clip.Voices) v.Waiting = v.Active = false;
            return;
        }
        long began = Stopwatch.GetTimestamp();
        var pcm = ToPcm16(samples);
        collectAfterLoads = true;
        if (clip.Streamed)
        {
            // Only the 16-bit copy is kept; streams are made and fed when its voices play.
            uploadedSamples += samples.Length / 16;
            clip.Pcm = pcm;
            Loaded(clip, samples.Length, began);
            return;
        }
        uploadedSamples += samples.Length;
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
        clip.Source = source;
        clip.Voices[0].Sound = source;
        for (int i = 1; i < VoicesPerClip; i++) clip.Voices[i].Sound = Raylib.LoadSoundAlias(source);
        Loaded(clip, samples.Length, began);
    }

    void Loaded(Clip clip, int samples, long began)
    {
        clip.Loaded = true;
        if (bank.IsOnDemand(clip.Name))
        {
            string waited = clip.WaitingSince == 0 ? "" : $", its voice waited {Stopwatch.GetElapsedTime(clip.WaitingSince).TotalMilliseconds:F0} ms";
            log.Info($"audio: '{clip.Name}' made on demand ({samples / (float)SoundBank.SampleRate:F1} s of sound, "
                + $"loaded in {Stopwatch.GetElapsedTime(began).TotalMilliseconds:F1} ms{waited})");
        }
        clip.WaitingSince = 0;
        foreach (var v in clip.Voices)
            if (v.Active && v.Waiting)
            {
                v.Waiting = false;
                Start(clip, v);
            }
    }

    void Unload(Clip clip)
    {
        if (!clip.Loaded) return;
        if (clip.Streamed)
        {
            foreach (var v in clip.Voices)
                if (v.HasStream)
                {
                    Raylib.StopAudioStream(v.Stream);
                    Raylib.UnloadAudioStream(v.Stream);
                    v.Stream = default;
                    v.HasStream = false;
                }
            clip.Pcm = null;
        }
        else
        {
            for (int i = 1; i < VoicesPerClip; i++) Raylib.UnloadSoundAlias(clip.Voices[i].Sound);
            Raylib.UnloadSound(clip.Source);
            clip.Source = default;
            foreach (var v in clip.Voices) v.Sound = default;
        }
        clip.Loaded = false;
    }

    void Start(Clip clip, Voice voice)
    {
        if (!clip.Streamed)
        {
            Raylib.StopSound(voice.Sound);
            Raylib.SetSoundVolume(voice.Sound, voice.Volume);
            Raylib.SetSoundPitch(voice.Sound, voice.Pitch);
            Raylib.PlaySound(voice.Sound);
            return;
        }
        if (!voice.HasStream)
        {
            voice.Stream = Raylib.LoadAudioStream(SoundBank.SampleRate, 16, 1);
            voice.HasStream = true;
        }
        // Stopping empties both halves of the buffer; both are filled before it plays.
        Raylib.StopAudioStream(voice.Stream);
        voice.Cursor = 0;
        voice.Drained = false;
        Raylib.SetAudioStreamVolume(voice.Stream, voice.Volume);
        Raylib.SetAudioStreamPitch(voice.Stream, voice.Pitch);
        Feed(clip, voice);
        Raylib.PlayAudioStream(voice.Stream);
    }

    // Refills each half of the voice's stream buffer that the mixer has finished with.
    void Feed(Clip clip, Voice voice)
    {
        for (int halves = 0; halves < 2 && Raylib.IsAudioStreamProcessed(voice.Stream); halves++)
        {
            int n = TuneFeed.Fill(clip.Pcm, ref voice.Cursor, voice.Loop, chunk);
            if (n < chunk.Length)
            {
                // The end of a tune that does not loop: silence after it, until it is stopped.
                Array.Clear(chunk, n, chunk.Length - n);
                voice.Drained = true;
            }
            fixed (short* data = chunk) Raylib.UpdateAudioStream(voice.Stream, data, chunk.Length);
        }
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

    (Clip Clip, Voice Voice) Resolve(int handle)
    {
        if (handle < 0) return default;
        int c = handle >> 16, v = (handle >> 12) & 0xF, g = handle & 0xFFF;
        if (c >= clips.Count || v >= VoicesPerClip) return default;
        var voice = clips[c].Voices[v];
        return (voice.Generation & 0xFFF) == g && voice.Active ? (clips[c], voice) : default;
    }

    public int Play(string clip, float volume, float pitch, bool loop)
    {
        if (clip == null || silent.Contains(clip)) return -1;
        int c = Entry(clip);
        if (c < 0) return -1;
        var entry = clips[c];
        entry.Wanted = true;
        if (!entry.Loaded)
        {
            // A tune made on demand is made in the background first; the voice waits for it.
            if (preparer != null && bank.IsOnDemand(clip)) preparer.Want(clip, urgent: true);
            else
            {
                // A start-up clip the background has not reached yet (or a recording's run): made at once.
                Load(entry, MakeNow(clip));
                if (!entry.Loaded) return -1;
            }
        }
        int v = PickVoice(entry);
        var voice = entry.Voices[v];
        voice.Generation = (voice.Generation + 1) & 0xFFF;
        voice.Loop = loop;
        voice.Active = true;
        voice.Volume = Mathf.Clamp01(volume);
        voice.Pitch = pitch > 0f ? pitch : 1f;
        voice.Waiting = !entry.Loaded;
        if (entry.Loaded) Start(entry, voice);
        else if (entry.WaitingSince == 0) entry.WaitingSince = Stopwatch.GetTimestamp();
        return Pack(c, v, voice.Generation);
    }

    static bool Sounding(Clip clip, Voice v) => v.Active && (v.Loop || v.Waiting
        || clip.Loaded && (clip.Streamed ? v.HasStream && !v.Drained : (bool)Raylib.IsSoundPlaying(v.Sound)));

    static int PickVoice(Clip clip)
    {
        for (int i = 0; i < VoicesPerClip; i++)
            if (!Sounding(clip, clip.Voices[i])) return i;
        // All busy: take over the oldest one-shot voice in turn.
        int pick = clip.NextVoice;
        clip.NextVoice = (clip.NextVoice + 1) % VoicesPerClip;
        return pick;
    }

    public void Stop(int handle)
    {
        var (clip, v) = Resolve(handle);
        if (v == null) return;
        v.Active = false;
        v.Loop = false;
        v.Waiting = false;
        if (!clip.Loaded) return;
        if (!clip.Streamed) Raylib.StopSound(v.Sound);
        else if (v.HasStream) Raylib.StopAudioStream(v.Stream);
    }

    public bool IsPlaying(int handle)
    {
        var (clip, v) = Resolve(handle);
        return v != null && Sounding(clip, v);
    }

    public void SetVolume(int handle, float volume)
    {
        var (clip, v) = Resolve(handle);
        if (v == null) return;
        v.Volume = Mathf.Clamp01(volume);
        if (!clip.Loaded) return;
        if (!clip.Streamed) Raylib.SetSoundVolume(v.Sound, v.Volume);
        else if (v.HasStream) Raylib.SetAudioStreamVolume(v.Stream, v.Volume);
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(Mathf.Clamp01(volume));

    /// <summary>A clip made on demand is made in the background now, to be uploaded when ready.</summary>
    public void Prepare(string clip)
    {
        if (clip == null || !bank.IsOnDemand(clip)) return;
        int c = Entry(clip);
        if (c < 0) return;
        clips[c].Wanted = true;
        if (!clips[c].Loaded) preparer?.Want(clip, urgent: false);
    }

    /// <summary>A clip made on demand gives its device buffer back, unless one of its voices still sounds.</summary>
    public void Release(string clip)
    {
        if (clip == null || !bank.IsOnDemand(clip) || !clipIndex.TryGetValue(clip, out int c)) return;
        var entry = clips[c];
        if (entry.Voices.Any(v => Sounding(entry, v))) return;
        entry.Wanted = false;
        Unload(entry);
        preparer?.Forget(clip);
    }

    /// <summary>Called once a frame: takes in what the background made, feeds the tunes' streams and restarts looping effects that ran out.</summary>
    public void Update()
    {
        UploadMade();
        foreach (var clip in clips)
        {
            if (!clip.Loaded) continue;
            foreach (var v in clip.Voices)
            {
                if (!v.Active || v.Waiting) continue;
                if (clip.Streamed) { if (v.HasStream) Feed(clip, v); }
                else if (v.Loop && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
            }
        }
    }

    public void Shutdown()
    {
        preparer?.Dispose();
        preparer = null;
        foreach (var clip in clips) Unload(clip);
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
