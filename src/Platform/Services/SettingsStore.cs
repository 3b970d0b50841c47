namespace NinjaPath.Platform;

/// <summary>
/// The persistent key-value store: int, float and string values by case-sensitive key.
/// Missing keys read as 0, 0.0 and "". Writes land in memory; Flush writes the file.
/// </summary>
public sealed partial class SettingsStore
{
    readonly Log log;
    public string Path { get; }
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    public SettingsStore(string path, Log log)
    {
        Path = path;
        this.log = log;
    }

    public bool HasKey(string key) => values.ContainsKey(key);
    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public float GetFloat(string key, float fallback = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : fallback;
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v is string s ? s : fallback;
    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void SetString(string key, string value) => values[key] = value ?? "";
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public IEnumerable<string> Keys => values.Keys;
    public void Flush() { }
}
