/*
 * Gives the ninja his throw, dash, disguise, shield, checkpoints and rewards. The button methods
 * test shared flags and ready times, then start a coroutine or switch state. From there Update
 * carries on a checkpoint hold, and FixedUpdate a dash or a disguise, through the partial step
 * methods. The rules for what is allowed are kept here; the manager is handed the same lengths and
 * end times. Start must have run first, as it sets the body, the ready times and the saved speed.
 */
using System.Collections;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class NinjaMovementScript
{
    public const int NormalLayer = 8;
    public const int DisguisedLayer = 17;
    public const float ThrowPose = 0.3f;
    public const float DashTime = 0.4f;
    /// <summary>
    /// Anything on dashLayer within this distance toward dashPos stops the movement for that step.
    /// </summary>
    public const float DashRay = 1f;
    public const float DashSweep = 1.1f;
    // The kick off a wall when a disguise starts there.
    public const float WallPush = 1000f;
    public const float DiamondPop = 1250f;
    /// <summary>The seconds the paid checkpoint's hold gauge takes to fill.</summary>
    public const float CheckGaugeTime = 3f;

    // ---- throw ------------------------------------------------------------

    public void Button_Fi_press()
    {
        // canFi stays false from a throw until FiCooling ends, and a press in between is dropped,
        // not queued.
        if (!canFi || dashing || Checking) return;
        float now = Time.Time;
        if (MainEventsLog_script != null)
        {
            MainEventsLog_script.isFiFill = true;
            MainEventsLog_script.ftime = FiCoolDown;
            MainEventsLog_script.timeFiFill = now + FiCoolDown;
        }
        StartCoroutine(Throw());
        StartCoroutine(FiCooling());
    }

    IEnumerator Throw()
    {
        canFi = false;
        AnimatorController?.SetBool("Fing", !IsGrounded);
        AnimatorController?.SetTrigger("Fi");
        // With no pool there is no star, yet the pose, the sound and the cooldown still run.
        var star = PlayerLooksRight ? fiPool?.GetFiR() : fiPool?.GetFiL();
        if (star != null)
        {
            // A star still in flight is taken over: it jumps back here and keeps its old lifetime.
            if (FiPos != null) star.Transform.Position = FiPos.Position;
            star.SetActive(true);
        }
        AudioSource_Fi?.Play();
        yield return new WaitForSeconds(ThrowPose);
        AnimatorController?.SetBool("Fing", false);
    }

    IEnumerator FiCooling()
    {
        // Timed apart from the pose, so ThrowPose has no say in when canFi returns.
        yield return new WaitForSeconds(FiCoolDown);
        canFi = true;
    }

    // ---- dash -------------------------------------------------------------

    public void Button_Dash_press()
    {
        float now = Time.Time;
        if (timeToDash > now || Checking) return;
        // Counted from the press, so the dash uses up part of it: with DashCoolDown 1, about 0.6
        // seconds are left when the 0.4-second dash ends.
        timeToDash = now + DashCoolDown;
        if (MainEventsLog_script != null)
        {
            MainEventsLog_script.isDashFill = true;
            MainEventsLog_script.dtime = DashCoolDown;
            MainEventsLog_script.timeDashFill = now + DashCoolDown;
        }
        StartCoroutine(Dash());
    }

    IEnumerator Dash()
    {
        // The jump boost in FixedUpdate does not test dashing; with this flag left set it could
        // write JumpForce over the dash's zero velocity.
        Btn_Jump_bool = false;
        AnimatorController?.SetBool("Dashing", true);
        AnimatorController?.SetTrigger("Dash");
        // Until this is cleared below, FixedUpdate runs DashMotionStep in place of the direction
        // handling and StepGravity holds gravity at zero.
        dashing = true;
        // Wipes kills made before the dash, so the report at its end counts those made while it
        // ran.
        dashOk = 0;
        AudioSource_Dash?.Play();
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        body.Velocity = Vector2.Zero;
        JumpParticles_floor?.Emit(20);

        yield return new WaitForSeconds(DashTime);

        body.Velocity = new Vector2(DashExitSpeed(), body.Velocity.Y);
        dashing = false;
        if (dashOk > 0) MainEventsLog_script?.playerDashOk(dashOk);
        // Rotation was frozen for the dash; StepRighting's torque can turn the ninja upright only
        // once it is free again.
        body.Constraints = RigidbodyConstraints2D.None;
        AnimatorController?.SetBool("Dashing", false);
    }

    /// <summary>One physics step of a dash: on toward the dash point unless a wall is within reach, then the sweep.</summary>
    partial void DashMotionStep()
    {
        // The dash moves him by position, so leftover velocity is zeroed each step or physics
        // would add its own movement.
        body.Velocity = Vector2.Zero;
        var here = Transform.Position;
        if (dashPos != null)
        {
            var target = dashPos.Position;
            var hit = Physics2D.Raycast(here.XY(), (target - here).XY(), DashRay, dashLayer);
            if (!hit.Hit)
            {
                // MoveTowards does not overshoot the target: with dashSpeed 20 and a 0.02-second
                // step he moves at most 0.4 units.
                var next = Mathf.MoveTowards(here.XY(), target.XY(), dashSpeed * Time.DeltaTime);
                Transform.Position = new Vector3(next, here.Z);
            }
        }
        // Runs even when the ray blocked the move, so things around a stopped ninja still get
        // DashOver.
        SweepDashOver();
    }

    // The shapes one step of a dash sweeps over; kept, as every step of every dash fills it.
    readonly List<Collider2D> dashSwept = new();

    void SweepDashOver()
    {
        Physics2D.OverlapCircleAll(Transform.Position.XY(), DashSweep, dashSwept);
        // The list holds colliders, not objects, so an object with two colliders in the circle
        // gets the message twice.
        for (int i = 0; i < dashSwept.Count; i++) dashSwept[i].GameObject.SendMessage("DashOver");
        dashSwept.Clear();
    }

    // ---- disguise ---------------------------------------------------------

    public void Button_Trans_press()
    {
        // Ending is allowed even while frozen or holding for a checkpoint; only starting is
        // refused then.
        if (isTransing) EndTrans();
        else if (!Freezz && !Checking)
        {
            StartTrans();
            timeCheckingAdd = 0f;
        }
    }

    void StartTrans()
    {
        float now = Time.Time;
        if (timeToTrans > now) return;
        effectController?.ToeTuyet(Transform.Position.XY());
        PlayerSpeed = PlayerSpeedTrans;
        Transformer?.SetActive(true);
        ninjaroot?.SetActive(false);
        trainLine?.SetActive(false);
        if (IsGrounded) body.AddForce(new Vector2(0f, forceUp));
        // A clinging ninja faces away from his wall, so a push along his facing leads off it.
        if (WallTouch) body.AddForce(new Vector2(PlayerLooksRight ? WallPush : -WallPush, 0f));
        GameObject.Layer = DisguisedLayer;
        isTransing = true;
        // FixedUpdate ends the disguise once the clock passes this: begun at 10 with timeTrans 5,
        // it lasts until just after 15.
        tgtrans = now + timeTrans;
        var m = MainEventsLog_script;
        if (m == null) return;
        m.BienHinh(true);
        m.isTrans2Fill = true;
        m.t2time = timeTrans;
        m.timeTrans2Fill = now + timeTrans;
    }

    /// <summary>Ends a disguise: by the button, when its time is up, or after a death.</summary>
    void EndTrans()
    {
        float now = Time.Time;
        // The cooldown runs from the end of the disguise, not its start: ended at 15 with
        // TransCoolDown 8, the next can begin at 23.
        timeToTrans = now + TransCoolDown;
        effectController?.ToeTuyet(Transform.Position.XY());
        PlayerSpeed = PlayerSpeedtg;
        Transformer?.SetActive(false);
        ninjaroot?.SetActive(true);
        trainLine?.SetActive(true);
        if (!Freezz && !Checking) body.AddForce(new Vector2(0f, forceUp));
        GameObject.Layer = NormalLayer;
        isTransing = false;
        var m = MainEventsLog_script;
        if (m == null) return;
        m.BienHinh(false);
        m.isTransFill = true;
        m.ttime = TransCoolDown;
        m.timeTransFill = now + TransCoolDown;
    }

    /// <summary>
    /// FixedUpdate calls this only while isTransing is set, and EndTrans clears that, so a timeout
    /// ends a disguise once.
    /// </summary>
    partial void DisguiseTimeoutStep() => EndTrans();

    // ---- shield -----------------------------------------------------------

    public void AnBV()
    {
        effectController?.BV(timeBV);
        // A new shield replaces the end time instead of adding to it: with timeBV 5, shields at 10
        // and 12 end at 17. FixedUpdate derives BVed from this.
        tgbv = Time.Time + timeBV;
    }

    // ---- checkpoints ------------------------------------------------------

    public void Button_Check_press()
    {
        if (MainEventsLog_script == null || !MainEventsLog_script.enoughToCheck) return;
        // While this is set FixedUpdate skips its movement block, and jump, throw, dash and a new
        // disguise are refused.
        Checking = true;
        AnimatorController?.SetBool("Checking", true);
        // This sets the gauge's length; the purchase itself waits for timeForChecking in
        // CheckpointHoldStep.
        MainEventsLog_script.FiGPress(CheckGaugeTime);
    }

    /// <summary>
    /// Also reached after a refused press or a completed purchase, so it must work with no hold in
    /// progress.
    /// </summary>
    public void Button_Check_release()
    {
        Checking = false;
        AnimatorController?.SetBool("Checking", false);
        timeCheckingAdd = 0f;
        MainEventsLog_script?.FiGRelease();
    }

    /// <summary>Frame step of the hold: the checkpoint is bought once the button was held long enough.</summary>
    partial void CheckpointHoldStep()
    {
        if (!Checking) return;
        timeCheckingAdd += Time.DeltaTime;
        if (timeCheckingAdd < timeForChecking) return;
        // Both are cleared before buying, so one hold buys one checkpoint and another needs a new
        // press.
        timeCheckingAdd = 0f;
        Checking = false;
        AnimatorController?.SetBool("Checking", false);
        EnterCheckPointCash(Transform.Position);
        MainEventsLog_script?.FiGRelease();
    }

    /// <summary>Places a bought checkpoint; the price was checked when the hold began.</summary>
    public void EnterCheckPointCash(Vector3 p)
    {
        PlayCheckEffect(p);
        ActiveCheckpoint = p;
        if (checkParticleInstance != null) Instantiate(checkParticleInstance, Transform.Position);
        effectController?.EnterCP();
        effectController?.SumonBat(Transform.Position.XY());
        MainEventsLog_script?.TruPhiCheck();
    }

    /// <summary>
    /// ActiveCheckpoint moves whatever the draw gives, and the manager is not called, unlike for a
    /// bought checkpoint.
    /// </summary>
    public void EnterCheckPoint(Vector3 p)
    {
        // The flourish only now and then: 35 draws in 100.
        if (Random.Range(0, 100) <= 34) PlayCheckEffect(p);
        ActiveCheckpoint = p;
        effectController?.EnterCP();
    }

    void PlayCheckEffect(Vector3 p)
    {
        if (CheckParticle != null)
        {
            // One emitter serves all checkpoints, so it is moved before it plays.
            CheckParticle.Transform.Position = p;
            CheckParticle.Play();
        }
        checkAudio?.Play();
    }

    // ---- rewards ----------------------------------------------------------

    public void AnTien(Vector3 p)
    {
        effectController?.AnTien(p.XY());
        MainEventsLog_script?.AnTien(0, Transform);
    }

    /// <summary>
    /// Differs from AnTien in the 1 passed to the manager; both show their effect at p.
    /// </summary>
    public void AnTienTo(Vector3 p)
    {
        effectController?.AnTien(p.XY());
        MainEventsLog_script?.AnTien(1, Transform);
    }

    /// <summary>
    /// The effect appears at the ninja, not at p; AnDM and AnScroll do the same.
    /// </summary>
    public void AnMau(Vector3 p)
    {
        effectController?.AnMau(Transform.Position.XY());
        MainEventsLog_script?.AnMau();
    }

    public void AnDM(Vector3 p)
    {
        effectController?.AnDM(Transform.Position.XY());
        MainEventsLog_script?.AnDM(Transform);
    }

    public void AnScroll(Vector3 p)
    {
        effectController?.AnScroll(Transform.Position.XY());
        MainEventsLog_script?.AnScroll();
    }

    /// <summary>An enemy fell: 33 draws in 99 pop a diamond out of it.</summary>
    public void NinjaKilledEnemy(Vector3 p)
    {
        if (Random.Range(1, 100) < 34) DropDiamond(p);
        CountKill();
    }

    public void NinjaKilledEnemyNoRw(Vector3 p) => CountKill();

    void DropDiamond(Vector3 p)
    {
        // With no template, nothing is dropped, but TingTing is still called.
        if (dm != null) Instantiate(dm, p).GetComponent<Rigidbody2D>()?.AddForce(new Vector2(0f, DiamondPop));
        MainEventsLog_script?.TingTing();
    }

    void CountKill()
    {
        dashOk += 1;
        MainEventsLog_script?.EnemyDeath();
        // The fallen enemy may be listed here as ground or wall. IsGrounded and WallTouch are left
        // alone; StepStaleContactRecovery drops them if contact reports stop.
        GroundedToObjectsList?.Clear();
        WalledToObjectsList?.Clear();
    }

    public void CritEnemy() => effectController?.Crit();

    public void FootStep() => MainEventsLog_script?.Step();
}
