/*
 * Checks that the corpse and hazard templates draw only registered art and that each death trigger
 * leads to the animator state of the same name. A second test loads the DeathYard level and checks
 * its hazards' tags and the links between ninja and corpse.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class CorpseContentTests
{
    [Theory]
    [InlineData(CorpseTemplates.Corpse)]
    [InlineData(CorpseTemplates.PlainCorpse)]
    [InlineData(HazardTemplates.Spikes)]
    [InlineData(HazardTemplates.Flames)]
    public void EverySpriteOfTheDeathTemplatesIsDrawnAndEveryDeathHasItsState(string template)
    {
        var engine = NinjaDeathFixture.Create();
        engine.Scenes.LoadNow(NinjaDeathFixture.Level);
        var go = engine.ActiveScene.Instantiate(engine.Templates.Get(template), Vector3.Zero);

        // Passing true includes inactive children, so parts hidden at first are checked too. An
        // emitter may have no sprite and is then skipped.
        var sprites = go.GetComponentsInChildren<SpriteRenderer>(true).Select(r => r.Sprite)
            .Concat(go.GetComponentsInChildren<ParticleEmitter>(true).Select(e => e.Sprite).Where(s => s != null));
        Assert.All(sprites, s => Assert.True(engine.Art.Has(s), s));
        var anim = go.GetComponentInChildren<Animator>(true);
        // A template without an animator has no deaths to play, so its test ends with the sprite
        // check.
        if (anim == null) return;
        // The corpse parks itself when it starts; show it again to watch its deaths.
        engine.RunFrame(NinjaDeathFixture.Frame);
        go.SetActive(true);
        foreach (var trigger in CorpseTemplates.Triggers)
        {
            // Back to Idle each time, so that every trigger starts from the same state and not
            // from the death before it.
            anim.Play("Idle");
            anim.SetTrigger(trigger);
            engine.RunFrame(NinjaDeathFixture.Frame);
            Assert.Equal(trigger, anim.CurrentStateName);
        }
    }

    [Fact]
    public void TheDeathYardLoadsWithItsHazardsAndTheNinjasCorpse()
    {
        var engine = LevelFixture.Create(realNinja: true);
        engine.Scenes.LoadNow("DeathYard");
        engine.RunFrame(NinjaDeathFixture.Frame);

        Assert.DoesNotContain(engine.Log.Lines, l => l.Text.Contains("refused"));
        var scene = engine.ActiveScene;
        Assert.Equal("Trap", scene.Find(HazardTemplates.Spikes).Tag);
        Assert.Equal("TrapLua", scene.Find(HazardTemplates.Flames).Tag);
        var ninja = LevelFixture.Manager(engine).NinjaMovScript;
        Assert.NotNull(ninja.caiXac);
        // The link must hold both ways: the corpse has to point back at this very ninja.
        Assert.Same(ninja, ninja.caiXac.playerScript);
        Assert.NotNull(ninja.ragdoll1);
    }
}
