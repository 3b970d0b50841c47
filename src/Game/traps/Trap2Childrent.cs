using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The released crushing part: once it reaches a kill zone it has left the level, so it falls through and goes.</summary>
public class Trap2Childrent : Behaviour
{
    public const float RemoveDelay = 1f;

    public AudioSource trap2Sound;

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject == null || !collision.GameObject.CompareTag(Tags.KillZone)) return;
        var shape = GetComponent<Collider2D>();
        if (shape != null) shape.IsTrigger = true;
        trap2Sound?.Stop();
        Destroy(GameObject, RemoveDelay);
    }
}
