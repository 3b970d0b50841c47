using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>On the fade panel: its animation reports the end of the fade to the level manager.</summary>
public class BlackScreen : Behaviour
{
    public void okmen() => Manager()?.FadeInDone();

    public void okmenlv1(int i) => Manager()?.FadeInDonelv1(i);

    MainEventsLog Manager() => FindWithTag(Tags.MainEventLog)?.GetComponent<MainEventsLog>();
}
