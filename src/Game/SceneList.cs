using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The scenes of the game in build order.</summary>
public static class SceneList
{
    public static void Register(Engine engine)
    {
        // Build order: the title scene first, then the menu and stories, then the levels.
        FrontEndScenes.Register(engine);
        engine.Scenes.Register("Demo", DemoScene.Build);
        engine.Scenes.Register(EffectPreviewScene.Name, EffectPreviewScene.Build);
        engine.Scenes.Register(LaunchYardScene.Name, LaunchYardScene.Build);
        LevelScenes.Register(engine);
    }
}
