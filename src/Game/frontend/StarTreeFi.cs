/*
 * Gives the shared tree its throwing-star key, texts and level field; by the texts, the seven
 * nodes add up to 29% critical chance.
 */
namespace NinjaPath.Game;

/// <summary>The throwing-star tree: critical-hit chance.</summary>
public class StarTreeFi : StarTree
{
    public int fiLevel;

    public static readonly string[] NodeTexts =
    {
        "Critical chance +3%", "Critical chance +3%", "Critical chance +4%", "Critical chance +4%",
        "Critical chance +5%", "Critical chance +5%", "Critical chance +5%",
    };

    public override string Key => SaveKeys.FiLevel;
    public override string[] Texts => NodeTexts;
    protected override int Level { get => fiLevel; set => fiLevel = value; }
}
