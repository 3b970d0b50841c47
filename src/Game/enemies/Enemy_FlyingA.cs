using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The short-sighted flyer: wakes at 10 units and shrugs off stars; only a stomp kills it.</summary>
public class Enemy_FlyingA : Flyer
{
    public Enemy_FlyingA() => AwakeDistance = 10f;

    protected override Transform Target => PlayerScript?.Transform;

    protected override void LeaveBehind() => Log.Info("Monster died");
}
