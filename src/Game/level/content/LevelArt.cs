using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The level's art in the bamboo look: terrain tiles, stalks, six parallax layers, HUD icons, panel frames, the fade.</summary>
public static class LevelArt
{
    public const string CoinIcon = "hud_coin";
    public const string DiamondIcon = "hud_diamond";
    public const string ScrollIcon = "hud_scroll";
    public const string HeartIcon = "hud_heart";
    public const string BlackScreen = "ui_black_screen";
    public const string Stalk = "bamboo_stalk";

    /// <summary>Parallax layers from the farthest to the nearest.</summary>
    public static readonly string[] Layers = { "bg0_sky", "bg1_mountains", "bg2_far_bamboo", "bg3_mid_bamboo", "bg4_near_bamboo", "bg5_leaves" };
    public static readonly Vector2 LayerSize = new(24f, 16f);

    /// <summary>A chapter's own sprite: "Truc" + "ground" → "truc_ground".</summary>
    public static string SpriteFor(string look, string name) => look.ToLowerInvariant() + "_" + name;

    /// <summary>
    /// What the view shows past the edge of a look's sky (a tall level lets the camera climb beyond
    /// its top): the colour of the sky picture's top band, so the two meet without a seam.
    /// </summary>
    public static Color Beyond(string look) => look switch
    {
        ForestArt.Look => ForestArt.Beyond,
        MountainArt.Look => MountainArt.Beyond,
        BossArenaArt.Look => BossArenaArt.Beyond,
        _ => SkyTop,
    };

    /// <summary>The sky's twelve bands, bottom to top; colourAt gets 0 for the bottom band and 1 for the top.</summary>
    public static void SkyBands(IArtPainter p, Func<float, Color> colourAt)
    {
        const int bands = 12;
        float h = LayerSize.Y / bands;
        for (int i = 0; i < bands; i++)
        {
            float y = -LayerSize.Y / 2 + h * (i + 0.5f);
            p.FillRect(new Vector2(0, y), new Vector2(LayerSize.X, h + 0.02f), colourAt(i / (bands - 1f)));
        }
    }

    static readonly Color SkyTop = new(0.62f, 0.82f, 0.8f);

    // Bamboo palette.
    static readonly Color Leaf = new(0.3f, 0.58f, 0.26f);
    static readonly Color LeafDark = new(0.16f, 0.36f, 0.17f);
    static readonly Color LeafLight = new(0.56f, 0.76f, 0.4f);
    static readonly Color Earth = new(0.33f, 0.25f, 0.16f);
    static readonly Color EarthDark = new(0.24f, 0.18f, 0.12f);
    static readonly Color Rock = new(0.22f, 0.26f, 0.22f);
    static readonly Color Gold = new(0.96f, 0.78f, 0.2f);
    static readonly Color Paper = new(0.93f, 0.9f, 0.78f);

    public static void Register(ArtRegistry art)
    {
        RegisterLook(art, "Truc",
            Ground, Grass, Pole, Ceiling,
            Sky,
            Mountains,
            p => Grove(p, 9, 0.18f, new Color(0.66f, 0.8f, 0.62f), 0.7f),
            p => Grove(p, 7, 0.28f, new Color(0.48f, 0.68f, 0.42f), 0.45f),
            p => Grove(p, 5, 0.42f, new Color(0.32f, 0.52f, 0.28f), 0.2f),
            Leaves);
        RegisterSkyBody(art, "Truc", new Vector2(7f, 4.5f), new Vector2(2.4f, 2.4f), Sun);
        art.Register(Stalk, new Vector2(0.4f, 6f), (p, _) => StalkShape(p, Vector2.Zero, 0.4f, 6f, Leaf));
        art.Register(CoinIcon, new Vector2(1, 1), (p, _) => Coin(p));
        art.Register(DiamondIcon, new Vector2(1, 1), (p, _) => Diamond(p));
        art.Register(ScrollIcon, new Vector2(1, 1), (p, _) => Scroll(p));
        art.Register(HeartIcon, new Vector2(1, 1), (p, _) => Heart(p));
        art.Register(BlackScreen, new Vector2(16, 9), (p, _) => p.FillRect(Vector2.Zero, new Vector2(16, 9), Color.Black));
    }

    /// <summary>The sun or moon of a look's sky: one picture, not part of the tiled sky layer.</summary>
    public const string SkyBody = "bg_sky_body";

