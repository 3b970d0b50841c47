/*
 * Drives a started EffectController from EffectTestScene and reads back what it did: the emitters'
 * particles and positions, and the engine's record of played clips and their sources. Several
 * cases name operations and fields as strings and reach them by reflection, so renaming a member
 * of EffectController breaks them when run, not when built. Time is stepped with Run at 60 frames
 * a second, which the quiet time after a critical and the shield's length depend on. Sound and
 * picture are checked apart, since a burst must show even where its sound is held back or unset.
 */
using System.Reflection;
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class EffectControllerTests
{
    static ParticleEmitter Emitter(EffectController fx, string field)
        => (ParticleEmitter)typeof(EffectController).GetField(field).GetValue(fx);

    /// <summary>
    /// Asks for the overload with one Vector2, so an overload with other parameters can't be picked
    /// or make the lookup ambiguous.
    /// </summary>
    static void Request(EffectController fx, string operation, Vector2 p)
        => typeof(EffectController).GetMethod(operation, new[] { typeof(Vector2) }).Invoke(fx, new object[] { p });

    [Fact]
    public void TwoBloodRequestsInOneFrameShowOneBurstAtTheSecondPoint()
    {
        var (engine, fx) = EffectTestScene.Controller();
        var second = new Vector2(-4f, 2f);

        fx.ToeMau(new Vector2(10f, 5f));
        fx.ToeMau(second);

        var blood = fx.MauFiteu;
        // Both requests fall in one frame, yet one burst's worth is alive: the second replaces the
        // first instead of adding to it.
        Assert.Equal(blood.BurstCount, blood.AliveCount);
        foreach (var p in blood.Particles) Assert.Equal(second, p.Position);
        Assert.Equal(new Vector3(second, 0f), blood.Transform.Position);

        // The burst flies out from the second point and nowhere near the first.
        engine.Run(3);
        foreach (var p in blood.Particles) Assert.True(Vector2.Distance(p.Position, second) < 2f);
    }

    // Each operation moves its own kind's emitter and plays from its own list or clip on its own source.
    [Theory]
    [InlineData("ToeMau", "MauFiteu", "MauFiteuClips", "EffectController")]
    [InlineData("ToeMauXanh", "MauXanh", "MauXanhClips", "EffectController")]
    [InlineData("ToeDat", "DatDa", "DatDaClips", "EffectController")]
    [InlineData("ToeLua", "TiaLua", "TiaLuaClips", "EffectController")]
    [InlineData("ToeGo", "ManhGo", "ManhGoClips", "EffectController")]
    [InlineData("ToeSu", "ManhSu", "ManhSuClips", "EffectController")]
    [InlineData("ToeTuyet", "KhoiTuyet", "KhoiTuyetClips", "EffectController")]
    [InlineData("AnTien", "TienVang", "TienVangClips", "EffectController")]
    [InlineData("ToeThungGo", "ManhThungGo", null, "AudioSThungGo")]
    [InlineData("HoiSinh", "HoiSinhParticle", "HoiSinhClip", "audioSRieng")]
    [InlineData("AnDM", "DMparticle", "DMClip", "AudioSDM")]
    [InlineData("AnScroll", "LightParticle", "scrollClip", "AudioSDM")]
    [InlineData("AnMau", "AnMauParticle", "AnMauClip", "audioSRieng")]
    [InlineData("SumonBat", "LightParticle", null, null)]
    [InlineData("BoomNo", "BoomNoParticle", "boomNoClip", "audioSRieng")]
    public void EachEffectBurstsItsKindAtThePointWithItsSound(string operation, string emitter, string sound, string source)
    {
        var (engine, fx) = EffectTestScene.Controller();
        var p = new Vector2(3f, -1.5f);

        Request(fx, operation, p);

        var e = Emitter(fx, emitter);
        Assert.Equal(new Vector3(p, 0f), e.Transform.Position);
        Assert.True(e.AliveCount > 0);
        // The other emitters must stay empty, which catches an operation that bursts a second kind
        // as well.
        foreach (var other in typeof(EffectController).GetFields().Where(f => f.FieldType == typeof(ParticleEmitter) && f.Name != emitter))
            Assert.Equal(0, ((ParticleEmitter)other.GetValue(fx)).AliveCount);

        var played = engine.Audio.Played;
        if (source == null) { Assert.Empty(played); return; }
        var one = Assert.Single(played);
        Assert.Equal(source, one.Source);
        // A row with a source but no field name checks just the source: for ToeThungGo the clip is
        // set on AudioSThungGo itself.
        if (sound == null) return;
        var value = typeof(EffectController).GetField(sound).GetValue(fx);
        if (value is string[] list) Assert.Contains(one.Clip, list);
        else Assert.Equal((string)value, one.Clip);
    }

    [Theory]
    [InlineData(-1f, 0f, -7f)]
    [InlineData(1f, 0f, 7f)]
    [InlineData(-1f, 0.001f, 7f)]   // only exactly left counts as left
    [InlineData(-0.5f, 0f, 7f)]
    [InlineData(0f, 0f, 7f)]
    public void MuzzleSmokeSitsBesideTheGunOnTheFiringSide(float dx, float dy, float offset)
    {
        var (engine, fx) = EffectTestScene.Controller();
        // The smoke is moved by 7 in x only: from a gun at 2, firing exactly left puts it at -5,
        // and the other directions tried here put it at 9.
        fx.FireInTheGun(new Vector2(2f, 1f), new Vector2(dx, dy));
        Assert.Equal(new Vector3(2f + offset, 1f, 0f), fx.BulletSmoke.Transform.Position);
        Assert.True(fx.BulletSmoke.AliveCount > 0);
        Assert.Empty(engine.Audio.Played);
    }

    [Fact]
    public void BloodStaysQuietForATenthOfASecondAfterTheCriticalSound()
    {
        var (engine, fx) = EffectTestScene.Controller();

        fx.Crit();
        fx.ToeMau(Vector2.Zero);
        fx.ToeMauXanh(Vector2.One);
        fx.ToeLua(Vector2.One);   // not a blood sound: never held back

        var clips = engine.PlayedClips();
        // Four requests, two clips: the critical and the spark, with both blood sounds dropped.
        Assert.Equal(2, clips.Count);
        Assert.Contains(clips[0], fx.CritClips);
        Assert.Contains(clips[1], fx.TiaLuaClips);
        // The bursts still show.
        Assert.True(fx.MauFiteu.AliveCount > 0);
        Assert.True(fx.MauXanh.AliveCount > 0);

        engine.Run(3);   // 0.05 s: still inside the quiet time
        fx.ToeMau(Vector2.Zero);
        // The count staying at 2 also shows that the earlier blood sounds were dropped, not played
        // late.
        Assert.Equal(2, engine.Audio.Played.Count);

        engine.Run(4);   // past 0.1 s
        // Seven frames make about 0.117 s. The record is emptied so that the clips counted next
        // come from the two requests below.
        engine.Audio.ClearRecord();
        fx.ToeMau(Vector2.Zero);
        fx.ToeMauXanh(Vector2.Zero);
        clips = engine.PlayedClips();
        // Both kinds sound in the same frame, so a blood sound doesn't start a quiet time of its
        // own.
        Assert.Equal(2, clips.Count);
        Assert.Contains(clips[0], fx.MauFiteuClips);
        Assert.Contains(clips[1], fx.MauXanhClips);
    }

    [Fact]
    public void BloodSoundsPlayFromTheStartWithoutACritical()
    {
        var (engine, fx) = EffectTestScene.Controller();
        // The gate stands at the present time once the controller has started, so a blood request
        // in this same frame is already let through.
        Assert.Equal(engine.Time.Time, fx.timeToPlaySound);
        fx.ToeMau(Vector2.Zero);
        Assert.Contains(Assert.Single(engine.PlayedClips()), fx.MauFiteuClips);
    }

    public static TheoryData<string[]> SilentLists => new() { null, Array.Empty<string>() };

    [Theory]
    [MemberData(nameof(SilentLists))]
    public void AnEmptyClipListStillBurstsSilently(string[] clips)
    {
        var (engine, fx) = EffectTestScene.Controller();
        fx.DatDaClips = clips;
        fx.CritClips = clips;

        fx.ToeDat(new Vector2(1f, 1f));
        fx.Crit();

        Assert.True(fx.DatDa.AliveCount > 0);
        Assert.Empty(engine.Audio.Played);
    }

    [Fact]
    public void AListOfOneAlwaysPlaysThatClip()
    {
        var (engine, fx) = EffectTestScene.Controller();
        fx.TiaLuaClips = new[] { "fx_spark_2" };
        // Five calls without a frame between them must give five plays: sounds aren't merged as
        // bursts are.
        for (int i = 0; i < 5; i++) fx.ToeLua(Vector2.Zero);
        Assert.Equal(Enumerable.Repeat("fx_spark_2", 5), engine.PlayedClips());
    }

    [Fact]
    public void AListDrawsAmongAllItsClips()
    {
        var (engine, fx) = EffectTestScene.Controller();
        for (int i = 0; i < 60; i++) fx.AnTien(Vector2.Zero);
        // Repeats are dropped and both sides sorted, so each clip must turn up at least once in
        // the 60 draws; the list itself must hold no clip twice to match.
        Assert.Equal(fx.TienVangClips.OrderBy(c => c), engine.PlayedClips().Distinct().OrderBy(c => c));
    }

    [Fact]
    public void UnassignedSingleClipsAndSourcesPlayNothing()
    {
        var (engine, fx) = EffectTestScene.Controller();
        fx.DMClip = null;
        fx.enterCpClip = "";
        // Here the source is taken away instead of the clip, and the result must be the same
        // silence.
        fx.AudioSTrapGau = null;
        fx.AudioSThungGo = null;

        fx.AnDM(Vector2.Zero);
        fx.EnterCP();
        fx.DamBayGau();
        fx.LongRoi();
        fx.ToeThungGo(Vector2.Zero);

        Assert.Empty(engine.Audio.Played);
        Assert.True(fx.DMparticle.AliveCount > 0);
        Assert.True(fx.ManhThungGo.AliveCount > 0);
    }

    [Theory]
    [InlineData("BoomXi", "boomXiClip", "audioSRieng")]
    [InlineData("EnterCP", "enterCpClip", "AudioSCP")]
    [InlineData("DamBayGau", "damBayGauClip", "AudioSTrapGau")]
    [InlineData("LongRoi", "LongRoiClip", "AudioSTrapGau")]
    [InlineData("DamBayLong", "LinhLongClip", "AudioSDM")]
    public void SoundOnlyOperationsPlayTheirClipOnTheirSource(string operation, string clip, string source)
    {
        var (engine, fx) = EffectTestScene.Controller();
        typeof(EffectController).GetMethod(operation, Type.EmptyTypes).Invoke(fx, null);
        var one = Assert.Single(engine.Audio.Played);
        Assert.Equal(typeof(EffectController).GetField(clip).GetValue(fx), one.Clip);
        Assert.Equal(source, one.Source);
    }

    [Fact]
    public void TheShieldRingFollowsTheNinjaUntilItsTimeOrHisDeath()
    {
        var (engine, fx) = EffectTestScene.Controller();
        var ninja = fx.Scene.CreateObject("Ninja");
        ninja.Tag = "Player";
        ninja.Transform.Position = new Vector3(5f, 2f, 0f);
        var ring = fx.vongBaoVe;

        fx.BV(1f);
        Assert.Equal(fx.BVClip, Assert.Single(engine.Audio.Played).Clip);
        Assert.Equal("audioSRieng", engine.Audio.Played[0].Source);
        Assert.True(ring.GetComponent<ParticleEmitter>().IsPlaying);

        // Moved after the shield is up, so a ring placed just once at the start would be caught.
        ninja.Transform.Position = new Vector3(8f, 2f, 0f);
        engine.Run(5);
        Assert.Equal(ninja.Transform.Position, ring.Transform.Position);

        // Only 5 of the shield's 60 frames are gone, so it is the death and not the clock that
        // parks the ring.
        fx.PlayerDie();
        engine.Run(2);
        Assert.Equal(new Vector3(100f, 100f, 0f), ring.Transform.Position);
        Assert.False(ring.GetComponent<ParticleEmitter>().IsPlaying);
    }

    [Fact]
    public void TheShieldRingParksWhenItsTimeRunsOut()
    {
        var (engine, fx) = EffectTestScene.Controller();
        var ninja = fx.Scene.CreateObject("Ninja");
        ninja.Tag = "Player";
        fx.BV(0.5f);
        engine.Run(20);
        // The shield lasts 30 frames. At 20 the ring is on the ninja, who stands at the origin; at
        // 35 it must be parked.
        Assert.Equal(Vector3.Zero, fx.vongBaoVe.Transform.Position);
        engine.Run(15);
        Assert.Equal(new Vector3(100f, 100f, 0f), fx.vongBaoVe.Transform.Position);
    }

    [Fact]
    public void TheShieldBubbleClosesRoundTheNinjaExactlyWhileTheShieldLasts()
    {
        var (engine, fx) = EffectTestScene.Controller();
        var ninja = fx.Scene.CreateObject("Ninja");
        ninja.Tag = "Player";
        ninja.Transform.Position = new Vector3(5f, 2f, 0f);
        var bubble = fx.vongBaoVe.GetComponent<SpriteRenderer>();
        Assert.NotNull(bubble);
        Assert.True(engine.Art.Has(bubble.Sprite), $"no art named {bubble.Sprite}");
        Assert.False(bubble.Visible);

        fx.BV(0.5f);
        engine.Run(5);
        Assert.True(bubble.Visible);
        Assert.Equal(ninja.Transform.Position, bubble.Transform.Position);
        // Taller than the ninja, so he stands inside it.
        Assert.True(bubble.Size.Y > NinjaTemplates.BodySize.Y + 2f * NinjaTemplates.HeadRadius, $"bubble {bubble.Size.Y} across");

        engine.Run(30);
        Assert.False(bubble.Visible);
        // A shield that has run out can be raised again, and the bubble must open in the call
        // itself, as no frame runs before it is checked.
        fx.BV(0.5f);
        Assert.True(bubble.Visible);
        fx.PlayerDie();
        // Two frames into a 30-frame shield, so the closing comes from the death.
        engine.Run(2);
        Assert.False(bubble.Visible);
    }

    [Fact]
    public void WithoutAShieldRingTheShieldOperationsOnlySound()
    {
        var (engine, fx) = EffectTestScene.Controller();
        fx.vongBaoVe = null;
        fx.BV(2f);
        fx.PlayerDie();
        // Single also shows that PlayerDie adds no sound of its own.
        Assert.Equal(fx.BVClip, Assert.Single(engine.Audio.Played).Clip);
    }
}
