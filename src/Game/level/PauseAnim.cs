using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Lets a panel's animation mark the level as paused.</summary>
public class PauseAnim : Behaviour
{
    public MainEventsLog mainEventLogScript;

    public void ps()
    {
        if (mainEventLogScript != null) mainEventLogScript.pausing = true;
    }
}
