using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The arrow pad: one object, its left half runs left and its right half runs right.
/// A finger dragged across the centre switches direction without lifting.
/// </summary>
public class Touch_BTN_Arrows : Behaviour
{
    public NinjaMovementScript NinjaMovScript;
    public bool IsPressed;
    public bool RightSide;
    public bool LeftSide;
    public Color ColorON = Color.White;
    public Color ColorOFF = Color.White;
    // Crossed on purpose: the right-hand sprite lights while the left half is held, and the other way round.
    public SpriteRenderer ButtonLeft_EnableSprite;
    public SpriteRenderer ButtonRight_EnableSprite;
    public int StoredTouchID;

    public override void Start()
    {
        IsPressed = false;
        RightSide = false;
        LeftSide = false;
    }

    float CentreX => Transform.Position.X;

    public void OnPress_IE(int touch)
    {
        if (touch < 0 || touch >= CameraTouchControl.MaxTouches) return;
        StoredTouchID = touch;
        IsPressed = true;
        if (CameraTouchControl.inputHitPos[touch].X < CentreX)
        {
            Tint(ButtonRight_EnableSprite, ColorON);
            LeftSide = true;
            NinjaMovScript?.Button_Left_press();
        }
        else
        {
            Tint(ButtonLeft_EnableSprite, ColorON);
            RightSide = true;
            NinjaMovScript?.Button_Right_press();
        }
    }

    public override void Update()
    {
        if (!IsPressed) return;
        float d = CameraTouchControl.DragPos[StoredTouchID].X;
        float x = CentreX;
        if (RightSide)
        {
            if (d >= x) return;
            RightSide = false;
            LeftSide = true;
            Tint(ButtonRight_EnableSprite, ColorON);
            Tint(ButtonLeft_EnableSprite, ColorOFF);
            NinjaMovScript?.Button_Right_release();
            NinjaMovScript?.Button_Left_press();
        }
        else if (d > x)
        {
            RightSide = true;
            LeftSide = false;
            Tint(ButtonRight_EnableSprite, ColorOFF);
            Tint(ButtonLeft_EnableSprite, ColorON);
            NinjaMovScript?.Button_Left_release();
            NinjaMovScript?.Button_Right_press();
        }
    }

    /// <summary>Decides by the stored touch's recorded point, whichever touch lifted.</summary>
    public void OnRelease_IE()
    {
        if (CameraTouchControl.inputHitPos[StoredTouchID].X < CentreX)
        {
            LeftSide = false;
            NinjaMovScript?.Button_Left_release();
            Tint(ButtonRight_EnableSprite, ColorOFF);
        }
        else
        {
            RightSide = false;
            NinjaMovScript?.Button_Right_release();
            Tint(ButtonLeft_EnableSprite, ColorOFF);
        }
        if (!LeftSide && !RightSide) IsPressed = false;
    }

    static void Tint(SpriteRenderer sprite, Color color)
    {
        if (sprite != null) sprite.Color = color;
    }
}
