using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

/// <summary>An engine with the front end registered and stand-in level scenes, plus small helpers.</summary>
static class FrontEndFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>The front end, and empty scenes for the given levels (the real ones come from level files).</summary>
    public static Engine Create(string configPath = null, params string[] levels)
    {
        var engine = new Engine(new EngineOptions { Seed = 1, ConfigPath = configPath, RethrowBehaviourExceptions = true, EchoLog = false });
        FrontEndArt.Register(engine.Art);
        FrontEndSounds.Register(engine.Sounds);
        FrontEndScenes.Register(engine);
        foreach (var level in levels) engine.Scenes.Register(level, s => s.CreateObject("LevelStandIn"));
        return engine;
    }

    public static Scene Load(this Engine engine, string scene)
    {
        var s = engine.Scenes.LoadNow(scene);
        engine.Run(1);
        return s;
    }

    public static void Seconds(this Engine engine, float seconds) => engine.Run((int)MathF.Ceiling(seconds / Frame));

    public static GameObject Obj(this Scene scene, string name)
        => scene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"no object '{name}' in {scene.Name}");

    public static T One<T>(this Scene scene) where T : class
        => scene.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name} in {scene.Name}");

    /// <summary>Clicks a button found by a path of names from an object.</summary>
    public static void Click(this GameObject go) => go.GetComponent<UIButton>().Click();

    /// <summary>The first descendant of that name, depth first.</summary>
    public static GameObject Child(this GameObject go, string name)
        => Descendant(go.Transform, name)?.GameObject ?? throw new InvalidOperationException($"no child '{name}' under {go.Name}");

    static Transform Descendant(Transform t, string name)
    {
        foreach (var c in t.Children)
        {
            if (c.GameObject.Name == name) return c;
            if (Descendant(c, name) is { } found) return found;
        }
        return null;
    }

    public static int Count(this Engine engine, string clip) => engine.Audio.Played.Count(p => p.Clip == clip);

    /// <summary>Opens the level map from the main menu, as the player does.</summary>
    public static GameObject OpenMap(this Scene menu)
    {
        menu.Obj("MainMenu").Child("Play").Click();
        menu.Engine.Run(1);
        return menu.Obj("LevelMap");
    }

    /// <summary>A config file with valid advertising values, in a scratch folder removed with the returned handle.</summary>
    public static ConfigFile WriteConfig(float cardSeconds = 2f) => new(cardSeconds);

    public sealed class ConfigFile : IDisposable
    {
        public readonly string Dir = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ninjapath-fe-" + Guid.NewGuid().ToString("N"));
        public string Path => System.IO.Path.Combine(Dir, "config.json");
        public const string AppKey = "Abcdefghij0123456789-_abcdefghij0123456789ABCDEFGHIJabcdefghij0123456789-_abcdefghijKL";

        public ConfigFile(float cardSeconds)
        {
            Directory.CreateDirectory(Dir);
            File.WriteAllText(Path, $$"""
                {
                  "adAppKey": "{{AppKey}}",
                  "rewardedPlacement": "0123456789abcdef",
                  "interstitialPlacement": "fedcba9876543210",
                  "ratingUrl": "https://example.com/rate",
                  "privacyUrl": "https://example.com/privacy",
                  "adCardSeconds": {{cardSeconds}}
                }
                """);
        }

        public void Dispose()
        {
            try { Directory.Delete(Dir, true); } catch (IOException) { }
        }
    }
}
