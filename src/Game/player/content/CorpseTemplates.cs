/*
 * Registers builders for the two corpse objects and defines the animator that the first one uses.
 * BuildCorpse puts body and script on the root, with the animated sprite and the particle emitters
 * as children, and hands those to XacChetChay. That script fires a trigger, the controller moves
 * from any state to the state of the same name, and CorpseArt draws by that name. The plain corpse
 * has only a body and a still sprite.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The ninja's corpse with its four deaths, and the plain corpse for causes without one.</summary>
public static class CorpseTemplates
{
    public const string Corpse = "NinjaCorpse";
    public const string PlainCorpse = "NinjaRagdoll";
    public const string CorpseSprite = "ninja_corpse";
    public const string PlainSprite = "ninja_ragdoll";
    /// <summary>
    /// Each name serves as trigger, state name and key in CorpseArt's Length and DrawCorpse, and
    /// XacChetChay passes the same strings, so a new or renamed death must be changed in all of
    /// them.
    /// </summary>
    public static readonly string[] Triggers = { "Die", "Doc", "Chay", "Giat" };

    // The burning run: about the ninja's own top speed at first, dying down over two seconds or so.
    public const float RunForce = 1500f;
    /// <summary>
    /// Share of the remaining force lost per second, applied continuously: after two seconds about
    /// a fifth is left, near 300 of 1500.
    /// </summary>
    public const float RunDecay = 0.8f;
    const float CorpseDrag = 2f;
    static readonly Vector2 SpriteSize = new(2.6f, 2.4f);
    /// <summary>
    /// Half the height is 0.9, which matches the feet level at which CorpseArt draws.
    /// </summary>
    static readonly Vector2 BodySize = new(0.8f, 1.8f);

    public static void Register(TemplateCatalog templates)
    {
        templates.Register(Corpse, BuildCorpse);
        templates.Register(PlainCorpse, BuildPlain);
    }

    static GameObject BuildCorpse(Scene scene)
    {
        var go = scene.CreateObject(Corpse);
        Body(go);
        // The sprite is a child so that XacChetChay can flip its scale without mirroring the body
        // or the emitters.
        var sprite = scene.CreateObject("CorpseSprite", go.Transform);
        var sr = sprite.AddComponent<SpriteRenderer>();
        sr.Sprite = CorpseSprite;
        sr.Size = SpriteSize;
        sr.SortingOrder = 5;
        sprite.AddComponent<Animator>().Controller = Controller;

        var x = go.AddComponent<XacChetChay>();
        x.MySpriteOBJ = sprite;
        x.MauXanh = Emitter(scene, go, "MauXanh", new Color(0.45f, 0.9f, 0.2f), new Color(0.2f, 0.55f, 0.1f, 0f), 30, 4f, 90f, 70f, 14f, 1.2f);
        x.MauDo = Emitter(scene, go, "MauDo", new Color(0.8f, 0.05f, 0.08f), new Color(0.45f, 0.02f, 0.04f, 0f), 34, 5f, 90f, 80f, 14f, 1f);
        x.SetGiat = Emitter(scene, go, "SetGiat", new Color(0.75f, 0.95f, 1f), new Color(0.4f, 0.7f, 1f, 0f), 12, 6f, 90f, 360f, 0f, 1.5f, sprite: "fx_spark", rate: 30f);
        // The only looping emitter: it burns until HideNow stops it, and its gravity has the
        // opposite sign to the blood's.
        x.Lua = Emitter(scene, go, "Lua", new Color(1f, 0.85f, 0.3f), new Color(0.9f, 0.2f, 0.05f, 0f), 10, 2.5f, 90f, 40f, -6f, 3f, rate: 60f, loop: true);
        // XacChetChay.Start copies ForceMove as the value to restore, so it has to be set before
        // Start runs.
        x.ForceMove = RunForce;
        x.timeToMove = RunDecay;
        return go;
    }

    static GameObject BuildPlain(Scene scene)
    {
        var go = scene.CreateObject(PlainCorpse);
        Body(go);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = PlainSprite;
        sr.Size = SpriteSize;
        sr.SortingOrder = 5;
        return go;
    }

    static void Body(GameObject go)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.Drag = CorpseDrag;
        rb.AngularDrag = 5f;
        rb.GravityScale = NinjaTemplates.GravityScale;
        // Falling is drawn by CorpseArt and not done by turning the body, so the box starts with
        // its rotation frozen.
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = BodySize;
        box.Friction = 0.05f;
    }

    static ParticleEmitter Emitter(Scene scene, GameObject parent, string name, Color start, Color end, int burst, float speed,
        float direction, float spread, float gravity, float duration, string sprite = null, float rate = 0f, bool loop = false)
    {
        var e = scene.CreateObject(name, parent.Transform).AddComponent<ParticleEmitter>();
        e.Loop = loop;
        e.Duration = duration;
        e.BurstCount = burst;
        e.EmissionRate = rate;
        e.StartColor = start;
        e.EndColor = end;
        e.StartSpeed = speed;
        // Variance scales with speed: 5 gives 2.
        e.SpeedVariance = speed * 0.4f;
        e.Lifetime = 0.6f;
        e.StartSize = sprite == null ? 0.22f : 0.3f;
        e.EndSize = 0.06f;
        e.Direction = direction;
        e.Spread = spread;
        e.Gravity = gravity;
        e.Sprite = sprite;
        e.SortingOrder = 6;
        return e;
    }

    /// <summary>Hidden until a trigger names the death; each death plays once and then lies still.</summary>
    public static readonly AnimatorController Controller = new()
    {
        Name = "NinjaCorpse",
        DefaultState = "Idle",
        Parameters = Triggers.ToDictionary(t => t, _ => AnimParamType.Trigger),
        States = new[] { new AnimState { Name = "Idle", Length = 1f } }
            .Concat(Triggers.Select(t => new AnimState { Name = t, Length = CorpseArt.Length(t), Loop = t == "Chay" }))
            .ToList(),
        AnyStateTransitions = Triggers
            .Select(t => new AnimTransition { To = t, Conditions = { new AnimCondition(t, AnimCompare.If) } })
            .ToList(),
    };
}
