using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Shows sinking ground's moment of warning: it shakes and rumbles between the touch and the drop.</summary>
public class DatTutLook : Behaviour
{
    public DatTut ground;
    public Animator anim;
    public AudioSource rumble;

    bool shaking;

    public override void Update()
    {
        if (ground == null) return;
        bool now = ground.Waiting;
        if (now == shaking) return;
        shaking = now;
        anim?.SetBool("Shake", now);
        if (now) rumble?.Play();
    }
}
