using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The cold mountain's look: slate rock under snow, icy plank ledges, and six layers of a winter range under a low sun.</summary>
public static class MountainArt
{
    public const string Look = "Nui";

    /// <summary>The sky's top band: the colour past the top of the sky picture.</summary>
    public static readonly Color Beyond = new(0.5f, 0.66f, 0.84f);

    static readonly Color Slate = new(0.34f, 0.4f, 0.5f);
    static readonly Color SlateDark = new(0.22f, 0.27f, 0.36f);
    static readonly Color SlateLight = new(0.48f, 0.55f, 0.65f);
    static readonly Color Snow = new(0.95f, 0.97f, 1f);
    static readonly Color SnowShade = new(0.74f, 0.84f, 0.94f);
    static readonly Color Ice = new(0.62f, 0.84f, 0.95f);
    static readonly Color Plank = new(0.52f, 0.38f, 0.27f);
    static readonly Color PlankDark = new(0.36f, 0.25f, 0.18f);
    static readonly Color Pine = new(0.14f, 0.28f, 0.34f);

    static Vector2 L => LevelArt.LayerSize;

    public static void Register(ArtRegistry art)
    {
        LevelArt.RegisterLook(art, Look,
            Ground, SnowCap, IcyPlank, Overhang,
            Sky,
            p => Peaks(p, new Color(0.66f, 0.75f, 0.87f), 5f, 9f, 4, 0.34f),
            p => Peaks(p, new Color(0.45f, 0.55f, 0.69f), 2.5f, 5.5f, 6, 0.22f),
            Pines,
            Drift,
            Icicles);
        LevelArt.RegisterProp(art, Look, TrapArt.SinkBlock, TrapArt.SinkBlockSize, (p, f) => IceRimmedSlate(p, f.State, f.StateTime));
        LevelArt.RegisterProp(art, Look, PickupArt.Poison, new Vector2(1f, 0.4f), (p, f) => FrozenPoison(p, f.StateTime));
        LevelArt.RegisterSkyBody(art, Look, new Vector2(-2.5f, 2.6f), new Vector2(4.4f, 4.4f), Sun);
        LevelArt.RegisterFlag(art, Look, LashedPole);
    }

    static readonly Color Sickly = new(0.78f, 0.86f, 0.34f);
    static readonly Color SicklyDeep = new(0.42f, 0.52f, 0.24f);

    // Sinking ground on the mountain: a slab of cracked slate under snow with ice along its foot and
    // ends. It shakes and splits between the touch and the drop like every chapter's.
    static void IceRimmedSlate(IArtPainter p, string state, float t)
    {
        var c = TrapArt.SinkShake(state, t);
        p.Box(c, TrapArt.SinkBlockSize, Slate);
        // The ice it is rimmed with: a glazed foot, and glaze down both ends.
        p.Box(c + new Vector2(0f, -0.41f), new Vector2(3f, 0.18f), Ice, 0.03f);
        p.FillRect(c + new Vector2(-1.44f, 0f), new Vector2(0.08f, 0.64f), Ice);
        p.FillRect(c + new Vector2(1.44f, 0f), new Vector2(0.08f, 0.64f), Ice);
        for (int i = 0; i < 4; i++)
            p.Line(c + new Vector2(-1.05f + i * 0.75f, -0.45f), c + new Vector2(-0.95f + i * 0.75f, -0.37f), 0.03f, Color.White);
        // Old seams in the stone, not the warning cracks: drawn in the slate's own shade.
        p.Line(c + new Vector2(-1.15f, 0.24f), c + new Vector2(-0.85f, -0.05f), 0.035f, SlateDark);
        p.Line(c + new Vector2(-0.85f, -0.05f), c + new Vector2(-0.95f, -0.32f), 0.03f, SlateDark);
        p.Line(c + new Vector2(0.45f, 0.24f), c + new Vector2(0.7f, -0.32f), 0.035f, SlateDark);
        p.FillRect(c + new Vector2(-0.35f, 0.12f), new Vector2(0.34f, 0.1f), SlateLight);
        p.FillRect(c + new Vector2(1.05f, -0.12f), new Vector2(0.26f, 0.1f), SlateLight);
        // Snow heaped on top.
        p.Box(c + new Vector2(0f, 0.37f), new Vector2(3f, 0.26f), Snow);
        p.FillRect(c + new Vector2(0f, 0.28f), new Vector2(2.94f, 0.06f), SnowShade);
        for (int i = 0; i < 5; i++)
            p.FillCircle(c + new Vector2(-1.1f + i * 0.55f, 0.44f), 0.06f, Color.White);
        if (state == "Shake") TrapArt.SinkCracks(p, c);
    }

