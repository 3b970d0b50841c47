using System.Collections.Concurrent;

namespace NinjaPath.Desktop.Audio;

/// <summary>
/// Synthesizes the clips of a bank on a background thread, in the bank's order, so the first frame need
/// not wait for every effect and tune; a clip wanted before its turn is made at once by the caller.
/// The bank keeps its renders in a plain dictionary, so while a preparer runs every render of that
/// bank must go through it (<see cref="Samples"/>).
/// </summary>
public sealed class ClipPreparer : IDisposable
{
    readonly SoundBank bank;
    readonly object gate = new();
    readonly ConcurrentQueue<string> made = new();
    readonly Thread thread;
    volatile bool stopping;
    int wanting;   // callers waiting for a clip: the background steps aside for them

    public ClipPreparer(SoundBank bank)
    {
        this.bank = bank;
        var names = bank.Names.ToArray();
        thread = new Thread(() => Run(names)) { IsBackground = true, Name = "clip synthesis", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    void Run(string[] names)
    {
        foreach (var name in names)
        {
            if (stopping) return;
            // The lock is not fair: without this the background could take it again and again
            // while the game waits for the one clip it is about to play.
            while (Volatile.Read(ref wanting) > 0 && !stopping) Thread.Yield();
            lock (gate) bank.Render(name);
            made.Enqueue(name);
        }
    }

    /// <summary>The clip's samples, synthesized now if the background has not reached it yet.</summary>
    public float[] Samples(string name)
    {
        Interlocked.Increment(ref wanting);
        try { lock (gate) return bank.Render(name); }
        finally { Interlocked.Decrement(ref wanting); }
    }

    /// <summary>A clip the background has made since the last call, oldest first.</summary>
    public bool TryTakeMade(out string name) => made.TryDequeue(out name);

    /// <summary>Whether the background has made every clip (or was stopped) and each was taken.</summary>
    public bool AllTaken => !thread.IsAlive && made.IsEmpty;   // in this order: once it has ended, the queue only shrinks

    /// <summary>Waits for the background to make every clip.</summary>
    public void WaitFinished() => thread.Join();

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }
}
