namespace NinjaPath.Game;

/// <summary>The front end's numbers: chapters and their requirements, upgrade prices and the disguises.</summary>
public static class FrontEndData
{
    /// <summary>A chapter of the map: its stem, its levels, and the scrolls needed from the chapter before.</summary>
    public sealed record Chapter(string Stem, int Levels, string RequiredKey, int RequiredValue);

    // 45 scrolls per chapter: the next chapter asks for a little under half, then more and more.
    public static readonly Chapter[] Chapters =
    {
        new("Truc", 15, null, 0),
        new("Rung", 15, "Truc", 20),
        new("Nui", 15, "Rung", 25),
        new("Boss", 1, "Nui", 30),
    };

    public static string LevelName(string stem, int n) => stem + n;

    /// <summary>The n-th level in map order (Truc1 is 1, Rung1 is 16 ... Boss1 is 46), or null past the last.</summary>
    public static string LevelInMapOrder(int n)
    {
        if (n < 1) return null;
        foreach (var c in Chapters)
        {
            if (n <= c.Levels) return LevelName(c.Stem, n);
            n -= c.Levels;
        }
        return null;
    }

    // Same ladder in every tree: early nodes within a couple of levels' pay, the last ones a goal for the whole game.
    public static readonly int[] NodeCoins = { 500, 1000, 2000, 3500, 5500, 8000, 12000 };
    public static readonly int[] NodeDiamonds = { 0, 5, 10, 20, 30, 45, 60 };

    public sealed record Disguise(string Name, int Price, string Label);

    public static readonly Disguise[] Disguises =
    {
        new("bienhinh_goccay", 0, "Stump"),
        new("bienhinh_bingo", 3000, "Pumpkin"),
        new("bienhinh_bingo2", 6000, "Jack lantern"),
        new("bienhinh_thunggo", 9000, "Crate"),
        new("bienhinh_chumsu", 12000, "Clay jar"),
        new("bienhinh_dacuc", 16000, "Boulder"),
        new("bienhinh_denda", 22000, "Stone lantern"),
    };
}
