/*
 * Ends a level through a portal: the player's first touch shows samset, sends the player
 * CongPortal with this gate as argument, and schedules P, which reveals the portal.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The portal gate: lightning strikes at once, the portal opens two seconds later with the thunder.</summary>
public class ConPortal : Behaviour
{
    public const float PortalDelay = 2f;

    public AudioSource AudioFinish;
    public string samsetClip;
    public Transform samset;
    public Transform portal;
    public bool sended;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        // The sended latch keeps a second touch from repeating the message or scheduling P again.
        if (sended || !other.CompareTag(Tags.Player)) return;
        samset?.GameObject.SetActive(true);
        other.GameObject.SendMessageWithArg(Messages.CongPortal, GameObject, requireReceiver: true);
        sended = true;
        AudioFinish?.Play();
        Invoke(nameof(P), PortalDelay);
    }

    public void P()
    {
        portal?.GameObject.SetActive(true);
        if (AudioFinish == null) return;
        // The same source played its own clip at the touch, so it is switched to samsetClip before
        // playing again.
        AudioFinish.Clip = samsetClip;
        AudioFinish.Play();
    }
}
