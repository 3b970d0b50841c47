using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// "EffectPreview": a designer's page that shows every burst of the game one at a time.
/// "Fire1" (left click or Left Ctrl) shows the next, "Fire2" (right click or Left Alt) the same again.
/// </summary>
public static class EffectPreviewScene
{
    public const string Name = "EffectPreview";
    public const string Help = "Fire1 (left click or Left Ctrl): next effect    Fire2 (right click or Left Alt): again";

    public static void Build(Scene scene)
    {
        scene.Background = new Color(0.16f, 0.17f, 0.22f);
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = Tags.Cam;
        cam.AddComponent<Camera>().OrthographicSize = 4f;
        cam.Transform.Position = new Vector3(0, 0, -10);

        var canvas = LevelUi.Canvas(scene, "PreviewCanvas", 10);
        var top = new Vector2(0.5f, 0f);
        LevelUi.Label(canvas, "Help", top, new Vector2(0, 40), new Vector2(1200, 50), Help, 24f);
        var shown = LevelUi.Label(canvas, "Texttime", top, new Vector2(0, 660), new Vector2(1000, 60), "Press Fire1 for the first effect", 34f);

        var spawner = scene.CreateObject("Spawn");
        var spawn = spawner.AddComponent<Spawn>();
        spawn.Texttime = shown;
        foreach (var name in EffectTemplates.PreviewNames)
        {
            var t = scene.Engine.Templates.Get(name);
            if (t != null) spawn.effects.Add(t);
        }
    }
}
