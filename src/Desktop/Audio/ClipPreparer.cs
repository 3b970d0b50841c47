namespace NinjaPath.Desktop.Audio;

/// <summary>
/// Synthesizes clips on a background thread and hands their samples over, so the first frame need not
/// wait for every effect and tune. It makes the bank's start-up clips in the bank's order; a clip made on
/// demand (a chapter's tunes) waits until it is wanted. A clip wanted urgently (about to be played) goes
/// before the start-up clips still to make, one wanted ahead (the rest of a chapter's rotation) after them.
/// Samples are made afresh (<see cref="SoundBank.Synthesize"/>) and held only until they are taken, so
/// once the device has uploaded a clip no float copy of it stays behind. The thread sleeps while there is
/// nothing to make and lives until disposed.
/// </summary>
public sealed class ClipPreparer : IDisposable
{
    readonly SoundBank bank;
    readonly object gate = new();
    readonly LinkedList<string> startUp;
    readonly LinkedList<string> urgent = new(), ahead = new();
    // Made (by the background or a caller) and not forgotten since: not made again.
    readonly HashSet<string> done = new();
    readonly LinkedList<(string Name, float[] Samples)> made = new();
    readonly Thread thread;
    string working;
    bool stopping, started;

    /// <param name="start">False leaves the background idle until <see cref="Start"/> (wants still gather).</param>
    public ClipPreparer(SoundBank bank, bool start = true)
    {
        this.bank = bank;
        startUp = new LinkedList<string>(bank.Names.Where(n => !bank.IsOnDemand(n)));
        thread = new Thread(Run) { IsBackground = true, Name = "clip synthesis", Priority = ThreadPriority.BelowNormal };
        if (start) Start();
    }

    public void Start()
    {
        lock (gate)
        {
            if (started) return;
            started = true;
        }
        thread.Start();
    }

    void Run()
    {
        while (true)
        {
            string name = null;
            lock (gate)
            {
                while (!stopping && !TryNext(out name)) Monitor.Wait(gate);
                if (stopping) return;
                working = name;
            }
            var samples = bank.Synthesize(name);
            lock (gate)
            {
                working = null;
                // A caller that could not wait may have made it meanwhile: then this copy is dropped.
                if (done.Add(name)) made.AddLast((name, samples));
                Monitor.PulseAll(gate);
            }
        }
    }

    // Under the gate: urgent wants first, then the start-up clips, then the clips wanted ahead.
    bool TryNext(out string name) => TakeFrom(urgent, out name) || TakeFrom(startUp, out name) || TakeFrom(ahead, out name);

    bool TakeFrom(LinkedList<string> list, out string name)
    {
        while (list.Count > 0)
        {
            name = list.First.Value;
            list.RemoveFirst();
            if (!done.Contains(name)) return true;
        }
        name = null;
        return false;
    }

    /// <summary>Asks for a clip ahead of its use; urgent ones are made before anything else still waiting.</summary>
    public void Want(string name, bool urgent)
    {
        if (!bank.Has(name)) return;
        lock (gate)
        {
            if (done.Contains(name) || working == name || this.urgent.Contains(name)) return;
            if (urgent)
            {
                ahead.Remove(name);
                startUp.Remove(name);
                this.urgent.AddLast(name);
            }
            else if (!ahead.Contains(name) && !startUp.Contains(name)) ahead.AddLast(name);
            else return;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// The clip's samples now: those the background made if they wait to be taken (they are taken here),
    /// else made on this thread (and the background will not make them again).
    /// </summary>
    public float[] Samples(string name)
    {
        lock (gate)
            if (TakeMade(name) is { } ready) return ready;
        var samples = bank.Synthesize(name);
        lock (gate)
        {
            // The background may have finished the same clip meanwhile: this copy is the one handed over.
            if (!done.Add(name)) TakeMade(name);
        }
        return samples;
    }

    // Under the gate: the made samples of the clip, taken out of the waiting ones; null if none wait.
    float[] TakeMade(string name)
    {
        for (var node = made.First; node != null; node = node.Next)
            if (node.Value.Name == name)
            {
                made.Remove(node);
                return node.Value.Samples;
            }
        return null;
    }

    /// <summary>The clip's samples if the background has made them and they wait to be taken (they are taken here).</summary>
    public bool TryTake(string name, out float[] samples)
    {
        lock (gate) samples = TakeMade(name);
        return samples != null;
    }

    /// <summary>A clip the background has made since the last call, oldest first, with its samples.</summary>
    public bool TryTakeMade(out string name, out float[] samples)
    {
        lock (gate)
        {
            if (made.Count == 0) { name = null; samples = null; return false; }
            (name, samples) = made.First.Value;
            made.RemoveFirst();
            return true;
        }
    }

    /// <summary>The clip is let go of: a want of it is dropped, samples not yet taken too, and a later want makes it again.</summary>
    public void Forget(string name)
    {
        lock (gate)
        {
            done.Remove(name);
            urgent.Remove(name);
            ahead.Remove(name);
            TakeMade(name);
        }
    }

    /// <summary>Nothing left to make, nothing being made and nothing waiting to be taken.</summary>
    public bool Idle
    {
        get { lock (gate) return !Busy && made.Count == 0; }
    }

    bool Busy => working != null || startUp.Count > 0 || urgent.Count > 0 || ahead.Count > 0;

    /// <summary>Waits until the background has nothing left to make (what it made may still wait to be taken).</summary>
    public void WaitFinished()
    {
        lock (gate)
        {
            if (!started) throw new InvalidOperationException("the preparer was not started");
            while (Busy && !stopping) Monitor.Wait(gate);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        if (thread.IsAlive) thread.Join();
    }
}
