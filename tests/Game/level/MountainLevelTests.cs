/*
 * Checks level looks against the picture store, then loads each mountain level and inspects the
 * built scene. Looks and MountainLevels supply the theory rows from the parser's chapters and the
 * level folder, so a new look or level file is tested without editing this class. The gap check
 * also parses the level's text again and compares its cells with the kill zones in the scene.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>Every look a level may name has all its pictures, and the cold mountain's levels are built in theirs.</summary>
public class MountainLevelTests
{
    public static TheoryData<string> Looks()
    {
        var data = new TheoryData<string>();
        // Sorted ordinally so the rows keep the same order on every run and under every culture.
        foreach (var look in LevelFileParser.Chapters.OrderBy(l => l, StringComparer.Ordinal)) data.Add(look);
        return data;
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void EveryLookALevelMayNameHasItsTilesAndAllSixLayers(string look)
    {
        var engine = LevelFixture.Create();
        Assert.All(LevelArt.AllSpriteNames(look), s => Assert.True(engine.Art.Has(s), $"{look}: no picture '{s}'"));
    }

    public static TheoryData<string> MountainLevels()
    {
        var data = new TheoryData<string>();
        foreach (var path in LevelLibrary.Files().Where(p => Path.GetFileName(p).StartsWith("Nui", StringComparison.Ordinal)))
            data.Add(Path.GetFileNameWithoutExtension(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(MountainLevels))]
    public void AMountainLevelIsDrawnInTheMountainLookWithItsScrollsFlagsAndAKillZoneUnderEveryGap(string level)
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine, level);
        // If loading gives no manager, the engine's log becomes the failure message, which shows
        // why the level was refused.
        Assert.True(m != null, string.Join("\n", engine.Log.Lines.Select(l => l.Text)));
        var scene = engine.ActiveScene;
        var all = scene.Objects.ToList();

        // The terrain and the backdrop come from the mountain's pictures, none from the bamboo's.
        var sprites = scene.FindObjectsOfType<SpriteRenderer>(true).Select(s => s.Sprite).Where(s => s != null).Distinct().ToList();
        foreach (var part in new[] { "ground", "grass", "platform" }.Concat(LevelArt.Layers))
            Assert.Contains(LevelArt.SpriteFor(MountainArt.Look, part), sprites);
        Assert.DoesNotContain(sprites, s => s.StartsWith(LevelArt.SpriteFor("Truc", ""), StringComparison.Ordinal));

        Assert.Equal(3, all.Count(g => g.Tag == Tags.Scroll));
        Assert.True(scene.FindObjectsOfType<Checkpoint>(true).Count() >= 2, $"{level}: fewer than two free flags");
        Assert.True(all.Count(g => g.Tag == "Money") >= 10 && all.Count(g => g.Tag == "DM") >= 2, $"{level}: too few coins or diamonds");

        // Each zone is reduced to its middle and half its width, as only horizontal cover matters
        // here.
        var zones = scene.FindObjectsOfType<KillZone>(true)
            .Select(k => (Mid: k.Transform.Position.X, Half: k.GetComponent<BoxCollider2D>().Size.X / 2f)).ToList();
        var file = LevelFileParser.Parse(level + ".level", File.ReadAllText(Path.Combine(LevelLibrary.Folder, level + ".level")), engine.Templates);
        // Rows count down from the top, so the last one is the level's floor, where a '.' is a
        // gap. Column 7 has its centre at 7.5; a zone with middle 8 and half width 1.5 spans 6.5
        // to 9.5 and covers it.
        int bottom = file.Height - 1;
        for (int c = 0; c < file.Width; c++)
            if (file.Cell(c, bottom) == '.')
                Assert.True(zones.Any(z => Math.Abs(c + 0.5f - z.Mid) <= z.Half), $"{level}: no kill zone under column {c}");
    }
}
