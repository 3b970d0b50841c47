using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The guide pop-up's close control: a press lets play go on and removes the pop-up.</summary>
public class Guid : Behaviour
{
    public MainEventsLog mainEventLogScript;
    public GameObject guid;

    public void OnPress_IE()
    {
        if (mainEventLogScript == null) mainEventLogScript = FindWithTag(Tags.MainEventLog)?.GetComponent<MainEventsLog>();
        if (mainEventLogScript != null) mainEventLogScript.pausing = false;
        if (guid != null) Destroy(guid);
    }
}
