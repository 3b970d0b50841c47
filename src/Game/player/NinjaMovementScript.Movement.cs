using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class NinjaMovementScript
{
    const string DefaultDisguise = "bienhinh_goccay";

    public override void Start()
    {
        body = GetComponent<Rigidbody2D>();
        // Levels may leave the hubs unset; they are well known by tag.
        MainEventsLog_script ??= FindWithTag(Tags.MainEventLog)?.GetComponent<MainEventsLog>();
        effectController ??= FindWithTag(Tags.Effect)?.GetComponent<EffectController>();

        MainEventsLog_script?.FadeIn();

        PlayerSpeedtg = PlayerSpeed;
        // The ninja runs right by itself during the opening fade; the manager clears both flags at its end.
        Btn_Left_bool = false;
        Btn_Right_bool = true;
        dashing = false;
        isDieing = false;
        dangphattiengtreo = false;
        isTransing = false;
        canFi = true;
        stoping = true;

        float now = Time.Time;
        tgbv = now - 1f;
        tgtrans = now - 1f;
        timeToDash = now;
        timeToTrans = now;
        timeCheckingAdd = 0f;

        if (MainEventsLog_script != null)
        {
            DashCoolDown = MainEventsLog_script.dashCoolDown;
            TransCoolDown = MainEventsLog_script.transCoolDown;
            timeTrans = MainEventsLog_script.transTime;
            timeBV = MainEventsLog_script.timeBV;
        }

        // Room for what he stands on and clings to, made with the level rather than at the first landing.
        GroundedToObjectsList = new List<GameObject>(4);
        WalledToObjectsList = new List<GameObject>(4);

        if (camTarget != null)
        {
            camTargetStartPos = camTarget.LocalPosition;
            camTargetStartIventPos = new Vector3(-camTargetStartPos.X, camTargetStartPos.Y, 0f);
        }

        DoubleJump = true;
        Ground_X_MIN = -0.75f;
        Ground_X_MAX = 0.75f;
        Ground_Y_MIN = 0.5f;
        Ground_Y_MAX = 1f;

        ActiveCheckpoint = Transform.Position;

        if (NinjaPlatformRoot_PREFAB != null)
        {
            var anchor = Instantiate(NinjaPlatformRoot_PREFAB, Vector3.Zero);
            anchor.Name = "NINJA_PlatformRoot";
            NinjaPlatformRoot = anchor.GetComponent<NinjaPlatformRoot>();
        }

        WallGripEmissionRate = 10;
        SetWallGripRate(0);
        BurstPools.Ready(WallGripParticles, JumpParticles_floor, JumpParticles_wall, JumpParticles_doublejump, CheckParticle);

        PlayerLooksRight = true;
        if (MySpriteOBJ != null) MySpriteOriginalScale = MySpriteOBJ.Transform.LocalScale;

        caiXac = ragdollTotal?.GetComponent<XacChetChay>();
        fiPool = FindWithTag(Tags.Pool)?.GetComponent<FiTieuPool>();
        Freezz = false;
        Checking = false;
        cameraScript = FindWithTag(Tags.Cam)?.GetComponent<CameraFollowTarget>();

        LoadDisguiseSprite();
    }

    void LoadDisguiseSprite()
    {
        var renderer = Transformer?.GetComponent<SpriteRenderer>();
        if (renderer == null) return;
        string name = Prefs.HasKey("TransInUse") ? Prefs.GetString("TransInUse") : DefaultDisguise;
        // A name with no art leaves the disguise without a sprite.
        renderer.Sprite = Engine.Art.Has(name) ? name : null;
    }

    public override void Update()
    {
        ReadFeel();
        var jump = Bindings.KeyFor(Prefs, PlayerAction.Jump);
        if (!Engine.UI.TookKeys && Input.GetKeyDown(jump)) Button_Jump_press();
        if (Input.GetKeyUp(jump)) Button_Jump_release();
        if (walljump_count >= 0f) walljump_count -= Time.DeltaTime;
        EaseCameraTarget();
        UpdateWallSlideSound();
        CheckpointHoldStep();
    }

    /// <summary>The paid-checkpoint hold timer; the skills code fills it in.</summary>
    partial void CheckpointHoldStep();

    /// <summary>The dash's own motion, in place of the direction handling; the skills code fills it in.</summary>
    partial void DashMotionStep();

    /// <summary>Ends a disguise whose time ran out; the skills code fills it in.</summary>
    partial void DisguiseTimeoutStep();

    void EaseCameraTarget()
    {
        if (camTarget == null) return;
        Vector3 target = isDieing ? Vector3.Zero : PlayerLooksRight ? camTargetStartPos : camTargetStartIventPos;
        camTarget.LocalPosition = Mathf.Lerp(camTarget.LocalPosition, target, timeToMoveTarget * Time.DeltaTime);
    }

    void UpdateWallSlideSound()
    {
        bool sliding = WallTouch && !IsGrounded;
        if (sliding && !dangphattiengtreo)
        {
            dangphattiengtreo = true;
            AudioSource_Wall?.Play();
        }
        else if (!sliding && dangphattiengtreo)
        {
            dangphattiengtreo = false;
            AudioSource_Wall?.Stop();
        }
    }

    public override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        if (!Freezz && !Checking)
        {
            FireBufferedJump();
            if (dashing) DashMotionStep();
            else StepDirections(dt);
            StepGravity();
            if (WallTouch && !IsGrounded)
                body.Velocity = new Vector2(body.Velocity.X, Physics2D.Gravity.Y * 0.01f);
            StepRighting(dt);
            if (Btn_Jump_bool && JumpForceCount > 0f)
            {
                body.Velocity = new Vector2(body.Velocity.X, JumpForce);
                JumpForceCount -= 0.1f * dt;
            }
            ApplyPendingCut();
            StepStaleContactRecovery();
        }
        UpdateAnimatorParameters();
        BVed = tgbv >= Time.Time;
        if (isTransing && tgtrans < Time.Time) DisguiseTimeoutStep();
    }

    void StepDirections(float dt)
    {
        bool left = Btn_Left_bool && !Btn_Right_bool;
        bool right = Btn_Right_bool && !Btn_Left_bool;
        if (left) Run(-1f, dt);
        else if (right) Run(1f, dt);
        else if (!Btn_Left_bool && !Btn_Right_bool)
        {
            if (!KeepAirMomentum(dt)) body.Velocity = new Vector2(0f, body.Velocity.Y);
            stoping = true;
            if (AnimatorController != null && AnimatorController.IsName("Start")) trainLine?.SetActive(false);
        }
    }

    /// <summary>Runs one way: a kick to full speed on a turn or a start, then the running force.</summary>
    void Run(float dir, float dt)
    {
        bool facingThatWay = dir > 0f ? PlayerLooksRight : !PlayerLooksRight;
        if (!facingThatWay && !WallTouch)
        {
            Face(dir > 0f);
            if (!isTransing)
            {
                body.Velocity = new Vector2(dir * maxVelocity, body.Velocity.Y);
                trainLine?.SetActive(true);
            }
        }
        if (stoping && !WallTouch)
        {
            stoping = false;
            if (!isTransing) body.Velocity = new Vector2(dir * maxVelocity, body.Velocity.Y);
        }
        var r = RightAxis();
        body.AddForce(r * (dir * PlayerSpeed) * dt);
    }

    void StepGravity()
    {
        if (dashing || (IsGrounded && !WallTouch)) body.GravityScale = 0f;
        else
        {
            float scale = FallScale(gravityScalef);
            if (body.GravityScale != scale) body.GravityScale = scale;
        }
    }

    void StepRighting(float dt)
    {
        UpInTheAir_Counter += 1;
        if (UpInTheAir_Counter > 5 && !IsGrounded && !WallTouch)
            body.AddTorque(SignedAngle(Vector2.UnitY, Transform.Up.XY()) * 400f * dt);
    }

    void StepStaleContactRecovery()
    {
        int n;
        if (OnCollisionStayCounter != 0)
        {
            OnCollisionStayCounter = 0;
            n = OnCollisionBugThreshold;
        }
        else
        {
            OnCollisionBugThreshold += 1;
            n = OnCollisionBugThreshold;
        }
        if (n >= 1 && (IsGrounded || WallTouch))
        {
            // No contact report since the last step: whatever we stood on or clung to is gone.
            DJ_available = true;
            IsGrounded = false;
            WallTouch = false;
            Transform.DetachFromParent();
            GroundedToObjectsList.Clear();
            WalledToObjectsList.Clear();
            SetWallGripRate(0);
            FixStateTimer = 0;
            OnCollisionStayCounter = 1;
            OnCollisionBugThreshold = 0;
        }
    }

    void UpdateAnimatorParameters()
    {
        if (AnimatorController == null) return;
        var v = body.Velocity;
        float horizontal;
        if (JustPressedSpace > 0)
        {
            horizontal = 0f;
            JustPressedSpace -= 1;
        }
        else horizontal = 4f * v.LengthSquared();
        AnimatorController.SetFloat("HorizontalSpeed", horizontal);
        AnimatorController.SetFloat("VerticalSpeed", !Btn_Jump_bool && IsGrounded ? 0f : v.Y);
        AnimatorController.SetBool("Grounded", IsGrounded);
        AnimatorController.SetBool("Walled", WallTouch);
    }

    // ---- input entry points ---------------------------------------------

    public void Button_Left_press() { Btn_Left_bool = true; Btn_Right_bool = false; }
    public void Button_Left_release() { Btn_Left_bool = false; }
    public void Button_Right_press() { Btn_Left_bool = false; Btn_Right_bool = true; }
    public void Button_Right_release() { Btn_Right_bool = false; }

    /// <summary>
    /// Releasing jump keeps <see cref="Btn_Jump_bool"/>: in the classic feel the boost always runs its
    /// full budget; the modern feel cuts the rise.
    /// </summary>
    public void Button_Jump_release() => CutJump();

    public void Button_Jump_press()
    {
        // With the game clock stopped (paused, a guide up) a press would lie waiting and jump on resume.
        if (dashing || Freezz || Checking || Time.TimeScale == 0f) return;
        JustPressedSpace = 2;
        Btn_Jump_bool = true;
        pressAnswered = false;
        jumpCutPending = false;
        if (IsGrounded) GroundJump();
        else if (DoubleJump && !WallTouch)
        {
            // j2 still 2 means the ninja walked off a ledge: that first press is a full jump.
            if (j2 == 2) GroundJump();
            else if (DJ_available) AirJump();
        }
        // Inside the late window this follows a ledge or double jump in the same press.
        if (!IsGrounded && (WallTouch || walljump_count > 0f)) WallJump();
        BufferUnansweredPress();
    }

    void GroundJump()
    {
        pressAnswered = true;
        DJ_available = true;
        StartJump();
        var up = UpAxis();
        body.Velocity = new Vector2(body.Velocity.X, 0f) + up * JumpForce;
        JumpParticles_floor?.Emit(20);
        j2 = 0;
    }

    void AirJump()
    {
        pressAnswered = true;
        DJ_available = false;
        StartJump();
        body.Velocity = new Vector2(body.Velocity.X, JumpForce);
        JumpParticles_doublejump?.Emit(10);
    }

    void WallJump()
    {
        pressAnswered = true;
        // Jumping while still touching the wall: losing it later opens no late window.
        if (walljump_count <= 0f) NoNeedForSafeJump_bool = true;
        DJ_available = true;
        AudioSource_Jump?.Play();
        MainEventsLog_script?.playerJump();
        WallTouch = false;
        JumpForceCount = 0.02f;
        JumpParticles_wall?.Emit(20);
        body.Velocity = Vector2.Zero;
        // A clinging ninja faces away from its wall, so the push leads away from it.
        body.AddForce(new Vector2(PlayerLooksRight ? 32f * JumpForce : -32f * JumpForce, 0f));
    }

    void StartJump()
    {
        AudioSource_Jump?.Play();
        MainEventsLog_script?.playerJump();
        JumpForceCount = 0.02f;
    }

    // ---- facing and geometry --------------------------------------------

    void Face(bool right)
    {
        PlayerLooksRight = right;
        if (MySpriteOBJ == null) return;
        var s = MySpriteOriginalScale;
        MySpriteOBJ.Transform.LocalScale = right ? s : new Vector3(-s.X, s.Y, s.Z);
    }

    Vector2 RightAxis() => (NinjaVisualRoot ?? Transform).Right.XY();
    Vector2 UpAxis() => (NinjaVisualRoot ?? Transform).Up.XY();

    void SetWallGripRate(float rate)
    {
        if (WallGripParticles != null) WallGripParticles.EmissionRate = rate;
    }

    /// <summary>Rotates v counter-clockwise by a radians.</summary>
    public Vector2 RotateThisVector(Vector2 v, float a)
    {
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>
    /// The signed alignment angle of two vectors in degrees: the unsigned angle, negative when
    /// a lies right of b, flipped again when b points against a vertically.
    /// </summary>
    public static float SignedAngle(Vector2 a, Vector2 b)
    {
        float theta = Mathf.Angle(a, b);
        var an = Mathf.Normalized(a);
        var bn = Mathf.Normalized(b);
        float s = an.X > bn.X ? -theta : theta;
        if (bn.Y < -an.Y) s = -s;
        return s;
    }
}
