using System.Text.Json;

namespace NinjaPath.Runtime;

/// <summary>Configuration values kept out of the code: advertising values and web addresses.</summary>
/// <remarks>
/// Every value is checked by its format when loaded; a bad or missing one is logged by its
/// field name and left null, so the feature that needs it stays off. The application key's
/// value is never logged.
/// </remarks>
public sealed partial class AppConfig
{
    public string AdAppKey { get; init; }
    public string RewardedPlacement { get; init; }
    public string InterstitialPlacement { get; init; }
    public string RatingUrl { get; init; }
    public string PrivacyUrl { get; init; }
    /// <summary>Makes every advert load fail (to see the retry paths).</summary>
    public bool FailAdLoads { get; init; }
    /// <summary>How long the advert card stays up, seconds.</summary>
    public float AdCardSeconds { get; init; } = DefaultAdCardSeconds;

    public const float DefaultAdCardSeconds = 4f;
    public const float MaxAdCardSeconds = 60f;
    public const int AppKeyLength = 86;
    public const int PlacementIdLength = 16;
    /// <summary>A configuration is a few hundred bytes.</summary>
    public const long MaxFileBytes = 64 * 1024;
    /// <summary>Unknown field names longer than this are not echoed: a pasted key could be one.</summary>
    const int MaxEchoedName = 24;

    static readonly string[] KnownFields =
        { "adAppKey", "rewardedPlacement", "interstitialPlacement", "ratingUrl", "privacyUrl", "failAdLoads", "adCardSeconds" };

    /// <summary>86 characters of letters, digits, '-' and '_'.</summary>
    public static bool IsValidAppKey(string key) =>
        key is { Length: AppKeyLength } && key.All(c => char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_');

    /// <summary>16 lower-case hexadecimal characters.</summary>
    public static bool IsValidPlacementId(string id) =>
        id is { Length: PlacementIdLength } && id.All(char.IsAsciiHexDigitLower);

    /// <summary>
    /// The configuration file of a desktop install: NINJAPATH_CONFIG if set, else config.json
    /// beside the settings file when there is one, else the copy shipped with the game.
    /// </summary>
    public static string DefaultPath(string settingsPath, Func<string, string> getEnv = null)
    {
        getEnv ??= Environment.GetEnvironmentVariable;
        var explicitPath = getEnv("NINJAPATH_CONFIG");
        if (!string.IsNullOrWhiteSpace(explicitPath)) return explicitPath;
        if (settingsPath != null)
        {
            var beside = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(settingsPath)) ?? "", "config.json");
            if (File.Exists(beside)) return beside;
        }
        return Path.Combine(AppContext.BaseDirectory, "content", "config", "config.json");
    }

    /// <summary>Reads the file at <paramref name="path"/>; never throws. A null path gives an empty configuration.</summary>
    public static AppConfig Load(string path, Log log)
    {
        // No path is the caller's choice (tests, tools), not a fault worth a log line.
        if (path == null) return new AppConfig();
        JsonDocument doc;
        var status = SmallFiles.TryRead(path, MaxFileBytes, out var bytes, out var problem);
        if (status != SmallFileStatus.Read)
        {
            log.Error($"config: could not read {path} ({(status == SmallFileStatus.Missing ? "no such file" : problem)}); adverts and web links are off");
            return new AppConfig();
        }
        try
        {
            doc = JsonDocument.Parse(SmallFiles.WithoutByteOrderMark(bytes),
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            log.Error($"config: could not read {path} ({Describe(e)}); adverts and web links are off");
            return new AppConfig();
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Error($"config: {path} does not hold a JSON object; adverts and web links are off");
                return new AppConfig();
            }
            return FromJson(doc.RootElement, path, log);
        }
    }

    static AppConfig FromJson(JsonElement root, string path, Log log)
    {
        foreach (var field in root.EnumerateObject())
        {
            string name = Text(() => field.Name);
            if (name != null && KnownFields.Contains(name)) continue;
            if (name == null) log.Warning($"config: {path}: a field whose name is not valid text ignored");
            else if (name.Length > MaxEchoedName || !name.All(char.IsAsciiLetterOrDigit))
                log.Warning($"config: {path}: an unknown field of {name.Length} characters ignored (its name is not shown: it could be a secret)");
            else log.Warning($"config: {path}: unknown field '{name}' ignored");
        }

        return new AppConfig
        {
            AdAppKey = ReadString(root, "adAppKey", IsValidAppKey, $"{AppKeyLength} letters, digits, '-' or '_'", path, log),
            RewardedPlacement = ReadString(root, "rewardedPlacement", IsValidPlacementId, $"{PlacementIdLength} lower-case hex digits", path, log),
            InterstitialPlacement = ReadString(root, "interstitialPlacement", IsValidPlacementId, $"{PlacementIdLength} lower-case hex digits", path, log),
            RatingUrl = ReadString(root, "ratingUrl", Browser.IsOpenable, "an absolute http or https address", path, log),
            PrivacyUrl = ReadString(root, "privacyUrl", Browser.IsOpenable, "an absolute http or https address", path, log),
            FailAdLoads = ReadBool(root, "failAdLoads", path, log),
            AdCardSeconds = ReadSeconds(root, "adCardSeconds", path, log),
        };
    }

    // Only field names and expected formats are logged: values may be secrets.
    static string ReadString(JsonElement root, string name, Func<string, bool> valid, string format, string path, Log log)
    {
        if (!root.TryGetProperty(name, out var v))
        {
            log.Warning($"config: {path}: '{name}' is missing; treated as absent");
            return null;
        }
        string text = v.ValueKind == JsonValueKind.String ? Text(v.GetString) : null;
        if (text == null || !valid(text))
        {
            log.Warning($"config: {path}: '{name}' is not {format}; treated as absent");
            return null;
        }
        return text;
    }

    // Invalid UTF-8 in the file only shows when a string is decoded.
    static string Text(Func<string> read)
    {
        try { return read(); }
        catch (InvalidOperationException) { return null; }
    }

    static bool ReadBool(JsonElement root, string name, string path, Log log)
    {
        if (!root.TryGetProperty(name, out var v)) return false;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        log.Warning($"config: {path}: '{name}' is not true or false; treated as false");
        return false;
    }

    static float ReadSeconds(JsonElement root, string name, string path, Log log)
    {
        if (!root.TryGetProperty(name, out var v)) return DefaultAdCardSeconds;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float s) && s >= 0f && s <= MaxAdCardSeconds)
            return s;
        log.Warning($"config: {path}: '{name}' is not a number of seconds from 0 to {MaxAdCardSeconds}; using {DefaultAdCardSeconds}");
        return DefaultAdCardSeconds;
    }

    // A JSON error message may quote the text near the fault, which could be the key.
    static string Describe(Exception e) => e is JsonException j
        ? $"not valid JSON at line {(j.LineNumber ?? 0) + 1}"
        : e.Message;
}
