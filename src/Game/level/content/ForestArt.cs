using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The deep forest's look: a mossy floor over dark loam with roots in it, branches for slabs,
/// and six layers from the dim light through the canopy to the leaves and fireflies in front.
/// </summary>
public static class ForestArt
{
    public const string Look = "Rung";

    static readonly Color CanopyTop = new(0.06f, 0.14f, 0.1f);
    static readonly Color Glow = new(0.36f, 0.5f, 0.32f);
    static Color Band(float t) => Color.Lerp(Glow, CanopyTop, MathF.Min(1f, MathF.Abs(t - 0.6f) / 0.6f));

    /// <summary>The canopy's underside along the sky picture's top edge: the colour past it.</summary>
    public static readonly Color Beyond = CanopyTop;

    static readonly Color Loam = new(0.2f, 0.15f, 0.1f);
    static readonly Color LoamDark = new(0.13f, 0.1f, 0.07f);
    static readonly Color Root = new(0.36f, 0.25f, 0.15f);
    static readonly Color Moss = new(0.27f, 0.45f, 0.2f);
    static readonly Color MossLight = new(0.44f, 0.6f, 0.28f);
    static readonly Color Bark = new(0.42f, 0.29f, 0.17f);
    static readonly Color BarkDark = new(0.27f, 0.18f, 0.11f);
    static readonly Color Canopy = new(0.08f, 0.2f, 0.12f);
    static readonly Color Firefly = new(0.92f, 0.95f, 0.5f);

    static Vector2 L => LevelArt.LayerSize;

    public static void Register(ArtRegistry art)
    {
        LevelArt.RegisterLook(art, Look,
            Ground, MossTop, Branch, RootMass,
            CanopyLight,
            p => Trunks(p, 9, 0.5f, new Color(0.2f, 0.3f, 0.25f), 0.25f),
            p => Trunks(p, 6, 0.9f, new Color(0.16f, 0.22f, 0.16f), 0.5f),
            NearTrunksAndFerns,
            VinesAndMist,
            LeavesAndFireflies);
        LevelArt.RegisterProp(art, Look, TrapArt.SinkBlock, TrapArt.SinkBlockSize, (p, f) => RootBoundLog(p, f.State, f.StateTime));
        LevelArt.RegisterProp(art, Look, PickupArt.Poison, new Vector2(1f, 0.4f), (p, f) => Bog(p, f.StateTime));
        LevelArt.RegisterFlag(art, Look, BranchPole);
    }

    static readonly Color BogMire = new(0.16f, 0.19f, 0.09f);
    static readonly Color BogScum = new(0.5f, 0.6f, 0.18f);
    static readonly Color BogGas = new(0.74f, 0.82f, 0.28f);

    // Sinking ground in the forest: a block of old wood bound in roots, moss on its top. It shakes
    // and splits between the touch and the drop like every chapter's.
    static void RootBoundLog(IArtPainter p, string state, float t)
    {
        var c = TrapArt.SinkShake(state, t);
        p.Box(c, TrapArt.SinkBlockSize, Bark);
        // The grain along the wood and a knot.
        p.Line(c + new Vector2(-1.35f, -0.06f), c + new Vector2(-0.25f, -0.06f), 0.03f, BarkDark);
        p.Line(c + new Vector2(0.05f, -0.24f), c + new Vector2(1.35f, -0.24f), 0.03f, BarkDark);
        p.Line(c + new Vector2(-1.2f, -0.34f), c + new Vector2(-0.55f, -0.34f), 0.03f, BarkDark);
        p.Line(c + new Vector2(0.35f, 0.06f), c + new Vector2(1.2f, 0.06f), 0.03f, BarkDark);
        p.Disc(c + new Vector2(0.95f, -0.08f), 0.07f, BarkDark, 0.02f);
        // Moss over its top, in soft tufts.
        p.Box(c + new Vector2(0f, 0.38f), new Vector2(3f, 0.24f), Moss);
        for (int i = 0; i < 5; i++)
            p.Disc(c + new Vector2(-1.1f + i * 0.55f, 0.44f), 0.06f, MossLight, 0.02f);
        // Two roots wrapped round it, inked like the rest.
        InkedRoot(p, c + new Vector2(-0.7f, 0.5f), c + new Vector2(-0.85f, -0.5f));
        InkedRoot(p, c + new Vector2(0.45f, 0.5f), c + new Vector2(0.62f, -0.5f));
        if (state == "Shake") TrapArt.SinkCracks(p, c);
    }

