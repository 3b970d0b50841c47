/*
 * Tests the soul that fights beside the serpent, then the arena's surroundings. The soul's tests
 * summon it straight into play, step the engine and check how it hunts, kills, dies, parks and
 * returns. Its return goes through the serpent's own summoning, so the test of that needs a
 * serpent that is awake. The second class covers the trigger zone and the gate in a small pickup
 * scene, and loads the real boss level to check its pictures and sounds.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;
using Messages = NinjaPath.Game.Messages;

namespace NinjaPath.Tests.Game;

public class OrochiSoulTests
{
    /// <summary>
    /// Calls Summon on the soul directly, without the serpent's animation. The default places leave
    /// a gap of 5, well within the hunting range, and the soul stands to the right of the ninja.
    /// </summary>
    static BossArena InPlay(float soulX = 30f, float ninjaX = 25f)
    {
        var a = BossArena.Create();
        a.PutNinja(ninjaX);
        a.Soul.Summon(soulX, BossArena.EyeHeight, 0f);
        return a;
    }

    /// <summary>
    /// The hunting range ends at 20. With the ninja at 25 the soul starts at 44, where it hunts, or
    /// at 46, where it stays still.
    /// </summary>
    [Theory]
    [InlineData(19f, true)]
    [InlineData(21f, false)]
    public void TheSoulHuntsANinjaWithinTwentyAtItsOwnSpeed(float distance, bool hunts)
    {
        var a = InPlay(soulX: 25f + distance);
        // Gives the soul time to wake before its position is noted, so the following second
        // measures full speed only.
        a.RunSeconds(0.6f);
        Assert.Equal(hunts, a.Soul.EnemyAwake);
        float x = a.Soul.Transform.Position.X;
        a.RunSeconds(1f);
        // The ninja is to the left, so an approach lowers X and the difference comes out positive.
        float moved = x - a.Soul.Transform.Position.X;
        Assert.Equal(hunts ? a.Soul.speed : 0f, moved, 1);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ItsTouchKillsTheNinjaUnlessHeIsDashing(bool dashing, bool dies)
    {
        var a = InPlay(soulX: 27f);
        a.N.dashing = dashing;
        // Sets the soul right on the ninja after the dash flag is in place; the frames that follow
        // let the contact register.
        a.Soul.Transform.Position = a.Ninja.Transform.Position;
        a.Run(3);
        Assert.Equal(dies, a.N.isDieing);
    }

    public enum Blow { Stars, Dash }

    /// <summary>
    /// The third star kills, so two leave it alive, while one dash is enough at any strength.
    /// </summary>
    [Theory]
    [InlineData(Blow.Stars, 2, false)]
    [InlineData(Blow.Stars, 3, true)]
    [InlineData(Blow.Dash, 1, true)]
    public void StarsWearItDownADashKillsItAtOnceAndTheSerpentCallsItBack(Blow blow, int blows, bool dies)
    {
        var a = InPlay();
        // The serpent must be in the fight, as it is the one that calls the soul back.
        a.Boss.EnemyDead = false;
        for (int i = 0; i < blows; i++)
            a.Soul.GameObject.SendMessage(blow == Blow.Stars ? Messages.Hit : Messages.DashOver, Vector2.Zero);
        Assert.Equal(dies, a.Soul.EnemyDead);
        // The row with two stars ends here; what follows concerns a dead soul.
        if (!dies) return;
        Assert.Equal(OrochiSoul.ParkedAt, a.Soul.Transform.Position);
        Assert.False(a.Soul.eff.GameObject.ActiveSelf);
        if (blow == Blow.Dash) Assert.True(a.Engine.Audio.Played.Any(p => EffectSounds.GooClips.Contains(p.Clip)));

        // Back after its respawn time and the serpent's summoning, with full hit points.
        a.RunSeconds(a.Soul.timeToRespaw - 0.1f);
        Assert.True(a.Soul.EnemyDead);
        a.RunSeconds(0.2f + BossTemplates.SummonLength);
        Assert.False(a.Soul.EnemyDead);
        // At the summoning point, and already on its way.
        Assert.True(Vector3.Distance(a.Boss.SummonPoint.Position, a.Soul.Transform.Position) < a.Soul.speed * 0.5f);
        Assert.Equal(a.Soul.maxHp, a.Soul.hp);
    }

    [Fact]
    public void WhileTheNinjaDiesTheSoulFliesBackToItsRetreatAtTwiceItsSpeed()
    {
        var a = InPlay(soulX: 30f);
        a.RunSeconds(0.6f);
        // Set by hand, so the soul turns back without having touched the ninja.
        a.N.isDieing = true;
        var from = a.Soul.Transform.Position;
        a.RunSeconds(1f);
        Assert.Equal(2f * a.Soul.speed, Vector3.Distance(from, a.Soul.Transform.Position), 1);
    }

    [Fact]
    public void ASoulOutOfPlayStaysParkedAndTakesNoStars()
    {
        // Drifting in unseen it would swallow stars, and a second death would ask for a second summon.
        var a = InPlay();
        // One dash kills and parks the soul, which makes it out of play for the rest of the test.
        a.Soul.DashOver();
        a.N.isDieing = true;
        a.RunSeconds(1f);
        Assert.Equal(OrochiSoul.ParkedAt, a.Soul.Transform.Position);
        a.Soul.Hit();
        // The count is full again after the death, so a star that still took effect would show
        // here as a missing point.
        Assert.Equal(a.Soul.maxHp, a.Soul.hp);
        Assert.True(a.Soul.EnemyDead);
    }
}

public class BossArenaPartsTests
{
    /// <summary>
    /// Counts the Active messages its object receives.
    /// </summary>
    sealed class Waker : Behaviour
    {
        public int woken;
        public void Active() => woken++;
    }

    [Fact]
    public void TheTriggerZoneWakesEveryListedObjectOnceEvenOnesWithNoAnswer()
    {
        var (engine, scene, ninja, _) = PickupScene.Create();
        var zone = scene.Place(BossTemplates.Zone, 5f);
        var a = scene.CreateObject("A").AddComponent<Waker>();
        // Has no component that answers Active and stands between the two that do, so waking B
        // proves that the zone carries on past it.
        var mute = scene.CreateObject("Mute");
        var b = scene.CreateObject("B").AddComponent<Waker>();
        zone.GetComponent<TriggerActive>().activeOBJ = new[] { a.Transform, mute.Transform, b.Transform };
        engine.Run(1);

        // Enters, leaves and enters again. The counts stay at one because the zone's collider is
        // switched off after the first entry.
        engine.MoveNinja(ninja, 5f);
        engine.MoveNinja(ninja, -5f);
        engine.MoveNinja(ninja, 5f);

        Assert.Equal((1, 1), (a.woken, b.woken));
        Assert.False(zone.GetComponent<Collider2D>().Enabled);
    }

    /// <summary>
    /// The door's collider is on at first, goes off once the ninja has stood a unit away for 60
    /// frames, and comes back on when the gate receives Active, although he has not moved.
    /// </summary>
    [Fact]
    public void TheBossGateBarsTheWayExceptWhileItStandsOpen()
    {
        var (engine, scene, ninja, _) = PickupScene.Create();
        var gate = scene.Place("BossGate", 5f);
        var door = gate.Transform.Find("Door").GameObject.GetComponent<Collider2D>();
        engine.Run(2);
        Assert.True(door.Enabled);
        engine.MoveNinja(ninja, 4f);
        engine.Run(60);
        Assert.Equal("Open", gate.GetComponent<Animator>().CurrentStateName);
        Assert.False(door.Enabled);
        gate.SendMessage(Messages.Active);
        engine.Run(2);
        Assert.True(door.Enabled);
    }

    [Fact]
    public void EveryPictureAndSoundTheArenaAsksForExistsAndTheFightThemePlays()
    {
        var engine = LevelFixture.Create();
        var m = LevelFixture.Load(engine, "Boss1");
        var scene = engine.ActiveScene;
        // Collects names from the loaded scene, inactive objects included, and adds the lists of
        // art that need not be on any object at load. Empty slots are dropped, and a missing
        // picture is reported by name.
        var sprites = scene.FindObjectsOfType<SpriteRenderer>(true).Select(s => s.Sprite)
            .Concat(scene.FindObjectsOfType<UIImage>(true).Select(i => i.Sprite))
            .Concat(scene.FindObjectsOfType<ParticleEmitter>(true).Select(p => p.Sprite))
            .Concat(LevelArt.AllSpriteNames(BossArenaArt.Look)).Concat(BossArt.All)
            .Where(s => s != null).Distinct().ToList();
        Assert.All(sprites, s => Assert.True(engine.Art.Has(s), s));
        var boss = scene.FindObjectsOfType<OrochiBoss>(true).Single();
        // Joins the clips set on audio sources with the serpent's own and the listed boss sounds,
        // for the same check against the sound store.
        var clips = scene.FindObjectsOfType<AudioSource>(true).Select(a => a.Clip).Concat(boss.skill1Clip).Concat(BossSounds.All)
            .Where(c => c != null).ToList();
        Assert.All(clips, c => Assert.True(engine.Sounds.Has(c), c));
        Assert.All(m.themeMusicClip, t => Assert.Equal(BossSounds.Theme, t));
        Assert.Contains(engine.Audio.Played, p => p.Clip == BossSounds.Theme);
        Assert.True(m.lvBoss);
    }
}
