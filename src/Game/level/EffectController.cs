/*
 * Most requests take one path: Burst moves and restarts the emitter of that kind, then PlayClip or
 * PlayRandom loads a clip into one of a few shared audio sources and plays it. The two steps are
 * independent, so a missing emitter still leaves the sound, and a missing clip or source still
 * leaves the burst. Requests that share a source replace each other's clip. Crit and the two blood
 * bursts are also linked through timeToPlaySound, and the shield calls are passed on to vongBaoVe.
 */
namespace NinjaPath.Game;

/// <summary>
/// One-shot particle bursts and their sounds at a point. Each kind has one placed emitter
/// that is moved and restarted per request: nothing is created at run time.
/// </summary>
public class EffectController : Behaviour
{
    // Muzzle smoke sits this far beside the gun head, on the side it fires.
    const float MuzzleOffset = 7f;
    // A blood sound right after the critical-hit sound would cut it off.
    const float CritQuiet = 0.1f;

    public ParticleEmitter MauFiteu;
    public ParticleEmitter MauXanh;
    public ParticleEmitter DatDa;
    public ParticleEmitter TienVang;
    public ParticleEmitter DMparticle;
    public ParticleEmitter TiaLua;
    public ParticleEmitter ManhGo;
    public ParticleEmitter ManhSu;
    public ParticleEmitter KhoiTuyet;
    public ParticleEmitter LightParticle;
    public ParticleEmitter HoiSinhParticle;
    public ParticleEmitter FiGParticle;
    public ParticleEmitter AnMauParticle;
    public ParticleEmitter ManhThungGo;
    public ParticleEmitter BoomNoParticle;
    public ParticleEmitter BulletSmoke;

    public string[] MauFiteuClips;
    public string[] CritClips;
    public string[] MauXanhClips;
    public string[] DatDaClips;
    public string[] TiaLuaClips;
    public string[] ManhGoClips;
    public string[] ManhSuClips;
    public string[] KhoiTuyetClips;
    public string[] TienVangClips;

    public string HoiSinhClip;
    public string AnMauClip;
    public string BVClip;
    public string DMClip;
    public string scrollClip;
    public string boomNoClip;
    public string boomXiClip;
    public string enterCpClip;
    public string damBayGauClip;
    public string LinhLongClip;
    public string LongRoiClip;

    public VongBaoVe vongBaoVe;

    /// <summary>
    /// Start overwrites this with the source on the same object, whatever was assigned; the other
    /// sources keep their assigned values.
    /// </summary>
    public AudioSource AudioS;
    public AudioSource audioSRieng;
    public AudioSource AudioSThungGo;
    public AudioSource AudioSDM;
    public AudioSource AudioSCP;
    public AudioSource AudioSTrapGau;

    /// <summary>
    /// Earliest game time at which a blood sound may play; Crit moves it forward and the blood
    /// bursts only read it.
    /// </summary>
    public float timeToPlaySound;

    public override void Start()
    {
        AudioS = GetComponent<AudioSource>();
        timeToPlaySound = Time.Time;
    }

    // ---- bursts -----------------------------------------------------------

    public void ToeMau(Vector2 p)
    {
        Burst(MauFiteu, p);
        // Only the sound waits for the quiet time; the burst above is shown regardless.
        if (BloodMayPlay()) PlayRandom(MauFiteuClips, AudioS);
    }

    public void ToeMauXanh(Vector2 p)
    {
        Burst(MauXanh, p);
        if (BloodMayPlay()) PlayRandom(MauXanhClips, AudioS);
    }

    public void ToeDat(Vector2 p) { Burst(DatDa, p); PlayRandom(DatDaClips, AudioS); }
    public void ToeLua(Vector2 p) { Burst(TiaLua, p); PlayRandom(TiaLuaClips, AudioS); }
    public void ToeGo(Vector2 p) { Burst(ManhGo, p); PlayRandom(ManhGoClips, AudioS); }
    public void ToeSu(Vector2 p) { Burst(ManhSu, p); PlayRandom(ManhSuClips, AudioS); }
    public void ToeTuyet(Vector2 p) { Burst(KhoiTuyet, p); PlayRandom(KhoiTuyetClips, AudioS); }
    public void AnTien(Vector2 p) { Burst(TienVang, p); PlayRandom(TienVangClips, AudioS); }

