/*
 * Ties each front-end scene name to its build method. The methods are passed, not called, so
 * registering builds nothing, and the names come from constants that scene-loading code can share.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Registers the title, menu, story and level-picker scenes.</summary>
public static class FrontEndScenes
{
    public static void Register(Engine engine)
    {
        engine.Scenes.Register(FrontEndTitleScene.Name, FrontEndTitleScene.Build);
        engine.Scenes.Register(FrontEndStoryScenes.Opening, FrontEndStoryScenes.BuildOpening);
        engine.Scenes.Register(FrontEndMenuScene.Name, FrontEndMenuScene.Build);
        engine.Scenes.Register(FrontEndStoryScenes.Ending, FrontEndStoryScenes.BuildEnding);
        engine.Scenes.Register(FrontEndLevelSelectScene.Name, FrontEndLevelSelectScene.Build);
    }
}
