using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

/// <summary>Records the gates' named messages to the ninja.</summary>
public class PickupProbe : Behaviour
{
    public readonly List<(string Op, object Arg)> Calls = new();
    public void CongFinish(GameObject g) => Calls.Add((nameof(CongFinish), g));
    public void CongBai1(GameObject g) => Calls.Add((nameof(CongBai1), g));
    public void CongPortal(GameObject g) => Calls.Add((nameof(CongPortal), g));
    public IEnumerable<string> Ops => Calls.Select(c => c.Op);
}

/// <summary>
/// A live scene with the game's content, a switched-off manager and a floating ninja: body, box and head,
/// his controller switched off (so he stays put), the collector and a probe.
/// </summary>
static class PickupScene
{
    public static (Engine Engine, Scene Scene, GameObject Ninja, PickupProbe Probe) Create(Action<SettingsStore> seed = null, string settingsPath = null)
    {
        var engine = LevelFixture.Create(seed, settingsPath: settingsPath);
        engine.Scenes.Register("pickups", _ => { });
        var scene = engine.Scenes.LoadNow("pickups");
        var ninja = scene.CreateObject("Ninja");
        ninja.Tag = "Player";
        ninja.Transform.Position = new Vector3(-20, 0, 0);
        var rb = ninja.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        ninja.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 1.8f);
        // A head shape as the real ninja has: one overlap is then reported twice to the body.
        var head = scene.CreateObject("Head", ninja.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        head.AddComponent<CircleCollider2D>().Radius = 0.15f;
        var manager = scene.CreateObject("MainEventLog");
        manager.Tag = "MainEventLog";
        var m = manager.AddComponent<MainEventsLog>();
        m.Enabled = false;
        var controller = ninja.AddComponent<NinjaMovementScript>();
        controller.Enabled = false;
        controller.MainEventsLog_script = m;
        ninja.AddComponent<Bonus>().mainScript = controller;
        var probe = ninja.AddComponent<PickupProbe>();
        engine.Run(2);
        // Its contact handler runs switched off too, so give it the state its start makes.
        controller.Start();
        return (engine, scene, ninja, probe);
    }

    public static MainEventsLog Manager(this Scene scene) => scene.FindWithTag("MainEventLog").GetComponent<MainEventsLog>();

    public static GameObject Place(this Scene scene, string template, float x, float y = 0f)
        => scene.Instantiate(scene.Engine.Templates.Get(template), new Vector3(x, y, 0f));

    /// <summary>Moves the ninja onto a point and lets two physics steps report the overlap.</summary>
    public static void MoveNinja(this Engine engine, GameObject ninja, float x, float y = 0f)
    {
        ninja.Transform.Position = new Vector3(x, y, 0f);
        engine.Run(3);
    }
}
