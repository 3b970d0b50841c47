namespace NinjaPath.Platform;

/// <summary>Configuration values kept out of the code: advertising values and web addresses.</summary>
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
    public float AdCardSeconds { get; init; } = 4f;

    public static AppConfig Load(string path, Log log) => new();
}
