/*
 * Binds the shared tree to the dash key, texts and dashLevel, and adds the shield marker.
 */
namespace NinjaPath.Game;

/// <summary>The dash tree; its last node also lets the dash break bear traps.</summary>
public class StarTreeDash : StarTree
{
    public int dashLevel;
    public GameObject shield;

    public static readonly string[] NodeTexts =
    {
        "Cooldown -1s", "Cooldown -1s", "Cooldown -1s", "Cooldown -1s", "Cooldown -1s", "Cooldown -1s",
        "Cooldown -1s" + new string(' ', 23) + "Destroys bear traps",
    };

    public override string Key => SaveKeys.DashLevel;
    public override string[] Texts => NodeTexts;
    protected override int Level { get => dashLevel; set => dashLevel = value; }

    protected override void OnNextNodeSelected()
    {
        // From level 6 on the selection is node 7, the one whose text names the bear traps, so the
        // marker shows with it.
        if (dashLevel >= 6) Panels.Show(shield);
    }
}