    // The checkpoint flag's pole in the forest: a straight branch, knotted, with moss at its foot.
    static void BranchPole(IArtPainter p, Vector2 at, Vector2 size)
    {
        p.Box(at, size, Bark, 0.035f);
        p.Line(at + new Vector2(-0.02f, -0.9f), at + new Vector2(-0.02f, -0.2f), 0.025f, BarkDark);
        p.Line(at + new Vector2(0.02f, 0.3f), at + new Vector2(0.02f, 0.95f), 0.025f, BarkDark);
        p.FillCircle(at + new Vector2(0f, 0.05f), 0.035f, BarkDark);
        p.Disc(at + new Vector2(-0.07f, -1.2f), 0.055f, MossLight, 0.02f);
        p.Disc(at + new Vector2(0.07f, -1.18f), 0.05f, MossLight, 0.02f);
    }

    static void InkedRoot(IArtPainter p, Vector2 a, Vector2 b)
    {
        p.Line(a, b, 0.12f, Ink.Outline);
        p.Line(a, b, 0.07f, Root);
    }

    // The poison pool in the forest: a dark bog with a scum of sickly green and bubbles of marsh gas.
    static void Bog(IArtPainter p, float t)
    {
        p.Box(new Vector2(0, -0.05f), new Vector2(1f, 0.3f), BogMire, 0.03f);
        p.FillRect(new Vector2(0, 0.04f), new Vector2(0.96f, 0.08f), BogScum);
        p.FillCircle(new Vector2(-0.34f, 0.05f), 0.035f, MossLight);
        p.FillCircle(new Vector2(0.3f, 0.03f), 0.03f, MossLight);
        for (int i = 0; i < 2; i++)
        {
            float phase = (t * 0.8f + i * 0.5f) % 1f;
            p.Disc(new Vector2(-0.2f + i * 0.4f, 0.05f + phase * 0.2f), 0.05f + 0.03f * (1f - phase), BogGas, 0.02f);
        }
    }

    static void Ground(IArtPainter p)
    {
        p.Box(Vector2.Zero, Vector2.One, Loam, 0.03f);
        // A root winding through the loam, and a pebble or two.
        p.Line(new Vector2(-0.5f, 0.18f), new Vector2(-0.1f, 0.05f), 0.07f, Root);
        p.Line(new Vector2(-0.1f, 0.05f), new Vector2(0.2f, -0.22f), 0.05f, Root);
        p.Line(new Vector2(0.2f, -0.22f), new Vector2(0.5f, -0.3f), 0.04f, Root);
        p.FillCircle(new Vector2(0.28f, 0.24f), 0.07f, LoamDark);
        p.FillCircle(new Vector2(-0.3f, -0.3f), 0.09f, LoamDark);
    }

    static void MossTop(IArtPainter p)
    {
        p.Box(new Vector2(0, -0.05f), new Vector2(1, 0.2f), Moss, 0.03f);
        // Soft tufts of moss along the top, and a small mushroom.
        for (int i = 0; i < 3; i++)
            p.Disc(new Vector2(-0.32f + i * 0.32f, 0.05f), 0.07f, MossLight, 0.02f);
        p.Box(new Vector2(0.42f, 0.07f), new Vector2(0.03f, 0.08f), new Color(0.85f, 0.8f, 0.68f), 0.015f);
        p.Disc(new Vector2(0.42f, 0.12f), 0.045f, new Color(0.72f, 0.3f, 0.2f), 0.015f);
    }