    // The checkpoint flag's pole on the mountain: a planed pole lashed with cord, frost on its lee side.
    static void LashedPole(IArtPainter p, Vector2 at, Vector2 size)
    {
        p.Box(at, size, Plank, 0.035f);
        p.FillRect(at + new Vector2(0.035f, 0f), new Vector2(0.03f, size.Y - 0.1f), SnowShade);
        for (int i = -1; i <= 1; i++)
            p.Box(at + new Vector2(0f, i * 0.7f), new Vector2(size.X + 0.04f, 0.08f), PlankDark, 0.025f);
        p.Box(at + new Vector2(0f, -1.16f), new Vector2(0.22f, 0.16f), Snow, 0.03f);
    }

    // The poison pool on the mountain: sickly green under a rim of frost, a floe of snow on it.
    static void FrozenPoison(IArtPainter p, float t)
    {
        p.Box(new Vector2(0, -0.05f), new Vector2(1f, 0.3f), SicklyDeep, 0.03f);
        p.FillRect(new Vector2(0, 0.04f), new Vector2(0.96f, 0.08f), Sickly);
        p.FillRect(new Vector2(0, 0.085f), new Vector2(0.96f, 0.025f), SnowShade);
        for (int i = 0; i < 2; i++)
        {
            float phase = (t * 0.8f + i * 0.5f) % 1f;
            p.Disc(new Vector2(-0.2f + i * 0.4f, 0.05f + phase * 0.2f), 0.05f + 0.03f * (1f - phase), Sickly, 0.02f);
        }
        Span<Vector2> floe = stackalloc Vector2[] { new(0.02f, 0.05f), new(0.36f, 0.05f), new(0.44f, 0.1f), new(0.36f, 0.18f), new(0.08f, 0.18f), new(-0.04f, 0.11f) };
        p.Shape(floe, Snow, 0.025f);
        p.Line(new Vector2(0.06f, 0.08f), new Vector2(0.36f, 0.08f), 0.03f, SnowShade);
    }

    static void Ground(IArtPainter p)
    {
        p.Box(Vector2.Zero, Vector2.One, Slate, 0.03f);
        // Frost along the top of every stone.
        p.FillRect(new Vector2(0, 0.44f), new Vector2(0.94f, 0.08f), SlateLight);
        // A cracked face: one seam across, a chip of lighter stone, a frosted pebble.
        p.Line(new Vector2(-0.45f, 0.05f), new Vector2(-0.05f, -0.1f), 0.04f, SlateDark);
        p.Line(new Vector2(-0.05f, -0.1f), new Vector2(0.2f, -0.4f), 0.03f, SlateDark);
        p.FillRect(new Vector2(0.22f, 0.22f), new Vector2(0.26f, 0.12f), SlateLight);
        p.FillCircle(new Vector2(-0.25f, -0.3f), 0.07f, SnowShade);
    }

    static void SnowCap(IArtPainter p)
    {
        // A soft bank of snow over the rock's lip: lumps along its top, a blue shade under it, icy drips.
        p.Box(new Vector2(0, -0.02f), new Vector2(1, 0.24f), Snow, 0.03f);
        p.FillRect(new Vector2(0, -0.1f), new Vector2(0.96f, 0.06f), SnowShade);
        for (int i = 0; i < 3; i++)
            p.FillCircle(new Vector2(-0.32f + i * 0.32f, 0.08f), 0.06f, Color.White);
        Span<Vector2> drip = stackalloc Vector2[3];
        drip[0] = new(-0.3f, -0.14f); drip[1] = new(-0.18f, -0.14f); drip[2] = new(-0.24f, -0.15f);
        p.FillPolygon(drip, Ice);
        drip[0] = new(0.16f, -0.14f); drip[1] = new(0.26f, -0.14f); drip[2] = new(0.21f, -0.15f);
        p.FillPolygon(drip, Ice);
    }

