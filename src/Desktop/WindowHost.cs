using System.Runtime.ExceptionServices;
using NinjaPath.Desktop.Audio;
using NinjaPath.Desktop.Input;
using NinjaPath.Desktop.Rendering;
using NinjaPath.Game;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using GColor = NinjaPath.Runtime.Color;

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
    /// <summary>Where a smoke run writes what its mixer produced, as a WAV file; null writes none.</summary>
    public string AudioOut { get; set; }
    /// <summary>The route runner holds the keys; the keyboard is left out.</summary>
    public bool PlayRoute { get; set; }
    public bool ShowRoute { get; set; }
}

/// <summary>The game in a Raylib window: 1280×720 rendered off-screen, letterboxed into the window.</summary>
public static unsafe class WindowHost
{
    const float MaxFrameTime = 0.1f;
    const float SmokeFrameTime = 1f / 60f;
    /// <summary>Frames between giving the C heap's free pages back (see RaylibScreen.GiveBackFreePages).</summary>
    const int TrimEvery = 30;

    public static int Run(WindowOptions options)
    {
        // Opening the window needs nothing of the game, and the engine, its content, the sound and the
        // first scene need nothing of the window: a worker makes them while this thread opens the window,
        // so the first frame waits for the slower of the two rather than for both.
        StartupMarks.Mark("start-up worker starts");
        using var stop = StopSignals.Listen();
        var script = options.Script == null ? null : new ScriptedInput(options.Script);
        var first = new FirstFrame();
        var starting = Task.Run(() => Start(options, script, stop, first));
        // The font's glyphs are laid out beside the window's opening too; the screen only uploads them.
        var font = RaylibScreen.PrepareFont();

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(InputState.ScreenWidth, InputState.ScreenHeight, "Ninja Path");
        bool windowReady = Raylib.IsWindowReady();
        StartupMarks.Mark("window open");
        // While the worker finishes: the screen, the frame's target and the GL's ways of drawing it.
        var screen = windowReady ? new RaylibScreen(font) : null;
        screen?.Prepare(Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Scale);
        // The keyboard, mouse and pad reader opens a display connection of its own: made here too.
        var input = windowReady ? new RaylibInput() : null;
        StartupMarks.Mark("screen, frame target and input ready");
        // The worker runs the first frame's game part while this thread readies the window; its drawing is
        // handed here, where the GL is.
        var display = new DisplayState();
        // Waiting for the worker, this thread uploads those of the first view's images that are done.
        bool adopted = false;
        while (Task.WaitAny(new Task[] { first.DrawAsked.Task, starting }, 1) < 0)
        {
            if (screen == null || !first.ImagesStarted.Task.IsCompleted) continue;
            if (!adopted && first.ImagesStarted.Task.Result is { } images) screen.Adopt(images);
            adopted = true;
            screen.UploadFinished();
        }
        RendererSetup setup = null;
        if (first.DrawAsked.Task.IsCompleted)
        {
            try
            {
                if (screen == null) throw new InvalidOperationException("no window to draw in");
                setup = SetUp(first.Started, options, screen, adopted);
                display.Follow(first.Started.Engine.Settings);
                setup.Draw(first.Scene);
            }
            catch (Exception e) { first.DrawFault = ExceptionDispatchInfo.Capture(e); }
            finally { first.Drawn.Set(); }
        }
        var started = starting.GetAwaiter().GetResult();
        StartupMarks.Mark("start-up worker joined");
        if (started.Failure != null)
        {
            screen?.Dispose();
            if (windowReady) Raylib.CloseWindow();
            Console.Error.WriteLine(started.Failure);
            return started.Exit;
        }
        if (!windowReady)
        {
            Console.Error.WriteLine("could not open a window (is a display available? try xvfb-run)");
            return 1;
        }
        var engine = started.Engine;
        using var recording = started.Recording;
        setup ??= SetUp(started, options, screen, adopted);
        engine.Render = setup.Draw;
        StartupMarks.Mark("render target, renderer");

        int code = 0;
        try
        {
            // A fault while the first scene was built surfaces here, as if it had been loaded on this thread.
            started.LoadFault?.Throw();
            // So does one of the first frame's, run on the worker.
            first.RunFault?.Throw();
            code = Loop(engine, options, screen, input, script, display, first, started.Audio, stop);
            foreach (var p in started.Pilots) Console.WriteLine("route: " + p.Summary());
            Program.WriteRouteTraces(started.Pilots);
        }
        catch (Exception e) when (options.SmokeFrames > 0)
        {
            // A smoke run is a check: its failure is an exit code, not a crash report.
            Console.Error.WriteLine($"the run stopped at frame {engine.Time.FrameCount}: {e.GetType().Name}: {e.Message}");
            code = 1;
        }
        finally
        {
            engine.Shutdown();
            engine.Settings.Dispose();
            screen.Dispose();
            Raylib.CloseWindow();
        }
        // What was written, as a headless run reports it (the file is finished when the recording is let go).
        if (recording != null)
        {
            recording.Dispose();
            Console.Error.WriteLine(recording.Report());
        }
        return code;
    }

