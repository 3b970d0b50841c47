/*
 * Breaks jars, crates and the tomb door and checks what comes out, how it moves and what is left
 * behind. Tests either call a prop's hit methods directly or send Hit, Hit2, DashOver and Exp by
 * name, then run frames so that spawning and removal take effect. Loot is found by comparing the
 * scene with a snapshot, so the snapshot must be taken before the hit. The last two tests use a
 * ninja who throws stars at the door and runs through the coins.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class PropTests
{
    /// <summary>
    /// Returns the names of live root objects that were not in the snapshot. Children are skipped,
    /// so an item built from several objects counts once.
    /// </summary>
    static List<string> Created(Engine e, IEnumerable<GameObject> before)
    {
        var old = before.ToHashSet();
        return e.ActiveScene.Objects.Where(o => !old.Contains(o) && !o.IsDestroyed && o.Transform.Parent == null).Select(o => o.Name).ToList();
    }

    [Theory]
    // kind, big bag wanted, big bag template present, enemy/bonus lists filled, what comes out
    [InlineData(LoaiChum.Tien, false, true, true, PropTemplates.CoinBag)]
    [InlineData(LoaiChum.Tien, true, true, true, PropTemplates.CoinBagBig)]
    [InlineData(LoaiChum.Tien, true, false, true, null)]
    [InlineData(LoaiChum.Enemy, false, true, true, TrapFixture.TestEnemy)]
    [InlineData(LoaiChum.Enemy, false, true, false, null)]
    [InlineData(LoaiChum.Bonus, false, true, true, PropTemplates.LootDiamond)]
    [InlineData(LoaiChum.Bonus, false, true, false, null)]
    [InlineData(LoaiChum.PhiTieu, false, true, true, PropTemplates.SpareStars)]
    [InlineData(LoaiChum.Special, false, true, true, "Scroll")]
    public void AJarThrowsOutAtMostOneItemOfItsKind(LoaiChum loai, bool tienTo, bool bigPresent, bool listsFilled, string expected)
    {
        var engine = TrapFixture.Create("place Jar 20 2.7 as jar\n");
        TrapFixture.Load(engine);
        var jar = engine.ActiveScene.Find("jar").GetComponent<CaiLo>();
        jar.loai = loai;
        jar.tienTo = tienTo;
        // Without the big template a jar that wants the big bag gives nothing at all; it does not
        // fall back to the small one.
        if (!bigPresent) jar.tuiTienTo = null;
        // A list of one entry leaves only one possible pick, so the expected name is certain. The
        // unfilled case is an empty array, not null.
        jar.enemy = listsFilled ? new[] { engine.Templates.Get(TrapFixture.TestEnemy) } : Array.Empty<Template>();
        jar.bonus = listsFilled ? new[] { engine.Templates.Get(PropTemplates.LootDiamond) } : Array.Empty<Template>();
        // Copied into a list because the scene's own collection changes once the jar breaks.
        var before = engine.ActiveScene.Objects.ToList();

        // A dash and a blast reach it in the same frame: still one item.
        jar.DashOver();
        jar.Exp();
        engine.RunFrame(TrapFixture.Frame);

        Assert.True(jar.GameObject.IsDestroyed);
        // Objects named MauFiteu also appear when a jar breaks and are not loot, so they are left
        // out of the count.
        var made = Created(engine, before).Where(n => n != "MauFiteu").ToList();
        if (expected == null) Assert.Empty(made);
        else Assert.Equal(new[] { expected }, made);
    }

    [Theory]
    [InlineData(LoaiChum.Tien, true)]
    [InlineData(LoaiChum.Enemy, true)]
    [InlineData(LoaiChum.Bonus, true)]
    [InlineData(LoaiChum.PhiTieu, true)]
    [InlineData(LoaiChum.Special, false)]
    public void LootIsThrownUpWithAScatterOfAtMostHalfItsRiseExceptTheSpecialDroppedInPlace(LoaiChum loai, bool thrown)
    {
        var engine = TrapFixture.Create("place Crate 20 2.65 as crate\n");
        TrapFixture.Load(engine);
        var crate = engine.ActiveScene.Find("crate").GetComponent<ThungGo>();
        crate.loai = loai;
        crate.enemy = new[] { engine.Templates.Get(TrapFixture.TestEnemy) };
        // The loop index only spaces the crates out, at x 20, 22 and so on up to 30. Six throws
        // test the scatter limit on several samples instead of one.
        for (int seed = 0; seed < 6; seed++)
        {
            // Taken anew on each pass, so loot from earlier crates is not counted again.
            var before = engine.ActiveScene.Objects.ToList();
            var copy = engine.ActiveScene.Instantiate(engine.Templates.Get(PropTemplates.Crate), new Vector3(20f + seed * 2f, 8f, 0f)).GetComponent<ThungGo>();
            copy.loai = loai;
            copy.enemy = crate.enemy;
            copy.Hit(Vector2.Zero);
            engine.Run(3);
            // The crate made in this pass is newer than the snapshot too, so it is excluded by
            // name.
            var fresh = engine.ActiveScene.Objects.Except(before).Where(o => !o.IsDestroyed && o.Transform.Parent == null && o.Name != PropTemplates.Crate).ToList();
            Assert.True(fresh.Count == 1, string.Join(",", fresh.Select(o => o.Name)));
            var item = fresh[0];
            // An item without a body reads as having zero velocity, so the special item passes
            // whether or not it has one.
            var v = item.GetComponent<Rigidbody2D>()?.Velocity ?? Vector2.Zero;
            var push = item.GetComponent<LootPush>();
            if (!thrown) { Assert.Equal(Vector2.Zero, v); Assert.Null(push); continue; }
            Assert.True(push.pushed);
            Assert.Equal(PropTemplates.ThrowForce, push.force.Length(), 2);
            // With an upward force of 6 the sideways part may reach 3.01, the 0.01 being for
            // rounding. As the left side cannot be negative, a downward throw fails here too.
            Assert.True(MathF.Abs(push.force.X) <= 0.5f * push.force.Y + 0.01f, $"scatter: {push.force}");
            // The recorded force alone does not prove movement, so the body's actual velocity is
            // checked as well.
            Assert.True(v.Y > 2f, $"thrown up: {v}");
        }
    }

    [Theory]
    // message, shards shown by the prop itself
    [InlineData("Hit", false)]
    [InlineData("Hit2", false)]
    [InlineData("DashOver", true)]
    [InlineData("Exp", true)]
    public void AJarShowsItsShardsOnlyForADashOrABlast(string message, bool shards)
    {
        var engine = TrapFixture.Create("place Jar 20 2.7 as jar\nplace Crate 24 2.65 as crate\n");
        TrapFixture.Load(engine);
        // The shard particles belong to one shared EffectController and not to the props, so they
        // can still be queried after the props are destroyed.
        var fx = engine.ActiveScene.FindWithTag(Tags.Effect).GetComponent<EffectController>();
        engine.ActiveScene.Find("jar").SendMessage(message, Vector2.Zero);
        engine.ActiveScene.Find("crate").SendMessage(message, Vector2.Zero);
        engine.RunFrame(TrapFixture.Frame);
        Assert.Equal(shards, fx.ManhSu.IsAlive());
        Assert.Equal(shards, fx.ManhThungGo.IsAlive());
        // The jar goes for all four messages, including the two that show no shards.
        Assert.Null(engine.ActiveScene.Find("jar"));
    }

    /// <summary>
    /// A dash leaves the door neither broken nor cracked, even twice. The cracked column matters
    /// only while the door stands, since its sprite is not checked once broken.
    /// </summary>
    [Theory]
    // hits in order, broken, cracked look
    [InlineData(new[] { "Hit" }, false, true)]
    [InlineData(new[] { "Hit", "Hit" }, true, false)]
    [InlineData(new[] { "Hit2" }, true, false)]
    [InlineData(new[] { "Exp" }, true, false)]
    [InlineData(new[] { "DashOver", "DashOver" }, false, false)]
    public void TheTombDoorNeedsTwoStarsButOneGoldenStarOrBlast(string[] hits, bool broken, bool cracked)
    {
        var engine = TrapFixture.Create("place TombDoor 20 3.5 as door\n  CuaThong = seal\nplace Marker 22 3 as seal\n");
        TrapFixture.Load(engine);
        var door = engine.ActiveScene.Find("door");
        var h = door.GetComponent<HamMo>();
        // The hits all arrive before a frame runs, so the door has to count messages and not
        // frames.
        foreach (var m in hits) door.SendMessage(m, Vector2.Zero);
        engine.RunFrame(TrapFixture.Frame);

        Assert.Equal(broken, !door.GetComponent<Collider2D>().Enabled);
        // The door object itself stays, with its collider off and its animator in Broken; what is
        // destroyed is the separate CuaHam object, along with the seal linked through CuaThong.
        Assert.Equal(broken, h.CuaHam.GameObject.IsDestroyed);
        Assert.Equal(broken, engine.ActiveScene.Find("seal") == null);
        Assert.Equal(broken ? "Broken" : "Shut", door.GetComponent<Animator>().CurrentStateName);
        if (!broken) Assert.Equal(cracked ? TrapArt.DoorCracked : TrapArt.Door, h.CuaHam.Sprite);
    }

    [Fact]
    public void AStarThrownAtTheDoorTwiceOpensItAndTheThirdFliesThrough()
    {
        var engine = TrapFixture.Create("place TombDoor 12 3.5 as door\n");
        var (_, n) = TrapFixture.Load(engine);
        var door = engine.ActiveScene.Find("door");
        for (int i = 0; i < 3; i++)
        {
            n.Button_Fi_press();
            // Gives each star time to reach the door before the next is thrown, so the third meets
            // a door that is already open.
            TrapFixture.Seconds(engine, 0.7f);
        }
        Assert.False(door.GetComponent<Collider2D>().Enabled);
        // With the collider off the third star has nothing to strike, so hp is expected to rest at
        // 1 after three throws.
        Assert.Equal(1, door.GetComponent<HamMo>().hp);
    }

    [Fact]
    public void ThrownCoinsAreCollectedAsCoins()
    {
        // A force of 0 overrides the throw, so the coins stay near the jar, in the path of a ninja
        // running right from x 16.
        var engine = TrapFixture.Create("place Jar 20 2.7 as jar\n  force = 0\n");
        var (m, n) = TrapFixture.Load(engine);
        int coins = m.coin;
        TrapFixture.Put(n, 16f);
        engine.ActiveScene.Find("jar").SendMessage("Hit", Vector2.Zero);
        engine.Input.SetKey(Key.Right, true);
        TrapFixture.Seconds(engine, 1.5f);
        Assert.True(m.coin > coins, $"ninja at {n.Transform.Position}; bags: " + string.Join(",", engine.ActiveScene.Objects.Where(o => o.Name == PropTemplates.CoinBag).Select(o => o.Transform.Position + " " + o.IsDestroyed)));
        // Destroyed bags may still be listed in the scene, so only a live one counts as left
        // behind.
        Assert.DoesNotContain(engine.ActiveScene.Objects, o => o.Name == PropTemplates.CoinBag && !o.IsDestroyed);
    }
}
