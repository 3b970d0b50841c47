/*
 * Stands in for the dead ninja: Start records the parking place and the full running force, then
 * deactivates the object. An action moves it to the given point, activates it, fires the animator
 * trigger named after the death and starts the matching particles. Burning also sets startRun,
 * which makes Update push the body until HideNow parks it again. Start has to run before the first
 * action, because it fetches the animator and saves what ChayAction and HideNow restore.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The ninja's corpse: plays a death in his place, then waits parked out of play for the next one.</summary>
public class XacChetChay : Behaviour
{
    public GameObject MySpriteOBJ;
    public ParticleEmitter MauXanh;
    public ParticleEmitter MauDo;
    public ParticleEmitter SetGiat;
    public ParticleEmitter Lua;
    public float timeToMove;
    public float ForceMove;
    public bool startRun;
    public NinjaMovementScript playerScript;
    public Animator anim;
    public Vector2 startPos;
    public float forc;

    public override void Start()
    {
        startPos = Transform.Position.XY();
        anim = MySpriteOBJ?.GetComponent<Animator>();
        GameObject.SetActive(false);
        forc = ForceMove;
    }

    public override void Update()
    {
        if (!startRun) return;
        float dt = Time.DeltaTime;
        Body()?.AddForce(new Vector2(LooksRight() ? ForceMove : -ForceMove, 0f) * dt);
        // Wears the push down by a share of what is left: with 1500, timeToMove 0.8 and dt 0.02
        // the share is 0.016, leaving 1476.
        ForceMove = Mathf.Lerp(ForceMove, 0f, timeToMove * dt);
    }

    public void DocAction(Vector2 p) => Play(p, "Doc", MauXanh);
    public void XienAction(Vector2 p) => Play(p, StabTrigger(), MauDo);
    public void BanAction(Vector2 p) => Play(p, StabTrigger(), MauDo);
    public void GiatAction(Vector2 p) => Play(p, "Giat", SetGiat);

    /// <summary>Burning: the corpse runs on in the ninja's facing, drawn the other way round.</summary>
    public void ChayAction(Vector2 p)
    {
        Play(p, "Chay", Lua);
        startRun = true;
        var body = Body();
        // Lifts the sideways freeze that HideNow leaves behind; with it in place the force could
        // not carry the body along.
        if (body != null) body.Constraints = RigidbodyConstraints2D.None;
        // Update has worn ForceMove down during an earlier run, so each run starts again from the
        // saved value.
        ForceMove = forc;
        SetSpriteFacing(!LooksRight());
    }

    public void HideNow()
    {
        startRun = false;
        var body = Body();
        if (body != null) body.Constraints = RigidbodyConstraints2D.FreezePositionX;
        Transform.Position = new Vector3(startPos, Transform.Position.Z);
        foreach (var e in new[] { MauXanh, MauDo, SetGiat, Lua }) e?.Stop();
        GameObject.SetActive(false);
    }

    // Even odds between falling and writhing.
    string StabTrigger() => Random.Range(0, 100) <= 49 ? "Die" : "Doc";

    void Play(Vector2 p, string trigger, ParticleEmitter particles)
    {
        Transform.Position = new Vector3(p, Transform.Position.Z);
        GameObject.SetActive(true);
        SetSpriteFacing(LooksRight());
        anim?.SetTrigger(trigger);
        particles?.Play();
    }

    void SetSpriteFacing(bool right)
    {
        if (MySpriteOBJ != null) MySpriteOBJ.Transform.LocalScale = new Vector3(right ? 1f : -1f, 1f, 1f);
    }

    bool LooksRight() => playerScript == null || playerScript.PlayerLooksRight;

    Rigidbody2D Body() => GetComponent<Rigidbody2D>();
}
