using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The platform anchor: follows whatever the ninja touches, carrying the ninja as its child.</summary>
public class NinjaPlatformRoot : Behaviour
{
    public GameObject RootedTo;

    public override void Update()
    {
        // Position only: a tilting platform must not tilt the ninja.
        if (RootedTo != null) Transform.Position = RootedTo.Transform.Position;
    }
}
