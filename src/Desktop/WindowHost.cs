using NinjaPath.Desktop.Audio;
using NinjaPath.Desktop.Input;
using NinjaPath.Desktop.Rendering;
using NinjaPath.Game;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace NinjaPath.Desktop;

/// <summary>What the window run needs: the scene, the files, and for smoke runs the frames and shots.</summary>
public sealed class WindowOptions
{
    public string Scene { get; set; }
    public string SettingsPath { get; set; }
    public string ConfigPath { get; set; }
    public int Seed { get; set; } = Environment.TickCount;
    /// <summary>0 plays until the window closes; otherwise a smoke run of this many frames.</summary>
    public int SmokeFrames { get; set; }
    public List<(int Frame, string Path)> Shots { get; } = new();
    public List<InputEvent> Script { get; set; }
    /// <summary>The route runner holds the keys; the keyboard is left out.</summary>
    public bool PlayRoute { get; set; }
    public bool ShowRoute { get; set; }
}

/// <summary>The game in a Raylib window: 1280×720 rendered off-screen, letterboxed into the window.</summary>
public static unsafe class WindowHost
{
    const float MaxFrameTime = 0.1f;
    const float SmokeFrameTime = 1f / 60f;

    public static int Run(WindowOptions options)
    {
        var engine = new Engine(new EngineOptions { Seed = options.Seed, SettingsPath = options.SettingsPath, ConfigPath = options.ConfigPath });
        GameContent.Register(engine);
        if (options.SmokeFrames <= 0)
        {
            // A player's window: pages open in the system browser, adverts wait for their close control.
            engine.Browser.Launcher = Browser.LaunchSystemOpener;
            engine.Ads.AutoCloseCards = false;
        }
        // The title scene starts the advertising service; a run started on another scene does it here.
        if (options.Scene != GameContent.FirstScene) engine.Ads.Initialise(engine.Config.AdAppKey ?? "");
        if (!engine.Scenes.Exists(options.Scene))
        {
            Console.Error.WriteLine($"unknown scene '{options.Scene}'; scenes: {string.Join(", ", engine.Scenes.RegisteredNames)}");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(InputState.ScreenWidth, InputState.ScreenHeight, "Ninja Path");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("could not open a window (is a display available? try xvfb-run)");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);   // Escape belongs to the game
        Raylib.SetTargetFPS(60);

        var target = Raylib.LoadRenderTexture(InputState.ScreenWidth, InputState.ScreenHeight);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        var screen = new RaylibScreen(engine.Log);
        var renderer = new FrameRenderer(engine) { ShowRoute = options.ShowRoute };
        var pilots = new List<RoutePilot>();
        if (options.PlayRoute) Program.FollowRoutes(engine, pilots);
        var audio = RaylibAudioDevice.Open(engine.Sounds, engine.Log);
        engine.Audio.Device = audio;
        engine.Render = scene =>
        {
            Raylib.BeginTextureMode(target);
            // Art is drawn in both windings (flips, mirrored scale), so nothing may be culled.
            Rlgl.DisableBackfaceCulling();
            renderer.Draw(scene, screen);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Raylib.EndTextureMode();
        };
        engine.CaptureScreen = () => Capture(target);

        int code = 0;
        try
        {
            engine.Scenes.LoadNow(options.Scene);
            code = Loop(engine, options, target, audio);
            foreach (var p in pilots) Console.WriteLine("route: " + p.Summary());
        }
        finally
        {
            engine.Shutdown();
            screen.Dispose();
            Raylib.UnloadRenderTexture(target);
            Raylib.CloseWindow();
        }
        return code;
    }

    static int Loop(Engine engine, WindowOptions options, RenderTexture2D target, IAudioDevice audio)
    {
        var input = new RaylibInput();
        var script = options.Script == null ? null : new ScriptedInput(options.Script);
        bool smoke = options.SmokeFrames > 0;
        for (int frame = 1; !Raylib.WindowShouldClose() && !engine.QuitRequested; frame++)
        {
            if (smoke && frame > options.SmokeFrames) break;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleFullscreen();

            var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // The advert card takes the pointer inside the engine's UI pass, so input is fed as usual.
            if (script != null) script.Apply(engine.Input, frame);
            else if (!options.PlayRoute) input.Feed(engine.Input, box, false);

            float dt = smoke ? SmokeFrameTime : MathF.Min(Raylib.GetFrameTime(), MaxFrameTime);
            engine.RunFrame(dt);
            (audio as RaylibAudioDevice)?.Update();

            Present(target, box);
            foreach (var (shotFrame, path) in options.Shots)
                if (shotFrame == frame && !SaveShot(target, path)) return 1;
        }
        return 0;
    }

    static void Present(RenderTexture2D target, Letterbox box)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        var src = new Rectangle(0, 0, InputState.ScreenWidth, -InputState.ScreenHeight);   // render textures are upside down
        var dst = new Rectangle(box.Offset.X, box.Offset.Y, box.Size.X, box.Size.Y);
        Raylib.DrawTexturePro(target.Texture, src, dst, Vector2.Zero, 0f, RColor.White);
        Raylib.EndDrawing();
    }

    static bool SaveShot(RenderTexture2D target, string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Console.WriteLine($"screenshot: {path}");
        else Console.Error.WriteLine($"could not write the screenshot '{path}'");
        return ok;
    }

    static CapturedImage Capture(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var bytes = new byte[image.Width * image.Height * 4];
        new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
        Raylib.UnloadImage(image);
        return new CapturedImage(image.Width, image.Height, bytes);
    }
}
