/*
 * Gives the shared armed-button logic its click source and loads the LevelSelect scene on an armed
 * release.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Back to the level map.</summary>
public class Touch_BTN_Back : Touch_BTN_Armed
{
    public AudioSource ClickSound;

    protected override AudioSource Click { get => ClickSound; set => ClickSound = value; }
    protected override void Act() => Scenes.LoadScene("LevelSelect");
}
