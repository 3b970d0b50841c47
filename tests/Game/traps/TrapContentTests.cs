/*
 * Guards the content of traps and props against names that lead nowhere. One test instantiates
 * each template by itself and looks up its sprites, sounds and animation events; the other runs
 * the TrapYard level for a minute and checks the log, the ninja and the traps near and far.
 */
using System.Reflection;
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

public class TrapContentTests
{
    /// <summary>
    /// Collects the constant strings of both classes by reflection, so a newly added template name
    /// is tested without a change here. The type filter leaves out numeric constants.
    /// </summary>
    public static IEnumerable<object[]> Templates() => typeof(TrapTemplates).GetFields().Concat(typeof(PropTemplates).GetFields())
        .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => new object[] { (string)f.GetRawConstantValue() });

    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryPictureSoundAndAnimationEventOfATrapOrPropExists(string template)
    {
        var engine = TrapFixture.Create();
        TrapFixture.Load(engine);
        var go = engine.ActiveScene.Instantiate(engine.Templates.Get(template), new Vector3(40f, 4f, 0f));

        foreach (var s in go.GetComponentsInChildren<SpriteRenderer>(true)) Assert.True(engine.Art.Has(s.Sprite), s.Sprite);
        // An emitter may go without a sprite, unlike the renderers above.
        foreach (var p in go.GetComponentsInChildren<ParticleEmitter>(true)) Assert.True(p.Sprite == null || engine.Art.Has(p.Sprite), p.Sprite);
        foreach (var a in go.GetComponentsInChildren<AudioSource>(true)) Assert.True(engine.Sounds.Has(a.Clip), $"{template}: {a.Clip}");
        // An event must find a public instance method on a Behaviour of the Animator's own object;
        // one on a parent or child does not count.
        foreach (var anim in go.GetComponentsInChildren<Animator>(true))
            foreach (var e in anim.Controller.States.SelectMany(s => s.Events))
                Assert.True(anim.GameObject.Components.OfType<Behaviour>().Any(b => b.GetType().GetMethod(e.Function, BindingFlags.Public | BindingFlags.Instance) != null),
                    $"{template}: nobody on {anim.GameObject.Name} answers {e.Function}");
    }

    [Fact]
    public void TheTrapYardRunsAMinuteWithTheNearTrapsGoingTheFarOnesFrozenAndNothingGoingWrong()
    {
        var engine = LevelFixture.Create(realNinja: true);
        engine.Scenes.LoadNow("TrapYard");
        // The fade walks the ninja in to about x 10, short of the bear trap; he stands there.
        engine.Run(3600);
        var scene = engine.ActiveScene;
        var n = LevelFixture.Manager(engine).NinjaMovScript;

        Assert.DoesNotContain(engine.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.False(n.isDieing);
        Assert.InRange(n.Transform.Position.X, 8f, 12.5f);
        // The first cloud, 19 units off, growls and thunders; the beams, farther than 23, are frozen.
        Assert.Contains(engine.Audio.Played, p => p.Clip == TrapSounds.CloudRumble);
        Assert.Contains(engine.Audio.Played, p => p.Clip.StartsWith("thunder"));
        Assert.All(scene.FindObjectsOfType<TrapSet>(), b => Assert.False(b.GetComponent<Animator>().Enabled));
        // Inactive renderers are included, so pictures not showing at this moment are checked too.
        var sprites = scene.FindObjectsOfType<SpriteRenderer>(true).Select(s => s.Sprite).Where(s => s != null).Distinct();
        Assert.All(sprites, s => Assert.True(engine.Art.Has(s), s));
    }
}
