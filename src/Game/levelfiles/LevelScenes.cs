using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Registers every level scene, each built from its level file.</summary>
public static class LevelScenes
{
    public static void Register(Engine engine)
    {
        foreach (var path in LevelLibrary.Files())
            RegisterText(engine, Path.GetFileName(path), File.ReadAllText(path));
    }

    /// <summary>
    /// Registers one level under its own name. A file that cannot be read is still registered,
    /// under its file name, as a scene that shows what is wrong.
    /// </summary>
    public static void RegisterText(Engine engine, string fileName, string text)
    {
        try
        {
            var file = LevelFileParser.Parse(fileName, text, engine.Templates);
            RegisterScene(engine, file.Name, scene => BuildOrShowError(scene, file));
        }
        catch (LevelFileException e)
        {
            engine.Log.Error("level file refused: " + e.Message);
            RegisterScene(engine, Path.GetFileNameWithoutExtension(fileName), scene => LevelErrorScreen.Build(scene, e));
        }
    }

    static void RegisterScene(Engine engine, string name, Action<Scene> build)
    {
        if (engine.Scenes.Exists(name))
        {
            engine.Log.Error($"level '{name}' is defined twice; the second file is ignored");
            return;
        }
        engine.Scenes.Register(name, build);
    }

    static void BuildOrShowError(Scene scene, LevelFile file)
    {
        try { LevelBuilder.Build(scene, file); }
        catch (LevelFileException e) { LevelErrorScreen.Build(scene, e); }
        // A fault of our own code while building still leaves the player a screen; tests want it raised.
        catch (Exception e) when (!scene.Engine.RethrowBehaviourExceptions)
        {
            LevelErrorScreen.Build(scene, new LevelFileException(file.FileName, 1, $"the level could not be built: {e.GetType().Name}: {e.Message}"));
        }
    }
}
