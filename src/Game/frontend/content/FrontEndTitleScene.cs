/*
 * Builds the title scene: splash, name, Start button, a hidden save notice and the FirstScene
 * object that runs it. Build makes the UI first, then gives FirstScene its sounds and the notice's
 * parts, and binds Start to its Play method.
 */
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
        // Shown only when the save could not be read at start-up.
        var notice = Panel(canvas, "SaveNotice", new Vector2(0, 160), new Vector2(1200, 96), new Color(0.08f, 0.07f, 0.1f, 0.85f));
        var noticeText = Label(notice, "Text", "", new Vector2(0, -20), new Vector2(1180, 40), 26f, GoldText);
        var noticeDetail = Label(notice, "Detail", "", new Vector2(0, 20), new Vector2(1180, 36), 20f);
        // The panel starts switched off with both labels empty. FirstScene gets the panel and the
        // labels separately, so it can fill in the text and show the notice without searching for
        // them.
        notice.SetActive(false);
        start.IsDefault = true;

        var go = scene.CreateObject("FirstScene");
        var first = go.AddComponent<FirstScene>();
        first.click = Sound(go, "Click", FrontEndSounds.Click);
        first.themeMusic = Sound(go, "Theme", FrontEndSounds.TitleTheme, loop: true);
        first.saveNotice = notice;
        first.saveNoticeText = noticeText;
        first.saveNoticeDetail = noticeDetail;
        start.Bind(go, nameof(FirstScene.Play));
    }
}
