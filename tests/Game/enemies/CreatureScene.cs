using NinjaPath.Game;
using Messages = NinjaPath.Game.Messages;

namespace NinjaPath.Tests.Game;

/// <summary>
/// A live scene with the game's content, the effect controller, a switched-off manager and a ninja
/// made as the real one is on the outside (body, box on his own layer, head), his controller
/// switched off so he goes only where a test puts or pushes him. Gravity is off unless asked for.
/// </summary>
sealed class CreatureScene
{
    public Engine Engine { get; }
    public Scene Scene { get; }
    public GameObject Ninja { get; }
    public NinjaMovementScript Controller { get; }
    public Rigidbody2D Body { get; }
    public EffectController Effects { get; }

    public CreatureScene(bool gravity = false)
    {
        Engine = LevelFixture.Create();
        Engine.Scenes.Register("creatures", _ => { });
        Scene = Engine.Scenes.LoadNow("creatures");
        Effects = Scene.Instantiate(Engine.Templates.Get(EffectTemplates.ControllerName), Vector3.Zero).GetComponent<EffectController>();
        var manager = Scene.CreateObject("MainEventLog");
        manager.Tag = Tags.MainEventLog;
        var m = manager.AddComponent<MainEventsLog>();
        m.Enabled = false;
        // Lives to spare: the last one would open the game-over board this bare manager lacks.
        m.Life = 9;

        Ninja = Scene.CreateObject("Ninja");
        Ninja.Tag = Tags.Player;
        Ninja.Layer = NinjaTemplates.NinjaLayer;
        Ninja.Transform.Position = new Vector3(-40f, 0f, 0f);
        Body = Ninja.AddComponent<Rigidbody2D>();
        Body.GravityScale = gravity ? 1f : 0f;
        Body.Mass = NinjaTemplates.Mass;
        Body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        Ninja.AddComponent<BoxCollider2D>().Size = NinjaTemplates.BodySize;
        var head = Scene.CreateObject("Head", Ninja.Transform);
        head.Transform.LocalPosition = new Vector3(0f, NinjaTemplates.BodySize.Y / 2f, 0f);
        head.AddComponent<CircleCollider2D>().Radius = NinjaTemplates.HeadRadius;
        Controller = Ninja.AddComponent<NinjaMovementScript>();
        Controller.Enabled = false;
        Controller.MainEventsLog_script = m;
        Engine.Run(2);
        // Its contact handlers run switched off too, so give it the state its start makes.
        Controller.Start();
    }

    public bool Dying => Controller.isDieing;
    /// <summary>Kills reported to the ninja.</summary>
    public int Kills => Controller.dashOk;

    public GameObject Place(string template, float x, float y, Action<GameObject> setUp = null)
    {
        var go = Scene.Instantiate(Engine.Templates.Get(template), new Vector3(x, y, 0f));
        setUp?.Invoke(go);
        return go;
    }

    public void PutNinja(float x, float y, Vector2 velocity = default)
    {
        Ninja.Transform.Position = new Vector3(x, y, 0f);
        Body.Velocity = velocity;
    }

    /// <summary>A static block of ground on the terrain layer.</summary>
    public GameObject Wall(float x, float y, float w, float h)
    {
        var go = Scene.CreateObject("Wall");
        go.Tag = Tags.Wall;
        go.Transform.Position = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(w, h);
        return go;
    }

    public void Seconds(float s) => Engine.Run((int)MathF.Round(s * 60f));
    public int Count(string name) => Scene.Objects.Count(o => o.Name == name && !o.IsDestroyed);
    public int Played(string clip) => Engine.Audio.Played.Count(p => p.Clip == clip);
}
