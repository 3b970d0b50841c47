using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The sniper's nest and the arrow turret, with their watched line as child markers (so facing and
/// rotation turn it) and a drawn sight along it.
/// </summary>
public static class TurretTemplates
{
    public const string SniperName = "Sniper";
    public const string ArrowName = "ArrowTurret";

    // The firing clip: the eye lights at once, the ready sound at ReadyAt, the shot at FireAt.
    public const float FireLength = 1.1f;
    public const float ReadyAt = 0.45f;
    public const float FireAt = 0.8f;

    // FireInTheGun puts the smoke this far along x from the point it is given.
    const float SmokeShift = 7f;

    public static readonly AnimatorController Controller = new()
    {
        Name = "Turret",
        DefaultState = "Idle",
        Parameters = { ["ban"] = AnimParamType.Trigger, ["die"] = AnimParamType.Trigger },
        States =
        {
            new AnimState { Name = "Idle", Length = 1f, Loop = true, Transitions = { new AnimTransition { To = "Fire", Conditions = { new AnimCondition("ban", AnimCompare.If) } } } },
            new AnimState
            {
                Name = "Fire", Length = FireLength, Loop = false,
                Events = { new AnimEvent(ReadyAt, nameof(Turret.ReadyToFire)), new AnimEvent(FireAt, nameof(Turret.FireOneShot)) },
                Transitions = { new AnimTransition { To = "Idle", HasExitTime = true, ExitTime = 1f } },
            },
            new AnimState { Name = "Dead", Length = 1000f, Loop = true },
        },
        AnyStateTransitions = { new AnimTransition { To = "Dead", Conditions = { new AnimCondition("die", AnimCompare.If) } } },
    };

    public static void Register(TemplateCatalog templates)
    {
        templates.Register(SniperName, Sniper);
        templates.Register(ArrowName, Arrow);
    }

    static GameObject Sniper(Scene scene)
    {
        var go = Body(scene, SniperName, Tags.Enemy, TurretArt.Sniper, new Vector2(2.5f, 2f), new Vector2(1.75f, 1.6f));
        var s = go.AddComponent<Sniper>();
        Watch(scene, go, s, new Vector3(1.45f, 0.12f, 0f), 11f, 1.6f, TurretArt.Blood);
        // Placed back from the muzzle by the smoke's shift, so the smoke comes out of the barrel.
        s.GunHead = Marker(scene, go, "GunHead", new Vector3(1.25f - SmokeShift, 0.12f, 0f));
        s.fireA = CreatureSounds.SniperFire;
        s.readyA = CreatureSounds.SniperReady;
        s.dieA = CreatureSounds.SniperDie;
        return go;
    }

    static GameObject Arrow(Scene scene)
    {
        var go = Body(scene, ArrowName, Tags.Wood, TurretArt.Arrow, new Vector2(2.25f, 1.75f), new Vector2(1.4f, 1.4f));
        var t = go.AddComponent<BanTen>();
        Watch(scene, go, t, new Vector3(1.3f, 0.1f, 0f), 10f, 1.2f, TurretArt.Splinters);
        t.fireA = CreatureSounds.ArrowFire;
        t.readyA = CreatureSounds.ArrowReady;
        t.dieA = CreatureSounds.ArrowDie;
        return go;
    }

    static GameObject Body(Scene scene, string name, string tag, string sprite, Vector2 look, Vector2 shape)
    {
        var go = scene.CreateObject(name);
        go.Tag = tag;
        go.AddComponent<BoxCollider2D>().Size = shape;
        PickupTemplates.Sprite(go, sprite, look, 3, animated: false);
        go.AddComponent<Animator>().Controller = Controller;
        return go;
    }

    /// <summary>The line, reach, cool-down, sound source, the hidden wreck and the drawn sight.</summary>
    static void Watch(Scene scene, GameObject go, Turret t, Vector3 muzzle, float reach, float cooldown, string wreck)
    {
        t.startPoint = Marker(scene, go, "startPoint", muzzle);
        t.endPoint = Marker(scene, go, "endPoint", muzzle + new Vector3(1f, 0f, 0f));
        t.maxDistance = reach;
        t.cooldown = cooldown;
        // The ground and the ninja; in disguise he is on a layer the turrets do not see.
        t.layer = LayerMask.Of(0, NinjaTemplates.NinjaLayer);
        t.audioS = go.AddComponent<AudioSource>();
        var mess = scene.CreateObject("maufun", go.Transform);
        mess.Transform.LocalPosition = new Vector3(0.3f, -0.8f, 0f);
        PickupTemplates.Sprite(mess, wreck, new Vector2(1.2f, 0.4f), 2, animated: false);
        mess.SetActive(false);
        t.maufun = mess.Transform;

        var sight = scene.CreateObject("Sight", go.Transform);
        var line = sight.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.SortingOrder = 1;
        sight.AddComponent<TurretSight>().turret = t;
    }

    static Transform Marker(Scene scene, GameObject parent, string name, Vector3 local)
    {
        var m = scene.CreateObject(name, parent.Transform);
        m.Transform.LocalPosition = local;
        return m.Transform;
    }
}
