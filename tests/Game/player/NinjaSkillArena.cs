using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>Records the hit protocol's messages it receives.</summary>
public class SkillTarget : Behaviour
{
    public readonly List<Vector2> Hits = new();
    public readonly List<Vector2> Hits2 = new();
    public int DashOvers;
    /// <summary>Falls to a dash: reports the kill to the ninja once and switches off.</summary>
    public NinjaMovementScript KilledBy;

    public void Hit(Vector2 q) => Hits.Add(q);
    public void Hit2(Vector2 q) => Hits2.Add(q);

    public void DashOver()
    {
        DashOvers++;
        if (KilledBy == null) return;
        KilledBy.NinjaKilledEnemy(Transform.Position);
        GameObject.SetActive(false);
    }
}

/// <summary>
/// A small yard with the game's content: camera, effects, manager, star pool and a floor along y = 0,
/// plus helpers to place targets and the real ninja.
/// </summary>
public sealed class NinjaSkillArena
{
    public const float Frame = 1f / 60f;

    public Engine Engine { get; }
    public Scene Scene { get; }
    public MainEventsLog Manager { get; }
    public EffectController Effects { get; }
    public FiTieuPool Pool { get; }
    public GameObject Cam { get; }

    public NinjaSkillArena(int seed = 1)
    {
        Engine = TestEngine.Create(seed);
        GameContent.Register(Engine);
        Engine.Scenes.Register("arena", _ => { });
        Scene = Engine.Scenes.LoadNow("arena");

        Cam = Scene.CreateObject("Main Camera");
        Cam.Tag = "Cam";
        Cam.AddComponent<Camera>();
        Cam.Transform.Position = new Vector3(0f, 3f, -10f);
        Effects = Scene.Instantiate(Engine.Templates.Get(EffectTemplates.ControllerName), Vector3.Zero).GetComponent<EffectController>();
        Manager = LevelManagerBuilder.Build(Scene);
        var pool = Scene.CreateObject("Pool");
        pool.Tag = "Pool";
        Pool = pool.AddComponent<FiTieuPool>();
        Pool.ringSize = 3;
        Block("Floor", "Wall", new Vector2(0f, -0.5f), new Vector2(80f, 1f), BodyType2D.Static);
        Engine.Run(1);
    }

    /// <summary>A box shape with a recorder; a body of the given kind, or none.</summary>
    public SkillTarget Block(string name, string tag, Vector2 centre, Vector2 size, BodyType2D? body = null)
    {
        var go = Scene.CreateObject(name);
        go.Tag = tag;
        go.Transform.Position = new Vector3(centre, 0f);
        if (body is { } kind)
        {
            var rb = go.AddComponent<Rigidbody2D>();
            rb.BodyType = kind;
            rb.GravityScale = 0f;
        }
        go.AddComponent<BoxCollider2D>().Size = size;
        return go.AddComponent<SkillTarget>();
    }

    /// <summary>
    /// The game's ninja, standing still on the floor at x, with the fade's run-in cancelled,
    /// and the level's HUD with his skill buttons and their gauges.
    /// </summary>
    public NinjaMovementScript Ninja(float x = 0f)
    {
        var go = Scene.Instantiate(Engine.Templates.Get("Ninja"), new Vector3(x, 0.9f, 0f));
        var n = go.GetComponent<NinjaMovementScript>();
        Manager.NinjaMovScript = n;
        LevelHud.Build(Scene, Manager, go);
        Engine.Run(1);
        n.Btn_Right_bool = false;
        Engine.Run(20);
        return n;
    }

    /// <summary>Hands out the next star of a ring and throws it from a point, as the throw does.</summary>
    public GameObject Throw(bool right, Vector2 from)
    {
        var star = right ? Pool.GetFiR() : Pool.GetFiL();
        star.Transform.Position = new Vector3(from, 0f);
        star.SetActive(true);
        return star;
    }

    public GameObject Golden(bool right, Vector2 from)
    {
        return Scene.Instantiate(Engine.Templates.Get(right ? StarTemplates.GoldenRight : StarTemplates.GoldenLeft), new Vector3(from, 0f));
    }

    public void Run(int frames) => Engine.Run(frames, Frame);
    public void Seconds(float s) => Engine.Run((int)MathF.Round(s / Frame), Frame);
    public float Now => Engine.Time.Time;
}
