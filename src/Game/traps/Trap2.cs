using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A zone that lets its crushing part go when the ninja enters, then removes itself.</summary>
public class Trap2 : Behaviour
{
    public const float RemoveDelay = 5f;

    public GameObject mainTrap;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other?.GameObject == null || !other.GameObject.CompareTag(Tags.Player)) return;
        mainTrap?.SetActive(true);
        Destroy(GameObject, RemoveDelay);
    }
}