    static readonly Dictionary<string, Vector2> skyBodyAt = new();

    /// <summary>
    /// A look's sun or moon, drawn once where it stands from the view's middle and kept there: it is far
    /// beyond every layer, so it travels with the view. In the tiled sky it came round again every
    /// layer's width, so two stood in the sky whenever one neared the side of the view.
    /// </summary>
    public static void RegisterSkyBody(ArtRegistry art, string look, Vector2 fromViewMiddle, Vector2 size, Action<IArtPainter> draw)
    {
        art.Register(SpriteFor(look, SkyBody), size, (p, _) => draw(p));
        lock (skyBodyAt) skyBodyAt[look] = fromViewMiddle;
    }

    /// <summary>Where a look's sun or moon stands from the view's middle; false for a look without one.</summary>
    public static bool SkyBodyAt(string look, out Vector2 fromViewMiddle)
    {
        lock (skyBodyAt) return skyBodyAt.TryGetValue(look, out fromViewMiddle);
    }

    /// <summary>A chapter's look: its four terrain tiles and its six parallax layers, farthest first.</summary>
    public static void RegisterLook(ArtRegistry art, string look, Action<IArtPainter> ground, Action<IArtPainter> grass,
        Action<IArtPainter> platform, Action<IArtPainter> ceiling, params Action<IArtPainter>[] layers)
    {
        if (layers.Length != Layers.Length) throw new ArgumentException($"a look has {Layers.Length} layers, not {layers.Length}", nameof(layers));
        art.Register(SpriteFor(look, "ground"), new Vector2(1, 1), (p, _) => ground(p));
        art.Register(SpriteFor(look, "grass"), new Vector2(1, 0.3f), (p, _) => grass(p));
        art.Register(SpriteFor(look, "platform"), new Vector2(1, 0.4f), (p, _) => platform(p));
        art.Register(SpriteFor(look, "ceiling"), new Vector2(1, 1), (p, _) => ceiling(p));
        for (int i = 0; i < layers.Length; i++)
        {
            var layer = layers[i];
            art.Register(SpriteFor(look, Layers[i]), LayerSize, (p, _) => layer(p));
        }
    }

    /// <summary>
    /// The shared props a chapter may draw in its own look. The props' own pictures are the bamboo
    /// grove's; a look that registers its picture of one (<see cref="RegisterProp"/>) shows that in
    /// its levels instead. Spikes, fire, saws and the rest are every chapter's and stay off this list.
    /// </summary>
    public static readonly string[] Props = { TrapArt.SinkBlock, PickupArt.Poison, PickupArt.Flag };

    /// <summary>
    /// A look's checkpoint flag: the flag every chapter raises, on a pole of the look's own painted
    /// over the bamboo one (a rod 0.12 wide and 2.5 tall, its middle 0.4 left of the picture's), and
    /// the gold knob back on its top.
    /// </summary>
    public static void RegisterFlag(ArtRegistry art, string look, Action<IArtPainter, Vector2, Vector2> pole)
        => RegisterProp(art, look, PickupArt.Flag, FlagSize, (p, f) =>
        {
            art.Get(PickupArt.Flag)?.Draw(p, f);
            pole(p, FlagPoleAt, FlagPoleSize);
            p.Disc(new Vector2(FlagPoleAt.X, 1.27f), 0.09f, FlagKnob, 0.03f);
        });

    public static readonly Vector2 FlagSize = new(1.2f, 2.6f);
    static readonly Vector2 FlagPoleAt = new(-0.4f, 0f), FlagPoleSize = new(0.12f, 2.5f);
    static readonly Color FlagKnob = new(0.98f, 0.8f, 0.22f);

    /// <summary>A look's own picture of a shared prop, drawn to the prop's size with the prop's states.</summary>
    public static void RegisterProp(ArtRegistry art, string look, string prop, Vector2 size, Action<IArtPainter, ArtFrame> draw)
    {
        if (Array.IndexOf(Props, prop) < 0) throw new ArgumentException($"'{prop}' is not a prop a look may draw", nameof(prop));
        art.Register(SpriteFor(look, prop), size, draw);
    }

    /// <summary>The picture a sprite shows in a look's level: the look's own if it draws the prop, else the sprite itself.</summary>
    public static string PropSprite(ArtRegistry art, string look, string sprite)
    {
        if (sprite == null || Array.IndexOf(Props, sprite) < 0) return sprite;
        var own = SpriteFor(look, sprite);
        return art.Has(own) ? own : sprite;
    }

