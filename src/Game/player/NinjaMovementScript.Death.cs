/*
 * Takes the ninja from a fatal touch to his return. The entry methods check whether he is already
 * dying, some also the shield or a dash, and then call iDie, which leaves a corpse, lifts him out
 * of view, stops his physics and removes the controls. With lives left, BackToCP follows after 2
 * seconds, iReborn after 3 and getct 1.5 later; with none, iHetMang comes after 1. iReborn has to
 * switch back on what iDie switched off. TrapHold stands apart and only freezes him for a time.
 */
using System.Collections;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class NinjaMovementScript
{
    public const float LiftOutOfView = 70f;
    public const float DeathShieldTime = 5f;
    public const float PlainCorpseLife = 3f;
    public const float FollowBoost = 3f;

    // ---- the corpse this level uses -------------------------------------

    // Levels may leave the corpse out: the ninja then brings the standard ones.
    public override void Awake()
    {
        var templates = Engine?.Templates;
        if (templates == null) return;
        ragdoll1 ??= templates.Get(CorpseTemplates.PlainCorpse);
        if (ragdollTotal == null && templates.Get(CorpseTemplates.Corpse) is { } corpse)
            ragdollTotal = Instantiate(corpse, Transform.Position);
        var xac = ragdollTotal?.GetComponent<XacChetChay>();
        if (xac != null) xac.playerScript ??= this;
    }

    // ---- death entry points ---------------------------------------------

    public void NinjaBiXien() { if (!isDieing && !BVed && !dashing) iDie("Xien"); }
    public void NinjaBiBan() { if (!isDieing && !BVed && !dashing) iDie("Ban"); }
    /// <summary>
    /// The isDieing test keeps a second hit from scheduling a second respawn. From here to
    /// NinjaBiSetGiat only BVed protects him, while the two methods above also spare him during a
    /// dash; NinjaDiesKillZone and NinjaDies heed neither.
    /// </summary>
    public void NinjaBiDinhDoc() { if (!isDieing && !BVed) iDie("Doc"); }
    public void NinjaBiMuoiDot() { if (!isDieing && !BVed) iDie("Doc"); }
    public void NinjaBiChay() { if (!isDieing && !BVed) iDie("Chay"); }
    public void NinjaBiSetGiat() { if (!isDieing && !BVed) iDie("Giat"); }
    public void NinjaDiesKillZone() { if (!isDieing) iDie("KillZone"); }
    public void NinjaDies() { if (!isDieing) iDie(""); }

    /// <summary>A blast: the ninja burns.</summary>
    public void Exp() => NinjaBiChay();

    /// <summary>Spikes kill through the shield.</summary>
    public void NinjaBiTrapDam()
    {
        if (isDieing) return;
        effectController?.ToeMau(Transform.Position.XY());
        iDie("Trap");
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other?.GameObject;
        if (go == null) return;
        switch (go.Tag)
        {
            case Tags.TrapDoc:
            case Tags.Bee:
                NinjaBiDinhDoc();
                break;
            case Tags.TrapLua:
                NinjaBiChay();
                break;
            case Tags.Trap2:
                // Only the shape that did the killing hears of it, once, however many of ours touch it.
                bool wasDying = isDieing;
                NinjaBiTrapDam();
                if (!wasDying && isDieing) go.SendMessage("KilledPlayer");
                break;
        }
    }

    // ---- dying ------------------------------------------------------------

    public void iDie(string d)
    {
        isDieing = true;
        dashing = false;
        if (camTarget != null) camTarget.LocalPosition = Vector3.Zero;
        if (body != null) body.Constraints = RigidbodyConstraints2D.None;
        AnimatorController?.SetBool("Dashing", false);

        // Taken before the lift, so the corpse appears where he died and not 70 units above.
        var p = Transform.Position;
        ShowCorpse(d, p);
        trainLine?.SetActive(false);
        Transform.Position = p + new Vector3(0f, LiftOutOfView, 0f);
        // Our gravity would drop him back into view well before the respawn: he waits up there.
        if (body != null) body.Simulated = false;

        MainEventsLog_script?.PlayerDied(d);
        effectController?.PlayerDie();
        // Counted from the death, not the return: of the 5 seconds, 3 pass before iReborn and 1.5
        // more before getct, which leaves 0.5 with the controls back.
        tgbv = Time.Time + DeathShieldTime;

        Checking = false;
        AnimatorController?.SetBool("Checking", false);
        timeCheckingAdd = 0f;
        tgtrans = Time.Time;

        MainEventsLog_script?.RemoveControl();
        Btn_Left_bool = false;
        Btn_Right_bool = false;

        // Life is read after PlayerDied has run, so a change made there decides the branch. One
        // path or the other is scheduled, never both.
        if (MainEventsLog_script != null && MainEventsLog_script.Life <= 0) Invoke(nameof(iHetMang), 1f);
        else
        {
            Invoke(nameof(BackToCP), 2f);
            Invoke(nameof(iReborn), 3f);
        }
    }

    /// <summary>
    /// Five causes go to caiXac, which iReborn hides again. The others, "Trap", "KillZone" and the
    /// empty one, get a copy of ragdoll1 that is destroyed after 3 seconds, about when the ninja
    /// returns.
    /// </summary>
    void ShowCorpse(string d, Vector3 p)
    {
        var at = p.XY();
        switch (d)
        {
            case "Doc": caiXac?.DocAction(at); break;
            case "Xien": caiXac?.XienAction(at); break;
            case "Ban": caiXac?.BanAction(at); break;
            case "Chay": caiXac?.ChayAction(at); break;
            case "Giat": caiXac?.GiatAction(at); break;
            default:
                if (ragdoll1 == null) break;
                var plain = Instantiate(ragdoll1, p, Transform.RotationZ);
                Destroy(plain, PlainCorpseLife);
                break;
        }
    }

    // ---- respawn ----------------------------------------------------------

    /// <summary>Swings the view to the checkpoint while the ninja is still out of sight above it.</summary>
    public void BackToCP()
    {
        effectController?.HoiSinh(ActiveCheckpoint.XY());
        // Paired with the subtraction in iReborn; without it each respawn would leave the camera's
        // follow speed 3 higher.
        AddFollowSpeed(FollowBoost);
        var p = Transform.Position;
        // Only X and Z go to the checkpoint. Y keeps the lifted height, so he stays up there until
        // iReborn sets him down.
        Transform.Position = new Vector3(ActiveCheckpoint.X, p.Y, ActiveCheckpoint.Z);
    }

    public void iReborn()
    {
        timeToDash = Time.Time;
        timeToTrans = Time.Time;
        PlayerSpeed = PlayerSpeedtg;
        GameObject.Layer = NinjaTemplates.NinjaLayer;
        isTransing = false;
        Transformer?.SetActive(false);
        ninjaroot?.SetActive(true);
        trainLine?.SetActive(true);
        // From here on he can be killed again, though the controls stay away until getct.
        isDieing = false;
        timeCheckingAdd = 0f;
        Invoke(nameof(getct), 1.5f);
        caiXac?.HideNow();
        MainEventsLog_script?.ComeBackCP();
        // Physics resumes only now, and the velocity he had when he died is cleared below, so he
        // starts from rest at the checkpoint.
        if (body != null) body.Simulated = true;
        Transform.Position = ActiveCheckpoint;
        AddFollowSpeed(-FollowBoost);
        if (body != null) body.Velocity = Vector2.Zero;
        trainLine?.SetActive(true);
    }

    public void getct() => MainEventsLog_script?.GetControl();

    /// <summary>No lives left: the view hurries to the revive board or the game over.</summary>
    public void iHetMang()
    {
        AddFollowSpeed(FollowBoost);
        MainEventsLog_script?.HetMang();
    }

    void AddFollowSpeed(float delta)
    {
        if (cameraScript != null) cameraScript.FollowSpeed += delta;
    }

    // ---- held by a trap ---------------------------------------------------

    public void TrapHold(float holdTime)
    {
        Freezz = true;
        if (body != null) body.Velocity = Vector2.Zero;
        // A hold of exactly 3 seconds still counts as the short kind.
        if (holdTime <= 3f) MainEventsLog_script?.playerDinhBayGau();
        else MainEventsLog_script?.playerDinhBayLong();
        StartCoroutine(Release(holdTime));
    }

    /// <summary>
    /// Waits as a coroutine, so the game runs on while Freezz stays set for holdTime seconds.
    /// </summary>
    IEnumerator Release(float holdTime)
    {
        yield return new WaitForSeconds(holdTime);
        Freezz = false;
    }
}
