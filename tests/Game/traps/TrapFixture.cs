using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>
/// A flat yard, floor top at y 2, with the real ninja standing at x 4 once the fade is over,
/// and whatever objects a test adds. "TestEnemy" is a plain thrown body standing in for any enemy.
/// </summary>
public static class TrapFixture
{
    public const float Frame = 1f / 60f;
    public const string Level = "TrapTest";
    public const string TestEnemy = "TestEnemy";

    const string Head = """
        [level]
        currentLevel = TrapTest
        look = Truc
        cameraHeight = 7
        cameraSize = 7
        minCoinNho = 5
        maxCoinNho = 6

        [grid]
        #..................................................#
        #..................................................#
        #..................................................#
        #..................................................#
        #..................................................#
        #..................................................#
        #..................................................#
        #..................................................#
        ####################################################
        ####################################################

        [objects]
        place EffectController 0 0 as Fx
        place Ninja 4 3
          effectController = Fx

        """;

    public static Engine Create(string objects = "", Action<SettingsStore> seed = null, int randomSeed = 1)
    {
        var engine = NinjaDeathFixture.Create(seed, randomSeed: randomSeed);
        engine.Templates.Register(TestEnemy, scene =>
        {
            var go = scene.CreateObject(TestEnemy);
            go.Tag = Tags.Enemy;
            go.AddComponent<Rigidbody2D>().Mass = 1f;
            go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 1.6f);
            return go;
        });
        LevelScenes.RegisterText(engine, Level + ".level", Head + objects);
        return engine;
    }

    /// <summary>Loads the yard and plays through the fade, so the ninja stands under the player's control.</summary>
    public static (MainEventsLog M, NinjaMovementScript Ninja) Load(Engine engine)
    {
        engine.Scenes.LoadNow(Level);
        Seconds(engine, 2f);
        var m = LevelFixture.Manager(engine);
        Assert.DoesNotContain(engine.Log.Lines, l => l.Text.Contains("refused"));
        return (m, m.NinjaMovScript);
    }

    public static void Seconds(Engine engine, float seconds) => engine.Run((int)MathF.Round(seconds / Frame));

    public static T Find<T>(Engine engine, string name) where T : class
        => engine.ActiveScene.FindIncludingInactive(name)?.GetComponentInChildren<T>(true);

    public static int Plays(Engine engine, string clip) => engine.Audio.Played.Count(p => p.Clip == clip);

    /// <summary>Puts the ninja at a point with no speed, as a respawn would.</summary>
    public static void Put(NinjaMovementScript n, float x, float y = 3f)
    {
        n.Transform.Position = new Vector3(x, y, 0f);
        var body = n.GetComponent<Rigidbody2D>();
        if (body != null) body.Velocity = Vector2.Zero;
    }

    public static Collider2D Shape(NinjaMovementScript n) => n.GetComponent<BoxCollider2D>();

    public static string CorpseState(NinjaMovementScript n) => n.caiXac?.anim?.CurrentStateName;
}
