using NinjaPath.Platform;

namespace NinjaPath.Game;

public static class LevelTemplates
{
    public static void Register(TemplateCatalog templates)
    {
    }
}