    static void IcyPlank(IArtPainter p)
    {
        // A plank of old wood, rimed along its top.
        p.Box(new Vector2(0, -0.03f), new Vector2(1, 0.28f), Plank, 0.04f);
        p.Line(new Vector2(-0.42f, -0.06f), new Vector2(0.3f, -0.06f), 0.03f, PlankDark);
        p.Line(new Vector2(0.42f, -0.17f), new Vector2(0.42f, 0.11f), 0.05f, Ink.Outline);
        p.Box(new Vector2(0, 0.13f), new Vector2(1, 0.1f), Ice, 0.03f);
        p.FillRect(new Vector2(-0.15f, 0.14f), new Vector2(0.35f, 0.04f), Snow);
    }

    static void Overhang(IArtPainter p)
    {
        p.Box(Vector2.Zero, Vector2.One, SlateDark, 0.03f);
        p.FillRect(new Vector2(0.18f, 0.2f), new Vector2(0.3f, 0.1f), Slate);
        // Icicles hang from the overhang's underside.
        Span<Vector2> icicle = stackalloc Vector2[3];
        icicle[0] = new(-0.36f, -0.5f); icicle[1] = new(-0.16f, -0.5f); icicle[2] = new(-0.26f, -0.22f);
        p.FillPolygon(icicle, Ice);
        icicle[0] = new(0.1f, -0.5f); icicle[1] = new(0.24f, -0.5f); icicle[2] = new(0.17f, -0.32f);
        p.FillPolygon(icicle, Ice);
    }

    // A low winter sun with a pale halo, close over the far range.
    static void Sun(IArtPainter p)
    {
        p.FillCircle(Vector2.Zero, 2.2f, new Color(1f, 0.95f, 0.8f, 0.3f));
        p.FillCircle(Vector2.Zero, 1.5f, new Color(1f, 0.96f, 0.84f, 0.45f));
        p.FillCircle(Vector2.Zero, 1f, new Color(1f, 0.97f, 0.86f));
    }

    static void Sky(IArtPainter p)
    {
        var bottom = new Color(0.92f, 0.94f, 0.96f);
        LevelArt.SkyBands(p, t => Color.Lerp(bottom, Beyond, t));
        // Thin bands of high cloud.
        p.FillRect(new Vector2(3f, 4.8f), new Vector2(7f, 0.22f), new Color(1f, 1f, 1f, 0.55f));
        p.FillRect(new Vector2(5f, 5.3f), new Vector2(4f, 0.16f), new Color(1f, 1f, 1f, 0.45f));
    }

    /// <summary>A range of peaks, each with a snow cap down its upper part.</summary>
    static void Peaks(IArtPainter p, Color colour, float minH, float maxH, int count, float cap)
    {
        Span<Vector2> peak = stackalloc Vector2[3];
        Span<Vector2> snow = stackalloc Vector2[3];
        float step = L.X / count;
        const float foot = -3f;
        for (int i = 0; i < count; i++)
        {
            float x = -L.X / 2 + step * (i + 0.5f) + ((i * 5) % 3 - 1) * 0.4f;
            float h = minH + (maxH - minH) * (((i * 7) % 5) / 4f);
            float half = step * 0.85f;
            peak[0] = new(x - half, foot); peak[1] = new(x + half, foot); peak[2] = new(x, foot + h);
            p.FillPolygon(peak, colour);
            // The cap: the same triangle's top, shrunk toward the summit.
            snow[0] = Vector2.Lerp(peak[2], peak[0], cap);
            snow[1] = Vector2.Lerp(peak[2], peak[1], cap);
            snow[2] = peak[2];
            p.FillPolygon(snow, Snow);
            // A ragged snow line: a notch of rock pushed up into the cap.
            var mid = Vector2.Lerp(snow[0], snow[1], 0.45f);
            snow[0] = mid + new Vector2(-half * cap * 0.35f, 0f);
            snow[1] = mid + new Vector2(half * cap * 0.35f, 0f);
            snow[2] = mid + new Vector2(0.05f, h * cap * 0.35f);
            p.FillPolygon(snow, colour);
            p.Line(peak[0], peak[2], 0.05f, Ink.Outline);
            p.Line(peak[2], peak[1], 0.05f, Ink.Outline);
        }
        p.FillRect(new Vector2(0, -5.5f), new Vector2(L.X, 5f), colour);
    }

