using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The arena plays its own fight theme: every tune of the level's rotation becomes it before the manager picks one.</summary>
public class ArenaTheme : Behaviour
{
    public string theme = BossSounds.Theme;

    public override void Awake()
    {
        var m = FindWithTag(Tags.MainEventLog)?.GetComponent<MainEventsLog>();
        if (m == null || theme == null) return;
        m.themeMusicClip = Enumerable.Repeat(theme, Math.Max(1, m.themeMusicClip?.Length ?? 0)).ToArray();
    }
}
