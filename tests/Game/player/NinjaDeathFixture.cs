/*
 * Builds an engine with all game content and a small flat level for tests of the ninja's death.
 * Call Create first, then Load with its engine; Load returns the level's manager and the ninja
 * once the opening fade is over. The other helpers run time and read the camera follower and sound
 * log of that engine.
 */
using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>A flat yard with the real ninja, his corpse and an effect controller; the fade is over when it returns.</summary>
public static class NinjaDeathFixture
{
    public const float Frame = 1f / 60f;
    public const string Level = "DeathTest";

    const string Yard = """
        [level]
        currentLevel = DeathTest
        look = Truc
        cameraHeight = 7
        cameraSize = 7

        [grid]
        #..............................#
        #..............................#
        #..............................#
        #..............................#
        #..............................#
        ################################
        ################################

        [objects]
        place EffectController 0 0 as Fx
        place Ninja 4 3
          effectController = Fx
        """;

    public static Engine Create(Action<SettingsStore> seed = null, string configPath = null, int randomSeed = 1)
    {
        // Rethrowing makes an exception inside a behaviour fail the test instead of passing
        // unnoticed.
        var engine = new Engine(new EngineOptions
        {
            Seed = randomSeed,
            ConfigPath = configPath,
            RethrowBehaviourExceptions = true,
            EchoLog = false,
        });
        // Settings are seeded before content is registered and any scene loads, so both see them.
        seed?.Invoke(engine.Settings);
        GameContent.Register(engine);
        LevelScenes.RegisterText(engine, Level + ".level", Yard);
        if (!engine.Scenes.Exists(MainEventsLog.MapScene))
            engine.Scenes.Register(MainEventsLog.MapScene, s => s.CreateObject("map"));
        return engine;
    }

    /// <summary>Loads the yard and plays through the opening fade, so the ninja stands under the player's control.</summary>
    public static (MainEventsLog M, NinjaMovementScript Ninja) Load(Engine engine)
    {
        engine.Scenes.LoadNow(Level);
        Seconds(engine, 2f);
        var m = LevelFixture.Manager(engine);
        Assert.False(m.BlackScene.ActiveSelf);
        return (m, m.NinjaMovScript);
    }

    /// <summary>
    /// Rounded, not cut off: the float division can land just under a whole number, and 2 s must
    /// give 120 frames, not 119.
    /// </summary>
    public static void Seconds(Engine engine, float seconds) => engine.Run((int)MathF.Round(seconds / Frame));

    public static CameraFollowTarget Follower(Engine engine) => engine.ActiveScene.FindWithTag("Cam").GetComponent<CameraFollowTarget>();

    /// <summary>
    /// Counts over the engine's whole sound log, so compare a count from before with one from
    /// after.
    /// </summary>
    public static int Plays(Engine engine, IEnumerable<string> clips) => engine.Audio.Played.Count(p => clips.Contains(p.Clip));
}
