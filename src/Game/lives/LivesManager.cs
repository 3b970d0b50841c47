using System.Globalization;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// A stock of lives that refills over real time, one every five minutes, also while the game is closed:
/// its state is kept as wall-clock timestamps in the settings store. Shows the count and a countdown in
/// the two texts named below. Nothing else in the game reads it.
/// </summary>
public sealed class LivesManager : Behaviour
{
    public const string ID_CURRENT_LIVES = "lm_current_lives";
    public const string ID_REGENERATION_TIMESTAMP = "lm_reset_timestamp";
    public const string ID_UNLIMITED_TIMESTAMP = "lm_unlimited_timestamp";
    public const string ID_EXTRA_LIVE_SLOTS = "lm_extra_slots";
    public const string ID_FIRST_TIME = "lm_first_time";

    public const string TextLivesName = "TEXT_CURRENT_LIVES";
    public const string TextTimerName = "TEXT_TIMER";
    public const string Infinity = "∞";

    public int currentLives;
    public int extraLives;
    public string regenerationTimestamp = "0";
    public string unlimitedTimestamp = "0";

    public override void Start() => Activate();

    void Activate()
    {
        if (Prefs.GetInt(ID_FIRST_TIME) == 0)
        {
            Prefs.SetInt(ID_CURRENT_LIVES, LMConfig.BASIC_LIFE_SLOTS);
            Prefs.SetString(ID_REGENERATION_TIMESTAMP, "0");
            Prefs.SetString(ID_UNLIMITED_TIMESTAMP, "0");
            Prefs.SetInt(ID_EXTRA_LIVE_SLOTS, 0);
            Prefs.SetInt(ID_FIRST_TIME, 1);
            Prefs.Flush();
        }
        // A damaged save must not grant more than the slots hold, nor a negative stock.
        extraLives = Math.Clamp(Prefs.GetInt(ID_EXTRA_LIVE_SLOTS), 0, LMConfig.MAX_EXTRA_LIFE_SLOTS);
        currentLives = Math.Clamp(Prefs.GetInt(ID_CURRENT_LIVES), 0, getMaxNumberOfLives);
        regenerationTimestamp = Prefs.GetString(ID_REGENERATION_TIMESTAMP, "0");
        unlimitedTimestamp = Prefs.GetString(ID_UNLIMITED_TIMESTAMP, "0");
        SanitiseDeadlines();
        UpdateTexts();
        if (currentLives < getMaxNumberOfLives) StartRegeneration();
        if (getUnlimitedSecondsLeft > 0) StartUnlimited();
    }

    // A clock set backwards (or a corrupt entry) can leave a deadline far beyond what any wait could be:
    // bring it back within one wait from now, so the player neither waits forever nor gains anything.
    void SanitiseDeadlines()
    {
        double now = getCurrentTimeInSeconds;
        if (currentLives < getMaxNumberOfLives && !IsWithin(regenerationTimestamp, now, LMConfig.REFILL_LIFE_SECONDS))
            SaveRegeneration(now + LMConfig.REFILL_LIFE_SECONDS);
        if (unlimitedTimestamp != "0" && !IsWithin(unlimitedTimestamp, now, LMConfig.UNLIMITED_LIVES_SECONDS))
            SaveUnlimited(Timestamp(unlimitedTimestamp) > now ? now + LMConfig.UNLIMITED_LIVES_SECONDS : 0);
    }

    static bool IsWithin(string stamp, double now, double wait)
        => TryTimestamp(stamp, out var t) && t <= now + wait;

    // Queries.
    public bool canLooseLife => currentLives > 0 && !isUnlimitedLives;
    public bool isUnlimitedLives => getUnlimitedSecondsLeft > 0;
    public bool canRefillLives => currentLives < getMaxNumberOfLives && !isUnlimitedLives;
    public bool canGetUnlimitedLives => !isUnlimitedLives;
    public bool canGetExtraLifeSlot => extraLives < LMConfig.MAX_EXTRA_LIFE_SLOTS;
    public bool canPlay => isUnlimitedLives || currentLives > 0;
    public int getMaxNumberOfLives => LMConfig.BASIC_LIFE_SLOTS + extraLives;
    public double getCurrentTimeInSeconds => Clock.UnixSeconds;
    public double getRefillSecondsLeft => Timestamp(regenerationTimestamp) - getCurrentTimeInSeconds;
    public double getUnlimitedSecondsLeft => Timestamp(unlimitedTimestamp) - getCurrentTimeInSeconds;

    public double getFullRefillSecondsLeft
    {
        get
        {
            int k = getMaxNumberOfLives - currentLives;
            return k <= 0 ? 0 : getRefillSecondsLeft + LMConfig.REFILL_LIFE_SECONDS * (k - 1);
        }
    }

    public string getCurrentLivesMsg => isUnlimitedLives ? Infinity : currentLives.ToString(CultureInfo.InvariantCulture);

    public string getTimeLeftMsg
    {
        get
        {
            if (isUnlimitedLives) return secondsToTimeFormatter(getUnlimitedSecondsLeft);
            if (currentLives >= getMaxNumberOfLives) return LMConfig.TEXT_FULL_LIVES;
            return secondsToTimeFormatter(getRefillSecondsLeft);
        }
    }

