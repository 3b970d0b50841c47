namespace NinjaPath.Game;

/// <summary>What each saved upgrade level (0 to 7) is worth in play.</summary>
public static class SkillTables
{
    public const int TopLevel = 7;
    public const int BossLives = 3;

    public static readonly float[] DashCoolDown = { 16, 15, 14, 13, 12, 11, 10, 9 };
    public static readonly int[] Crit = { 6, 9, 12, 16, 20, 25, 30, 35 };
    public static readonly int[] Life = { 3, 4, 4, 5, 5, 6, 6, 7 };
    public static readonly float[] TimeBV = { 8, 8, 10, 10, 12, 12, 15, 15 };
    public static readonly float[] TransCoolDown = { 12, 11, 11, 10, 10, 9, 9, 7 };
    public static readonly float[] TransTime = { 4, 4, 5, 5, 6, 6, 7, 7 };

    /// <summary>The entry for a saved level; a value outside 0..7 is held to the nearest end.</summary>
    public static T At<T>(T[] table, int level) => table[Math.Clamp(level, 0, table.Length - 1)];
}
