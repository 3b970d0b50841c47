using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace NinjaPath.Runtime;

/// <summary>
/// The persistent key-value store: int, float and string values by case-sensitive key.
/// Missing keys read as 0, 0.0 and "". Writes land in memory; Flush writes the file.
/// </summary>
/// <remarks>
/// The file is a JSON object with one entry per key, each tagged with its kind:
/// <c>{ "Coin": { "int": 120 }, "AudioValue": { "float": 1 }, "TransInUse": { "string": "x" } }</c>.
/// A flush writes a temp file of its own beside it, syncs it, renames it over the old one and
/// syncs the folder, so a kill or a power cut at any instant leaves the old or the new file whole.
/// One game per file: the first store on a path holds an advisory lock (<c>settings.json.lock</c> beside the path)
/// until it is disposed or the process ends; a store opened while another process holds it reads
/// the file but never writes, moves or cleans anything, and says so in <see cref="Notice"/>.
/// A symlinked file is written through to its target. A damaged file keeps what can be read:
/// bad entries are dropped with a log line; a file that cannot be read as a whole (broken JSON,
/// not a regular file, over <see cref="MaxFileBytes"/>) keeps the whole entries it still holds,
/// is moved aside, and <see cref="Notice"/> tells the player where.
/// </remarks>
public sealed partial class SettingsStore : IDisposable
{
    readonly Log log;
    public string Path { get; }
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    bool dirty;

    const string IntKind = "int", FloatKind = "float", StringKind = "string";

    /// <summary>Far above any real save (a few kilobytes), far below what would hurt to read.</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>The file flushes write: the path itself, or the final target when it is a symlink.</summary>
    public string TargetPath { get; private set; }

    /// <summary>For the player, when something went wrong at start-up; null when all is well.</summary>
    public string Notice { get; private set; }
    /// <summary>The notice's second line: where the old file went, or what follows.</summary>
    public string NoticeDetail { get; private set; }

    /// <summary>Where an unreadable file was moved, or null.</summary>
    public string SetAsidePath { get; private set; }

    /// <summary>True when another game holds this file: values stay in memory and are never written.</summary>
    public bool HeldElsewhere { get; }

    readonly string lockPath;
    bool disposed;

    public const string HeldElsewhereNotice = "Another Ninja Path is already using this save.";
    public const string HeldElsewhereDetail = "Progress made in this window will not be saved.";

    /// <param name="path">The settings file; null keeps the store in memory only.</param>
    public SettingsStore(string path, Log log)
    {
        Path = path;
        this.log = log;
        if (path == null) return;
        TargetPath = ResolveTarget(path);
        lockPath = System.IO.Path.GetFullPath(path) + ".lock";
        switch (FileLocks.Acquire(lockPath))
        {
            case LockResult.HeldElsewhere:
                HeldElsewhere = true;
                lockPath = null;
                Notice = HeldElsewhereNotice;
                NoticeDetail = HeldElsewhereDetail;
                log.Error($"settings: another game is using {Path}; this one reads it but will not write it");
                break;
            case LockResult.Unavailable:
                lockPath = null;   // a folder we cannot write: the flushes will say so
                break;
        }
        LoadFile();
    }

