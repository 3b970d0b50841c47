using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Plays the current level again from scratch.</summary>
public class Touch_BTN_Restart : Touch_BTN_Armed
{
    public AudioSource ClickSound;

    protected override AudioSource Click { get => ClickSound; set => ClickSound = value; }
    protected override void Act() => Scenes.LoadScene(Scenes.ActiveSceneIndex);
}
