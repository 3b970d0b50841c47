using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The ninja, its platform anchor, the moving platform and the ninja's state machine.</summary>
public static class NinjaTemplates
{
    public const int NinjaLayer = 8;

    // Tuning, for a ninja two units tall on a 0.02 s physics step (a force held for one step
    // changes the velocity by F × 0.02 / mass):
    // - Mass 2. The floor press of 300 per contact report (doubled in effect by the contact
    //   solver's carried impulse) then costs a jump only its first step: 12 - 6 u/s still leaves
    //   the floor, where at mass 1 the press swallowed the whole jump boost. The wall jump's push
    //   of 32 × JumpForce still kicks 3.8 u/s off the wall.
    // - Running: a start or a turn kicks the speed to maxVelocity at once (7 u/s, three and a half
    //   body heights a second), and the running force PlayerSpeed × dt balances the drag right
    //   there (terminal speed = PlayerSpeed × dt / (mass × drag) = 700 × 0.02 / (2 × 1) = 7), so
    //   the run is flat from its first step and stops dead on release. Drag 1 lets a run that did
    //   not start with a kick (off a wall) reach full speed within a second, without braking the
    //   jump arc much.
    // - Jump: the boost holds 12 u/s for 0.2 s, then a gravity of 9.81 × 3 carries it on: measured
    //   3.6 units high and 1.06 s in the air, so at 7 u/s a running jump spans about 7 units and a
    //   gap of 5 is cleared with room to spare; a double jump adds as much again.
    // - Angular drag 20: the righting torques are a stiff spring (about 460 per radian in the air,
    //   against his moment of inertia of 3, below); at drag 2, with the lighter body he once had,
    //   a tilt swung him head over heels through every fall and he landed on his side. At 20 a
    //   tilt settles in a few tenths of a second.
    // - Moment of inertia 3, not the 0.65 a uniform box of his size and mass would have. Against
    //   that light body the floor press (five times his weight) pivoted him over a ledge corner
    //   within three steps: walking off a step he left it tilted 26 degrees and still spinning,
    //   came down on one foot, and the floor's righting torque, turning him about his middle,
    //   drove that foot into the ground so the contact threw him up again, spinning the other
    //   way. At 3 the same walk-off tilts him about 6 degrees and he lands flat.
    public const float PlayerSpeed = 700f;
    public const float PlayerSpeedTrans = 480f;
    public const float MaxVelocity = 7f;
    public const float JumpForce = 12f;
    public const float GravityScale = 3f;
    public const float Mass = 2f;
    public const float Drag = 1f;
    public const float AngularDrag = 20f;
    public const float Inertia = 3f;
    public static readonly Vector2 BodySize = new(0.8f, 1.8f);
    public const float HeadRadius = 0.15f;

    public static void Register(TemplateCatalog templates)
    {
        var anchor = templates.Register("NinjaPlatformRoot", BuildPlatformRoot);
        templates.Register("Ninja", scene => BuildNinja(scene, anchor));
        templates.Register("MovingPlatform", BuildMovingPlatform);
    }

    static GameObject BuildPlatformRoot(Scene scene)
    {
        var go = scene.CreateObject("NinjaPlatformRoot");
        go.AddComponent<NinjaPlatformRoot>();
        return go;
    }

