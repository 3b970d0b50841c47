using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The skill yard's targets (post, plate, dummy, crate) and the shield pickup.</summary>
public static class YardPropTemplates
{
    public const string ShieldPickup = "ShieldPickup";

    public static void Register(TemplateCatalog templates)
    {
        foreach (var prop in YardProps) templates.Register(prop.Name, scene => BuildProp(scene, prop));
        templates.Register(ShieldPickup, BuildShieldPickup);
    }

    /// <summary>Things to throw at and dash through in the skill yard; "PL" is pushed about, so it has a body.</summary>
    sealed record Prop(string Name, string Tag, string Sprite, Vector2 Size, BodyType2D? Body);

    static readonly Prop[] YardProps =
    {
        new("WoodPost", Tags.Wood, YardPropArt.WoodPost, new Vector2(0.6f, 2f), null),
        new("MetalPlate", Tags.Metal, YardPropArt.MetalPlate, new Vector2(0.8f, 1.6f), null),
        new("StrawDummy", Tags.Enemy, YardPropArt.StrawDummy, new Vector2(0.8f, 1.8f), null),
        new("PushCrate", Tags.StarTarget, YardPropArt.PushCrate, new Vector2(1.2f, 1.2f), BodyType2D.Dynamic),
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
        go.Tag = Tags.BV;
        go.Layer = StarTemplates.IgnoreLayer;
        var shape = go.AddComponent<CircleCollider2D>();
        shape.Radius = 0.45f;
        shape.IsTrigger = true;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = YardPropArt.ShieldPickup;
        sr.Size = new Vector2(0.9f, 0.9f);
        sr.SortingOrder = 6;
        return go;
    }
}
