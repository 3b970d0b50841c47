using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Stars, golden stars, dash ghosts, the dropped diamond, and the skill parts of the ninja.</summary>
public static class SkillTemplates
{
    public const string GoldenLeft = "FiTieuGoldenL";
    public const string GoldenRight = "FiTieuGoldenR";
    public const string Ghost = "DashGhost";
    public const string Diamond = "DiamondDrop";
    public const int Ghosts = 4;

    // Layers stars and shapes sit on: 2 is ignored by every star, 8 and 17 are the ninja and his disguise.
    public const int IgnoreLayer = 2;
    public const int DisguiseLayer = 17;
    public static readonly int StarMask = ~LayerMask.Of(IgnoreLayer, NinjaTemplates.NinjaLayer, DisguiseLayer);

    // Faster than the ninja's run (7 u/s), so a star thrown on the run leaves him behind.
    public const float StarSpeed = 18f;
    const float StarSize = 0.55f;
    const float SpinTime = 0.25f;
    const float GhostTime = 0.3f;

    public static void Register(TemplateCatalog templates)
    {
        templates.Register(FiTieuPool.LeftStarTemplate, s => Star(s, FiTieuPool.LeftStarTemplate, FiTieu.DirFly.Left));
        templates.Register(FiTieuPool.RightStarTemplate, s => Star(s, FiTieuPool.RightStarTemplate, FiTieu.DirFly.Right));
        templates.Register(GoldenLeft, s => GoldenStar(s, GoldenLeft, FiTieuGolden.DirFly.Left));
        templates.Register(GoldenRight, s => GoldenStar(s, GoldenRight, FiTieuGolden.DirFly.Right));
        templates.Register(Ghost, BuildGhost);
        templates.Register(Diamond, BuildDiamond);
        foreach (var prop in YardProps) templates.Register(prop.Name, scene => BuildProp(scene, prop));
        templates.Register(ShieldPickup, BuildShieldPickup);
    }

    public const string ShieldPickup = "ShieldPickup";

    /// <summary>Things to throw at and dash through in the skill yard; "PL" is pushed about, so it has a body.</summary>
    sealed record Prop(string Name, string Tag, string Sprite, Vector2 Size, BodyType2D? Body);

    static readonly Prop[] YardProps =
    {
        new("WoodPost", "Wood", SkillArt.WoodPost, new Vector2(0.6f, 2f), null),
        new("MetalPlate", "Metal", SkillArt.MetalPlate, new Vector2(0.8f, 1.6f), null),
        new("StrawDummy", "Enemy", SkillArt.StrawDummy, new Vector2(0.8f, 1.8f), null),
        new("PushCrate", "PL", SkillArt.PushCrate, new Vector2(1.2f, 1.2f), BodyType2D.Dynamic),
    };

    public const float CrateMass = 1000f;

    static GameObject BuildProp(Scene scene, Prop prop)
    {
        var go = scene.CreateObject(prop.Name);
        go.Tag = prop.Tag;
        if (prop.Body is { } kind)
        {
            var rb = go.AddComponent<Rigidbody2D>();
            rb.BodyType = kind;
            // A star's knock is a fixed force for one physics step: this weight turns it into a
            // shove of a few units a second instead of a launch out of the yard.
            rb.Mass = CrateMass;
            rb.GravityScale = 2f;
            rb.Drag = 1f;
        }
        go.AddComponent<BoxCollider2D>().Size = prop.Size;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = prop.Sprite;
        sr.Size = prop.Size;
        sr.SortingOrder = 3;
        return go;
    }

    // A trigger the ninja's pickup collector answers with the shield; stars fly through it.
    static GameObject BuildShieldPickup(Scene scene)
    {
        var go = scene.CreateObject(ShieldPickup);
        go.Tag = "BV";
        go.Layer = IgnoreLayer;
        var shape = go.AddComponent<CircleCollider2D>();
        shape.Radius = 0.45f;
        shape.IsTrigger = true;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = SkillArt.ShieldPickup;
        sr.Size = new Vector2(0.9f, 0.9f);
        sr.SortingOrder = 6;
        return go;
    }

    /// <summary>The ninja's skill parts: desktop keys, the dash ghosts' driver, the dropped diamond.</summary>
    public static void Equip(Scene scene, GameObject ninja, NinjaMovementScript n)
    {
        ninja.AddComponent<NinjaSkillKeys>().ninja = n;
        if (n.MySpriteOBJ != null) n.MySpriteOBJ.AddComponent<PlayerDash>().playerScript = n;
        n.dm ??= scene.Engine.Templates.Get(Diamond);
    }

