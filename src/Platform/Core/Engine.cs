namespace NinjaPath.Runtime;

/// <summary>
/// The engine: clocks, input, services and the frame loop over the active scene.
/// One frame: physics steps (each: FixedUpdate, simulate, contact reports) → UI input →
/// Update → due delayed calls and routines → tweens and engine components → LateUpdate →
/// drawing → end-of-frame routines → removals → a pending scene load (docs/engine.md).
/// </summary>
public sealed class Engine
{
    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public Log Log { get; } = new();
    public GameRandom Random { get; }
    public SettingsStore Settings { get; }
    public AudioSystem Audio { get; }
    public SceneManager Scenes { get; }
    public AdService Ads { get; }
    public Browser Browser { get; }
    public WallClock Clock { get; } = new();
    public ArtRegistry Art { get; } = new();
    public SoundBank Sounds { get; } = new();
    public TemplateCatalog Templates { get; } = new();
    public UISystem UI { get; }
    public AppConfig Config { get; }
    public EngineOptions Options { get; }
    public bool RethrowBehaviourExceptions { get; set; }
    /// <summary>When set, each frame's phases are timed into it (the bench); null costs nothing.</summary>
    public FrameProfile Profile { get; set; }

    /// <summary>Drawing hook of the backend; headless leaves it empty.</summary>
    public Action<Scene> Render { get; set; }
    /// <summary>Screen capture hook of the backend; returns an image the caller may discard.</summary>
    public Func<CapturedImage> CaptureScreen { get; set; } = () => new CapturedImage(InputState.ScreenWidth, InputState.ScreenHeight, null);

    public bool QuitRequested { get; private set; }
    float fixedAccumulator;

    public Engine(EngineOptions options = null)
    {
        Options = options ?? new EngineOptions();
        // A natively compiled game has nothing left to compile.
        if (Options.WarmUpCode && System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeCompiled) JitWarmup.Start();
        Log.Echo = Options.EchoLog;
        RethrowBehaviourExceptions = Options.RethrowBehaviourExceptions;
        Random = new GameRandom(Options.Seed);
        Settings = new SettingsStore(Options.SettingsPath, Log);
        Config = AppConfig.Load(Options.ConfigPath, Log);
        Audio = new AudioSystem(this);
        Scenes = new SceneManager(this);
        Ads = new AdService(this, Config);
        Browser = new Browser(Log);
        UI = new UISystem(this);
        Scenes.SceneUnloading += s => Ads.DropHandlersOf(s);
        Scenes.SceneUnloading += s => Audio.StopSourcesOf(s);
    }

    public Scene ActiveScene => Scenes.ActiveScene;

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void RunFrame(float realDelta)
    {
        var prof = Profile;
        prof?.Begin();
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        Time.FrameCount++;
        Time.UnscaledDeltaTime = realDelta;
        Time.UnscaledTime += realDelta;
        Input.BeginFrame();

        float dt = MathF.Min(realDelta, Time.MaximumDeltaTime) * MathF.Max(0f, Time.TimeScale);
        Time.SetFrameDelta(dt);
        Time.FrameTime += dt;
        prof?.End(FrameProfile.Phase.Input);

        var scene = Scenes.ActiveScene;
        if (scene != null)
        {
            fixedAccumulator += dt;
            float step = Time.FixedDeltaTime;
            int steps = 0;
            // A step is due when a whole step of game time has gathered; bounded per frame.
            for (int n = 0; fixedAccumulator >= step - 1e-6f && n < 64; n++)
            {
                fixedAccumulator -= step;
                steps++;
                Time.FixedTime += step;
                Time.InFixedStep = true;
                try
                {
                    scene.RunFixedUpdates();
                    prof?.End(FrameProfile.Phase.FixedUpdate);
                    long simulated = scene.Physics.SimulationTicks, libraryBytes = scene.Physics.LibraryAllocatedBytes;
                    scene.Physics.Step(step);
                    if (prof != null)
                    {
                        // The world times its own simulation and counts its bytes; the rest of the step is its reports.
                        prof.End(FrameProfile.Phase.ContactReports);
                        prof.Move(FrameProfile.Phase.ContactReports, FrameProfile.Phase.Simulation,
                            scene.Physics.SimulationTicks - simulated, scene.Physics.LibraryAllocatedBytes - libraryBytes);
                    }
                    scene.Physics3D.Step(step);
                    prof?.End(FrameProfile.Phase.Physics3D);
                }
                finally { Time.InFixedStep = false; }
                scene.Scheduler.RunAfterFixedStep();
                prof?.End(FrameProfile.Phase.AfterFixedStep);
                if (scene.Unloaded) break;
            }
            if (fixedAccumulator > step) fixedAccumulator = 0f;

            UI.ProcessInput(scene);
            prof?.End(FrameProfile.Phase.UIInput);
            scene.RunUpdates();
            prof?.End(FrameProfile.Phase.Update);
            scene.Scheduler.RunInvokes();
            prof?.End(FrameProfile.Phase.Invokes);
            scene.Scheduler.RunRoutines();
            prof?.End(FrameProfile.Phase.Routines);
            scene.Tweens.Update(dt);
            prof?.End(FrameProfile.Phase.Tweens);
            scene.RunEngineComponents(dt, realDelta);
            prof?.End(FrameProfile.Phase.EngineComponents);
            scene.RunLateUpdates();
            prof?.End(FrameProfile.Phase.LateUpdate);
            if (!scene.Unloaded)
            {
                scene.Smoothing.Fraction = Math.Clamp(fixedAccumulator / step, 0f, 1f);
                scene.Smoothing.Snapshot(steps > 0);
            }
            prof?.End(FrameProfile.Phase.Smoothing);
        }
        Audio.Update(realDelta);
        Ads.Update(realDelta);
        prof?.End(FrameProfile.Phase.AudioAds);
        if (scene != null)
        {
            Render?.Invoke(scene);
            prof?.End(FrameProfile.Phase.Render);
            scene.Scheduler.RunEndOfFrame();
            scene.RunDestroys();
            prof?.End(FrameProfile.Phase.EndOfFrame);
        }
        Scenes.ApplyPendingLoad();
        if (prof != null) { prof.End(FrameProfile.Phase.SceneLoad); prof.Frames++; }
    }

    /// <summary>Quits: the settings store is flushed, then the backend closes.</summary>
    public void Quit()
    {
        Log.Info("quit requested");
        QuitRequested = true;
    }

    /// <summary>Clean exit: flushes the settings store as the common engine does.</summary>
    public void Shutdown()
    {
        Settings.Flush();
        Audio.Shutdown();
    }
}
