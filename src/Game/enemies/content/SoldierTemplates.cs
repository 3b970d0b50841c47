/*
 * Builds the soldiers, their explosives and the yard's marks as object templates, together with
 * the animator controllers that drive them. Register ties each template name to a builder that
 * makes the object in a given scene. A soldier's builder starts from Body, then adds the kind's
 * script to the body and, for most kinds, an animation component to the figure, where the animator
 * sits. Scripts set the controller's parameters, the controller picks the state, and the state
 * drives both the pose SoldierArt draws and the timed events. The timing constants are shared with
 * the art, so blow, picture and event coincide.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The soldiers as level files place them (by their class names), their grenades and bomb, the yard's
/// turn posts and zone stakes, and the soldiers' state machines. A soldier's pivot is the middle of its
/// body, 0.9 above its feet, as the ninja's is.
/// </summary>
public static class SoldierTemplates
{
    /// <summary>
    /// Each of these is both the catalog key and the name given to the built object.
    /// </summary>
    public const string GrenadeLeft = "LuuDanTrai", GrenadeRight = "LuuDanPhai", TimedBomb = "Boom";
    public const string TurnPost = "SoldierTurnPost", ZoneStake = "SoldierZoneStake";

    /// <summary>
    /// Centred on the pivot, so the box ends 0.9 below it, level with the feet SoldierArt draws.
    /// </summary>
    public static readonly Vector2 BodySize = new(0.8f, 1.8f);

    // The strike comes well inside the two-second attack window, after a wind-up a player can read.
    public const float StrikeLength = 0.9f, StrikeAt = 0.45f;
    // The gun: aim, the shot, then the reload.
    public const float FireLength = 1.5f, FireAt = 0.55f, ReloadAt = 1f;
    /// <summary>
    /// The release falls exactly halfway. SoldierArt's Throw pose has the 0.7 and the halfway point
    /// written in as numbers, so edit both places together.
    /// </summary>
    public const float ThrowLength = 0.7f, ThrowAt = 0.35f;
    /// <summary>The lowering or raising of the spiked shield.</summary>
    public const float ShieldMoveLength = 0.8f;

    /// <summary>
    /// Lets the art ask for the timing by weapon: the gun gives 1.5 and 0.55, any other weapon 0.9
    /// and 0.45.
    /// </summary>
    public static (float Length, float At) StrikeTiming(bool gun) => gun ? (FireLength, FireAt) : (StrikeLength, StrikeAt);

    /// <summary>
    /// The soldiers' keys come from their class names, so renaming a class also changes the name a
    /// level file has to use.
    /// </summary>
    public static void Register(TemplateCatalog templates)
    {
        templates.Register(nameof(LinhCamKiem), BuildSword);
        templates.Register(nameof(LinhDash), BuildDasher);
        templates.Register(nameof(LinhGacKG), BuildSpear);
        templates.Register(nameof(LinhGacKK), BuildCharger);
        templates.Register(nameof(LinhGacSung), BuildGunner);
        templates.Register(nameof(LinhGai), BuildShield);
        // The grenade templates are registered first because the thrower's builder captures what
        // Register returns for them. A scale is one over the script's divisor, so a divisor of 4
        // would give a quarter of normal gravity.
        var left = templates.Register(GrenadeLeft, s => BuildGrenade(s, GrenadeLeft, 1f / LinhNemBom.GravityDivisorLeft));
        var right = templates.Register(GrenadeRight, s => BuildGrenade(s, GrenadeRight, 1f / LinhNemBom.GravityDivisorRight));
        templates.Register(nameof(LinhNemBom), s => BuildThrower(s, left, right));
        templates.Register(TimedBomb, BuildBomb);
        templates.Register(TurnPost, s => Mark(s, TurnPost, SoldierArt.TurnPost, new Vector2(0.5f, 1.4f)));
        templates.Register(ZoneStake, s => Mark(s, ZoneStake, SoldierArt.ZoneStake, new Vector2(0.5f, 1.8f)));
    }

    // ---- the family ---------------------------------------------------------------------

    static GameObject BuildSword(Scene scene)
    {
        // The strike is passed as a method name, which the Attack state's event carries. That
        // method belongs to the component added to the figure below, and nameof keeps the two in
        // step if it is renamed.
        var (go, figure, anim, eyes) = Body(scene, nameof(LinhCamKiem), SoldierArt.Sword, Controller("LinhCamKiem", nameof(LinhCamKiemAnimation.Chem)));
        var s = go.AddComponent<LinhCamKiem>();
        // In each patrolling kind attackDistance is smaller than watchDistance, which leaves room
        // for the chase between noticing and striking.
        s.speed = 1.6f; s.speedFollow = 3.6f; s.hp = 3; s.watchDistance = 6f; s.attackDistance = 1.7f;
        s.startPoint = eyes; s.anim = anim; s.MySpriteOBJ = figure; s.layer = SoldierLayers.Sight;
        figure.AddComponent<LinhCamKiemAnimation>().mainScript = s;
        return go;
    }

    static GameObject BuildDasher(Scene scene)
    {
        var (go, figure, anim, eyes) = Body(scene, nameof(LinhDash), SoldierArt.Dasher, Controller("LinhDash", nameof(LinhDashAnimator.Chem)));
        var s = go.AddComponent<LinhDash>();
        s.speed = 2.2f; s.speedFollow = 5.4f; s.hp = 1; s.watchDistance = 7f; s.attackDistance = 1.4f;
        s.startPoint = eyes; s.anim = anim; s.MySpriteOBJ = figure; s.layer = SoldierLayers.Sight;
        figure.AddComponent<LinhDashAnimator>().mainScript = s;
        return go;
    }

    static GameObject BuildSpear(Scene scene)
    {
        var (go, figure, anim, eyes) = Body(scene, nameof(LinhGacKG), SoldierArt.Spear, Controller("LinhGacKG", nameof(LinhGacKGAnimator.Xien)));
        var s = go.AddComponent<LinhGacKG>();
        // Strikes from further off than the sword's 1.7, in keeping with a drawn spear that
        // reaches 1.35 past the hand.
        s.speed = 1.4f; s.speedFollow = 3.4f; s.hp = 3; s.watchDistance = 6.5f; s.attackDistance = 2.3f;
        s.startPoint = eyes; s.anim = anim; s.MySpriteOBJ = figure; s.layer = SoldierLayers.Sight;
        figure.AddComponent<LinhGacKGAnimator>().mainScript = s;
        return go;
    }

    static GameObject BuildCharger(Scene scene)
    {
        // The null leaves out the Attack state and its event, so this figure gets no animation
        // component to receive one.
        var (go, figure, anim, eyes) = Body(scene, nameof(LinhGacKK), SoldierArt.Charger, Controller("LinhGacKK", null));
        var s = go.AddComponent<LinhGacKK>();
        s.speed = 1.3f; s.speedFollow = 5.5f; s.hp = 4; s.watchDistance = 7f; s.attackDistance = 1.4f;
        s.startPoint = eyes; s.anim = anim; s.MySpriteOBJ = figure; s.layer = SoldierLayers.Sight;
        return go;
    }

    static GameObject BuildGunner(Scene scene)
    {
        var (go, figure, anim, eyes) = Body(scene, nameof(LinhGacSung), SoldierArt.Gunner, GunController());
        var s = go.AddComponent<LinhGacSung>();
        s.speed = 1.3f; s.speedFollow = 2.2f; s.hp = 2; s.watchDistance = 8f; s.attackDistance = 7f;
        s.startPoint = eyes; s.anim = anim; s.MySpriteOBJ = figure; s.layer = SoldierLayers.Sight;
        // The effect controller shows the smoke seven units ahead of the point it is given,
        // so the point sits seven units behind the muzzle.
        s.GunHead = Child(scene, figure, "GunHead", new Vector3(1.2f - 7f, 0.35f, 0f)).Transform;
        s.audios = go.AddComponent<AudioSource>();
        // Both are sound names from SoldierSounds, which must be registered with the sound bank
        // under the same names.
        s.napdan = SoldierSounds.Reload;
        s.bandan = SoldierSounds.Shot;
        figure.AddComponent<LinhGacSungAnimation>().mainScript = s;
        return go;
    }

    static GameObject BuildShield(Scene scene)
    {
        var (go, figure, anim, eyes) = Body(scene, nameof(LinhGai), SoldierArt.Shield, ShieldController());
        var s = go.AddComponent<LinhGai>();
        s.speed = 1.2f; s.speedFollow = 4.6f; s.hp = 4; s.watchDistance = 6f; s.attackDistance = 1.3f;
        s.startPoint = eyes; s.anim = anim; s.MySpriteOBJ = figure; s.layer = SoldierLayers.Sight;
        // The spikes: a trigger the ninja dies on, out of the stars' way so they reach the soldier.
        var shield = Child(scene, figure, "Shield", new Vector3(0.6f, -0.1f, 0f));
        shield.Tag = Tags.Trap2;
        shield.Layer = StarTemplates.IgnoreLayer;
        var area = shield.AddComponent<BoxCollider2D>();
        // Spans 0.375 to 0.825 ahead of the pivot. The body's box ends at 0.4, so the trigger
        // overlaps it slightly and stands about 0.43 clear of it.
        area.Size = new Vector2(0.45f, 1.3f);
        area.IsTrigger = true;
        shield.AddComponent<LinhGaiShield>().mainEnemyScript = go.Transform;
        s.bodyDestroy = new[] { shield.Transform };
        return go;
    }

    /// <summary>
    /// Takes the grenade templates rather than finished grenades, so the script can make one for
    /// each throw, from the one that suits its direction.
    /// </summary>
    static GameObject BuildThrower(Scene scene, Template left, Template right)
    {
        var (go, figure, anim, _) = Body(scene, nameof(LinhNemBom), SoldierArt.Thrower, ThrowerController());
        // It never moves: a kinematic body, so that when its shapes go off at its death it lies where it fell.
        go.GetComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        var s = go.AddComponent<LinhNemBom>();
        // A hard, flat throw from the chest: the path always crosses a standing ninja's body, so the
        // least speed that reaches his x lands the grenade on him rather than a lob's length beyond.
        s.hp = 2; s.nemDelay = 2.5f; s.gocban = 8f; s.anim = anim;
        s.quaBomTrai = left; s.quaBomPhai = right;
        // The hand at the chest, on the body's middle, so a throw either way leaves from the same point.
        s.startPoint = Child(scene, go, "startPoint", new Vector3(0f, 0.3f, 0f)).Transform;
        // A child of the body, not of the figure, so mirroring doesn't move it. It sits just above
        // foot level and sorts one step behind the figure.
        var pool = Child(scene, go, "maufun", new Vector3(-0.3f, -0.85f, 0f));
        var sr = pool.AddComponent<SpriteRenderer>();
        sr.Sprite = SoldierArt.BloodPool;
        sr.Size = new Vector2(2f, 0.4f);
        sr.SortingOrder = 3;
        // Starts inactive, so no blood shows until something activates the object through the
        // transform stored below.
        pool.SetActive(false);
        s.maufun = pool.Transform;
        figure.AddComponent<LinhNemBomAnimator>().mainScript = s;
        return go;
    }

    /// <summary>The body every soldier shares: a dynamic upright box on the soldier layer, the figure and its eyes.</summary>
    static (GameObject Go, GameObject Figure, Animator Anim, Transform Eyes) Body(Scene scene, string name, string sprite, AnimatorController controller)
    {
        var go = scene.CreateObject(name);
        go.Tag = Tags.Enemy;
        go.Layer = SoldierLayers.Soldier;
        var rb = go.AddComponent<Rigidbody2D>();
        // Keeps the box upright; without it a knock could tip the soldier over.
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        rb.Mass = 2f;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = BodySize;
        box.Friction = 0f;
        var figure = Child(scene, go, "MySpriteOBJ", Vector3.Zero);
        var sr = figure.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = SoldierArt.SpriteSize;
        sr.SortingOrder = 4;
        var anim = figure.AddComponent<Animator>();
        anim.Controller = controller;
        var eyes = Child(scene, go, "startPoint", new Vector3(0f, 0.3f, 0f));
        return (go, figure, anim, eyes.Transform);
    }

    // ---- explosives and marks --------------------------------------------------------------

    static GameObject BuildGrenade(Scene scene, string name, float gravityScale)
    {
        var go = scene.CreateObject(name);
        go.Layer = SoldierLayers.Grenade;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = gravityScale;
        rb.Drag = 0f;
        rb.AngularDrag = 0f;
        // Asks for continuous collision checks, so that a fast grenade doesn't skip past a thin
        // collider between two steps.
        rb.Bullet = true;
        go.AddComponent<CircleCollider2D>().Radius = 0.15f;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = SoldierArt.Grenade;
        sr.Size = new Vector2(0.5f, 0.5f);
        sr.SortingOrder = 6;
        go.AddComponent<LuuDan>();
        return go;
    }

    static GameObject BuildBomb(Scene scene)
    {
        var go = scene.CreateObject(TimedBomb);
        go.Layer = SoldierLayers.Grenade;
        var rb = go.AddComponent<Rigidbody2D>();
        // The bomb doesn't roll, so its fuse stays on top.
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        go.AddComponent<CircleCollider2D>().Radius = 0.4f;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = SoldierArt.Bomb;
        sr.Size = new Vector2(1f, 1f);
        sr.SortingOrder = 5;
        var b = go.AddComponent<Boom>();
        b.ExplorRadius = 3f;
        b.timeExplor = 4f;
        return go;
    }

    /// <summary>
    /// Only a picture: with no collider or body nothing can bump into it, and order -2 puts it
    /// behind the soldiers and their explosives.
    /// </summary>
    static GameObject Mark(Scene scene, string name, string sprite, Vector2 size)
    {
        var go = scene.CreateObject(name);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = -2;
        return go;
    }

    /// <summary>
    /// The position is relative to the parent, so it holds wherever the soldier is placed.
    /// </summary>
    static GameObject Child(Scene scene, GameObject parent, string name, Vector3 local)
    {
        var c = scene.CreateObject(name, parent.Transform);
        c.Transform.LocalPosition = local;
        return c;
    }

    // ---- state machines ------------------------------------------------------------------------

    static AnimCondition If(string p) => new(p, AnimCompare.If);
    static AnimCondition IfNot(string p) => new(p, AnimCompare.IfNot);
    /// <summary>
    /// Taken as soon as its conditions hold, even in the middle of the state.
    /// </summary>
    static AnimTransition To(string state, params AnimCondition[] c) => new() { To = state, Conditions = c.ToList() };
    /// <summary>
    /// Waits for the state to play through once, ExitTime 1 being its full length, and then tests
    /// the conditions. With none given it simply moves on at the end.
    /// </summary>
    static AnimTransition After(string state, params AnimCondition[] c) => new() { To = state, HasExitTime = true, ExitTime = 1f, Conditions = c.ToList() };

    /// <summary>
    /// Walk (patrol) → Notice (the "!") → Run (chase) → Attack (wind-up, the strike event, recovery) and
    /// Hurt, Die. Without a strike operation (the charging guard) there is no Attack state.
    /// </summary>
    static AnimatorController Controller(string name, string strike)
    {
        var states = new List<AnimState>
        {
            new() { Name = "Walk", Length = 0.8f, Transitions = { To("Notice", If("Follow")), To("Hurt", If("Hurt")) } },
            new() { Name = "Notice", Length = 0.35f, Loop = false, Transitions = { After("Run", If("Follow")), After("Walk", IfNot("Follow")) } },
            new() { Name = "Run", Length = 0.45f, Transitions = { To("Walk", IfNot("Follow")), To("Hurt", If("Hurt")) } },
            new() { Name = "Hurt", Length = 0.3f, Loop = false, Transitions = { After("Run", If("Follow")), After("Walk", IfNot("Follow")) } },
            new() { Name = "Die", Length = 1f, Loop = false },
        };
        var any = new List<AnimTransition> { To("Die", If("Die")) };
        if (strike != null)
        {
            states.Add(new AnimState
            {
                Name = "Attack", Length = StrikeLength, Loop = false,
                Events = { new AnimEvent(StrikeAt, strike) },
                Transitions = { After("Run", If("Follow")), After("Walk", IfNot("Follow")) },
            });
            // Being an any-state transition, the strike doesn't have to wait for Run; it can also
            // cut short Notice or Hurt.
            any.Add(To("Attack", If("Attack")));
        }
        return new AnimatorController
        {
            Name = name,
            DefaultState = "Walk",
            Parameters = new() { ["Follow"] = AnimParamType.Bool, ["Attack"] = AnimParamType.Trigger, ["Die"] = AnimParamType.Trigger, ["Hurt"] = AnimParamType.Trigger },
            States = states,
            AnyStateTransitions = any,
        };
    }

    static AnimatorController GunController()
    {
        // Null keeps Controller from adding its single-event Attack, which would clash with the
        // longer one added here, with separate events for the shot and the reload.
        var c = Controller("LinhGacSung", null);
        c.States.Add(new AnimState
        {
            Name = "Attack", Length = FireLength, Loop = false,
            Events = { new AnimEvent(FireAt, nameof(LinhGacSungAnimation.Ban)), new AnimEvent(ReloadAt, nameof(LinhGacSungAnimation.nap)) },
            Transitions = { After("Run", If("Follow")), After("Walk", IfNot("Follow")) },
        });
        c.AnyStateTransitions.Add(To("Attack", If("Attack")));
        return c;
    }

    /// <summary>Walk and Run as the family's, with the shield's move ("Action") and the "Up" and "Died" flags.</summary>
    static AnimatorController ShieldController()
    {
        var c = Controller("LinhGai", null);
        // SoldierArt reads Up to learn which way the shield is moving or resting, while Action
        // only starts the move.
        c.Parameters["Up"] = AnimParamType.Bool;
        c.Parameters["Action"] = AnimParamType.Trigger;
        c.Parameters["Died"] = AnimParamType.Bool;
        c.States.Add(new AnimState
        {
            Name = "Action", Length = ShieldMoveLength, Loop = false,
            Transitions = { After("Run", If("Follow")), After("Walk", IfNot("Follow")) },
        });
        c.AnyStateTransitions.Add(To("Action", If("Action")));
        return c;
    }

    /// <summary>
    /// Stands alone instead of extending Controller, as the thrower neither patrols nor chases.
    /// Throw and Hurt start only from Idle, so a throw once begun is cut short only by Die; both
    /// return to Idle unconditionally when they end.
    /// </summary>
    static AnimatorController ThrowerController() => new()
    {
        Name = "LinhNemBom",
        DefaultState = "Idle",
        Parameters = new() { ["Nem"] = AnimParamType.Trigger, ["Die"] = AnimParamType.Trigger, ["Hurt"] = AnimParamType.Trigger },
        States = new()
        {
            new AnimState { Name = "Idle", Length = 2f, Transitions = { To("Throw", If("Nem")), To("Hurt", If("Hurt")) } },
            new AnimState
            {
                Name = "Throw", Length = ThrowLength, Loop = false,
                Events = { new AnimEvent(ThrowAt, nameof(LinhNemBomAnimator.Nem)) },
                Transitions = { After("Idle") },
            },
            new AnimState { Name = "Hurt", Length = 0.3f, Loop = false, Transitions = { After("Idle") } },
            new AnimState { Name = "Die", Length = 1f, Loop = false },
        },
        AnyStateTransitions = { To("Die", If("Die")) },
    };
}
