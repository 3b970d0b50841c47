using NinjaPath.Platform;

namespace NinjaPath.Game;

/// <summary>Templates that only level files place: markers that other objects point at (a lift's far end).</summary>
public static class LevelTemplates
{
    public const string Marker = "Marker";

    public static void Register(TemplateCatalog templates)
    {
        templates.Register(Marker, scene => scene.CreateObject(Marker));
    }
}