    public void ToeThungGo(Vector2 p)
    {
        Burst(ManhThungGo, p);
        // Plays whatever clip the source already holds, so that clip has to be set on the source
        // itself.
        AudioSThungGo?.Play();
    }

    public void HoiSinh(Vector2 p) { Burst(HoiSinhParticle, p); PlayClip(HoiSinhClip, audioSRieng); }
    public void AnDM(Vector2 p) { Burst(DMparticle, p); PlayClip(DMClip, AudioSDM); }
    public void AnScroll(Vector2 p) { Burst(LightParticle, p); PlayClip(scrollClip, AudioSDM); }
    public void AnMau(Vector2 p) { Burst(AnMauParticle, p); PlayClip(AnMauClip, audioSRieng); }
    /// <summary>
    /// Uses the same emitter as AnScroll, so whichever comes second wipes the other's particles.
    /// </summary>
    public void SumonBat(Vector2 p) => Burst(LightParticle, p);
    public void BoomNo(Vector2 p) { Burst(BoomNoParticle, p); PlayClip(boomNoClip, audioSRieng); }

    public void FireInTheGun(Vector2 pos, Vector2 dir)
    {
        // Only a direction equal to (-1, 0) counts as left; all others, vertical ones included,
        // put the smoke on the right. With pos (10, 2), left gives (3, 2) and anything else (17,
        // 2).
        float side = dir == new Vector2(-1f, 0f) ? -1f : 1f;
        Burst(BulletSmoke, pos + new Vector2(side * MuzzleOffset, 0f));
    }

    public void FiG(Vector2 p) { }

    // ---- sounds and the shield ------------------------------------------

    public void Crit()
    {
        PlayRandom(CritClips, AudioS);
        // A crit at 12.0 mutes blood sounds until 12.1: a hit at 12.05 bursts silently, one at
        // 12.2 is heard. This needs Crit to be called before the blood burst of the same hit,
        // since both use AudioS.
        timeToPlaySound = Time.Time + CritQuiet;
    }

    public void BoomXi() => PlayClip(boomXiClip, audioSRieng);
    public void EnterCP() => PlayClip(enterCpClip, AudioSCP);
    public void DamBayGau() => PlayClip(damBayGauClip, AudioSTrapGau);
    public void LongRoi() => PlayClip(LongRoiClip, AudioSTrapGau);
    public void DamBayLong() => PlayClip(LinhLongClip, AudioSDM);

    public void BV(float t)
    {
        vongBaoVe?.BV(t);
        PlayClip(BVClip, audioSRieng);
    }

    public void PlayerDie() => vongBaoVe?.playerDie();

    // ---- helpers ----------------------------------------------------------

    bool BloodMayPlay() => Time.Time >= timeToPlaySound;

    // Restarting from clear: a second request of a kind replaces the first burst.
    static void Burst(ParticleEmitter emitter, Vector2 p)
    {
        if (emitter == null) return;
        // Depth is forced to 0 because callers pass only x and y.
        emitter.Transform.Position = new Vector3(p, 0f);
        emitter.Clear();
        emitter.Play();
    }

    void PlayRandom(string[] clips, AudioSource source)
    {
        if (clips == null || clips.Length == 0) return;
        // The length is the exclusive upper bound, so three clips give index 0 to 2; the same clip
        // may come up twice running.
        PlayClip(clips[Random.Range(0, clips.Length)], source);
    }

    static void PlayClip(string clip, AudioSource source)
    {
        // Returning before the source is touched lets a sound already playing there carry on when
        // the new clip is unset.
        if (source == null || string.IsNullOrEmpty(clip)) return;
        source.Clip = clip;
        source.Play();
    }
}
