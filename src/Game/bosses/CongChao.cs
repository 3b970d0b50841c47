using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>How a level ends: an ordinary end, the first level's end, or through a portal.</summary>
#pragma warning disable CS8981 // the game's own lower-case name
public enum kieucong
#pragma warning restore CS8981
{
    baibth = 0,
    bai1 = 1,
    portal = 2,
}

/// <summary>The level-end gate: hands the ninja to the finish once, in the way its kind says.</summary>
public class CongChao : Behaviour
{
    public AudioSource AudioFinish;
    public kieucong kieu;
    public Transform portal;
    public bool sended;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (sended || !other.CompareTag(Tags.Player)) return;
        other.GameObject.SendMessageWithArg(Message(), GameObject, requireReceiver: true);
        sended = true;
        AudioFinish?.Play();
    }

    string Message()
    {
        if (kieu == kieucong.bai1) return Messages.CongBai1;
        if (kieu == kieucong.baibth) return Messages.CongFinish;
        portal?.GameObject.SetActive(true);
        return Messages.CongPortal;
    }
}
