/*
 * Registers no templates: Register has an empty body and leaves the catalog unchanged.
 */
using NinjaPath.Platform;

namespace NinjaPath.Game;

public static class NinjaTemplates
{
    public static void Register(TemplateCatalog templates)
    {
    }
}
