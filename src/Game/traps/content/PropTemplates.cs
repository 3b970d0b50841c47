using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Breakable props and the loot they throw out.</summary>
public static class PropTemplates
{
    public const string Jar = "Jar";
    public const string Crate = "Crate";
    public const string TombDoor = "TombDoor";
    public const string CoinBag = "CoinBag";
    public const string CoinBagBig = "CoinBagBig";
    public const string SpareStars = "SpareStars";
    public const string LootDiamond = "LootDiamond";
    public const string LootShield = "LootShield";

    /// <summary>A throw lifts a one-unit-mass item some two body heights.</summary>
    public const float ThrowForce = 400f;
    const float LootMass = 1f;

    public static void Register(TemplateCatalog t)
    {
        t.Register(Jar, scene => BuildBreakable<CaiLo>(scene, t, Jar, Tags.Jar, TrapArt.Jar, new Vector2(1.15f, 1.4f), new Vector2(1f, 1.4f)));
        t.Register(Crate, scene => BuildBreakable<ThungGo>(scene, t, Crate, Tags.Crate, TrapArt.Crate, new Vector2(1.3f, 1.3f), new Vector2(1.3f, 1.3f)));
        t.Register(TombDoor, BuildDoor);
        t.Register(CoinBag, scene => Loot(scene, CoinBag, Tags.Money, TrapArt.CoinBag, new Vector2(0.6f, 0.6f)));
        t.Register(CoinBagBig, scene => Loot(scene, CoinBagBig, Tags.TienTo, TrapArt.CoinBagBig, new Vector2(0.9f, 0.9f)));
        t.Register(LootDiamond, scene => Loot(scene, LootDiamond, Tags.DM, PickupArt.Diamond, new Vector2(0.7f, 0.7f)));
        t.Register(LootShield, scene => Loot(scene, LootShield, Tags.BV, PickupArt.Shield, new Vector2(0.8f, 0.8f)));
        t.Register(SpareStars, BuildStars);
    }

    /// <summary>
    /// The loot a new jar or crate holds until the level says otherwise: a small coin bag. Both stand
    /// taller than the height the ninja throws at, so a star reaches them.
    /// </summary>
    static GameObject BuildBreakable<T>(Scene scene, TemplateCatalog t, string name, string tag, string sprite, Vector2 size, Vector2 shape) where T : Behaviour, new()
    {
        var go = scene.CreateObject(name);
        go.Tag = tag;
        go.AddComponent<BoxCollider2D>().Size = shape;
        TrapTemplates.Look(scene, go, sprite, size, Vector3.Zero, 2);
        var prop = go.AddComponent<T>();
        // Both props carry the same fields; fill them by name so one table serves the two.
        Set(prop, "tuiTien", t.Get(CoinBag));
        Set(prop, "tuiTienTo", t.Get(CoinBagBig));
        Set(prop, "phiTieu", t.Get(SpareStars));
        Set(prop, "spec", t.Get("Scroll"));
        Set(prop, "bonus", new[] { t.Get(LootDiamond), t.Get("HealthDrop"), t.Get(LootShield) }.Where(x => x != null).ToArray());
        Set(prop, "enemy", Array.Empty<Template>());
        Set(prop, "force", ThrowForce);
        return go;
    }

    static void Set(object target, string field, object value) => target.GetType().GetField(field)!.SetValue(target, value);

    // The door's pivot is its middle; it stands 3 tall in a carved frame.
    static GameObject BuildDoor(Scene scene)
    {
        var go = scene.CreateObject(TombDoor);
        go.Tag = Tags.Wall;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1.2f, 3f);
        go.AddComponent<Animator>().Controller = DoorController;
        TrapTemplates.Look(scene, go, TrapArt.DoorFrame, new Vector2(1.8f, 3.4f), new Vector3(0f, 0.2f, 0f), -1);
        var door = TrapTemplates.Look(scene, go, TrapArt.Door, new Vector2(1.2f, 3f), Vector3.Zero, 0);
        door.GameObject.Name = "CuaHam";
        var h = go.AddComponent<HamMo>();
        h.CuaHam = door;
        h.cuaHam1 = TrapArt.DoorCracked;
        return go;
    }

    public static readonly AnimatorController DoorController = new()
    {
        Name = "TombDoor",
        DefaultState = "Shut",
        Parameters = { ["Hit"] = AnimParamType.Trigger },
        States =
        {
            new AnimState { Name = "Shut", Length = 1f, Transitions = { new AnimTransition { To = "Broken", Conditions = { new AnimCondition("Hit", AnimCompare.If) } } } },
            new AnimState { Name = "Broken", Length = 1000f, Loop = false },
        },
    };

    // A thrown pickup: a small solid body to land with, and the wider area the ninja's collector reads.
    static GameObject Loot(Scene scene, string name, string tag, string sprite, Vector2 size)
    {
        var go = scene.CreateObject(name);
        go.Tag = tag;
        go.Layer = TrapTemplates.TrapLayer;
        Body(go, size.X * 0.35f);
        var area = go.AddComponent<CircleCollider2D>();
        area.Radius = size.X * 0.6f;
        area.IsTrigger = true;
        TrapTemplates.Look(scene, go, sprite, size, Vector3.Zero, 3);
        go.AddComponent<Animator>().Controller = PickupTemplates.Idle;
        return go;
    }

    static void Body(GameObject go, float radius)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.Mass = LootMass;
        rb.GravityScale = 2f;
        rb.Drag = 0.5f;
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var solid = go.AddComponent<CircleCollider2D>();
        solid.Radius = radius;
        solid.Friction = 0.8f;
    }

    // Spare stars: no stock to add to, so touching them is a sparkle and they are gone.
    static GameObject BuildStars(Scene scene)
    {
        var go = scene.CreateObject(SpareStars);
        go.Layer = TrapTemplates.TrapLayer;
        Body(go, 0.22f);
        var area = go.AddComponent<CircleCollider2D>();
        area.Radius = 0.45f;
        area.IsTrigger = true;
        var look = TrapTemplates.Look(scene, go, TrapArt.Stars, new Vector2(0.7f, 0.5f), Vector3.Zero, 3);
        var sparkle = scene.CreateObject("SoulParticles", go.Transform).AddComponent<ParticleEmitter>();
        sparkle.Loop = false;
        sparkle.EmissionRate = 0f;
        sparkle.StartColor = new Color(1f, 1f, 0.85f);
        sparkle.EndColor = new Color(0.8f, 0.85f, 1f, 0f);
        sparkle.StartSpeed = 2.5f;
        sparkle.StartSize = 0.3f;
        sparkle.Sprite = "fx_sparkle";
        sparkle.SortingOrder = 6;
        var c = go.AddComponent<NinjaCollectible>();
        c.SoulSprites = look.GameObject;
        c.SoulParticles = sparkle;
        return go;
    }
}
