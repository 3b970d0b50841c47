/*
 * Exposes its click field to the armed base, whose release step then loads the LevelSelect scene.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Opens the level map.</summary>
public class Touch_BTN_Play : Touch_BTN_Armed
{
    public AudioSource click;

    protected override AudioSource Click { get => click; set => click = value; }
    protected override void Act() => Scenes.LoadScene("LevelSelect");
}
