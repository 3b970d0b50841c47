using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class MainEventsLog
{
    public const int ReviveCost = 3000;
    public const int ReviveLives = 2;
    public const float ReviveBoardDelay = 0.7f;
    public const float GameOverDelay = 1f;
    public const int CheckpointVoiceChance = 30;
    public const float CheckpointQuietTime = 4f;

    /// <summary>Every death of the ninja, with its cause: lives, sound, the saved purse and the gauges.</summary>
    public void PlayerDied(string s)
    {
        LoseLife();
        dieing = true;
        foreach (var source in new[] { AudioSource_DashOk, AudioSource_Checkpoint, AudioSource_Jump_ManSound, AudioSource_baygau2 })
            source?.Stop();
        PlayAny(AudioSource_Death, DeathClips(s));
        chet += 1;
        Prefs.SetInt(SaveKeys.Coin, coin);
        Prefs.SetInt(SaveKeys.DM, dM);
        Prefs.SetInt(SaveKeys.Chet, chet);
        Prefs.Flush();
        ResetGauges();
    }

    // Never below 0; a death reported with no lives left leaves the HUD as it is.
    void LoseLife()
    {
        Life -= 1;
        if (Life < 0) Life = 0;
        else SetText(Life_bar, "x  " + Life);
    }

    string[] DeathClips(string cause) => cause switch
    {
        "KillZone" => AudioClip_DeathKillZone,
        "Doc" => AudioClip_DeathDoc,
        "Chay" => AudioClip_DeathChay,
        _ => AudioClip_Death,
    };

    void ResetGauges()
    {
        isDashFill = isFiFill = isTransFill = isTrans2Fill = false;
        foreach (var fill in new[] { DashCoolDown, FiCoolDown, TransCoolDown, Trans2CoolDown })
            if (fill != null) fill.FillAmount = 0f;
        PlaySkillsCanvas?.SetActive(true);
        SetShown(Trans2CoolDown, false);
        FiGRelease();
    }

    /// <summary>No lives left: the one revive offer of this play, or the game over.</summary>
    public void HetMang()
    {
        if (!hoisinhchua)
        {
            Invoke(nameof(chuahoisinh), ReviveBoardDelay);
            PlayOn(AudioSource_Event, AudioClip_3mang);
        }
        else
        {
            Invoke(nameof(hoisinhroi), GameOverDelay);
            PlayOn(AudioSource_Event, AudioClip_gameOver);
        }
    }

    public void chuahoisinh()
    {
        GameOverCamvas?.SetActive(false);
        HoiSinhCanvas?.SetActive(true);
        SetText(mangchet, "You have died " + chet + " times");
    }

    public void hoisinhroi()
    {
        GameOverCamvas?.SetActive(true);
        HoiSinhCanvas?.SetActive(false);
    }

    /// <summary>The ninja is back at his checkpoint: the purse is saved, and sometimes he says so.</summary>
    public void ComeBackCP()
    {
        Prefs.SetInt(SaveKeys.Coin, coin);
        Prefs.SetInt(SaveKeys.DM, dM);
        Prefs.Flush();
        dieing = false;
        if (Random.Range(0, 100) >= CheckpointVoiceChance) return;
        rand = ClipPicker.NoRepeat(Random, Count(AudioClip_CheckpointVoice), ref rand1, ref rand2);
        if (rand < 0) return;
        AudioSource_Death?.Stop();
        PlayOn(AudioSource_Checkpoint, AudioClip_CheckpointVoice[rand]);
        timeToTalk = Time.Time + CheckpointQuietTime;
    }
}
