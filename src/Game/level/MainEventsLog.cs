/*
 * Holds the state that the level manager's methods share. Awake turns saved upgrade levels into
 * skill stats, then Update steps the cooldown gauges and reads the pause key each frame. Pickups
 * change the purse here and on the HUD at once, but leave the store alone, so leaving through
 * Restart or BackToMain does not itself save them. Death, the last life and the finish run as
 * chains of delayed Invoke calls that pass their choices on through these fields.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The level manager: counters, HUD, panels, sounds, theme music, pause and the fade-in.</summary>
public partial class MainEventsLog : Behaviour
{
    // Flags and level identity.
    public bool pausing;
    public bool AdShow;
    public string currentLevel = "";
    /// <summary>
    /// Serves as both a scene name and a save key: SaveResuil stores 1 under it to unlock the
    /// level, or skips that when it is empty.
    /// </summary>
    public string nextLevel = "";

    // Counters of this play.
    public int oldScroll;
    public int newScroll;
    public int coin;
    public int dM;
    public string scrollKey = "";
    public NinjaMovementScript NinjaMovScript;
    public int Life;
    public bool canCheck;
    /// <summary>
    /// Cached by CheckEnough and read by FiGPress and CheckRefused, so code that changes the purse
    /// must call CheckEnough for them to notice.
    /// </summary>
    public bool enoughToCheck;

    // Panels and HUD.
    public GameObject PlayCanvas;
    public GameObject PlaySkillsCanvas;
    public GameObject PauseCanvas;
    public GameObject SettingCanvas;
    public GameObject HoiSinhCanvas;
    public GameObject NoMoneyCanvas;
    public GameObject NoVideosCanvas;
    public GameObject GameOverCamvas;
    public GameObject FinishCavas;
    public GameObject BlackScene;
    public GameObject LoadingPanel;
    public GameObject checkButton;
    public UIText mangchet;
    public UISlider AudioSlider;
    public UIText MusicText;
    public UIImage Trans2CoolDown;
    public UIImage DashCoolDown;
    public UIImage FiCoolDown;
    public UIImage TransCoolDown;
    public UIImage CheckCoolDown;
    public UIImage fiGSlide1;
    public UIImage fiGSlide2;
    public UIImage fiGSlideBorder;
    /// <summary>The camera follower; only its FollowSpeed is touched here.</summary>
    public CameraFollowTarget cameraScript;
    public HUDText HUDOut;
    public HUDText HUDCrit;
    public UIText Life_bar;
    public UIText CoinText;
    public UIText DMText;
    public UIText ScrollText;

    // Pickup values: [min, max) each.
    public int minCoinTo;
    public int maxCoinTo;
    public int minCoinNho;
    public int maxCoinNho;
    public int minDM;
    public int maxDM;

    // Sound sources.
    public AudioSource AudioSource_themeMusic;
    public AudioSource AudioSource_Death;
    public AudioSource AudioSource_Jump_ManSound;
    public AudioSource AudioSource_Event;
    public AudioSource AudioSource_FootStep;
    public AudioSource AudioSource_EnemiesGback;
    public AudioSource AudioSource_Checkpoint;
    /// <summary>
    /// Shared by dash cheers and trap cries, so a new one replaces the clip of the other.
    /// </summary>
    public AudioSource AudioSource_DashOk;
    public AudioSource AudioSource_Ting;
    public AudioSource AudioSource_SetGiat;
    public AudioSource AudioSource_EnemyXien;
    public AudioSource AudioSource_EnemyChem;
    public AudioSource AudioSource_EnemyDeath;
    public AudioSource AudioSource_baygau2;
    public AudioSource AudioSource_Click;

    // Clip lists (clip names).
    public string[] themeMusicClip = Array.Empty<string>();
    public string[] AudioClip_Death = Array.Empty<string>();
    public string[] AudioClip_DeathDoc = Array.Empty<string>();
    public string[] AudioClip_DeathChay = Array.Empty<string>();
    public string[] AudioClip_DeathKillZone = Array.Empty<string>();
    public string[] AudioClip_Jump = Array.Empty<string>();
    public string[] AudioClip_DashOk = Array.Empty<string>();
    public string[] AudioClip_FootStep = Array.Empty<string>();
    public string[] AudioClip_EnemiesGback_clip = Array.Empty<string>();
    public string[] AudioClip_CheckpointVoice = Array.Empty<string>();
    public string[] AudioClip_EnemyXienkk = Array.Empty<string>();
    public string[] AudioClip_EnemyXienkg = Array.Empty<string>();
    public string[] AudioClip_EnemyChem = Array.Empty<string>();
    public string[] AudioClip_EnemyChemK = Array.Empty<string>();
    public string[] AudioClip_EnemyDeath = Array.Empty<string>();
    public string[] AudioClip_DinhBayGau = Array.Empty<string>();
    public string[] AudioClip_DinhBayLong = Array.Empty<string>();
    public string[] AudioClip_Set = Array.Empty<string>();

    // Single clips.
    public string AudioClip_3mang;
    public string AudioClip_gameOver;
    public string tingting;

    // Other state.
    public bool musicOn;
    public bool isDashFill;
    public bool isFiFill;
    public bool isTransFill;
    public bool isTrans2Fill;
    /// <summary>
    /// End time on the game clock, not a remainder: a 4 second cooldown begun at 10 ends at 14, and
    /// at 13 the gauge shows (14 - 13) / 4 = 0.25.
    /// </summary>
    public float timeDashFill;
    public float timeFiFill;
    public float timeTransFill;
    public float timeTrans2Fill;
    public float dtime;
    public float ftime;
    public float ttime;
    public float t2time;
    /// <summary>
    /// Set before hoisinh on each revive path; once true, HetMang leads to the game over instead of
    /// a second offer.
    /// </summary>
    public bool hoisinhchua;
    public Animator BlackSceneAnim;
    public float FiGAdd;
    public float fiGTime;
    public bool fiGing;
    public int rand1;
    public int rand2;
    public int rand;
    public int ra1;
    public int ra2;
    public int ra;
    public int ran;
    public int ran1;
    public int ran2;
    /// <summary>
    /// Jump shouts stay silent up to and including this time; cheers and checkpoint voices push it
    /// forward without waiting for it.
    /// </summary>
    public float timeToTalk;
    public float timeToEnemyXien;
    public bool dieing;
    public int crit;
    public float dashCoolDown;
    public float timeBV;
    public float transCoolDown;
    public float transTime;
    public int chet;
    public int checkCoin;
    public int checkDm;
    /// <summary>
    /// Must be set before Awake, where it overrides the lives that the HP level gave.
    /// </summary>
    public bool lvBoss;
    /// <summary>
    /// Kept by Finish because FinishBoard runs seconds later and picks its animation from it: 0
    /// triggers "Hit", other values "Hit1".
    /// </summary>
    public int kieucong;
}
