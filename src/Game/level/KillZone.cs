using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Out of bounds: invisible in play, kills the ninja who falls onto it.</summary>
public class KillZone : Behaviour
{
    public Renderer MyMeshrenderer;
    public NinjaMovementScript NinjaScript;

    public override void Start()
    {
        if (MyMeshrenderer != null) MyMeshrenderer.Enabled = false;
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        var hit = collision.Rigidbody?.GameObject ?? collision.GameObject;
        if (hit == null || !hit.CompareTag(Tags.Player)) return;
        if (NinjaScript == null) NinjaScript = FindWithTag(Tags.Player)?.GetComponent<NinjaMovementScript>();
        NinjaScript?.NinjaDiesKillZone();
    }
}
