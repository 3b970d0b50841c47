/*
 * Holds the state that the ninja's button handlers, coroutines and update steps share: a handler
 * sets a flag or a deadline here, and a later frame or physics step acts on it. Start fills the
 * body, the contact lists and the ready times, so it must run before the rest. Deadlines are
 * absolute Time.Time values, while the jump budget and the checkpoint hold count amounts used up
 * or gathered.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The ninja's controller: fields in declaration order; the Movement, Contacts, Skills, Death and Gates files add the behaviour.</summary>
public partial class NinjaMovementScript : Behaviour
{
    // Tuning and references.
    public float PlayerSpeed;
    /// <summary>
    /// Copied from PlayerSpeed in Start and restored by EndTrans, so a lasting speed change must be
    /// written to both.
    /// </summary>
    public float PlayerSpeedtg;
    public float PlayerSpeedTrans;
    public bool MaxSkillDash;
    public float maxVelocity;
    public float dashSpeed;
    public float JumpForce;
    public Transform dashPos;
    public GameObject trainLine;
    public Transform FiPos;
    public Template ragdoll1;
    public GameObject ragdollTotal;
    public GameObject Transformer;
    public GameObject ninjaroot;
    public XacChetChay caiXac;
    public Template dm;
    public float FiCoolDown;
    public float timeForChecking;
    /// <summary>
    /// Start overwrites this, TransCoolDown, timeBV and timeTrans with the manager's values when
    /// there is a manager.
    /// </summary>
    public float DashCoolDown;
    public float TransCoolDown;
    public float timeBV;
    public float timeTrans;
    public float gravityScalef;

    // Timers and skill state.
    public bool BVed;
    public float tgbv;
    public float tgtrans;
    public Transform camTarget;
    public float timeToMoveTarget = 1f;
    public Vector3 camTargetStartPos;
    public Vector3 camTargetStartIventPos;
    public bool canFi;
    public int dashOk;
    public bool dashing;
    public float timeCheckingAdd;
    public bool DoubleJump;
    public bool isDieing;
    public MainEventsLog MainEventsLog_script;

    // Jumping and contact state.
    public bool DJ_available;
    /// <summary>
    /// Boost left in a jump: 0.02 drained at 0.1 a second gives 0.2 seconds, about ten steps of
    /// 0.02.
    /// </summary>
    public float JumpForceCount;
    public bool IsGrounded;
    public List<GameObject> GroundedToObjectsList;
    public List<GameObject> WalledToObjectsList;
    /// <summary>
    /// While above zero a wall jump is allowed without touching a wall; Update counts it down in
    /// seconds.
    /// </summary>
    public float walljump_count;
    public bool WallTouch;
    public bool PlayerLooksRight;
    public bool NoNeedForSafeJump_bool;
    public int JustPressedSpace;
    public int FixStateTimer;
    public int OnCollisionStayCounter;
    /// <summary>
    /// Counts physics steps with no contact report; at 1 or more, a grounded or clinging state is
    /// dropped.
    /// </summary>
    public int OnCollisionBugThreshold;
    public int UpInTheAir_Counter;
    public float Ground_X_MIN;
    public float Ground_X_MAX;
    public float Ground_Y_MIN;
    public float Ground_Y_MAX;
    public Template NinjaPlatformRoot_PREFAB;
    public NinjaPlatformRoot NinjaPlatformRoot;
    public Transform NinjaVisualRoot;
    public Vector3 ActiveCheckpoint;

    // Inputs and modes.
    public bool Btn_Left_bool;
    public bool Btn_Right_bool;
    public bool Btn_Jump_bool;
    public bool Freezz;
    public bool Checking;

    // Presentation.
    public Animator AnimatorController;
    public GameObject MySpriteOBJ;
    public Vector3 MySpriteOriginalScale;
    public ParticleEmitter WallGripParticles;
    public int WallGripEmissionRate;
    public ParticleEmitter JumpParticles_floor;
    public ParticleEmitter JumpParticles_wall;
    public ParticleEmitter JumpParticles_doublejump;
    public EffectController effectController;
    public AudioSource AudioSource_Jump;
    public AudioSource AudioSource_Fi;
    public AudioSource AudioSource_Dash;
    public AudioSource AudioSource_Wall;
    public bool dangphattiengtreo;
    public FiTieuPool fiPool;
    /// <summary>
    /// Set while no direction is held, so the next run away from a wall starts with a kick to
    /// maxVelocity, unless disguised.
    /// </summary>
    public bool stoping;
    public float forceUp;
    public int dashLayer;
    public CameraFollowTarget cameraScript;
    public float timeToDash;
    public float timeToTrans;
    public bool isTransing;
    public int j2 = 2;
    public ParticleEmitter CheckParticle;
    public AudioSource checkAudio;
    public Template checkParticleInstance;

    Rigidbody2D body;
}