    static void Branch(IArtPainter p)
    {
        p.Box(Vector2.Zero, new Vector2(1, 0.3f), Bark, 0.04f);
        // Grain along the branch, a knot, and moss on its top.
        p.Line(new Vector2(-0.42f, -0.04f), new Vector2(0.1f, -0.04f), 0.03f, BarkDark);
        p.Line(new Vector2(0.2f, 0.05f), new Vector2(0.44f, 0.05f), 0.03f, BarkDark);
        p.FillCircle(new Vector2(0.02f, 0.06f), 0.05f, BarkDark);
        p.FillRect(new Vector2(-0.15f, 0.15f), new Vector2(0.5f, 0.05f), Moss);
    }

    static void RootMass(IArtPainter p)
    {
        p.Box(Vector2.Zero, Vector2.One, LoamDark, 0.03f);
        // Roots hang out of the overhang's underside.
        p.Line(new Vector2(-0.3f, 0.1f), new Vector2(-0.25f, -0.48f), 0.07f, Root);
        p.Line(new Vector2(0.15f, 0f), new Vector2(0.25f, -0.48f), 0.05f, Root);
        p.Line(new Vector2(-0.1f, 0.35f), new Vector2(0.3f, 0.2f), 0.05f, Root);
    }

    static void CanopyLight(IArtPainter p)
    {
        // Brightest a little above the middle, where the light comes down through the leaves.
        LevelArt.SkyBands(p, Band);
        // Shafts of light slanting down through gaps in the canopy.
        Span<Vector2> shaft = stackalloc Vector2[4];
        for (int i = 0; i < 3; i++)
        {
            float x = -7f + i * 7.5f;
            shaft[0] = new(x - 0.5f, L.Y / 2); shaft[1] = new(x + 0.6f, L.Y / 2);
            shaft[2] = new(x + 3.2f, -L.Y / 2); shaft[3] = new(x + 1.2f, -L.Y / 2);
            p.FillPolygon(shaft, new Color(0.7f, 0.8f, 0.5f, 0.12f));
        }
        // The canopy's underside along the top.
        for (int i = 0; i < 9; i++)
            p.FillCircle(new Vector2(-L.X / 2 + i * 3f, L.Y / 2 - 0.2f + (i % 2) * 0.5f), 1.8f, CanopyTop);
    }

    static void Trunks(IArtPainter p, int count, float width, Color colour, float swell)
    {
        float step = L.X / count;
        Span<Vector2> trunk = stackalloc Vector2[4];
        for (int i = 0; i < count; i++)
        {
            float x = -L.X / 2 + step * (i + 0.5f) + ((i * 37) % 5 - 2) * 0.25f;
            float w = width * (0.8f + ((i * 13) % 4) * 0.12f);
            // Each trunk flares a little at its foot.
            trunk[0] = new(x - w / 2 - swell, -L.Y / 2); trunk[1] = new(x + w / 2 + swell, -L.Y / 2);
            trunk[2] = new(x + w / 2, L.Y / 2); trunk[3] = new(x - w / 2, L.Y / 2);
            p.FillPolygon(trunk, colour);
            p.Line(trunk[0], trunk[3], 0.05f, Ink.Outline);
            p.Line(trunk[1], trunk[2], 0.05f, Ink.Outline);
            // A bough off one side, turned inward where it would run off the picture's end (the
            // picture repeats along the row, so anything cut there shows as a break).
            float by = -1f + (i % 3) * 2.2f, side = i % 2 == 0 ? 1f : -1f;
            if (MathF.Abs(x + side * (w / 2 + 1.7f)) > L.X / 2) side = -side;
            p.Line(new Vector2(x + side * w / 2, by), new Vector2(x + side * (w / 2 + 1.6f), by + 1.1f), w * 0.22f, colour);
        }
        p.FillRect(new Vector2(0, -L.Y / 2 + 0.6f), new Vector2(L.X, 1.2f), colour);
    }