    /// <summary>Lets go of the file's lock (the process's end does too).</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (lockPath != null) FileLocks.Release(lockPath);
    }

    static string ResolveTarget(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget == null) return System.IO.Path.GetFullPath(path);
            return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return System.IO.Path.GetFullPath(path);
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public float GetFloat(string key, float fallback = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : fallback;
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v is string s ? s : fallback;
    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");
    public void DeleteKey(string key) { if (values.Remove(key)) { dirty = true; Version++; } }
    public void DeleteAll() { if (values.Count > 0) dirty = true; values.Clear(); Version++; }

    /// <summary>
    /// Changes whenever any value is set, deleted or read from the file, so a reader that turns a
    /// value into something (a key binding, an option) each frame can keep what it made until then.
    /// </summary>
    public int Version { get; private set; }
    public IEnumerable<string> Keys => values.Keys;

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        dirty = true;
        Version++;
    }

    /// <summary>
    /// The settings file of a desktop install: NINJAPATH_SETTINGS if set, else
    /// $XDG_CONFIG_HOME/ninjapath/settings.json, else ~/.config/ninjapath/settings.json.
    /// </summary>
    public static string DefaultPath(Func<string, string> getEnv = null)
    {
        getEnv ??= Environment.GetEnvironmentVariable;
        var explicitPath = getEnv("NINJAPATH_SETTINGS");
        if (!string.IsNullOrWhiteSpace(explicitPath)) return explicitPath;
        // A relative XDG_CONFIG_HOME is invalid and must be ignored.
        var configHome = getEnv("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(configHome) || !System.IO.Path.IsPathRooted(configHome))
        {
            var home = getEnv("HOME");
            if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            configHome = System.IO.Path.Combine(home, ".config");
        }
        return System.IO.Path.Combine(configHome, "ninjapath", "settings.json");
    }

    bool warnedHeld;

    /// <summary>Writes the store to its file, if it has one and anything changed.</summary>
    /// <returns>True when the file now holds every value (or there is no file); false when it could not be written.</returns>
    public bool Flush()
    {
        if (Path == null || !dirty) return true;
        if (HeldElsewhere)
        {
            if (!warnedHeld) log.Warning($"settings: not saved: another game is using {Path}");
            warnedHeld = true;
            return false;
        }
        // A temp of this writer's own: no other process can truncate or delete it.
        var temp = $"{TargetPath}.tmp-{Environment.ProcessId}-{Guid.NewGuid():N}";
        try
        {
            var dir = System.IO.Path.GetDirectoryName(TargetPath);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var bytes = Serialise();
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, TargetPath, overwrite: true);
            SmallFiles.SyncDirectory(dir);
            dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings: could not write {Path}: {e.Message}; the values stay in memory");
            TryDelete(temp);
            return false;
        }
    }

    byte[] Serialise()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var key in values.Keys.OrderBy(k => k, StringComparer.Ordinal))
            {
                json.WriteStartObject(key);
                switch (values[key])
                {
                    case int i: json.WriteNumber(IntKind, i); break;
                    case float f when float.IsFinite(f): json.WriteNumber(FloatKind, f); break;
                    // JSON has no NaN or infinity; keep them as invariant text.
                    case float f: json.WriteString(FloatKind, f.ToString(CultureInfo.InvariantCulture)); break;
                    case string s: json.WriteString(StringKind, s); break;
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    void LoadFile()
    {
        // Only the game that holds the file may tidy it: a temp file left behind is a flush that
        // was cut short, and the main file is still whole.
        if (!HeldElsewhere) RemoveStaleTemps();
        var status = SmallFiles.TryRead(TargetPath, MaxFileBytes, out var bytes, out var problem);
        switch (status)
        {
            case SmallFileStatus.Missing: return;
            case SmallFileStatus.Read:
                if (Parse(bytes, out problem)) return;
                Salvage(bytes);
                break;
        }
        // Unreadable as a whole: keep what was read before the fault, keep the file for a look.
        if (HeldElsewhere)
        {
            log.Error($"settings: {Path} could not be read ({problem})");
            return;
        }
        dirty = values.Count > 0;
        // A FIFO or a device is moved by its own name (a symlink to /dev/zero moves the link),
        // and the next save makes a plain file there.
        if (status == SmallFileStatus.NotRegular)
        {
            SetAside(Path, problem);
            TargetPath = System.IO.Path.GetFullPath(Path);
        }
        else SetAside(TargetPath, problem);
    }

    void RemoveStaleTemps()
    {
        var dir = System.IO.Path.GetDirectoryName(TargetPath);
        var name = System.IO.Path.GetFileName(TargetPath);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir)) return;
        try
        {
            foreach (var temp in Directory.EnumerateFiles(dir, name + ".tmp*"))
            {
                log.Info($"settings: removing an unfinished write {temp}");
                TryDelete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Reads every entry it can; false when the file as a whole is not a readable object.</summary>
    bool Parse(byte[] bytes, out string problem)
    {
        problem = null;
        var reader = new Utf8JsonReader(SmallFiles.WithoutByteOrderMark(bytes).Span, new JsonReaderOptions { AllowTrailingCommas = true });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problem = "the top level is not an object";
                return false;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = Text(ref reader);
                reader.Read();
                var (value, why) = ReadEntry(ref reader);
                if (key == null) log.Error("settings: dropped an entry whose name is not valid text");
                else if (why != null) log.Error($"settings: dropped the entry '{key}': {why}");
                else { values[key] = value; Version++; }
                if (key == null || why != null) dirty = true;
            }
            // Anything after the closing brace but white space is a fault the reader throws for.
            while (reader.Read()) { }
            return true;
        }
        catch (JsonException e)
        {
            problem = $"not valid JSON at line {(e.LineNumber ?? 0) + 1}";
            return false;
        }
    }

    // One entry as the writer lays it out: "key": { "kind": value }; its strings never span lines.
    static readonly Regex EntryPattern = new(
        """("(?:[^"\\\n]|\\.)*")\s*:\s*\{\s*"(int|float|string)"\s*:\s*("(?:[^"\\\n]|\\.)*"|-?[0-9][0-9.eE+-]*)\s*\}""",
        RegexOptions.CultureInvariant);

    /// <summary>
    /// A file broken as a whole (a changed brace, a cut) still holds whole entries: each one the
    /// writer laid out is read on its own, so one bad byte costs one entry, not the save.
    /// </summary>
    void Salvage(byte[] bytes)
    {
        values.Clear();
        Version++;
        var text = System.Text.Encoding.UTF8.GetString(SmallFiles.WithoutByteOrderMark(bytes).Span);
        foreach (Match m in EntryPattern.Matches(text))
            Parse(System.Text.Encoding.UTF8.GetBytes("{" + m.Value + "}"), out _);
    }

    // One entry's value: { "<kind>": <value> }. The reader is left on the entry's last token.
    static (object Value, string Why) ReadEntry(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return (null, "it is not an object");
        }
        object value = null;
        string why = null;
        int count = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string kind = Text(ref reader);
            reader.Read();
            if (++count == 1) (value, why) = ReadValue(kind, ref reader);
            reader.Skip();
        }
        if (count != 1) return (null, "it must hold exactly one value");
        return (value, why);
    }

    static (object, string) ReadValue(string kind, ref Utf8JsonReader r)
    {
        switch (kind)
        {
            case IntKind when r.TokenType == JsonTokenType.Number && r.TryGetInt32(out int i):
                return (i, null);
            case FloatKind when r.TokenType == JsonTokenType.Number && r.TryGetSingle(out float f):
                return (f, null);
            case FloatKind when r.TokenType == JsonTokenType.String
                && float.TryParse(Text(ref r), NumberStyles.Float, CultureInfo.InvariantCulture, out float g):
                return (g, null);
            case StringKind when r.TokenType == JsonTokenType.String:
                var s = Text(ref r);
                return s == null ? (null, "its text is not valid UTF-8") : (s, null);
            default:
                return (null, "it has no valid int, float or string value");
        }
    }

    // Invalid UTF-8 inside a string only shows when it is decoded.
    static string Text(ref Utf8JsonReader r)
    {
        try { return r.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    void SetAside(string file, string reason)
    {
        var aside = $"{file}.corrupt-{DateTime.UtcNow:yyyyMMdd'T'HHmmss'.'fff'Z'}";
        string kept = values.Count > 0 ? $"kept the {values.Count} whole entries it still held" : "started with empty settings";
        try
        {
            File.Move(file, aside);
            SetAsidePath = aside;
            log.Error($"settings: {Path} could not be read ({reason}); moved it to {aside} and {kept}");
            Notice = values.Count > 0
                ? "Part of your saved progress could not be read and was reset."
                : "Your saved progress could not be read and was reset.";
            NoticeDetail = $"The old save is kept at {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings: {Path} could not be read ({reason}) nor moved aside ({e.Message}); {kept}");
            Notice = "Your saved progress could not be read and was reset.";
            NoticeDetail = $"The old save is still at {file}";
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