    static GameObject BuildMovingPlatform(Scene scene)
    {
        var go = scene.CreateObject("MovingPlatform");
        go.Tag = "Plat";
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = BodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(3f, 0.5f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = "platform_wood";
        sr.Size = new Vector2(3f, 0.5f);
        go.AddComponent<MovingPlatform>().speed = 2f;
        return go;
    }

    static GameObject BuildNinja(Scene scene, Template anchor)
    {
        var go = scene.CreateObject("Ninja");
        go.Tag = Tags.Player;
        go.Layer = NinjaLayer;

        var rb = go.AddComponent<Rigidbody2D>();
        rb.Mass = Mass;
        rb.Drag = Drag;
        rb.AngularDrag = AngularDrag;
        rb.GravityScale = GravityScale;
        rb.Inertia = Inertia;

        // Frictionless: the controller presses the ninja onto floors and walls, friction would brake the run.
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = BodySize;
        box.Friction = 0f;

        var head = Child(scene, go, "Head", new Vector3(0f, BodySize.Y / 2f, 0f));
        var circle = head.AddComponent<CircleCollider2D>();
        circle.Radius = HeadRadius;
        circle.Friction = 0f;
        head.AddComponent<Head>().mycol = circle;

        var camTarget = Child(scene, go, "CameraTarget", new Vector3(2.5f, 0.5f, 0f));
        camTarget.AddComponent<CameraTarget>();

        var visualRoot = Child(scene, go, "NinjaVisualRoot", Vector3.Zero);
        var ninjaRoot = Child(scene, visualRoot, "NinjaRoot", Vector3.Zero);
        var sprite = Child(scene, ninjaRoot, "NinjaSprite", Vector3.Zero);
        var sr = sprite.AddComponent<SpriteRenderer>();
        sr.Sprite = "ninja";
        sr.Size = NinjaArt.SpriteSize;
        sr.SortingOrder = 5;
        var animator = sprite.AddComponent<Animator>();
        animator.Controller = NinjaController;

        // Under the mirrored sprite, so they stay on the side the ninja faces.
        var fiPos = Child(scene, sprite, "FiPos", new Vector3(0.6f, 0.2f, 0f));
        var dashPos = Child(scene, sprite, "dashPos", new Vector3(3f, 0f, 0f));
        var grip = Emitter(scene, sprite, "WallGripParticles", new Vector3(-0.45f, 0.4f, 0f), new Color(0.85f, 0.8f, 0.7f), 270f, 60f);
        // Always playing: the controller opens and closes it through the emission rate.
        grip.Loop = true;
        grip.PlayOnAwake = true;
        var jumpWall = Emitter(scene, sprite, "JumpParticles_wall", new Vector3(-0.45f, 0f, 0f), new Color(0.9f, 0.9f, 0.85f), 180f, 90f);

        var trail = Child(scene, visualRoot, "trainLine", new Vector3(0f, 0.3f, 0f));
        var tr = trail.AddComponent<TrailRenderer>();
        tr.Time = 0.25f;
        tr.StartWidth = 0.35f;
        tr.EndWidth = 0f;
        tr.StartColor = new Color(0.8f, 0.1f, 0.12f, 0.7f);
        tr.EndColor = new Color(0.8f, 0.1f, 0.12f, 0f);
        tr.SortingOrder = 4;
        trail.SetActive(false);

        var jumpFloor = Emitter(scene, visualRoot, "JumpParticles_floor", new Vector3(0f, -0.9f, 0f), new Color(0.9f, 0.88f, 0.8f), 90f, 160f);
        var jumpDouble = Emitter(scene, visualRoot, "JumpParticles_doublejump", new Vector3(0f, -0.9f, 0f), new Color(1f, 1f, 1f), 270f, 120f);
        var check = Emitter(scene, go, "CheckParticle", Vector3.Zero, new Color(1f, 0.85f, 0.3f), 90f, 360f);

        var transformer = Child(scene, visualRoot, "Transformer", Vector3.Zero);
        var disguise = transformer.AddComponent<SpriteRenderer>();
        disguise.Size = new Vector2(1.6f, 1.8f);
        disguise.SortingOrder = 5;
        transformer.AddComponent<TransFormer>();
        transformer.SetActive(false);

        var n = go.AddComponent<NinjaMovementScript>();
        n.PlayerSpeed = PlayerSpeed;
        n.PlayerSpeedTrans = PlayerSpeedTrans;
        n.maxVelocity = MaxVelocity;
        n.dashSpeed = 20f;
        n.JumpForce = JumpForce;
        n.gravityScalef = GravityScale;
        n.FiCoolDown = 0.4f;
        // The hold buys the checkpoint just as its gauge fills.
        n.timeForChecking = NinjaMovementScript.CheckGaugeTime;
        n.forceUp = 600f;
        n.dashLayer = LayerMask.Of(0);
        n.dashPos = dashPos.Transform;
        n.FiPos = fiPos.Transform;
        n.trainLine = trail;
        n.Transformer = transformer;
        n.ninjaroot = ninjaRoot;
        n.camTarget = camTarget.Transform;
        n.NinjaPlatformRoot_PREFAB = anchor;
        n.NinjaVisualRoot = visualRoot.Transform;
        n.AnimatorController = animator;
        n.MySpriteOBJ = sprite;
        n.WallGripParticles = grip;
        n.JumpParticles_floor = jumpFloor;
        n.JumpParticles_wall = jumpWall;
        n.JumpParticles_doublejump = jumpDouble;
        n.CheckParticle = check;
        n.AudioSource_Jump = Source(go, "ninja_jump", false);
        n.AudioSource_Fi = Source(go, "ninja_throw", false);
        n.AudioSource_Dash = Source(go, "ninja_dash", false);
        n.AudioSource_Wall = Source(go, "ninja_wallslide", true);
        n.checkAudio = Source(go, "ninja_checkpoint", false);

        go.AddComponent<NinjaKeyboardControls>().ninja = n;
        NinjaSkillTemplates.Equip(scene, go, n);
        go.AddComponent<Bonus>().mainScript = n;
        return go;
    }

    /// <summary>Standing "Start", run, jump, fall and cling, driven by the four movement parameters.</summary>
    public static readonly AnimatorController NinjaController = NinjaSkillTemplates.WithSkillStates(BuildController());

    // "HorizontalSpeed" is 4 × the squared speed: 1 means half a unit per second.
    const float RunThreshold = 1f;

    static AnimatorController BuildController()
    {
        AnimCondition grounded = new("Grounded", AnimCompare.If), airborne = new("Grounded", AnimCompare.IfNot);
        AnimCondition walled = new("Walled", AnimCompare.If), unwalled = new("Walled", AnimCompare.IfNot);
        AnimCondition moving = new("HorizontalSpeed", AnimCompare.Greater, RunThreshold);
        AnimCondition still = new("HorizontalSpeed", AnimCompare.Less, RunThreshold);
        AnimCondition rising = new("VerticalSpeed", AnimCompare.Greater, 0.1f);
        AnimCondition sinking = new("VerticalSpeed", AnimCompare.Less, 0.1f);

        AnimTransition To(string state, params AnimCondition[] c) => new() { To = state, Conditions = c.ToList() };
        AnimTransition toStart = To("Start", grounded, still), toRun = To("Run", grounded, moving);
        AnimTransition toJump = To("Jump", airborne, unwalled, rising), toFall = To("Fall", airborne, unwalled, sinking);
        AnimTransition toCling = To("Cling", airborne, walled);

        return new AnimatorController
        {
            Name = "Ninja",
            DefaultState = "Start",
            Parameters = new()
            {
                ["HorizontalSpeed"] = AnimParamType.Float,
                ["VerticalSpeed"] = AnimParamType.Float,
                ["Grounded"] = AnimParamType.Bool,
                ["Walled"] = AnimParamType.Bool,
                // Driven by the skills.
                ["Fing"] = AnimParamType.Bool,
                ["Fi"] = AnimParamType.Trigger,
                ["Dashing"] = AnimParamType.Bool,
                ["Dash"] = AnimParamType.Trigger,
                ["Checking"] = AnimParamType.Bool,
            },
            States = new()
            {
                new AnimState { Name = "Start", Length = 2f, Transitions = { toRun, toJump, toFall, toCling } },
                // Two footfalls a stride, where the feet meet the ground.
                new AnimState
                {
                    Name = "Run", Length = 0.5f, Transitions = { toStart, toJump, toFall, toCling },
                    Events = { new AnimEvent(0.12f, nameof(PlayerDash.Step)), new AnimEvent(0.37f, nameof(PlayerDash.Step)) },
                },
                new AnimState { Name = "Jump", Length = 0.4f, Loop = false, Transitions = { toStart, toRun, toFall, toCling } },
                new AnimState { Name = "Fall", Length = 0.4f, Transitions = { toStart, toRun, toJump, toCling } },
                new AnimState { Name = "Cling", Length = 0.6f, Transitions = { toStart, toRun, toJump, toFall } },
            },
        };
    }

    static GameObject Child(Scene scene, GameObject parent, string name, Vector3 local)
    {
        var c = scene.CreateObject(name, parent.Transform);
        c.Transform.LocalPosition = local;
        return c;
    }

    static ParticleEmitter Emitter(Scene scene, GameObject parent, string name, Vector3 local, Color color, float direction, float spread)
    {
        var e = Child(scene, parent, name, local).AddComponent<ParticleEmitter>();
        e.Loop = false;
        e.EmissionRate = 0f;
        e.Lifetime = 0.35f;
        e.StartSpeed = 2.5f;
        e.StartSize = 0.12f;
        e.EndSize = 0.02f;
        e.StartColor = color;
        e.EndColor = color.WithAlpha(0f);
        e.Direction = direction;
        e.Spread = spread;
        e.Gravity = 2f;
        return e;
    }

    static AudioSource Source(GameObject go, string clip, bool loop)
    {
        var a = go.AddComponent<AudioSource>();
        a.Clip = clip;
        a.Loop = loop;
        return a;
    }
}
