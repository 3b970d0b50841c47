using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

// The router's hit arrays are class-wide, so every test that drives it runs in this one collection.
[CollectionDefinition("Touch", DisableParallelization = true)]
public sealed class TouchCollection { }

/// <summary>Records what the router sends to its object.</summary>
public sealed class TouchProbe : Behaviour
{
    public readonly List<string> Got = new();
    public void OnPress_IE(int t) => Got.Add($"press {t}");
    public void OnClick_IE() => Got.Add("click");
    public void OnRelease_IE(int t) => Got.Add($"release {t}");
}

/// <summary>A level-like scene: camera tagged "Cam" with the router and the level controls, a ninja, a probe box.</summary>
public sealed class TouchFixture
{
    public readonly Engine Engine = TestEngine.Create();
    public Camera Cam;
    public CameraTouchControl Router;
    public NinjaMovementScript Ninja;
    public Touch_BTN_Arrows Arrows;
    public Touch_BTN_Jump Jump;
    public TouchProbe Probe;
    public Action<Scene> Extra;

    public TouchFixture()
    {
        TouchButtonArt.Register(Engine.Art);
        NinjaTemplates.Register(Engine.Templates);
        Engine.Scenes.Register("ControlsTest", Build);
        Engine.Scenes.Register("LevelSelect", _ => { });
        Engine.Scenes.Register("Truc2", _ => { });
    }

    public TouchFixture Load()
    {
        Engine.Scenes.LoadNow("ControlsTest");
        Engine.Run(1);
        return this;
    }

    void Build(Scene scene)
    {
        var camGo = scene.CreateObject("Main Camera");
        camGo.Tag = "Cam";
        camGo.Transform.Position = new Vector3(0f, 0f, -10f);
        Cam = camGo.AddComponent<Camera>();
        Ninja = scene.Instantiate(Engine.Templates.Get("Ninja"), new Vector3(0f, 20f, 0f)).GetComponent<NinjaMovementScript>();
        // Only the flags the buttons set matter here; the ninja's own steps stay out of it.
        Ninja.Enabled = false;
        var controls = TouchButtonTemplates.AddLevelControls(camGo, Ninja);
        Router = camGo.GetComponent<CameraTouchControl>();
        Arrows = controls.GetComponentInChildren<Touch_BTN_Arrows>();
        Jump = controls.GetComponentInChildren<Touch_BTN_Jump>();

        // A plain box in the middle of the screen.
        var probe = scene.CreateObject("Probe", camGo.Transform);
        probe.Layer = TouchButtonTemplates.ControlsLayer;
        probe.Transform.LocalPosition = new Vector3(0f, 2f, 1f);
        probe.AddComponent<BoxCollider3D>().Size = new Vector3(1f, 1f, 0.5f);
        Probe = probe.AddComponent<TouchProbe>();
        Extra?.Invoke(scene);
    }

    public Vector2 ScreenOf(GameObject go, float dx = 0f) => Cam.WorldToScreenPoint(go.Transform.Position + new Vector3(dx, 0f, 0f));
    public Vector2 PadLeft => ScreenOf(Arrows.GameObject, -0.8f);
    public Vector2 PadRight => ScreenOf(Arrows.GameObject, 0.8f);
    /// <summary>A point over no button.</summary>
    public static readonly Vector2 Empty = new(640f, 100f);

    /// <summary>One frame with these touches; later frames have none.</summary>
    public void Touches(params Touch[] touches)
    {
        Engine.Input.SetTouches(touches);
        Engine.Run(1);
        Engine.Input.SetTouches(Array.Empty<Touch>());
    }

    public void Mouse(Vector2 at, bool down)
    {
        Engine.Input.SetTouches(Array.Empty<Touch>());
        Engine.Input.SetMousePosition(at);
        Engine.Input.SetMouseButton(0, down);
        Engine.Run(1);
    }

    public static Touch T(TouchPhase phase, Vector2 at, int finger = 0) => new(finger, phase, at);
}
