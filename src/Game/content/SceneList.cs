using NinjaPath.Platform;

namespace NinjaPath.Game;

/// <summary>The scenes of the game in build order.</summary>
public static class SceneList
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register("Demo", DemoScene.Build);
        LevelScenes.Register(engine);
    }
}
