/*
 * Runs the main menu on top of saved preferences. Start fills in missing defaults before it reads
 * them, then sets the music, the one-time hint and the rating countdown. Update keeps the gift
 * panel in step with videosHas. The remaining public methods are entry points for buttons and
 * other callers: they play sounds, pay out the gift, load levels, open pages or save a choice.
 */
namespace NinjaPath.Game;

/// <summary>The menu's controller: first-run defaults, music, hint, free gift, rating countdown, sounds and links.</summary>
public class mainlv : Behaviour
{
    public GameObject loading, levelChoise, RatePanel;
    public AudioSource clickLevel, clickLevelFalse, clickPlay, clickNomal, clickBuy, clickWin, themeMusic;
    public GameObject hd;
    public GameObject addcoin;
    public bool activeGift;
    public int videosHas;
    public GameObject FreeGift;
    public UIText coinText, dmText;
    public UIText musiconoff;
    public bool gm;
    public int rateCountDown;

    public const string MusicOnLabel = "Music : On";
    public const string MusicOffLabel = "Music : Off";
    public const int GiftCoins = 2000, GiftDiamonds = 50;

    public override void Start()
    {
        if (!Prefs.HasKey(SaveKeys.AudioValue))
        {
            Prefs.SetFloat(SaveKeys.AudioValue, 1f);
            Prefs.SetInt(SaveKeys.MusicOn, 1);
            WriteDefaultDisguise();
        }
        // Catches a save that already has a volume but no disguise; after the block above it does
        // nothing.
        if (!Prefs.HasKey(SaveKeys.TransInUse)) WriteDefaultDisguise();
        // MusicOnOff changes the volume and not this key, so the theme is started even when the
        // saved volume is 0.
        if (Prefs.GetInt(SaveKeys.MusicOn) == 1) themeMusic?.Play();
        // The key is written the first time, so the hint opens just once per save.
        if (!Prefs.HasKey(SaveKeys.G11))
        {
            Prefs.SetInt(SaveKeys.G11, 1);
            Panels.Show(hd);
            Prefs.Flush();
        }
        float volume = Prefs.GetFloat(SaveKeys.AudioValue);
        Audio.MasterVolume = volume;
        Panels.SetText(musiconoff, volume != 0f ? MusicOnLabel : MusicOffLabel);
        // Sets the purse to fixed amounts on every Start, replacing what was saved.
        if (gm)
        {
            Prefs.SetInt(SaveKeys.Coin, 100000);
            Prefs.SetInt(SaveKeys.DM, 10000);
            Prefs.Flush();
        }
        // True means the panel counts as shown, so the first Update hides it if videosHas is 0 or
        // less. With a positive count neither branch runs and the panel stays as built.
        activeGift = true;
        StepRateCountDown();
        // Unused assets: everything here is procedural and owned by the registries, so there is nothing to release.
    }

    void WriteDefaultDisguise()
    {
        Prefs.SetString(SaveKeys.TransInUse, SaveKeys.DefaultDisguise);
        Prefs.SetInt(SaveKeys.DefaultDisguise, 1);
        Prefs.Flush();
    }

    void StepRateCountDown()
    {
        // The first Start stores 3 and stops. The next ones store 2, 1 and 0, and the panel opens
        // at 0. If no answer is saved the count goes on to -1, so the panel opens again next time.
        if (!Prefs.HasKey(SaveKeys.RateCountDown)) { Panels.SaveInt(Prefs, SaveKeys.RateCountDown, 3); return; }
        rateCountDown = Prefs.GetInt(SaveKeys.RateCountDown) - 1;
        Panels.SaveInt(Prefs, SaveKeys.RateCountDown, rateCountDown);
        if (rateCountDown > 0) return;
        Panels.Hide(levelChoise);
        Panels.Show(RatePanel);
    }

    public override void Update()
    {
        // The flag limits Show and Hide to the frame in which the state changes.
        if (videosHas > 0 && !activeGift) { Panels.Show(FreeGift); activeGift = true; }
        else if (videosHas <= 0 && activeGift) { Panels.Hide(FreeGift); activeGift = false; }
    }

    public void ClickLevelSellect() => clickLevel?.Play();
    public void ClickLevelSellectFalse() => clickLevelFalse?.Play();
    public void ClickPlayButton() => clickPlay?.Play();
    public void ClickNomal() => clickNomal?.Play();
    public void ClickBuy() => clickBuy?.Play();
    public void ClickWin() => clickWin?.Play();

    public void ShowComplete()
    {
        // The new totals are saved before they are displayed: 500 coins and 10 diamonds become
        // 2500 and 60. Using up the last video makes the next Update hide the gift panel.
        int coin = Prefs.GetInt(SaveKeys.Coin) + GiftCoins;
        int dm = Prefs.GetInt(SaveKeys.DM) + GiftDiamonds;
        Prefs.SetInt(SaveKeys.Coin, coin);
        Prefs.SetInt(SaveKeys.DM, dm);
        Prefs.Flush();
        Panels.SetText(coinText, coin.ToString());
        Panels.SetText(dmText, dm.ToString());
        videosHas -= 1;
        Panels.Show(addcoin);
    }

    public void lvLoad(string lv)
    {
        Panels.Show(loading);
        Scenes.LoadScene(lv);
    }

    public void RateOK()
    {
        // The answers differ in how many menu starts pass before the question returns: 100 here,
        // 30 for RateNo and 10 for RateLater.
        Panels.SaveInt(Prefs, SaveKeys.RateCountDown, 100);
        Browser.Open(Engine.Config.RatingUrl);
    }

    public void RateNo() => Panels.SaveInt(Prefs, SaveKeys.RateCountDown, 30);

    public void RateLater() => Panels.SaveInt(Prefs, SaveKeys.RateCountDown, 10);

    public void Policy() => Browser.Open(Engine.Config.PrivacyUrl);

    public void MusicOnOff()
    {
        // Any volume other than 0 counts as on, and switching on restores 1, not the earlier
        // level: 0.4 goes to 0 and then to 1.
        bool wasOn = Prefs.GetFloat(SaveKeys.AudioValue) != 0f;
        float volume = wasOn ? 0f : 1f;
        Panels.SetText(musiconoff, wasOn ? MusicOffLabel : MusicOnLabel);
        Prefs.SetFloat(SaveKeys.AudioValue, volume);
        Prefs.Flush();
        Audio.MasterVolume = volume;
    }

    public void QuitGame() => Engine.Quit();
}
