using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class MainEventsLog
{
    public const float FadeFollowSlowdown = 2f;

    /// <summary>Fades the level in from black; may run before this manager's own start.</summary>
    public void FadeIn()
    {
        RemoveControl();
        BlackScene?.SetActive(true);
        AddFollowSpeed(-FadeFollowSlowdown);
        BlackSceneAnim ??= BlackScene?.GetComponent<Animator>();
        BlackSceneAnim?.SetTrigger("FadeIn");
    }

    /// <summary>The fade has ended: the player takes over from where the ninja stands.</summary>
    public void FadeInDone()
    {
        HandOver();
        AddFollowSpeed(FadeFollowSlowdown);
    }

    /// <summary>The longer opening: step 0 only restores the camera, any other step hands over.</summary>
    public void FadeInDonelv1(int i)
    {
        if (i == 0) AddFollowSpeed(FadeFollowSlowdown);
        else HandOver();
    }

    void HandOver()
    {
        BlackScene?.SetActive(false);
        disableMove();
        GetControl();
        var ninja = Ninja();
        if (ninja != null) ninja.ActiveCheckpoint = ninja.Transform.Position;
    }

    void AddFollowSpeed(float delta)
    {
        if (cameraScript != null) cameraScript.FollowSpeed += delta;
    }
}
