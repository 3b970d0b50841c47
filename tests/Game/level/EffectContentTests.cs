/*
 * Checks that the effect controller built by EffectTestScene is complete: the sounds and sprites
 * it names are registered, its public fields are filled, and two of its bursts die out. The field
 * check goes by reflection, so a public field added to EffectController is covered without a
 * change here and must be set once the controller has started.
 */
using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

public class EffectContentTests
{
    [Fact]
    public void EveryClipAndSpriteTheEffectsNameIsRegistered()
    {
        var (engine, fx) = EffectTestScene.Controller();
        foreach (var clip in EffectTemplates.ClipNames(fx))
            Assert.True(engine.Sounds.Has(clip), $"missing clip '{clip}'");
        // A null sprite is allowed; only a named one must have art.
        foreach (var e in fx.GameObject.GetComponentsInChildren<ParticleEmitter>(true))
            Assert.True(e.Sprite == null || engine.Art.Has(e.Sprite), $"missing sprite '{e.Sprite}' on {e.Name}");
    }

    [Fact]
    public void TheControllerIsFoundByItsTagWithEveryEmitterAndSourceInPlace()
    {
        var (engine, fx) = EffectTestScene.Controller();
        Assert.Same(fx.GameObject, fx.Scene.FindWithTag("Effect"));
        Assert.Same(fx.GetComponent<AudioSource>(), fx.AudioS);
        foreach (var f in typeof(EffectController).GetFields())
        {
            var value = f.GetValue(fx);
            Assert.True(value != null, $"{f.Name} is not set");
            if (value is ParticleEmitter e)
            {
                Assert.True(e.BurstCount > 0 && e.StartSize > 0f && e.Lifetime > 0f, $"{f.Name} shows nothing");
                Assert.False(e.Loop);
            }
            if (value is string[] list) Assert.NotEmpty(list);
        }
        Assert.NotNull(fx.AudioSThungGo.Clip);
    }

    [Fact]
    public void ABurstEndsAndItsEmitterFallsQuiet()
    {
        var (engine, fx) = EffectTestScene.Controller();
        fx.BoomNo(Vector2.Zero);
        fx.ToeTuyet(Vector2.Zero);
        // Two seconds at 60 frames a second, the longest these two bursts may last.
        engine.Run(120);
        Assert.False(fx.BoomNoParticle.IsAlive());
        Assert.False(fx.KhoiTuyet.IsAlive());
    }
}
