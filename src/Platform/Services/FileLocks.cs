namespace NinjaPath.Runtime;

public enum LockResult { Held, HeldElsewhere, Unavailable }

/// <summary>
/// Advisory locks on lock files, shared within the process: stores of one process on one file
/// share its lock, a store in another process finds it taken. A FileStream opened without sharing
/// takes flock(LOCK_EX | LOCK_NB) on Unix and a share lock on Windows; the system drops it when
/// the process ends, however it ends, so a killed game never leaves a stale lock.
/// </summary>
static class FileLocks
{
    static readonly Dictionary<string, (FileStream Stream, int Users)> held = new(StringComparer.Ordinal);

    public static LockResult Acquire(string lockPath)
    {
        lock (held)
        {
            if (held.TryGetValue(lockPath, out var h))
            {
                held[lockPath] = (h.Stream, h.Users + 1);
                return LockResult.Held;
            }
            try
            {
                var dir = Path.GetDirectoryName(lockPath);
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                var stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                held[lockPath] = (stream, 1);
                return LockResult.Held;
            }
            catch (IOException e) when (IsSharingViolation(e)) { return LockResult.HeldElsewhere; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return LockResult.Unavailable; }
        }
    }

    public static void Release(string lockPath)
    {
        lock (held)
        {
            if (!held.TryGetValue(lockPath, out var h)) return;
            if (h.Users > 1) { held[lockPath] = (h.Stream, h.Users - 1); return; }
            held.Remove(lockPath);
            h.Stream.Dispose();
        }
    }

    // EWOULDBLOCK (11) from flock on Unix; ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION on Windows.
    static bool IsSharingViolation(IOException e)
        => e.GetType() == typeof(IOException) && (e.HResult == 11 || (e.HResult & 0xFFFF) is 32 or 33);
}
