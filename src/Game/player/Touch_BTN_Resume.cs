using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Lets the level manager play on: clears its pause and advert flags.</summary>
public class Touch_BTN_Resume : Touch_BTN_Armed
{
    public AudioSource ClickSound;
    public MainEventsLog mainScript;

    protected override AudioSource Click { get => ClickSound; set => ClickSound = value; }

    protected override void Act()
    {
        if (mainScript == null) return;
        mainScript.pausing = false;
        mainScript.AdShow = false;
    }
}