    /// <summary>Adds the throw and the dash to the ninja's state machine; the dash leaves ghosts as it goes.</summary>
    public static AnimatorController WithSkillStates(AnimatorController c)
    {
        var landed = new AnimTransition { To = "Start", HasExitTime = true, ExitTime = 1f };
        var dashOver = new AnimTransition { To = "Start", Conditions = { new AnimCondition("Dashing", AnimCompare.IfNot) } };
        var dash = new AnimState { Name = "Dash", Length = 0.4f, Loop = false, Transitions = { dashOver } };
        for (int i = 0; i < Ghosts; i++) dash.Events.Add(new AnimEvent(i * 0.1f, nameof(PlayerDash.ShowGhost), i));
        c.States.Add(new AnimState { Name = "Throw", Length = 0.3f, Loop = false, Transitions = { landed } });
        c.States.Add(dash);
        c.AnyStateTransitions.Add(new AnimTransition { To = "Dash", Conditions = { new AnimCondition("Dash", AnimCompare.If) } });
        c.AnyStateTransitions.Add(new AnimTransition { To = "Throw", Conditions = { new AnimCondition("Fi", AnimCompare.If) } });
        return c;
    }

    static readonly AnimatorController SpinController = new()
    {
        Name = "StarSpin",
        DefaultState = "Spin",
        States = { new AnimState { Name = "Spin", Length = SpinTime } },
    };

    static readonly AnimatorController GhostController = new()
    {
        Name = "DashGhost",
        DefaultState = "Idle",
        Parameters = new() { ["Show"] = AnimParamType.Trigger },
        States =
        {
            new AnimState { Name = "Idle", Length = 1f },
            new AnimState { Name = "Show", Length = GhostTime, Loop = false, Transitions = { new AnimTransition { To = "Idle", HasExitTime = true, ExitTime = 1f } } },
        },
        AnyStateTransitions = { new AnimTransition { To = "Show", Conditions = { new AnimCondition("Show", AnimCompare.If) } } },
    };

    static GameObject Star(Scene scene, string name, FiTieu.DirFly dir)
    {
        var go = StarObject(scene, name, SkillArt.Star);
        var star = go.AddComponent<FiTieu>();
        star.dirF = dir;
        star.maxSpeed = StarSpeed;
        star.layer = StarMask;
        go.SetActive(false);
        return go;
    }

    static GameObject GoldenStar(Scene scene, string name, FiTieuGolden.DirFly dir)
    {
        var go = StarObject(scene, name, SkillArt.GoldenStar);
        var star = go.AddComponent<FiTieuGolden>();
        star.dirF = dir;
        star.maxSpeed = StarSpeed;
        star.layer = StarMask;
        // Nothing throws golden stars: one placed in a level flies from the start.
        return go;
    }

    // The sprite spins on a child: the star itself flies along its own x axis.
    static GameObject StarObject(Scene scene, string name, string sprite)
    {
        var go = scene.CreateObject(name);
        go.Layer = IgnoreLayer;
        var spin = scene.CreateObject("Sprite", go.Transform);
        var sr = spin.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = new Vector2(StarSize, StarSize);
        sr.SortingOrder = 6;
        spin.AddComponent<Animator>().Controller = SpinController;
        return go;
    }

    static GameObject BuildGhost(Scene scene)
    {
        var go = scene.CreateObject(Ghost);
        go.Layer = IgnoreLayer;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = SkillArt.DashGhost;
        sr.Size = new Vector2(1.6f, 2.2f);
        sr.SortingOrder = 4;
        go.AddComponent<Animator>().Controller = GhostController;
        return go;
    }

    // Heavy enough that the ninja's pop of 1250 for one step throws it about a body height up.
    static GameObject BuildDiamond(Scene scene)
    {
        var go = scene.CreateObject(Diamond);
        go.Tag = "DM";
        go.Layer = IgnoreLayer;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.Mass = 4f;
        rb.GravityScale = 2f;
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var shape = go.AddComponent<CircleCollider2D>();
        shape.Radius = 0.3f;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = LevelArt.DiamondIcon;
        sr.Size = new Vector2(0.7f, 0.7f);
        sr.SortingOrder = 6;
        return go;
    }
}
