using NinjaPath.Runtime;

namespace NinjaPath.Tests;

/// <summary>A headless engine for tests: memory settings, fixed seed, exceptions rethrown.</summary>
public static class TestEngine
{
    public static Engine Create(int seed = 1, string settingsPath = null) => new(new EngineOptions
    {
        Seed = seed,
        SettingsPath = settingsPath,
        RethrowBehaviourExceptions = true,
        EchoLog = false,
    });

    /// <summary>Runs frames of a fixed length.</summary>
    public static void Run(this Engine engine, int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) engine.RunFrame(dt);
    }
}