    static void NearTrunksAndFerns(IArtPainter p)
    {
        var bark = new Color(0.17f, 0.13f, 0.09f);
        var fern = new Color(0.14f, 0.3f, 0.15f);
        for (int i = 0; i < 3; i++)
        {
            float x = -8f + i * 8f + (i % 2) * 1.2f, w = 1.5f + (i % 2) * 0.4f;
            p.Box(new Vector2(x, 0), new Vector2(w, L.Y + 0.2f), bark, 0.06f);
            // Bark furrows.
            p.Line(new Vector2(x - w * 0.2f, -5f), new Vector2(x - w * 0.15f, 3f), 0.06f, Ink.Outline);
            p.Line(new Vector2(x + w * 0.2f, -2f), new Vector2(x + w * 0.25f, 6f), 0.06f, Ink.Outline);
        }
        Span<Vector2> frond = stackalloc Vector2[3];
        for (int i = 0; i < 8; i++)
        {
            // Kept clear of the picture's ends, like the boughs.
            float x = -L.X / 2 + 2f + i * 2.9f, y = -L.Y / 2 + 0.3f;
            for (int k = -2; k <= 2; k++)
            {
                frond[0] = new(x - 0.2f, y); frond[1] = new(x + 0.2f, y);
                frond[2] = new(x + k * 0.8f, y + 2f - MathF.Abs(k) * 0.45f);
                p.Shape(frond, fern, 0.03f);
            }
        }
    }

    static void VinesAndMist(IArtPainter p)
    {
        var vine = new Color(0.18f, 0.32f, 0.16f);
        for (int i = 0; i < 6; i++)
        {
            float x = -L.X / 2 + 2f + i * 4f + (i % 2) * 0.7f, length = 3f + (i * 7 % 4);
            var top = new Vector2(x, L.Y / 2);
            var mid = new Vector2(x + 0.35f, L.Y / 2 - length * 0.5f);
            var end = new Vector2(x - 0.1f, L.Y / 2 - length);
            p.Line(top, mid, 0.09f, vine);
            p.Line(mid, end, 0.08f, vine);
            p.Disc(end + new Vector2(0.12f, 0.25f), 0.16f, Moss, 0.02f);
            p.Disc(mid + new Vector2(-0.16f, 0.1f), 0.14f, Moss, 0.02f);
        }
        // Low mist lying over the floor.
        for (int i = 0; i < 5; i++)
            p.FillRect(new Vector2(0, -L.Y / 2 + 1.4f + i * 0.35f), new Vector2(L.X, 0.4f), new Color(0.6f, 0.7f, 0.6f, 0.06f));
    }

    static void LeavesAndFireflies(IArtPainter p)
    {
        Span<Vector2> leaf = stackalloc Vector2[4];
        for (int i = 0; i < 7; i++)
        {
            float x = -L.X / 2 + i * 3.6f + 1f;
            float y = i % 2 == 0 ? L.Y / 2 - 0.6f : -L.Y / 2 + 0.7f;
            for (int k = 0; k < 3; k++)
            {
                var at = new Vector2(x + k * 0.55f, y + (k - 1) * 0.2f);
                float dy = i % 2 == 0 ? -0.9f : 0.9f;
                leaf[0] = at; leaf[1] = at + new Vector2(0.35f, dy * 0.4f);
                leaf[2] = at + new Vector2(0.1f, dy); leaf[3] = at + new Vector2(-0.25f, dy * 0.45f);
                p.Shape(leaf, Canopy, 0.03f);
            }
        }
        for (int i = 0; i < 12; i++)
        {
            float x = -L.X / 2 + (i * 37 % 24) + 0.5f, y = -L.Y / 2 + 2f + (i * 53 % 11);
            p.FillCircle(new Vector2(x, y), 0.18f, Firefly.WithAlpha(0.2f));
            p.FillCircle(new Vector2(x, y), 0.06f, Firefly);
        }
    }
}
