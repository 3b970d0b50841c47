using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>
/// An engine with the game's content. The manager's tests place a still stand-in for the ninja
/// (his controller switched off), so they do not depend on his movement or on physics.
/// </summary>
public static class LevelFixture
{
    public static Engine Create(Action<SettingsStore> seed = null, int randomSeed = 1, bool realNinja = false, string settingsPath = null)
    {
        var engine = TestEngine.Create(randomSeed, settingsPath);
        seed?.Invoke(engine.Settings);
        GameContent.Register(engine);
        if (!realNinja)
        {
            engine.Templates.Register("Ninja", StandInNinja);
        }
        if (!engine.Scenes.Exists(MainEventsLog.MapScene))
            engine.Scenes.Register(MainEventsLog.MapScene, s => s.CreateObject("map"));
        return engine;
    }

    /// <summary>Loads a level and runs one frame so every behaviour has started.</summary>
    public static MainEventsLog Load(Engine engine, string level = "Truc1")
    {
        engine.Scenes.LoadNow(level);
        engine.RunFrame(1f / 60f);
        return Manager(engine);
    }

    public static MainEventsLog Manager(Engine engine)
        => engine.ActiveScene.FindWithTag("MainEventLog")?.GetComponent<MainEventsLog>();

    /// <summary>A button by its object name anywhere in the active scene.</summary>
    public static UIButton Button(Engine engine, string panel, string name)
        => engine.ActiveScene.FindIncludingInactive(panel).GetComponentsInChildren<UIButton>(true).Single(b => b.Name == name);

    static GameObject StandInNinja(Scene scene)
    {
        var go = scene.CreateObject("Ninja");
        go.Tag = "Player";
        // No body or shape: contact reports would reach the switched-off controller.
        go.AddComponent<NinjaMovementScript>().Enabled = false;
        return go;
    }
}
