/*
 * Builds the game objects for the creatures and registers one builder per name, so nothing is
 * created until a scene asks for that template. The flyers share one generic builder that differs
 * only in component, picture, size, speed and trail colour; walker, bee, carrier and zone have
 * their own. Pictures come from CreatureArt, sounds from CreatureSounds, and sprite and audio
 * helpers from PickupTemplates. Some builders look up other templates while they run, so those
 * must be registered before the first such creature is built.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The ground walker, the three flyers and the flyer boss's brood, the bee, and the health carrier with its zone.</summary>
public static class CreatureTemplates
{
    public const string WalkerName = "GroundWalker";
    public const string FlyAName = "FlyA";
    public const string FlyingAName = "FlyingA";
    public const string FlyBossName = "FlyBoss";
    public const string BroodName = "FlyBrood";
    public const string BeeName = "Bee";
    public const string CarrierName = "HealthCarrier";
    public const string ZoneName = "HealthCarrierZone";

    /// <summary>Flyers pass through the ground and through each other; they still meet the ninja and his stars.</summary>
    public const int FlyerLayer = 12;

    /// <summary>
    /// Builds a controller with two looping poses and a final one. Setting the awake flag moves
    /// idle to awake and clearing it moves back; setting Dead leads to the Dead state from
    /// anywhere, and no transition leaves that state by another route. For the flyers: Sleep, Awake
    /// while the flag holds, then Dead. State changes come from the flags, not from the length of a
    /// pose.
    /// </summary>
    static AnimatorController TwoFlags(string name, string idle, string awake, string awakeFlag) => new()
    {
        Name = name,
        DefaultState = idle,
        Parameters = { [awakeFlag] = AnimParamType.Bool, ["Dead"] = AnimParamType.Bool },
        States =
        {
            new AnimState { Name = idle, Length = 1000f, Loop = true, Transitions = { new AnimTransition { To = awake, Conditions = { new AnimCondition(awakeFlag, AnimCompare.If) } } } },
            new AnimState { Name = awake, Length = 1000f, Loop = true, Transitions = { new AnimTransition { To = idle, Conditions = { new AnimCondition(awakeFlag, AnimCompare.IfNot) } } } },
            new AnimState { Name = "Dead", Length = 1000f, Loop = true },
        },
        AnyStateTransitions = { new AnimTransition { To = "Dead", Conditions = { new AnimCondition("Dead", AnimCompare.If) } } },
    };

    /// <summary>
    /// One controller object is shared by all flyers, so changing it at run time would change every
    /// one of them. Awake names both the state and its flag.
    /// </summary>
    public static readonly AnimatorController FlyerController = TwoFlags("Flyer", "Sleep", "Awake", "Awake");
    public static readonly AnimatorController BeeController = TwoFlags("Bee", "Idle", "Attack", "Attack");

    /// <summary>
    /// Stores functions, not objects; each runs with the scene that the new creature will live in.
    /// </summary>
    public static void Register(TemplateCatalog templates)
    {
        templates.Register(WalkerName, Walker);
        templates.Register(FlyAName, s => Flyer<Enemy_FlyA>(s, FlyAName, CreatureArt.FlyA, new Vector2(1.4f, 1f), 0.42f, 3f, new Color(0.75f, 0.55f, 0.95f)));
        // The FlyA creature at 60 percent: 1.4 by 1 becomes 0.84 by 0.6 and the radius 0.42
        // becomes 0.26. It is slower too, 2.2 against 3.
        templates.Register(BroodName, s => Flyer<Enemy_FlyA>(s, BroodName, CreatureArt.FlyA, new Vector2(0.84f, 0.6f), 0.26f, 2.2f, new Color(0.75f, 0.55f, 0.95f)));
        templates.Register(FlyingAName, s => Flyer<Enemy_FlyingA>(s, FlyingAName, CreatureArt.FlyingA, new Vector2(1.2f, 1.1f), 0.4f, 3.5f, new Color(0.5f, 0.95f, 0.6f)));
        templates.Register(FlyBossName, s =>
        {
            var go = Flyer<Enemy_FlyBoss>(s, FlyBossName, CreatureArt.FlyBoss, new Vector2(2.4f, 1.8f), 0.7f, 2.2f, new Color(0.95f, 0.35f, 0.4f));
            // Looked up when a boss is built, not when it is registered, so the order of the
            // Register calls does not matter as long as the brood is known by then.
            go.GetComponent<Enemy_FlyBoss>().EnemyChildrent = s.Engine.Templates.Get(BroodName);
            return go;
        });
        templates.Register(BeeName, Bee);
        templates.Register(CarrierName, Carrier);
        templates.Register(ZoneName, Zone);
    }

    /// <summary>A spiny beetle, deadly to touch like spikes and proof against stars; its pivot is its middle.</summary>
    static GameObject Walker(Scene scene)
    {
        var go = scene.CreateObject(WalkerName);
        go.Tag = Tags.Trap;
        // Kinematic, so gravity and collisions do not move it; its movement has to come from
        // script.
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        // Smaller than the 1.6 by 1 picture, so the tips of the spikes and feet reach beyond the
        // solid part.
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1.3f, 0.8f);
        var sr = PickupTemplates.Sprite(go, CreatureArt.Walker, new Vector2(1.6f, 1f), 3, animated: true);
        go.AddComponent<EnemyOnGround>().speed = 2f;
        return go;
    }

    /// <summary>
    /// Common body of the flyers: a physics root carrying collider, script, animator and sound,
    /// with the picture and the particle trail as children. T chooses the behaviour and must derive
    /// from Flyer, since the fields filled in below belong to that class.
    /// </summary>
    static GameObject Flyer<T>(Scene scene, string name, string sprite, Vector2 size, float radius, float speed, Color trail) where T : Flyer, new()
    {
        // The ignore rules belong to a scene's physics, and Register has no scene at hand, so they
        // are set with each flyer built. Setting the same pair again changes nothing.
        scene.Physics.IgnoreLayerCollision(FlyerLayer, 0);
        scene.Physics.IgnoreLayerCollision(FlyerLayer, FlyerLayer);
        var go = scene.CreateObject(name);
        go.Tag = Tags.Enemy;
        go.Layer = FlyerLayer;
        var rb = go.AddComponent<Rigidbody2D>();
        // Without gravity the body stays up by itself, and with rotation frozen a knock cannot
        // spin it.
        rb.GravityScale = 0f;
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        go.AddComponent<CircleCollider2D>().Radius = radius;

        // The picture sits on its own child, handed over as MySpriteOBJ, so the script can turn or
        // change it without touching the collider on the root.
        var look = scene.CreateObject("Sprite", go.Transform);
        var sr = look.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = 4;

        var f = go.AddComponent<T>();
        f.speed = speed;
        f.MySpriteOBJ = look;
        f.AnimatorController = go.AddComponent<Animator>();
        f.AnimatorController.Controller = FlyerController;
        f.EnemyDiesAudio = PickupTemplates.Source(go, CreatureSounds.FlyerSquish);
        f.ParticleTrail = Trail(scene, go, trail, radius);
        return go;
    }

    /// <summary>
    /// Makes the trail scaled to its flyer: particles start at half the collider radius, so 0.21
    /// for a radius of 0.42, and shrink to 0.02 as they fade.
    /// </summary>
    static ParticleEmitter Trail(Scene scene, GameObject go, Color color, float radius)
    {
        var e = scene.CreateObject("ParticleTrail", go.Transform).AddComponent<ParticleEmitter>();
        // Always playing: the flyer opens and closes it through the emission rate.
        e.Loop = true;
        e.PlayOnAwake = true;
        // Closed at first. When the rate drops back to zero, particles already out still live up
        // to their 0.7 seconds.
        e.EmissionRate = 0f;
        e.Lifetime = 0.7f;
        e.StartSpeed = 0.4f;
        e.SpeedVariance = 0.3f;
        e.StartSize = radius * 0.5f;
        e.EndSize = 0.02f;
        e.StartColor = color.WithAlpha(0.8f);
        e.EndColor = color.WithAlpha(0f);
        // One below the sprite's order of 4, so the trail is drawn behind the flyer.
        e.SortingOrder = 3;
        return e;
    }

    /// <summary>
    /// Unlike the flyers, the bee is a kinematic trigger: it reports overlaps but neither pushes
    /// nor gets pushed. Its circle of 0.32 is a little larger than the yellow body, drawn with a
    /// radius of 0.24.
    /// </summary>
    static GameObject Bee(Scene scene)
    {
        var go = scene.CreateObject(BeeName);
        go.Tag = Tags.Bee;
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        var shape = go.AddComponent<CircleCollider2D>();
        shape.Radius = 0.32f;
        shape.IsTrigger = true;
        PickupTemplates.Sprite(go, CreatureArt.Bee, new Vector2(0.9f, 0.8f), 4, animated: false);
        go.AddComponent<Animator>().Controller = BeeController;
        var bee = go.AddComponent<OngDan>();
        bee.speed = 2.6f;
        bee.EnemyDiesAudio = PickupTemplates.Source(go, CreatureSounds.BeeDie);
        return go;
    }

    /// <summary>The little dragon with the health heart in its claws; it waits hidden for its zone.</summary>
    static GameObject Carrier(Scene scene)
    {
        var go = scene.CreateObject(CarrierName);
        go.Tag = Tags.Enemy;
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        var shape = go.AddComponent<BoxCollider2D>();
        shape.Size = new Vector2(1.6f, 1.2f);
        shape.IsTrigger = true;
        PickupTemplates.Sprite(go, CreatureArt.Carrier, new Vector2(2f, 1.4f), 4, animated: true);
        var c = go.AddComponent<HPFlyDrogon>();
        c.flySpeed = 4f;
        // Fetched while the carrier is built, so a template named HealthDrop has to be registered
        // by then.
        c.CucMau = scene.Engine.Templates.Get("HealthDrop");
        var chin = scene.CreateObject("Chin", go.Transform);
        // Centred between the drawn legs at x = 0.1. The 0.6 heart reaches up to -0.3 and the legs
        // down to -0.38, so they overlap and the heart looks held.
        chin.Transform.LocalPosition = new Vector3(0.1f, -0.6f, 0f);
        PickupTemplates.Sprite(chin, PickupArt.Health, new Vector2(0.6f, 0.6f), 4, animated: false);
        c.Chin = chin.Transform;
        // An empty object that only marks a position, 0.1 below the centre of the heart, and moves
        // along with the carrier.
        var pos = scene.CreateObject("Pos", go.Transform);
        pos.Transform.LocalPosition = new Vector3(0.1f, -0.7f, 0f);
        c.Pos = pos.Transform;
        return go;
    }

    /// <summary>An invisible zone, tall enough that a jump cannot carry the ninja over it.</summary>
    static GameObject Zone(Scene scene)
    {
        var go = scene.CreateObject(ZoneName);
        go.Layer = PickupTemplates.PickupLayer;
        var shape = go.AddComponent<BoxCollider2D>();
        // The box is centred on the object, so it reaches 5 units above and 5 below where the zone
        // is placed.
        shape.Size = new Vector2(1f, 10f);
        shape.IsTrigger = true;
        go.AddComponent<HPFly>();
        return go;
    }
}
