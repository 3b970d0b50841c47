/*
 * Loads Truc1, Truc2 and Truc3 through LevelFixture on a fresh engine and counts what the live
 * scene then holds, by tag and by component. The live kill zones are set against the level's own
 * text file, parsed separately, so the two must agree on where the floor is open. The second test
 * loads no level: it asks a fresh engine for the pickup art, sounds and templates by name.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

/// <summary>The bamboo levels with pickups: what each must hold, and that every gap has a kill zone under it.</summary>
public class BambooLevelTests
{
    [Theory]
    [InlineData("Truc1", "Truc2", kieucong.bai1)]
    [InlineData("Truc2", "Truc3", kieucong.baibth)]
    [InlineData("Truc3", "Truc4", kieucong.baibth)]
    public void ALevelHasItsScrollsCheckpointsHazardsGateAndAKillZoneUnderEveryGap(string level, string next, kieucong gate)
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine, level);
        // A null manager means the load failed, and the engine's log is put in the message to show
        // why.
        Assert.True(m != null, string.Join("\n", engine.Log.Lines.Select(l => l.Text)));
        var scene = engine.ActiveScene;
        var all = scene.Objects.ToList();
        int Tagged(string tag) => all.Count(g => g.Tag == tag);

        Assert.Equal(next, m.nextLevel);
        Assert.Equal(3, Tagged("Scroll"));
        Assert.Equal(2, scene.FindObjectsOfType<Checkpoint>(true).Count());
        Assert.True(Tagged("Money") >= 10 && Tagged("DM") >= 2);
        Assert.True(Tagged("Trap") + Tagged("TrapDoc") + Tagged("TrapLua") >= 3);
        Assert.Equal(gate, Assert.Single(scene.FindObjectsOfType<CongChao>(true)).kieu);

        var zones = scene.FindObjectsOfType<KillZone>(true)
            .Select(k => (Mid: k.Transform.Position.X, Half: k.GetComponent<BoxCollider2D>().Size.X / 2f)).ToList();
        var file = LevelFileParser.Parse(level + ".level", File.ReadAllText(Path.Combine(LevelLibrary.Folder, level + ".level")), engine.Templates);
        int bottom = file.Height - 1;
        for (int c = 0; c < file.Width; c++)
        {
            // Only a '.' in the lowest row counts as a gap; other cells are passed over.
            if (file.Cell(c, bottom) != '.') continue;
            // Tests the middle of the column: column 7 is tested at 7.5, which a zone centred on 8
            // with half width 2 covers, since 0.5 is within 2.
            float x = c + 0.5f;
            Assert.True(zones.Any(z => Math.Abs(x - z.Mid) <= z.Half), $"{level}: no kill zone under column {c}");
        }

        var sprites = scene.FindObjectsOfType<SpriteRenderer>(true).Select(s => s.Sprite).Where(s => s != null).Distinct();
        Assert.All(sprites, s => Assert.True(engine.Art.Has(s), s));
        var clips = scene.FindObjectsOfType<AudioSource>(true).Select(a => a.Clip).Where(c => c != null);
        // With no portal, or one whose clip is null, the thunder clip is checked in its place.
        Assert.All(clips.Append(scene.FindObjectsOfType<ConPortal>(true).FirstOrDefault()?.samsetClip ?? PickupSounds.Thunder), c => Assert.True(engine.Sounds.Has(c), c));
    }

    [Fact]
    public void EveryPickupTemplateAndItsArtAndSoundsExist()
    {
        var engine = LevelFixture.Create();
        Assert.All(PickupArt.All, s => Assert.True(engine.Art.Has(s), s));
        Assert.All(PickupSounds.All, c => Assert.True(engine.Sounds.Has(c), c));
        foreach (var name in new[] { "Coin", "BigCoin", "Diamond", "Scroll", "Health", "Shield", "Checkpoint", "Trap", "TrapDoc", "TrapLua", "KillZone", "FinishLine", "ExitGate", "PortalGate", "BossGate", "BossCheckpoint", "GuidePoint", "GuidePopup", "HealthDrop" })
            Assert.True(engine.Templates.Get(name) != null, name);
    }
}