    static void Pines(IArtPainter p)
    {
        Span<Vector2> tier = stackalloc Vector2[3];
        Span<Vector2> load = stackalloc Vector2[3];
        float bottom = -L.Y / 2;
        for (int i = 0; i < 7; i++)
        {
            float x = -L.X / 2 + 1.6f + i * 3.4f + ((i * 3) % 4) * 0.3f;
            float height = 5.5f + (i % 3) * 1.1f;
            float baseY = bottom + 3f + (i % 2) * 0.5f;
            p.FillRect(new Vector2(x, baseY - 1.6f), new Vector2(0.35f, 3.4f), PlankDark);
            for (int t = 0; t < 3; t++)
            {
                float y0 = baseY + t * height * 0.24f, w = 1.5f - t * 0.38f, th = height * 0.42f;
                tier[0] = new(x - w, y0); tier[1] = new(x + w, y0); tier[2] = new(x, y0 + th);
                p.Shape(tier, Pine, 0.05f);
                // Snow lying along the tier's upper slopes.
                load[0] = Vector2.Lerp(tier[2], tier[0], 0.55f);
                load[1] = Vector2.Lerp(tier[2], tier[1], 0.55f);
                load[2] = tier[2];
                p.FillPolygon(load, Snow);
            }
        }
        // Snow drifted round the trunks.
        p.FillRect(new Vector2(0, bottom + 1.3f), new Vector2(L.X, 2.6f), new Color(0.86f, 0.91f, 0.97f));
        p.Line(new Vector2(-L.X / 2, bottom + 2.6f), new Vector2(L.X / 2, bottom + 2.6f), 0.05f, Ink.Outline);
    }

    static void Drift(IArtPainter p)
    {
        // Low puffs of mist, kept off the picture's ends so the tiled row shows no seam, and flakes drifting through them.
        for (int i = 0; i < 7; i++)
            p.FillCircle(new Vector2(-9.6f + i * 3.2f, -L.Y / 2 + 2f + (i % 2) * 0.7f), 1.5f + (i % 3) * 0.2f, new Color(0.95f, 0.97f, 1f, 0.2f));
        for (int i = 0; i < 22; i++)
        {
            float x = -L.X / 2 + (i * 37 % 24) + 0.5f, y = -L.Y / 2 + (i * 53 % 15) + 0.7f;
            p.FillCircle(new Vector2(x, y), 0.05f + (i % 3) * 0.03f, new Color(1f, 1f, 1f, 0.8f));
        }
    }

    static void Icicles(IArtPainter p)
    {
        // Snow-laden branches reaching in at the bottom, icicles along the top edge.
        Span<Vector2> needle = stackalloc Vector2[3];
        for (int i = 0; i < 5; i++)
        {
            float x = -L.X / 2 + i * 5f + 1.5f, y = -L.Y / 2 + 0.9f + (i % 2) * 0.5f;
            var tip = new Vector2(x + 2.6f, y + 0.7f);
            p.Line(new Vector2(x - 0.6f, y - 0.3f), tip, 0.16f, PlankDark);
            for (int k = 0; k < 3; k++)
            {
                var at = Vector2.Lerp(new Vector2(x - 0.6f, y - 0.3f), tip, 0.3f + k * 0.25f);
                needle[0] = at + new Vector2(-0.5f, -0.05f); needle[1] = at + new Vector2(0.5f, 0.1f); needle[2] = at + new Vector2(0.1f, 0.55f);
                p.Shape(needle, Pine, 0.03f);
                needle[0] = at + new Vector2(-0.35f, 0.22f); needle[1] = at + new Vector2(0.38f, 0.32f); needle[2] = at + new Vector2(0.1f, 0.55f);
                p.FillPolygon(needle, Snow);
            }
        }
        Span<Vector2> icicle = stackalloc Vector2[3];
        for (int i = 0; i < 9; i++)
        {
            float x = -L.X / 2 + 1.2f + i * 2.7f + (i % 2) * 0.4f, top = L.Y / 2;
            float len = 0.45f + (i * 7 % 4) * 0.18f;
            icicle[0] = new(x - 0.18f, top); icicle[1] = new(x + 0.18f, top); icicle[2] = new(x, top - len);
            p.Shape(icicle, Ice, 0.03f);
        }
    }
}
