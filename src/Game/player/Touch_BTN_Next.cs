using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Goes on to the scene named in the level data.</summary>
public class Touch_BTN_Next : Touch_BTN_Armed
{
    public AudioSource ClickSound;
    public string nextLevel = "";

    protected override AudioSource Click { get => ClickSound; set => ClickSound = value; }
    protected override void Act() => Scenes.LoadScene(nextLevel);
}
