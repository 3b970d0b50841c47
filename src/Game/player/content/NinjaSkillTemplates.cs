using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The ninja's skill parts: his throw and dash states, the dash ghosts, and the diamond he drops.</summary>
public static class NinjaSkillTemplates
{
    public const string Ghost = "DashGhost";
    public const string Diamond = "DiamondDrop";
    public const int Ghosts = 4;

    const float GhostTime = 0.3f;

    public static void Register(TemplateCatalog templates)
    {
        templates.Register(Ghost, BuildGhost);
        templates.Register(Diamond, BuildDiamond);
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

    static GameObject BuildGhost(Scene scene)
    {
        var go = scene.CreateObject(Ghost);
        go.Layer = StarTemplates.IgnoreLayer;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = DashGhostArt.DashGhost;
        sr.Size = new Vector2(1.6f, 2.2f);
        sr.SortingOrder = 4;
        go.AddComponent<Animator>().Controller = GhostController;
        return go;
    }

    // Heavy enough that the ninja's pop of 1250 for one step throws it about a body height up.
    static GameObject BuildDiamond(Scene scene)
    {
        var go = scene.CreateObject(Diamond);
        go.Tag = Tags.DM;
        go.Layer = StarTemplates.IgnoreLayer;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.Mass = 4f;
        rb.GravityScale = 2f;
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var shape = go.AddComponent<CircleCollider2D>();
        shape.Radius = 0.3f;
        // Solid to land, and a wider area for the ninja's collector, which takes only overlaps:
        // without it the diamond could never be picked up and stood in his way.
        var area = go.AddComponent<CircleCollider2D>();
        area.Radius = 0.45f;
        area.IsTrigger = true;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = LevelArt.DiamondIcon;
        sr.Size = new Vector2(0.7f, 0.7f);
        sr.SortingOrder = 6;
        return go;
    }
}
