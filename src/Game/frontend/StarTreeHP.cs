/*
 * Gives the shared tree its health key, texts and level field; by the texts, seven nodes add four
 * lives and 7 seconds of shield.
 */
namespace NinjaPath.Game;

/// <summary>The health tree: lives and shield time.</summary>
public class StarTreeHP : StarTree
{
    public int hpLevel;

    public static readonly string[] NodeTexts =
    {
        "Maximum life +1", "Shield duration +2s", "Maximum life +1", "Shield duration +2s",
        "Maximum life +1", "Shield duration +3s", "Maximum life +1",
    };

    public override string Key => SaveKeys.HPLevel;
    public override string[] Texts => NodeTexts;
    protected override int Level { get => hpLevel; set => hpLevel = value; }
}
