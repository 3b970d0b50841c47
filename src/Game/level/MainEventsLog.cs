using NinjaPath.Platform;

namespace NinjaPath.Game;

/// <summary>The level manager: counters, HUD, panels, sounds, theme music, pause and the fade-in.</summary>
public partial class MainEventsLog : Behaviour
{
    public float dashCoolDown;
    public float transCoolDown;
    public float transTime;
    public float timeBV;

    public void FadeIn() { }
    public void playerJump() { }
}
