using NinjaPath.Game;

namespace NinjaPath.Tests.Game;

/// <summary>
/// A small level for the ninja: the hubs it looks up ("MainEventLog", "Pool", "Cam"), a floor and a wall
/// (or only far-away report sources when the test drives contacts by hand), and the "Ninja" template.
/// </summary>
sealed class NinjaArena
{
    public const float Step = 0.02f;
    public Engine Engine;
    public Scene Scene;
    public NinjaMovementScript Ninja;
    public Rigidbody2D Body;
    public BoxCollider2D NinjaBox;
    public GameObject Floor, Wall;

    /// <param name="solid">Real floor and wall under gravity; otherwise no gravity and shapes far out of reach.</param>
    public static NinjaArena Create(bool solid = false, Vector3? ninjaAt = null, Action<Scene> extra = null, Action<Engine> before = null)
    {
        var a = new NinjaArena { Engine = TestEngine.Create() };
        NinjaArt.Register(a.Engine.Art);
        NinjaSounds.Register(a.Engine.Sounds);
        NinjaTemplates.Register(a.Engine.Templates);
        before?.Invoke(a.Engine);
        a.Engine.Scenes.Register("arena", scene =>
        {
            if (!solid) scene.Physics.Gravity = Vector2.Zero;
            scene.CreateObject("MainEventsLog").Tag = "MainEventLog";
            scene.FindIncludingInactive("MainEventsLog").AddComponent<MainEventsLog>();
            var pool = scene.CreateObject("FiTieuPool");
            pool.Tag = "Pool";
            pool.AddComponent<FiTieuPool>();
            var cam = scene.CreateObject("Main Camera");
            cam.Tag = "Cam";
            cam.AddComponent<Camera>();
            cam.AddComponent<CameraFollowTarget>();

            float far = solid ? 0f : 1000f;
            a.Floor = Block(scene, "Floor", new Vector2(far, far - 1f), new Vector2(40f, 1f));
            a.Wall = Block(scene, "Wall", new Vector2(far + 6f, far + 3f), new Vector2(1f, 8f));
            extra?.Invoke(scene);
            var ninja = scene.Instantiate(a.Engine.Templates.Get("Ninja"), ninjaAt ?? new Vector3(0f, 0.4f, 0f));
            a.Ninja = ninja.GetComponent<NinjaMovementScript>();
            a.Body = ninja.GetComponent<Rigidbody2D>();
            a.NinjaBox = ninja.GetComponent<BoxCollider2D>();
        });
        a.Scene = a.Engine.Scenes.LoadNow("arena");
        a.Engine.Run(1, Step);
        // The opening fade would clear these; tests start with nothing held.
        a.Ninja.Btn_Left_bool = a.Ninja.Btn_Right_bool = false;
        return a;
    }

    public static GameObject Block(Scene scene, string name, Vector2 at, Vector2 size)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    public void Run(int steps) => Engine.Run(steps, Step);

    /// <summary>A contact report from another object, one point per normal.</summary>
    public Collision2D Report(GameObject other, params Vector2[] normals)
    {
        var col = other.GetComponent<Collider2D>();
        var pts = new ContactPoint2D[normals.Length];
        for (int i = 0; i < normals.Length; i++)
            pts[i] = new ContactPoint2D(Ninja.Transform.Position.XY(), Vector2.Normalize(normals[i]), col, NinjaBox, 0f);
        return new Collision2D { Collider = col, OtherCollider = NinjaBox, Contacts = pts };
    }

    public void Enter(GameObject other, params Vector2[] normals) => Ninja.OnCollisionEnter2D(Report(other, normals));
    public void Stay(GameObject other, params Vector2[] normals) => Ninja.OnCollisionStay2D(Report(other, normals));
    public void Exit(GameObject other, params Vector2[] normals) => Ninja.OnCollisionExit2D(Report(other, normals));

    /// <summary>Stands on the floor as a landing report leaves it.</summary>
    public void Land()
    {
        Enter(Floor, Vector2.UnitY);
        Assert.True(Ninja.IsGrounded);
    }

    /// <summary>Clings to the wall on the ninja's right (its normal points left).</summary>
    public void Cling()
    {
        Body.Velocity = new Vector2(0f, -1f);
        Enter(Wall, -Vector2.UnitX);
        Assert.True(Ninja.WallTouch);
    }
}
