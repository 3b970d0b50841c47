using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Templates that only level files place: markers that other objects point at, and scenery.</summary>
public static class LevelTemplates
{
    public const string Marker = "Marker";
    public const string BambooStalk = "BambooStalk";

    public static void Register(TemplateCatalog templates)
    {
        templates.Register(Marker, scene => scene.CreateObject(Marker));
        templates.Register(BambooStalk, Stalk);
    }

    // A tall stalk in front of the backdrop and behind the ground; its pivot is its middle.
    static GameObject Stalk(Scene scene)
    {
        var go = scene.CreateObject(BambooStalk);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = LevelArt.Stalk;
        sprite.Size = new Vector2(0.4f, 6f);
        sprite.SortingOrder = -5;
        return go;
    }
}
