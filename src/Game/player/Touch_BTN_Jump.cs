/*
 * Hands each press and release straight to the movement script, with no armed state in between,
 * and tints the sprite to match. The script and the sprite may each be missing.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The on-screen jump button.</summary>
public class Touch_BTN_Jump : Behaviour
{
    public NinjaMovementScript NinjaMovScript;
    public Color ColorON = Color.White;
    public Color ColorOFF = Color.White;
    public SpriteRenderer ButtonEnabledSprite;

    public void OnPress_IE()
    {
        NinjaMovScript?.Button_Jump_press();
        if (ButtonEnabledSprite != null) ButtonEnabledSprite.Color = ColorON;
    }

    public void OnRelease_IE()
    {
        NinjaMovScript?.Button_Jump_release();
        if (ButtonEnabledSprite != null) ButtonEnabledSprite.Color = ColorOFF;
    }
}
