using NinjaPath.Game;

namespace NinjaPath.Tests.Desktop;

/// <summary>A save that could not be read is reset with a notice on the title screen saying where the old one went.</summary>
public class SaveNoticeTests
{
    static UIText Line(GameObject board, string name) => board.Transform.Find(name).GameObject.GetComponent<UIText>();

    [Fact]
    public void TheTitleTellsThePlayerTheirSaveWasResetAndWhereTheOldOneIs()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"ninjapath-notice-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            var path = Path.Combine(dir, "settings.json");
            File.WriteAllText(path, "{\"Coin\": {\"int\": 12");
            var engine = new Engine(new EngineOptions { SettingsPath = path, EchoLog = false });
            GameContent.Register(engine);
            engine.Scenes.LoadNow(GameContent.FirstScene);
            engine.RunFrame(1f / 60f);

            var board = engine.ActiveScene.FindIncludingInactive("SaveNotice");
            Assert.True(board.ActiveInHierarchy);
            Assert.Contains("reset", Line(board, "Text").Text);
            Assert.Contains(engine.Settings.SetAsidePath, Line(board, "Detail").Text);
            Assert.True(File.Exists(engine.Settings.SetAsidePath));

            // The board stays up long enough to read, then the game moves on as usual.
            for (int i = 0; i < 60 * 7; i++) engine.RunFrame(1f / 60f);
            Assert.Equal(GameContent.FirstScene, engine.ActiveScene.Name);
            for (int i = 0; i < 60 * 4; i++) engine.RunFrame(1f / 60f);
            Assert.NotEqual(GameContent.FirstScene, engine.ActiveScene.Name);
            engine.Settings.Dispose();

            // The next start reads the new file and shows nothing.
            var next = new Engine(new EngineOptions { SettingsPath = path, EchoLog = false });
            GameContent.Register(next);
            next.Scenes.LoadNow(GameContent.FirstScene);
            next.RunFrame(1f / 60f);
            Assert.False(next.ActiveScene.FindIncludingInactive("SaveNotice").ActiveInHierarchy);
            next.Settings.Dispose();
        }
        finally { Directory.Delete(dir, true); }
    }
}
