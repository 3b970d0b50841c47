using System.Runtime.InteropServices;

namespace NinjaPath.Runtime;

/// <summary>What reading a small file found.</summary>
public enum SmallFileStatus { Read, Missing, NotRegular, TooLarge, Unreadable }

/// <summary>
/// Reads the game's own small files (settings, configuration) without trusting what sits at the path:
/// only regular files up to a size limit are read, so a FIFO cannot hang start-up and a device or a
/// runaway file cannot fill memory. Also the directory sync that makes a rename survive a power cut.
/// </summary>
public static class SmallFiles
{
    /// <summary>Reads at most <paramref name="maxBytes"/> from a regular file; never throws for I/O faults.</summary>
    public static SmallFileStatus TryRead(string path, long maxBytes, out byte[] bytes, out string problem)
    {
        bytes = null;
        problem = null;
        try
        {
            var info = new FileInfo(path);
            // A dangling link reads as missing: the first save creates its target.
            if (!info.Exists && info.LinkTarget == null) return SmallFileStatus.Missing;
            switch (FileType(path))
            {
                case Kind.Missing: return SmallFileStatus.Missing;
                case Kind.Other: problem = "it is not a regular file"; return SmallFileStatus.NotRegular;
            }
            if (!info.Exists) return SmallFileStatus.Missing;
            if (info.Length > maxBytes) { problem = $"it is {info.Length} bytes, more than the {maxBytes} a save can be"; return SmallFileStatus.TooLarge; }
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // Read one byte past the limit so a file that grew since the check is still caught.
            var buffer = new MemoryStream();
            var chunk = new byte[16384];
            int n;
            while (buffer.Length <= maxBytes && (n = stream.Read(chunk, 0, chunk.Length)) > 0) buffer.Write(chunk, 0, n);
            if (buffer.Length > maxBytes) { problem = $"it is more than the {maxBytes} bytes a save can be"; return SmallFileStatus.TooLarge; }
            bytes = buffer.ToArray();
            return SmallFileStatus.Read;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return SmallFileStatus.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return SmallFileStatus.Unreadable;
        }
    }

    /// <summary>The UTF-8 byte-order mark some editors put first; JSON readers refuse it.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes)
        => bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes.AsMemory(3) : bytes;

    /// <summary>Makes a rename in <paramref name="directory"/> durable; a no-op where directories cannot be synced.</summary>
    public static void SyncDirectory(string directory)
    {
        if (OperatingSystem.IsWindows() || string.IsNullOrEmpty(directory)) return;
        try
        {
            int fd = Posix.open(directory, 0 /* O_RDONLY */);
            if (fd < 0) return;
            Posix.fsync(fd);
            Posix.close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    enum Kind { Regular, Missing, Other, Unknown }

    // statx has one layout on every Linux architecture, unlike struct stat.
    static Kind FileType(string path)
    {
        if (!OperatingSystem.IsLinux()) return Kind.Unknown;
        try
        {
            var buf = new byte[256];
            if (Posix.statx(-100 /* AT_FDCWD */, path, 0, 0x1 /* STATX_TYPE */, buf) != 0)
                return Marshal.GetLastPInvokeError() == 2 /* ENOENT */ ? Kind.Missing : Kind.Unknown;
            int mode = BitConverter.ToUInt16(buf, 28);
            return (mode & 0xF000) == 0x8000 ? Kind.Regular : Kind.Other;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return Kind.Unknown; }
    }

    static class Posix
    {
        [DllImport("libc", SetLastError = true)] public static extern int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);
        [DllImport("libc", SetLastError = true)] public static extern int open(string path, int flags);
        [DllImport("libc", SetLastError = true)] public static extern int fsync(int fd);
        [DllImport("libc", SetLastError = true)] public static extern int close(int fd);
    }
}
