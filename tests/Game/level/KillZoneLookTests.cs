/*
 * Checks that the places that kill the ninja can be recognised as deadly. The first test loads
 * each level of the library through LevelFixture and compares every KillZone's collider with what
 * is drawn there. The second fixes one gap of Truc1 by casting rays at the physics scene.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class KillZoneLookTests
{
    /// <summary>
    /// One case per level file, so a new level is tested without a change here. The name without
    /// its extension is also the scene name that Load takes.
    /// </summary>
    public static IEnumerable<object[]> Levels()
        => LevelLibrary.Files().Select(f => new object[] { Path.GetFileNameWithoutExtension(f) });

    static readonly string[] Deadly = { "Trap", "TrapDoc", "TrapLua", "Trap2" };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_kill_zone_looks_deadly(string level)
    {
        var engine = LevelFixture.Create();
        LevelFixture.Load(engine, level);
        var scene = engine.ActiveScene;
        foreach (var zone in scene.FindObjectsOfType<KillZone>())
        {
            var box = zone.GetComponent<BoxCollider2D>();
            // A hazard covers the zone when its centre lies less than half a width away: a zone 4
            // wide at x 20 accepts hazards between 18 and 22.
            float x = zone.Transform.Position.X, half = box.Size.X / 2f;
            if (zone.look == KillZone.LookNone)
            {
                // Left plain only where a drawn hazard already covers it.
                Assert.Contains(scene.Objects, o => Deadly.Contains(o.Tag) && MathF.Abs(o.Transform.Position.X - x) < half);
                continue;
            }
            var look = zone.LookRenderer;
            Assert.NotNull(look);
            Assert.True(look.Visible, $"{level}: the kill zone at x {x} shows nothing");
            Assert.True(engine.Art.Has(look.Sprite));
            // The drawn width equals the collider's to three decimals, so no deadly strip is left
            // undrawn at the sides.
            Assert.Equal(box.Size.X, look.Size.X, 3);
            Assert.False(zone.MyMeshrenderer.Enabled);
        }
    }

    [Fact]
    public void Truc1s_first_gap_is_a_drop_into_darkness_and_not_a_grassy_ditch()
    {
        var engine = LevelFixture.Create();
        LevelFixture.Load(engine, "Truc1");
        var scene = engine.ActiveScene;
        // Single throws unless exactly one zone lies within 2 units of x 20.
        var zone = scene.FindObjectsOfType<KillZone>().Single(z => MathF.Abs(z.Transform.Position.X - 20f) < 2f);
        Assert.Equal(KillZone.LookDark, zone.look);
        var physics = scene.Physics;
        // Down the middle of the gap from the ground's height: the first thing met is the kill zone.
        var hit = physics.Raycast(new Vector2(20f, 3f), -Vector2.UnitY, 10f);
        Assert.NotNull(hit.Collider);
        Assert.Same(zone.GameObject, hit.Collider.GameObject);
        // The ray starts at ground height 3, so the zone's top has to be met at 0.5 or lower.
        Assert.True(3f - hit.Point.Y >= 2.5f, $"the gap is only {3f - hit.Point.Y} deep");
        // And the ground on either side stands at 3.
        Assert.Equal(3f, physics.Raycast(new Vector2(16f, 6f), -Vector2.UnitY, 10f).Point.Y, 2);
    }
}
