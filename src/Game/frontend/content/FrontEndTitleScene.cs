using NinjaPath.Runtime;
using static NinjaPath.Game.FrontEndUi;

namespace NinjaPath.Game;

/// <summary>The title scene: the splash picture, the title music, and a start button for the impatient.</summary>
public static class FrontEndTitleScene
{
    public const string Name = "Title";

    public static void Build(Scene scene)
    {
        Camera(scene);
        var canvas = Canvas(scene, "TitleCanvas");
        Screen(canvas, "Splash", Color.White, FrontEndArt.Title);
        Label(canvas, "Name", "Ninja Path", new Vector2(0, -250), new Vector2(900, 110), 84f, GoldText);
        var start = Button(canvas, "Start", "Start", new Vector2(0, 270), new Vector2(260, 70));
        start.IsDefault = true;

        var go = scene.CreateObject("FirstScene");
        var first = go.AddComponent<FirstScene>();
        first.click = Sound(go, "Click", FrontEndSounds.Click);
        first.themeMusic = Sound(go, "Theme", FrontEndSounds.TitleTheme, loop: true);
        start.Bind(go, nameof(FirstScene.Play));
    }
}