    /// <summary>The frame's drawing, once the engine and the window are both there.</summary>
    sealed class RendererSetup
    {
        public Action<Scene> Draw;
    }

    static RendererSetup SetUp(Started started, WindowOptions options, RaylibScreen screen, bool adopted)
    {
        var engine = started.Engine;
        LostDisplay.SaveOnLoss(engine);
        Raylib.SetExitKey(KeyboardKey.Null);   // Escape belongs to the game
        Raylib.SetTargetFPS(60);

        // The frame is drawn at the size the window shows it (see RaylibScreen.BeginFrame).
        if (screen.BuiltInFont) engine.Log.Info(RaylibScreen.BuiltInFontNote);
        var renderer = started.Renderer ?? new FrameRenderer(engine);
        renderer.ShowRoute = options.ShowRoute;
        if (started.FirstView is { } firstView)
        {
            // The first view's images, made on the processor while the window opened: only uploaded here.
            if (!adopted) screen.Adopt(firstView);
            renderer.Cache.HandOver(firstView, screen);
        }
        engine.CaptureScreen = () => screen.FrameTarget is { } frame ? Capture(frame) : null;
        return new RendererSetup
        {
            Draw = scene =>
            {
                screen.BeginFrame(Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Scale);
                if (engine.Time.FrameCount == 1) StartupMarks.Mark("first frame: game run, drawing starts");
                renderer.Draw(scene, screen);
                if (engine.Time.FrameCount == 1) StartupMarks.Mark("first frame: drawn");
                if (engine.Settings.HeldElsewhere) SecondGameBanner(screen, engine.Time.UnscaledTime);
                screen.EndFrame();
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableBackfaceCulling();
                Raylib.EndTextureMode();
            },
        };
    }

    /// <summary>
    /// The first frame, run on the start-up worker once the game is made: its drawing is asked of the main
    /// thread (which has the GL) and waited for, at the point of the frame where it is always done.
    /// </summary>
    sealed class FirstFrame
    {
        public readonly TaskCompletionSource DrawAsked = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public readonly ManualResetEventSlim Drawn = new();
        /// <summary>The first view's images once their filling has started (null when there are none).</summary>
        public readonly TaskCompletionSource<FirstViewImages> ImagesStarted = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public Started Started;
        public Scene Scene;
        public ExceptionDispatchInfo DrawFault, RunFault;
        /// <summary>The frame was run (its game part, and its drawing if it asked for it).</summary>
        public bool Ran;
        public bool Focused = true;
    }

    /// <summary>What the start-up worker made, or why it could not.</summary>
    sealed class Started
    {
        public Engine Engine;
        public IAudioDevice Audio;
        public AudioRecording Recording;
        public readonly List<RoutePilot> Pilots = new();
        /// <summary>Set when the game cannot start; the run prints it and exits with <see cref="Exit"/>.</summary>
        public string Failure;
        public int Exit;
        public ExceptionDispatchInfo LoadFault;
        /// <summary>The renderer that drew the first view on the worker, and the images that view keeps.</summary>
        public FrameRenderer Renderer;
        public FirstViewImages FirstView;
    }

    // The worker's part: touches no window and no drawing. Raylib's audio is its own module, apart from the window's.
    static Started Start(WindowOptions options, ScriptedInput script, StopSignals stop, FirstFrame first)
    {
        var started = new Started();
        Engine engine;
        try
        {
            engine = new Engine(new EngineOptions { Seed = options.Seed, SettingsPath = options.SettingsPath, ConfigPath = options.ConfigPath });
            StartupMarks.Mark("engine made");
            GameContent.Register(engine);
            StartupMarks.Mark("content registered");
        }
        catch (Exception e) when (e is not DllNotFoundException)
        {
            started.Failure = $"content registration failed: {e.GetType().Name}: {e.Message}";
            started.Exit = 1;
            return started;
        }
        started.Engine = engine;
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
            started.Failure = $"unknown scene '{options.Scene}'; scenes: {string.Join(", ", engine.Scenes.RegisteredNames)}";
            started.Exit = 2;
            return started;
        }

