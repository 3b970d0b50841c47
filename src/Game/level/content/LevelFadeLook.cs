using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Shades the fade panel's black image from its state machine.</summary>
public class LevelFadeLook : Behaviour
{
    public UIImage image;
    Animator animator;

    public override void Awake() => animator = GetComponent<Animator>();

    public override void LateUpdate()
    {
        if (image == null || animator == null) return;
        image.Color = Color.Black.WithAlpha(LevelFade.Alpha(animator.CurrentStateName, animator.StateTime));
    }
}
