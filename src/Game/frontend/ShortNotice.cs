using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// A line of text that shows for a moment and goes (on real time, so it also works while a
/// level is paused): why a purchase was refused, mostly. One per scene, found by name.
/// </summary>
public class ShortNotice : Behaviour
{
    public const string ObjectName = "ShortNotice";
    public const float Seconds = 2.5f;

    public UIText label;
    /// <summary>What shows and hides with the text (its backing); the label's own object when unset.</summary>
    public GameObject strip;
    public float left;

    GameObject Shown => strip ?? label?.GameObject;

    public void Show(string text)
    {
        if (label == null) return;
        label.Text = text;
        Shown?.SetActive(true);
        left = Seconds;
    }

    public override void Update()
    {
        if (left <= 0f) return;
        left -= Time.UnscaledDeltaTime;
        if (left <= 0f) Shown?.SetActive(false);
    }

    /// <summary>Shows the text on the scene's notice line, if it has one.</summary>
    public static void Tell(Scene scene, string text)
        => scene?.FindIncludingInactive(ObjectName)?.GetComponent<ShortNotice>()?.Show(text);

    /// <summary>What the player is short of, and by how much.</summary>
    public static string Shortfall(int coinsShort, int diamondsShort)
    {
        if (coinsShort > 0 && diamondsShort > 0) return $"Not enough coins and diamonds: {coinsShort} coins and {diamondsShort} diamonds more needed";
        if (coinsShort > 0) return $"Not enough coins: {coinsShort} more needed";
        if (diamondsShort > 0) return $"Not enough diamonds: {diamondsShort} more needed";
        return "";
    }
}
