using NinjaPath.Platform;

namespace NinjaPath.Game;

/// <summary>A small scene that shows the engine at work: bodies, a carried box, a button, particles, a sound.</summary>
public static class DemoScene
{
    public static void RegisterArt(ArtRegistry art) { }
    public static void RegisterSounds(SoundBank sounds) { }

    public static void Build(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = "Cam";
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
    }
}
