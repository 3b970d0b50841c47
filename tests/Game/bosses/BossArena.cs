using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>
/// A small arena for the serpent: a floor with its top at y 0, turn points at 10 and 40, limits at 2
/// and 50, the effect controller, the switched-off ninja of the pickup scene hovering with his middle
/// at the height of the serpent's eye, and the serpent from its template at x 20, facing left.
/// Frames run one physics step each.
/// </summary>
sealed class BossArena
{
    public const float Step = 0.02f;
    public const float EyeHeight = 1.2f;
    public const float NinjaHalfWidth = 0.4f;

    public Engine Engine;
    public Scene Scene;
    public GameObject Ninja;
    public NinjaMovementScript N;
    public OrochiBoss Boss;
    public OrochiSoul Soul;
    public MainEventsLog Manager;

    public static BossArena Create(Action<SettingsStore> seed = null, int hp = 40)
    {
        var a = new BossArena();
        (a.Engine, a.Scene, a.Ninja, _) = PickupScene.Create(seed);
        var scene = a.Scene;
        a.N = a.Ninja.GetComponent<NinjaMovementScript>();
        a.Ninja.Layer = NinjaTemplates.NinjaLayer;
        a.Manager = scene.Manager();
        a.Manager.PlayCanvas = scene.CreateObject("PlayCanvas");
        a.N.MainEventsLog_script = a.Manager;
        var floor = scene.CreateObject("Floor");
        floor.Tag = Tags.Wall;
        floor.Transform.Position = new Vector3(26f, -0.5f, 0f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(60f, 1f);
        scene.Instantiate(a.Engine.Templates.Get("EffectController"), Vector3.Zero);

        var go = scene.Place(BossTemplates.Boss, 20f);
        a.Boss = go.GetComponent<OrochiBoss>();
        a.Boss.boderInL = Marker(scene, 10f, 0f);
        a.Boss.boderInR = Marker(scene, 40f, 0f);
        a.Boss.boderOutL = Marker(scene, 2f, 0f);
        a.Boss.boderOutR = Marker(scene, 50f, 0f);
        a.Boss.SummonPoint = Marker(scene, 25f, 5f);
        a.Boss.hp = hp;
        a.Boss.speed = 2f;
        a.Boss.speedFollow = 0f;
        a.Boss.watchDistance = 10f;
        a.Boss.attackDistance = new[] { 3f, 7f, 12f, 14f };
        a.Boss.attackingTime = new[] { 1f, 1.6f, 1f, 4.6f };
        a.Boss.timeWait = 6f;
        a.Soul = a.Boss.soul;
        a.PutNinja(-30f);
        a.Run(2);
        return a;
    }

    static Transform Marker(Scene scene, float x, float y)
    {
        var m = scene.CreateObject("Marker");
        m.Transform.Position = new Vector3(x, y, 0f);
        return m.Transform;
    }

    public void Run(int steps) => Engine.Run(steps, Step);
    public void RunSeconds(float s) => Run((int)MathF.Ceiling(s / Step));

    public void PutNinja(float x, float y = EyeHeight) => Ninja.Transform.Position = new Vector3(x, y, 0f);

    /// <summary>The ninja with his near edge this far in front of the serpent's eye, on the side it faces.</summary>
    public void NinjaAhead(float edge)
    {
        float side = Boss.dir.X;
        PutNinja(Boss.Transform.Position.X + side * (edge + NinjaHalfWidth));
    }

    /// <summary>The fight under way without the story: bar shown, serpent awake.</summary>
    public void StartFight()
    {
        Boss.ChienLuon();
        Run(1);
    }

    public bool Played(string clip) => Engine.Audio.Played.Any(p => p.Clip == clip);
}
