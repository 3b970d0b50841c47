using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

/// <summary>A live scene with the effect templates, sounds and art registered.</summary>
static class EffectTestScene
{
    public static (Engine Engine, Scene Scene) Create()
    {
        var engine = TestEngine.Create();
        EffectArt.Register(engine.Art);
        EffectSounds.Register(engine.Sounds);
        EffectTemplates.Register(engine.Templates);
        engine.Scenes.Register("fx", _ => { });
        var scene = engine.Scenes.LoadNow("fx");
        return (engine, scene);
    }

    /// <summary>The controller, started (its own source looked up, the blood gate opened).</summary>
    public static (Engine Engine, EffectController Fx) Controller()
    {
        var (engine, scene) = Create();
        var go = scene.Instantiate(engine.Templates.Get(EffectTemplates.ControllerName), Vector3.Zero);
        engine.Run(1);
        return (engine, go.GetComponent<EffectController>());
    }

    public static (Engine Engine, HUDText Hud) Spawner(string template)
    {
        var (engine, scene) = Create();
        var go = scene.Instantiate(engine.Templates.Get(template), Vector3.Zero);
        engine.Run(3);   // past the first physics step, as in a level long before the first pickup
        return (engine, go.GetComponent<HUDText>());
    }

    public static List<string> PlayedClips(this Engine engine) => engine.Audio.Played.Select(p => p.Clip).ToList();
}
