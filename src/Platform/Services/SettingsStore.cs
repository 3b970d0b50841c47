using System.Globalization;
using System.Text.Json;

namespace NinjaPath.Runtime;

/// <summary>
/// The persistent key-value store: int, float and string values by case-sensitive key.
/// Missing keys read as 0, 0.0 and "". Writes land in memory; Flush writes the file.
/// </summary>
/// <remarks>
/// The file is a JSON object with one entry per key, each tagged with its kind:
/// <c>{ "Coin": { "int": 120 }, "AudioValue": { "float": 1 }, "TransInUse": { "string": "x" } }</c>.
/// A flush writes a temp file beside it, syncs it and renames it over the old one, so a
/// kill at any instant leaves either the old or the new file whole.
/// </remarks>
public sealed partial class SettingsStore
{
    readonly Log log;
    public string Path { get; }
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    bool dirty;

    const string IntKind = "int", FloatKind = "float", StringKind = "string";

    /// <param name="path">The settings file; null keeps the store in memory only.</param>
    public SettingsStore(string path, Log log)
    {
        Path = path;
        this.log = log;
        if (path != null) LoadFile();
    }

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public float GetFloat(string key, float fallback = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : fallback;
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v is string s ? s : fallback;
    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");
    public void DeleteKey(string key) { if (values.Remove(key)) dirty = true; }
    public void DeleteAll() { if (values.Count > 0) dirty = true; values.Clear(); }
    public IEnumerable<string> Keys => values.Keys;

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        dirty = true;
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

    string TempPath => Path + ".tmp";

    /// <summary>Writes the store to its file, if it has one and anything changed.</summary>
    public void Flush()
    {
        if (Path == null || !dirty) return;
        try
        {
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var bytes = Serialise();
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, Path, overwrite: true);
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings: could not write {Path}: {e.Message}; the values stay in memory");
            TryDelete(TempPath);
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
        // A temp file left behind means a flush was cut short; the main file is still whole.
        if (File.Exists(TempPath))
        {
            log.Info($"settings: removing an unfinished write {TempPath}");
            TryDelete(TempPath);
        }
        if (!File.Exists(Path)) return;
        try
        {
            Parse(File.ReadAllBytes(Path));
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            SetAside(e.Message);
        }
    }

    void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
        foreach (var entry in doc.RootElement.EnumerateObject())
            values[entry.Name] = ParseValue(entry.Name, entry.Value);
    }

    static object ParseValue(string key, JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object) throw new FormatException($"entry '{key}' is not an object");
        var fields = value.EnumerateObject().ToList();
        if (fields.Count != 1) throw new FormatException($"entry '{key}' must hold exactly one value");
        var (kind, v) = (fields[0].Name, fields[0].Value);
        switch (kind)
        {
            case IntKind when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                return i;
            case FloatKind when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f):
                return f;
            case FloatKind when v.ValueKind == JsonValueKind.String
                && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float g):
                return g;
            case StringKind when v.ValueKind == JsonValueKind.String:
                return v.GetString();
            default:
                throw new FormatException($"entry '{key}' has no valid int, float or string value");
        }
    }

    void SetAside(string reason)
    {
        var aside = $"{Path}.corrupt-{DateTime.UtcNow:yyyyMMdd'T'HHmmss'.'fff'Z'}";
        try
        {
            File.Move(Path, aside);
            log.Error($"settings: {Path} could not be read ({reason}); moved it to {aside} and started with empty settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings: {Path} could not be read ({reason}) nor moved aside ({e.Message}); starting with empty settings");
        }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
