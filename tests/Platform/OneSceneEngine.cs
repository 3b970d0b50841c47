using NinjaPath.Runtime;

namespace NinjaPath.Tests.Platform;

/// <summary>An engine with one live, empty scene for the animation, particle and audio tests.</summary>
static class OneSceneEngine
{
    public static (Engine Engine, Scene Scene) Create()
    {
        var engine = TestEngine.Create();
        engine.Scenes.Register("anim", _ => { });
        var scene = engine.Scenes.LoadNow("anim");
        return (engine, scene);
    }
}
