using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Deadly ground the ninja's own contact handling reacts to by tag: spikes, poison pools and fires.</summary>
public static class HazardTemplates
{
    // The death yard's wider spikes and flames.
    public const string Spikes = "YardSpikes";
    public const string Flames = "YardFlames";
    // The death yard's wider spikes and flames.
    public const string SpikesSprite = "yard_spikes";
    public const string FlamesSprite = "yard_flames";

    public static void Register(TemplateCatalog templates)
    {
        templates.Register("Trap", SmallSpikes);
        templates.Register("TrapDoc", scene => HazardZone(scene, Tags.TrapDoc, PickupArt.Poison, new Vector2(1f, 0.4f), new Vector2(0.9f, 0.3f)));
        templates.Register(Spikes, scene => Hazard(scene, Spikes, Tags.Trap, SpikesSprite, trigger: false));
        templates.Register(Flames, scene => Hazard(scene, Flames, Tags.TrapLua, FlamesSprite, trigger: true));
        templates.Register("TrapLua", scene => HazardZone(scene, Tags.TrapLua, PickupArt.Fire, new Vector2(1f, 1f), new Vector2(0.7f, 0.8f)));
    }

    // Solid spikes: the ninja's own contact handler kills on the "Trap" tag.
    static GameObject SmallSpikes(Scene scene)
    {
        var go = scene.CreateObject("Trap");
        go.Tag = Tags.Trap;
        var shape = go.AddComponent<BoxCollider2D>();
        shape.Size = new Vector2(1f, 0.4f);
        PickupTemplates.Sprite(go, PickupArt.Spikes, new Vector2(1f, 0.5f), 2, animated: false);
        return go;
    }

    // Poison and fire are trigger areas the ninja reacts to by their tag.
    static GameObject HazardZone(Scene scene, string tag, string sprite, Vector2 size, Vector2 area)
    {
        var go = scene.CreateObject(tag);
        go.Tag = tag;
        // Fire and poison are no walls: stars fly through them and a dash is not ended by them.
        go.Layer = PickupTemplates.PickupLayer;
        var shape = go.AddComponent<BoxCollider2D>();
        shape.Size = area;
        shape.IsTrigger = true;
        PickupTemplates.Sprite(go, sprite, size, 2, animated: true);
        return go;
    }

    // Plain deadly ground for trying the deaths out: spikes kill on contact, flames on overlap.
    static GameObject Hazard(Scene scene, string name, string tag, string sprite, bool trigger)
    {
        var go = scene.CreateObject(name);
        go.Tag = tag;
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Static;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2f, trigger ? 1.6f : 0.6f);
        box.Offset = new Vector2(0f, trigger ? 0.8f : 0.3f);
        box.IsTrigger = trigger;
        if (trigger) go.Layer = PickupTemplates.PickupLayer;
        // The pivot is the hazard's foot, on the ground.
        var look = scene.CreateObject("Sprite", go.Transform);
        var size = new Vector2(2f, trigger ? 1.8f : 0.7f);
        look.Transform.LocalPosition = new Vector3(0f, size.Y / 2f, 0f);
        var sr = look.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = 3;
        return go;
    }
}
