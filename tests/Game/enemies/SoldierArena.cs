using NinjaPath.Game;
using NinjaPath.Runtime;

namespace NinjaPath.Tests.Game;

/// <summary>
/// The skill yard's flat floor (top at y 0, x -40..40) with the real ninja and the game's soldier
/// templates: places a soldier with its four limits as markers, and moves the ninja about.
/// </summary>
public sealed class SoldierArena
{
    public readonly NinjaSkillArena A;
    public NinjaMovementScript Ninja { get; private set; }

    /// <summary>Where soldiers and the ninja stand: their pivots are 0.9 above their feet.</summary>
    public const float StandY = 0.9f;

    public SoldierArena(int seed = 1, int crit = -1)
    {
        A = new NinjaSkillArena(seed);
        // No critical kills unless a test asks for them.
        A.Manager.crit = crit;
    }

    public Scene Scene => A.Scene;
    public Engine Engine => A.Engine;

    public NinjaMovementScript PlaceNinja(float x)
    {
        Ninja = A.Ninja(x);
        return Ninja;
    }

    public void MoveNinja(float x, float y = StandY)
    {
        Ninja.Transform.Position = new Vector3(x, y, 0f);
        Ninja.GetComponent<Rigidbody2D>().Velocity = Vector2.Zero;
    }

    public Transform Marker(float x, string name = "Marker")
    {
        var go = Scene.CreateObject(name);
        go.Transform.Position = new Vector3(x, StandY, 0f);
        return go.Transform;
    }

    /// <summary>A soldier of the given template at x, with its beat and zone, after its set-up ran.</summary>
    public T Place<T>(float x, float inL, float inR, float outL, float outR, Action<T> setup = null) where T : Behaviour
    {
        var go = Scene.Instantiate(Engine.Templates.Get(typeof(T).Name), new Vector3(x, StandY, 0f));
        var s = go.GetComponent<T>();
        var (l, r, ol, or) = (Marker(inL), Marker(inR), Marker(outL), Marker(outR));
        foreach (var (field, value) in new[] { ("boderInL", l), ("boderInR", r), ("boderOutL", ol), ("boderOutR", or) })
            typeof(T).GetField(field).SetValue(s, value);
        setup?.Invoke(s);
        Step(1);
        return s;
    }

    public T PlaceThrower<T>(float x, bool left, float far, Action<T> setup = null) where T : Behaviour
    {
        var go = Scene.Instantiate(Engine.Templates.Get(typeof(T).Name), new Vector3(x, StandY, 0f));
        var s = go.GetComponent<T>();
        typeof(T).GetField("outL").SetValue(s, Marker(far));
        typeof(T).GetField("nhinTrai").SetValue(s, left);
        setup?.Invoke(s);
        Step(1);
        return s;
    }

    /// <summary>Frames of 1/50 s: exactly one physics step each.</summary>
    public void Step(int n) => Engine.Run(n, 0.02f);
    public void Seconds(float s) => Step((int)MathF.Round(s / 0.02f));
    public float Now => Engine.Time.Time;

    public bool Played(string clip) => Engine.Audio.Played.Any(p => p.Clip == clip);
    public int PlayedCount(Func<string, bool> clip) => Engine.Audio.Played.Count(p => clip(p.Clip));
    public bool CriticalShown => Scene.Objects.Any(o => o.ActiveInHierarchy && o.GetComponent<TextMesh>() is { Text: "Critical" });
}