    /// <summary>Dresses a placed object, its children too (hidden ones included), in its level's look.</summary>
    public static void WearLook(GameObject go, string look, ArtRegistry art)
    {
        var sr = go.GetComponent<SpriteRenderer>();
        if (sr != null) sr.Sprite = PropSprite(art, look, sr.Sprite);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) WearLook(children[i].GameObject, look, art);
    }

    /// <summary>Every sprite a look's level asks for of its tiles, layers and HUD icons.</summary>
    public static IEnumerable<string> AllSpriteNames(string look)
        => LevelTerrain.Kinds.Values.Select(k => SpriteFor(look, k.Sprite))
            .Append(SpriteFor(look, "grass"))
            .Concat(Layers.Select(l => SpriteFor(look, l)))
            .Concat(new[] { CoinIcon, DiamondIcon, ScrollIcon, HeartIcon, BlackScreen, Stalk });

    static void Ground(IArtPainter p)
    {
        p.Box(Vector2.Zero, Vector2.One, Earth, 0.03f);
        p.FillCircle(new Vector2(-0.22f, 0.12f), 0.07f, EarthDark);
        p.FillCircle(new Vector2(0.2f, -0.2f), 0.09f, EarthDark);
        p.FillCircle(new Vector2(0.05f, 0.28f), 0.05f, EarthDark);
    }

    static void Grass(IArtPainter p)
    {
        p.Box(new Vector2(0, -0.05f), new Vector2(1, 0.2f), Leaf, 0.03f);
        Span<Vector2> blade = stackalloc Vector2[3];
        for (int i = 0; i < 4; i++)
        {
            float x = -0.375f + i * 0.25f;
            blade[0] = new(x - 0.08f, 0.05f); blade[1] = new(x + 0.08f, 0.05f); blade[2] = new(x + 0.03f, 0.15f);
            p.Shape(blade, LeafLight, 0.02f);
        }
    }

    static void Pole(IArtPainter p)
    {
        p.Box(Vector2.Zero, new Vector2(1, 0.34f), LeafLight, 0.04f);
        p.Line(new Vector2(0.42f, -0.17f), new Vector2(0.42f, 0.17f), 0.05f, Ink.Outline);
        p.Line(new Vector2(-0.4f, 0.08f), new Vector2(0.3f, 0.08f), 0.03f, Leaf);
    }

    static void Ceiling(IArtPainter p)
    {
        p.Box(Vector2.Zero, Vector2.One, Rock, 0.03f);
        Span<Vector2> drip = stackalloc Vector2[3];
        drip[0] = new(-0.3f, -0.5f); drip[1] = new(-0.1f, -0.5f); drip[2] = new(-0.2f, -0.36f);
        p.FillPolygon(drip, LeafDark);
        p.FillCircle(new Vector2(0.2f, 0.15f), 0.08f, new Color(0.3f, 0.34f, 0.3f));
    }

    static void StalkShape(IArtPainter p, Vector2 at, float width, float height, Color colour)
    {
        p.Box(at, new Vector2(width, height), colour, 0.04f);
        int joints = Math.Max(2, (int)(height / 1.2f));
        for (int i = 1; i < joints; i++)
        {
            float y = at.Y - height / 2 + height * i / joints;
            p.Line(new Vector2(at.X - width / 2, y), new Vector2(at.X + width / 2, y), 0.05f, Ink.Outline);
        }
    }

    static void Sky(IArtPainter p)
    {
        var bottom = new Color(0.9f, 0.93f, 0.72f);
        SkyBands(p, t => Color.Lerp(bottom, SkyTop, t));
    }

    static void Sun(IArtPainter p) => p.FillCircle(Vector2.Zero, 1.2f, new Color(1f, 0.96f, 0.82f));

    static void Mountains(IArtPainter p)
    {
        Span<Vector2> peak = stackalloc Vector2[3];
        var colour = new Color(0.56f, 0.7f, 0.66f);
        for (int i = 0; i < 4; i++)
        {
            float x = -9f + i * 6f;
            float h = 4.5f + (i % 2) * 2f;
            peak[0] = new(x - 5f, -3f); peak[1] = new(x + 5f, -3f); peak[2] = new(x, -3f + h);
            p.FillPolygon(peak, colour);
            // Ink the slopes only: an inked base would draw a line across the whole backdrop.
            p.Line(peak[0], peak[2], 0.05f, Ink.Outline);
            p.Line(peak[2], peak[1], 0.05f, Ink.Outline);
        }
        p.FillRect(new Vector2(0, -5.5f), new Vector2(LayerSize.X, 5f), colour);
    }

    static void Grove(IArtPainter p, int stalks, float width, Color colour, float lean)
    {
        float spacing = LayerSize.X / stalks;
        for (int i = 0; i < stalks; i++)
        {
            float x = -LayerSize.X / 2 + spacing * (i + 0.5f) + ((i * 37) % 5 - 2) * 0.2f;
            StalkShape(p, new Vector2(x, 0), width, LayerSize.Y, colour);
            LeafSpray(p, new Vector2(x + width / 2, 2f + (i % 3) * 1.5f), colour, 0.9f + lean);
        }
    }

    static void LeafSpray(IArtPainter p, Vector2 at, Color colour, float length)
    {
        Span<Vector2> leaf = stackalloc Vector2[3];
        for (int k = 0; k < 3; k++)
        {
            float dy = k * 0.25f - 0.25f;
            leaf[0] = at + new Vector2(0, dy); leaf[1] = at + new Vector2(length, dy + 0.35f); leaf[2] = at + new Vector2(length * 0.8f, dy - 0.05f);
            p.Shape(leaf, colour, 0.03f);
        }
    }

    static void Leaves(IArtPainter p)
    {
        for (int i = 0; i < 6; i++)
        {
            float x = -LayerSize.X / 2 + i * 4.2f + 1f;
            LeafSpray(p, new Vector2(x, -LayerSize.Y / 2 + 1.2f + (i % 2) * 0.6f), LeafDark, 1.6f);
            LeafSpray(p, new Vector2(x + 2f, LayerSize.Y / 2 - 0.8f - (i % 2) * 0.5f), LeafDark, 1.3f);
        }
    }

    static void Coin(IArtPainter p)
    {
        p.Disc(Vector2.Zero, 0.42f, Gold, 0.06f);
        p.Box(Vector2.Zero, new Vector2(0.2f, 0.2f), new Color(0.55f, 0.4f, 0.1f), 0.04f);
    }

    static void Diamond(IArtPainter p)
    {
        Span<Vector2> gem = stackalloc Vector2[5];
        gem[0] = new(0, -0.45f); gem[1] = new(0.4f, 0.05f); gem[2] = new(0.25f, 0.35f); gem[3] = new(-0.25f, 0.35f); gem[4] = new(-0.4f, 0.05f);
        p.Shape(gem, new Color(0.45f, 0.85f, 0.95f), 0.06f);
        p.Line(new Vector2(-0.4f, 0.05f), new Vector2(0.4f, 0.05f), 0.03f, Ink.Outline);
    }

    static void Scroll(IArtPainter p)
    {
        p.Box(Vector2.Zero, new Vector2(0.6f, 0.7f), Paper, 0.05f);
        p.Box(new Vector2(0, 0.38f), new Vector2(0.8f, 0.14f), new Color(0.7f, 0.2f, 0.15f), 0.05f);
        p.Box(new Vector2(0, -0.38f), new Vector2(0.8f, 0.14f), new Color(0.7f, 0.2f, 0.15f), 0.05f);
        p.Line(new Vector2(-0.18f, 0.1f), new Vector2(0.18f, 0.1f), 0.04f, Ink.Outline);
        p.Line(new Vector2(-0.18f, -0.1f), new Vector2(0.12f, -0.1f), 0.04f, Ink.Outline);
    }

    internal static void Heart(IArtPainter p)
    {
        var red = new Color(0.86f, 0.18f, 0.2f);
        p.StrokeCircle(new Vector2(-0.19f, 0.12f), 0.22f, 0.1f, Ink.Outline);
        p.StrokeCircle(new Vector2(0.19f, 0.12f), 0.22f, 0.1f, Ink.Outline);
        Span<Vector2> tip = stackalloc Vector2[3];
        tip[0] = new(-0.42f, 0.06f); tip[1] = new(0.42f, 0.06f); tip[2] = new(0, -0.42f);
        p.Shape(tip, red, 0.06f);
        p.FillCircle(new Vector2(-0.19f, 0.12f), 0.22f, red);
        p.FillCircle(new Vector2(0.19f, 0.12f), 0.22f, red);
    }
}
