/*
 * Gives the shared tree its disguise key, texts and level field; by the texts, seven nodes take 5
 * seconds off the cooldown and add 3 of disguise.
 */
namespace NinjaPath.Game;

/// <summary>The disguise tree: disguise cooldown and duration.</summary>
public class StarTreeTrans : StarTree
{
    public int transLevel;

    public static readonly string[] NodeTexts =
    {
        "Cooldown -1s", "Disguise duration +1s", "Cooldown -1s", "Disguise duration +1s",
        "Cooldown -1s", "Disguise duration +1s", "Cooldown -2s",
    };

    public override string Key => SaveKeys.TransLevel;
    public override string[] Texts => NodeTexts;
    protected override int Level { get => transLevel; set => transLevel = value; }
}