    /// <summary>"4:05" below an hour, "2 hrs" from an hour up.</summary>
    public static string secondsToTimeFormatter(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0) seconds = 0;
        if (seconds >= 3600) return Math.Ceiling(seconds / 3600).ToString(CultureInfo.InvariantCulture) + " " + LMConfig.TEXT_HOURS_LEFT;
        // Rounded as a whole before splitting, so 59.6 s reads 1:00 and never 0:60.
        long whole = (long)Math.Round(seconds, MidpointRounding.AwayFromZero);
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", whole / 60, whole % 60);
    }

    // Actions.
    public void looseOneLife()
    {
        if (currentLives <= 0) return;
        currentLives--;
        Prefs.SetInt(ID_CURRENT_LIVES, currentLives);
        Prefs.Flush();
        if (currentLives == getMaxNumberOfLives - 1)
        {
            SaveRegeneration(getCurrentTimeInSeconds + LMConfig.REFILL_LIFE_SECONDS);
            StartRegeneration();
        }
        UpdateTexts();
    }

    public void refillOneLife()
    {
        if (currentLives >= getMaxNumberOfLives) return;
        currentLives++;
        Prefs.SetInt(ID_CURRENT_LIVES, currentLives);
        Prefs.Flush();
        if (currentLives < getMaxNumberOfLives) SaveRegeneration(getCurrentTimeInSeconds + LMConfig.REFILL_LIFE_SECONDS);
        UpdateTexts();
    }

    public void refillAllLives()
    {
        while (currentLives < getMaxNumberOfLives) refillOneLife();
    }

    public void refillXLives(int n)
    {
        // No more calls than lives missing: a huge n must not spin.
        n = Math.Min(n, getMaxNumberOfLives - currentLives);
        for (int i = 0; i < n; i++) refillOneLife();
    }

    public void getUnlimitedLives()
    {
        if (isUnlimitedLives) return;
        refillAllLives();
        SaveUnlimited(getCurrentTimeInSeconds + LMConfig.UNLIMITED_LIVES_SECONDS);
        StartUnlimited();
        UpdateTexts();
    }

    public void getExtraLifeSlot()
    {
        // Never beyond the two extra slots, whatever calls it.
        if (!canGetExtraLifeSlot) return;
        extraLives++;
        Prefs.SetInt(ID_EXTRA_LIVE_SLOTS, extraLives);
        Prefs.Flush();
        refillAllLives();
        UpdateTexts();
    }

    public void reset()
    {
        foreach (var key in new[] { ID_CURRENT_LIVES, ID_REGENERATION_TIMESTAMP, ID_UNLIMITED_TIMESTAMP, ID_EXTRA_LIVE_SLOTS, ID_FIRST_TIME })
            Prefs.DeleteKey(key);
        Prefs.Flush();
        CancelInvoke();
        Activate();
    }

    // Repeating checks, every second.
    public void checkRegenerationTime()
    {
        double s = getRefillSecondsLeft;
        if (s <= 0)
        {
            double a = Math.Floor(Math.Abs(s));
            // One life per whole wait that passed, plus the one that fell due; refillXLives stops at the maximum.
            double due = Math.Floor(a / LMConfig.REFILL_LIFE_SECONDS) + 1;
            refillXLives((int)Math.Min(due, getMaxNumberOfLives));
            double rest = a % LMConfig.REFILL_LIFE_SECONDS;
            if (rest > 0) SaveRegeneration(getCurrentTimeInSeconds + LMConfig.REFILL_LIFE_SECONDS - rest);
        }
        if (currentLives >= getMaxNumberOfLives)
        {
            CancelInvoke(nameof(checkRegenerationTime));
            regenerationTimestamp = "0";
            Prefs.SetString(ID_REGENERATION_TIMESTAMP, regenerationTimestamp);
            Prefs.Flush();
        }
        UpdateTexts();
    }

    public void checkUnlimitedTime()
    {
        if (getUnlimitedSecondsLeft <= 0)
        {
            SaveUnlimited(0);
            CancelInvoke(nameof(checkUnlimitedTime));
        }
        UpdateTexts();
    }

    void StartRegeneration()
    {
        if (!IsInvoking(nameof(checkRegenerationTime))) InvokeRepeating(nameof(checkRegenerationTime), 0f, 1f);
    }

    void StartUnlimited()
    {
        if (!IsInvoking(nameof(checkUnlimitedTime))) InvokeRepeating(nameof(checkUnlimitedTime), 0f, 1f);
    }

    void SaveRegeneration(double at)
    {
        regenerationTimestamp = Stamp(at);
        Prefs.SetString(ID_REGENERATION_TIMESTAMP, regenerationTimestamp);
        Prefs.Flush();
    }

    void SaveUnlimited(double at)
    {
        unlimitedTimestamp = Stamp(at);
        Prefs.SetString(ID_UNLIMITED_TIMESTAMP, unlimitedTimestamp);
        Prefs.Flush();
    }

    // Called on every change and every second's check, not every frame: the texts change no faster.
    void UpdateTexts()
    {
        var lives = Scene?.Find(TextLivesName)?.GetComponent<UIText>();
        if (lives != null) lives.Text = getCurrentLivesMsg;
        var timer = Scene?.Find(TextTimerName)?.GetComponent<UIText>();
        if (timer != null) timer.Text = getTimeLeftMsg;
    }

    // Timestamps are decimal text in the invariant culture, whatever the player's locale writes.
    static string Stamp(double seconds) => seconds <= 0 ? "0" : seconds.ToString("0.###", CultureInfo.InvariantCulture);

    static bool TryTimestamp(string text, out double seconds)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds);

    static double Timestamp(string text) => TryTimestamp(text, out var t) ? t : 0;
}
