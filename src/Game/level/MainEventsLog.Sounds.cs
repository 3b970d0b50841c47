using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class MainEventsLog
{
    public const float JumpQuietTime = 2.5f;
    public const float CheerQuietTime = 4f;
    public const float StabQuietTime = 3f;

    /// <summary>Maybe a jump shout: not within the quiet time, then 60 in 100.</summary>
    public void playerJump()
    {
        if (Time.Time <= timeToTalk) return;
        if (Random.Range(0, 100) >= 60) return;
        ra = ClipPicker.NoRepeat(Random, Count(AudioClip_Jump), ref ra1, ref ra2);
        if (ra >= 0) PlayOn(AudioSource_Jump_ManSound, AudioClip_Jump[ra]);
        timeToTalk = Time.Time + JumpQuietTime;
    }

    /// <summary>A cheer after a dash that felled enemies; it does not wait for the quiet time.</summary>
    public void playerDashOk(int enemynumber)
    {
        if (dieing) return;
        if (enemynumber < 2 && Random.Range(0, 100) >= 40) return;
        ran = ClipPicker.NoRepeat(Random, Count(AudioClip_DashOk), ref ran1, ref ran2);
        if (ran >= 0) PlayOn(AudioSource_DashOk, AudioClip_DashOk[ran]);
        timeToTalk = Time.Time + CheerQuietTime;
    }

    // Footsteps pick their clip from a stream of their own: how many steps he took must not
    // shift the play's dice (coin values, criticals, drops).
    public void Step() => PlayOn(AudioSource_FootStep, ClipPicker.Any(stepRandom ??= new GameRandom(Engine.Options.Seed + 1), AudioClip_FootStep));
    GameRandom stepRandom;
    public void EnemyDeath() => PlayAny(AudioSource_EnemyDeath, AudioClip_EnemyDeath);
    public void TingTing() => PlayOn(AudioSource_Ting, tingting);
    public void EnemiesGoBack1() => PlayAny(AudioSource_EnemiesGback, AudioClip_EnemiesGback_clip);
    public void EnemyChem() => PlayAny(AudioSource_EnemyChem, AudioClip_EnemyChem);
    public void EnemyChemK() => PlayAny(AudioSource_EnemyChem, AudioClip_EnemyChemK);
    public void EnemyXienKG() => StabShout(AudioClip_EnemyXienkg);
    public void EnemyXienKK() => StabShout(AudioClip_EnemyXienkk);

    public void playerDinhBayGau() => CaughtCry(AudioClip_DinhBayGau);
    public void playerDinhBayLong() => CaughtCry(AudioClip_DinhBayLong);

    /// <summary>Thunder at the strike's point.</summary>
    public void SetGiat(Vector3 p)
    {
        if (AudioSource_SetGiat == null) return;
        AudioSource_SetGiat.Transform.Position = p;
        PlayAny(AudioSource_SetGiat, AudioClip_Set);
    }

    // Both soldier kinds share one quiet time.
    void StabShout(string[] clips)
    {
        if (Time.Time <= timeToEnemyXien) return;
        if (Random.Range(0, 100) >= 90) return;
        PlayAny(AudioSource_EnemyXien, clips);
        timeToEnemyXien = Time.Time + StabQuietTime;
    }

    void CaughtCry(string[] clips)
    {
        AudioSource_baygau2?.Play();
        PlayAny(AudioSource_DashOk, clips);
    }

    void Click() => AudioSource_Click?.Play();

    void PlayAny(AudioSource source, string[] clips) => PlayOn(source, ClipPicker.Any(Random, clips));

    static void PlayOn(AudioSource source, string clip)
    {
        if (source == null || string.IsNullOrEmpty(clip)) return;
        source.Clip = clip;
        source.Play();
    }
}