        if (options.PlayRoute) Program.FollowRoutes(engine, started.Pilots);
        started.Recording = AudioRecording.Open(options.AudioOut, engine);
        // The recording's mixer renders from the same bank on this thread, so then nothing is made in the background.
        started.Audio = RaylibAudioDevice.Open(engine.Sounds, engine.Log, renderAllNow: started.Recording != null);
        engine.Audio.Device = started.Recording == null ? started.Audio : new TeeAudioDevice(started.Audio, started.Recording.Mixer);
        StartupMarks.Mark("audio device open");
        try { engine.Scenes.LoadNow(options.Scene); }
        catch (Exception e) { started.LoadFault = ExceptionDispatchInfo.Capture(e); }
        StartupMarks.Mark("first scene loaded");
        if (started.LoadFault == null) RecordFirstView(engine, started);
        // Registering the content and building the scene leave several megabytes of garbage that no
        // collection has yet had reason to take; the worker usually waits for the window anyway, so it
        // collects now and gives the emptied heap back before the first frame adds its own.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        StartupMarks.Mark("start-up garbage collected");
        // Filled on pool threads while the window opens and the first frame runs; the first frame waits only
        // for those it draws before they are done.
        started.FirstView?.Start(Math.Clamp(Environment.ProcessorCount - 1, 1, FirstViewThreads));
        first.ImagesStarted.TrySetResult(started.FirstView);
        if (started.LoadFault == null) RunFirstFrame(engine, options, script, stop, started, first);
        return started;
    }

    /// <summary>
    /// The game part of the first frame, as the loop would run it: no key has been read from the window yet
    /// (its events are first taken in at the end of the first frame), so a player's input is not fed; a
    /// script's is. The drawing waits for the main thread.
    /// </summary>
    static void RunFirstFrame(Engine engine, WindowOptions options, ScriptedInput script, StopSignals stop, Started started, FirstFrame first)
    {
        if (stop.Received != null) return;
        first.Started = started;
        bool smoke = options.SmokeFrames > 0;
        // Smoke runs are scripted and must not depend on where the desktop puts the focus.
        if (!smoke) WatchFocus(engine, ref first.Focused);
        script?.Apply(engine.Input, 1);
        engine.Render = scene =>
        {
            first.Scene = scene;
            first.DrawAsked.SetResult();
            first.Drawn.Wait();
            first.DrawFault?.Throw();
        };
        float dt = smoke ? SmokeFrameTime : MathF.Min(Raylib.GetFrameTime(), MaxFrameTime);
        try { engine.RunFrame(dt); }
        catch (Exception e) { first.RunFault = ExceptionDispatchInfo.Capture(e); }
        first.Ran = true;
    }

    /// <summary>Set to 1, the first view's images are made by the GL as later ones are (to compare the two ways).</summary>
    public const string FirstViewByGlVariable = "NINJAPATH_FIRST_VIEW_GL";

    /// <summary>Pool threads that fill the first view's images: each holds one image's pixels at a time.</summary>
    const int FirstViewThreads = 3;

    /// <summary>
    /// Draws the loaded scene once, as the first frame will, through a screen that only records the kept images
    /// it asks for, at the scale the window will show the frame at. Only a window whose size the settings tell:
    /// full screen takes the monitor's, which is known only once the window is open.
    /// </summary>
    static void RecordFirstView(Engine engine, Started started)
    {
        var scene = engine.ActiveScene;
        if (scene == null || Environment.GetEnvironmentVariable(FirstViewByGlVariable) == "1") return;
        var settings = engine.Settings;
        if (PlayerOptions.Choice(settings, PlayerOptions.Display, PlayerOptions.Displays) != PlayerOptions.Windowed) return;
        var (w, h) = PlayerOptions.ParseSize(PlayerOptions.Choice(settings, PlayerOptions.WindowSize, PlayerOptions.WindowSizes));
        if (w <= 0 || h <= 0) (w, h) = (InputState.ScreenWidth, InputState.ScreenHeight);
        var renderer = new FrameRenderer(engine);
        var images = new FirstViewImages(RaylibScreen.PixelScaleFor(Letterbox.For(w, h).Scale));
        try { renderer.Draw(scene, images); }
        catch (Exception e)
        {
            // The first frame draws as if this had not been tried (and meets the fault itself, if it is real).
            engine.Log.Warning($"the first view's images were not prepared: {e.GetType().Name}: {e.Message}");
            return;
        }
        started.Renderer = renderer;
        started.FirstView = images;
        StartupMarks.Mark($"first view recorded ({images.Images} images, {images.LeftToGl} left to the GL)");
    }

    /// <summary>Called after each presented frame with its number (the bench's window figures).</summary>
    public static Action<int> AfterFrame { get; set; }

    static int Loop(Engine engine, WindowOptions options, RaylibScreen screen, RaylibInput input, ScriptedInput script, DisplayState display,
        FirstFrame first, IAudioDevice audio, StopSignals stop)
    {
        bool smoke = options.SmokeFrames > 0;
        bool focused = first.Focused;
        if (first.Ran)
        {
            // Run on the worker and drawn here: what is left is to show it.
            FinishFrame(engine, options, screen, audio, Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), 1, out bool failed);
            if (failed) return 1;
        }
        for (int frame = first.Ran ? 2 : 1; !Raylib.WindowShouldClose() && !engine.QuitRequested; frame++)
        {
            // A stop signal ends the game as the close button does: the exit path saves.
            if (stop.Received is { } signal)
            {
                Console.Error.WriteLine($"{signal} received: saving and closing");
                break;
            }
            if (smoke && frame > options.SmokeFrames) break;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreenOption(engine.Settings);
            display.Follow(engine.Settings);
            // Smoke runs are scripted and must not depend on where the desktop puts the focus.
            if (!smoke) WatchFocus(engine, ref focused);

            var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // The advert card takes the pointer inside the engine's UI pass, so input is fed as usual.
            if (script != null) script.Apply(engine.Input, frame);
            else if (!options.PlayRoute) input.Feed(engine.Input, box, false);

            float dt = smoke ? SmokeFrameTime : MathF.Min(Raylib.GetFrameTime(), MaxFrameTime);
            engine.RunFrame(dt);
            FinishFrame(engine, options, screen, audio, box, frame, out bool shotFailed);
            if (shotFailed) return 1;
        }
        return 0;
    }

    // After a frame's run: the sound takes in what was made, the frame is shown, and kept as asked.
    static void FinishFrame(Engine engine, WindowOptions options, RaylibScreen screen, IAudioDevice audio, Letterbox box, int frame, out bool shotFailed)
    {
        shotFailed = false;
        (audio as RaylibAudioDevice)?.Update();
        if (frame == 1) StartupMarks.Mark("first frame run");
        if (screen.FrameTarget is not { } target) return;
        Present(target, box);
        if (frame == 1) StartupMarks.FirstFrame();
        if (frame % TrimEvery == 0) RaylibScreen.GiveBackFreePages();
        AfterFrame?.Invoke(frame);
        foreach (var (shotFrame, path) in options.Shots)
            if (shotFrame == frame && !SaveShot(target, path)) { shotFailed = true; return; }
    }

    const float BannerSeconds = 8f;
    static readonly GColor BannerInk = new(0.08f, 0.07f, 0.1f, 0.88f);
    static readonly GColor BannerGold = new(1f, 0.82f, 0.25f);

    // Drawn into the game's frame, in the game's own lettering, so screenshots show it too;
    // after a while only a slim reminder stays.
    static void SecondGameBanner(IScreen screen, float seconds)
    {
        float w = InputState.ScreenWidth;
        if (seconds < BannerSeconds)
        {
            screen.FillRoundedRect(Vector2.Zero, new Vector2(w, 84), 0f, BannerInk);
            Centred(screen, SettingsStore.HeldElsewhereNotice, 10, 30, BannerGold);
            Centred(screen, SettingsStore.HeldElsewhereDetail, 48, 22, GColor.White);
        }
        else
        {
            screen.FillRoundedRect(Vector2.Zero, new Vector2(w, 30), 0f, BannerInk);
            Centred(screen, "Not saving: another Ninja Path is using this save.", 5, 18, BannerGold);
        }
    }

    static void Centred(IScreen screen, string text, float y, float size, GColor color)
    {
        var box = screen.MeasureText(text, size);
        TextDrawing.Outlined(screen, text, new Vector2((InputState.ScreenWidth - box.X) / 2f, y), size, color, GColor.Clear);
    }

    /// <summary>F11 swaps the window and full screen, and the choice is kept for the next run.</summary>
    static void ToggleFullscreenOption(SettingsStore settings)
    {
        bool windowed = PlayerOptions.Choice(settings, PlayerOptions.Display, PlayerOptions.Displays) == PlayerOptions.Windowed;
        settings.SetString(PlayerOptions.Display, windowed ? PlayerOptions.Fullscreen : PlayerOptions.Windowed);
        settings.Flush();
    }

    /// <summary>Losing the window's focus pauses a level; the player's press on the pause board resumes it.</summary>
    static void WatchFocus(Engine engine, ref bool focused)
    {
        bool now = Raylib.IsWindowFocused();
        if (focused && !now) MainEventsLog.WindowLostFocus(engine);
        focused = now;
    }

    /// <summary>Puts the window into the display mode and size the options ask for, when they change.</summary>
    sealed class DisplayState
    {
        string mode = PlayerOptions.Windowed;
        (int, int) size = (InputState.ScreenWidth, InputState.ScreenHeight);

        string sizeText = "";

        public void Follow(SettingsStore settings)
        {
            var wantMode = PlayerOptions.Choice(settings, PlayerOptions.Display, PlayerOptions.Displays);
            var wantText = PlayerOptions.Choice(settings, PlayerOptions.WindowSize, PlayerOptions.WindowSizes);
            // Checked every frame: only a change of the stored strings costs anything.
            if (wantMode == mode && wantText == sizeText) return;
            var wantSize = PlayerOptions.ParseSize(wantText);
            bool changed = wantMode != mode || (wantMode == PlayerOptions.Windowed && wantSize != size);
            mode = wantMode;
            sizeText = wantText;
            size = wantSize;
            if (changed) Apply();
        }

        void Apply()
        {
            int monitor = Raylib.GetCurrentMonitor();
            int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
            if (Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
            if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
            switch (mode)
            {
                case PlayerOptions.Fullscreen:
                    // Full screen at the monitor's own resolution: asked at the window's size, the
                    // screen would show the game in one corner.
                    if (mw > 0 && mh > 0) Raylib.SetWindowSize(mw, mh);
                    Raylib.ToggleFullscreen();
                    break;
                case PlayerOptions.Borderless:
                    Raylib.ToggleBorderlessWindowed();
                    break;
                default:
                    var (w, h) = size;
                    // A window never larger than the screen it is on.
                    if (mw > 0 && mh > 0) { w = Math.Min(w, mw); h = Math.Min(h, mh); }
                    Raylib.SetWindowSize(w, h);
                    if (mw > 0 && mh > 0) Raylib.SetWindowPosition((mw - w) / 2, (mh - h) / 2);
                    break;
            }
        }
    }

    static bool presentSharp;

    static void Present(RenderTexture2D target, Letterbox box)
    {
        // Shown pixel for pixel, the frame needs no smoothing, and nearest sampling costs a software
        // renderer less; scaled, it is smoothed.
        bool sharp = box.Size.X == target.Texture.Width && box.Size.Y == target.Texture.Height && box.Offset.X == MathF.Floor(box.Offset.X) && box.Offset.Y == MathF.Floor(box.Offset.Y);
        if (sharp != presentSharp)
        {
            Raylib.SetTextureFilter(target.Texture, sharp ? TextureFilter.Point : TextureFilter.Bilinear);
            presentSharp = sharp;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        var src = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);   // render textures are upside down
        var dst = new Rectangle(box.Offset.X, box.Offset.Y, box.Size.X, box.Size.Y);
        // The frame is copied, not blended: where see-through art (text edges, dust, fades) was drawn, the
        // frame's own alpha fell below one, and blending it over the black border would darken those pixels.
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawTexturePro(target.Texture, src, dst, Vector2.Zero, 0f, RColor.White);
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    const int GlZero = 0, GlOne = 1, GlFuncAdd = 0x8006;

    static bool SaveShot(RenderTexture2D target, string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        // What the window shows: the colours, opaque (see Present).
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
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
        for (int i = 3; i < bytes.Length; i += 4) bytes[i] = 255;   // opaque, as shown (see Present)
        return new CapturedImage(image.Width, image.Height, bytes);
    }
}
