using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Registers every level scene, each built from its level file. A level file is registered under its
/// file's name and read only when the level is first loaded, so starting the game does not read and
/// check every level in the folder; what was read is kept for the later loads of the same level.
/// </summary>
public static class LevelScenes
{
    public static void Register(Engine engine)
    {
        foreach (var path in LevelLibrary.Files())
            RegisterFile(engine, path);
    }

    /// <summary>
    /// Registers the level file at this path under its file's name (Truc1.level is "Truc1"), to be read
    /// when first loaded. The file's currentLevel must be that same name; a file that cannot be read,
    /// or is refused, shows what is wrong in place of the level.
    /// </summary>
    public static void RegisterFile(Engine engine, string path)
    {
        var level = new LevelOnDisk(path);
        RegisterScene(engine, Path.GetFileNameWithoutExtension(path), level.Build);
    }

    /// <summary>
    /// Registers one level from its text, read now, under its own name (its currentLevel). A text that
    /// cannot be read is still registered, under its file name, as a scene that shows what is wrong.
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

    // A name is one level: a second level answering to it (in any letter case) is left out.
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

    /// <summary>A level file in the folder: read and parsed at its first load, then kept, refusal included.</summary>
    sealed class LevelOnDisk(string path)
    {
        LevelFile file;
        LevelFileException refused;

        public void Build(Scene scene)
        {
            if (file == null && refused == null) Read(scene.Engine);
            if (refused != null) LevelErrorScreen.Build(scene, refused);
            else BuildOrShowError(scene, file);
        }

        void Read(Engine engine)
        {
            string fileName = Path.GetFileName(path);
            try
            {
                string text;
                try { text = File.ReadAllText(path); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    throw new LevelFileException(fileName, 1, $"the file could not be read: {e.Message}");
                }
                var parsed = LevelFileParser.Parse(fileName, text, engine.Templates);
                string name = Path.GetFileNameWithoutExtension(path);
                if (parsed.Name != name)
                {
                    int line = parsed.Settings.Last(s => s.Member == "currentLevel").Line;
                    throw new LevelFileException(fileName, line, $"currentLevel is '{parsed.Name}', but a level file must be named after its level ('{parsed.Name}{LevelLibrary.Extension}')");
                }
                file = parsed;
            }
            catch (LevelFileException e) { Refuse(engine, e); }
            // As in building: a fault of our own reader still leaves the player a screen; tests want it raised.
            catch (Exception e) when (!engine.RethrowBehaviourExceptions)
            {
                Refuse(engine, new LevelFileException(fileName, 1, $"the level could not be read: {e.GetType().Name}: {e.Message}"));
            }
        }

        void Refuse(Engine engine, LevelFileException e)
        {
            engine.Log.Error("level file refused: " + e.Message);
            refused = e;
        }
    }
}
