using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The boss gate: opens for the ninja; once the fight is on it shuts after a while and re-arms 2 s after closing.</summary>
public class CongBoss : Behaviour
{
    public const float RearmDelay = 2f;

    public bool open;
    public Animator anim;
    public float TimeToClose = 3f;
    public bool active;

    public override void Start()
    {
        anim = GetComponent<Animator>() ?? GameObject.GetComponentInChildren<Animator>(true);
        open = false;
        active = false;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (open || !other.CompareTag(Tags.Player)) return;
        open = true;
        anim?.SetTrigger("Open");
        if (active) Invoke(nameof(Close), TimeToClose);
    }

    public void Close() => anim?.SetTrigger("Close");

    /// <summary>The closing animation has ended.</summary>
    public void Closed() => Invoke(nameof(TriggerOn), RearmDelay);

    public void TriggerOn() => open = false;

    /// <summary>The boss fight has started.</summary>
    public void Active()
    {
        anim?.SetTrigger("Close");
        active = true;
    }
}
