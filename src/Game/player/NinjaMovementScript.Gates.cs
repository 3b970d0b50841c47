using NinjaPath.Runtime;

namespace NinjaPath.Game;

public partial class NinjaMovementScript
{
    /// <summary>An ordinary level-end gate: the ninja runs on by himself.</summary>
    public void CongFinish(GameObject target) => ThroughGate(target, walkOn: true, kieucong.baibth);

    /// <summary>The first level's gate: as an ordinary one, with its own results.</summary>
    public void CongBai1(GameObject target) => ThroughGate(target, walkOn: true, kieucong.bai1);

    /// <summary>A portal: the ninja stops in front of it.</summary>
    public void CongPortal(GameObject target) => ThroughGate(target, walkOn: false, kieucong.portal);

    void ThroughGate(GameObject target, bool walkOn, kieucong kind)
    {
        var manager = GateManager();
        manager?.RemoveControl();
        Btn_Left_bool = false;
        Btn_Right_bool = walkOn;
        FollowGate(target);
        manager?.Finish((int)kind);
    }

    MainEventsLog GateManager()
    {
        if (MainEventsLog_script == null) MainEventsLog_script = FindWithTag(Tags.MainEventLog)?.GetComponent<MainEventsLog>();
        return MainEventsLog_script;
    }

    void FollowGate(GameObject target)
    {
        var follower = cameraScript ?? FindWithTag(Tags.Cam)?.GetComponent<CameraFollowTarget>();
        if (follower != null) follower.FollowTargetOBJ = target;
    }
}
