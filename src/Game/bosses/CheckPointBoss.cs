using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The boss checkpoint: brings out the boss's platform and hit-point bar once.</summary>
public class CheckPointBoss : Behaviour
{
    public Transform bossPlatform;
    public Transform mauBoss;
    public bool action;

    public override void Start() => action = false;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (action || !other.CompareTag(Tags.Player)) return;
        action = true;
        bossPlatform?.GameObject.SetActive(true);
        mauBoss?.GameObject.SetActive(true);
    }
}
