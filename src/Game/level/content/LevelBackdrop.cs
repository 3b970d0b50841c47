using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Six parallax layers behind the level, each a tiled row of its chapter's picture.</summary>
public static class LevelBackdrop
{
    public const int LayerCount = 6;
    const float FarZ = 60f;

    public static GameObject[] Build(Scene scene, string look, float levelWidth, float centreY, Transform camera = null)
    {
        // The sun or moon goes with the view (a child of the camera, drawn where the camera is drawn),
        // just in front of the sky and behind every other layer.
        if (camera != null && LevelArt.SkyBodyAt(look, out var at) && scene.Engine.Art.Get(LevelArt.SpriteFor(look, LevelArt.SkyBody)) is { } body)
        {
            var sun = scene.CreateObject(LevelArt.SkyBody, camera).AddComponent<SpriteRenderer>();
            sun.Sprite = LevelArt.SpriteFor(look, LevelArt.SkyBody);
            sun.Size = body.Size;
            sun.SortingOrder = -95;
            sun.Transform.LocalPosition = new Vector3(at.X, at.Y, FarZ - camera.Position.Z);
        }
        var roots = new GameObject[LayerCount];
        var size = LevelArt.LayerSize;
        // Far layers travel with the camera, so they need less width than near ones; give all the level plus a margin.
        int tiles = (int)MathF.Ceiling(levelWidth / size.X) + 2;
        for (int i = 0; i < LayerCount; i++)
        {
            var root = scene.CreateObject("Background" + i);
            root.Transform.Position = new Vector3(-size.X, centreY, FarZ - i * 10f);
            var sprite = scene.CreateObject(LevelArt.Layers[i], root.Transform).AddComponent<SpriteRenderer>();
            sprite.Sprite = LevelArt.SpriteFor(look, LevelArt.Layers[i]);
            sprite.Size = new Vector2(size.X * tiles, size.Y);
            sprite.Tiling = new Vector2(tiles, 1);
            sprite.SortingOrder = -100 + i * 10;
            sprite.Transform.LocalPosition = new Vector3(size.X * tiles / 2f, 0, 0);
            roots[i] = root;
        }
        return roots;
    }
}
