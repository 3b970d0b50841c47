/*
 * Draws two ground hazards from plain shapes. Register ties each sprite name from HazardTemplates
 * to a size and a draw method; the spikes ignore the frame, while the fire turns its local time
 * into sway. Both methods lay five pieces 0.4 apart, from x = -0.8 to 0.8, and keep nothing
 * between calls.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The spike strip and the bed of fire.</summary>
public static class HazardArt
{
    static readonly Color Flame = new(1f, 0.55f, 0.1f);
    static readonly Color FlameCore = new(1f, 0.9f, 0.35f);
    static readonly Color Char = new(0.22f, 0.16f, 0.14f);

    public static void Register(ArtRegistry art)
    {
        art.Register(HazardTemplates.SpikesSprite, new Vector2(2f, 0.7f), (p, f) => DrawSpikes(p));
        art.Register(HazardTemplates.FlamesSprite, new Vector2(2f, 1.8f), (p, f) => DrawFire(p, f.LocalTime));
    }

    static void DrawSpikes(IArtPainter p)
    {
        var steel = new Color(0.72f, 0.74f, 0.78f);
        var shade = new Color(0.5f, 0.52f, 0.58f);
        p.Box(new Vector2(0f, -0.28f), new Vector2(2f, 0.14f), shade);
        Span<Vector2> tooth = stackalloc Vector2[3];
        for (int i = 0; i < 5; i++)
        {
            float x = -0.8f + i * 0.4f;
            // Teeth 0.38 wide at a 0.4 step leave gaps of 0.02, and the outer ones end at 0.99,
            // just inside the 2-wide strip.
            tooth[0] = new Vector2(x - 0.19f, -0.21f);
            tooth[1] = new Vector2(x + 0.19f, -0.21f);
            tooth[2] = new Vector2(x, 0.33f);
            p.Shape(tooth, steel);
            p.Line(new Vector2(x, -0.18f), new Vector2(x, 0.25f), 0.03f, shade);
        }
    }

    // A bed of coals with tongues of fire that sway by themselves.
    static void DrawFire(IArtPainter p, float t)
    {
        Span<Vector2> tongue = stackalloc Vector2[3];
        for (int i = 0; i < 5; i++)
        {
            float x = -0.8f + i * 0.4f;
            // The phase i * 1.7 keeps the tongues out of step; the height runs from 0.75 to 1.45.
            float h = 1.1f + 0.35f * MathF.Sin(t * 7f + i * 1.7f);
            float lean = 0.15f * MathF.Sin(t * 5f + i);
            tongue[0] = new Vector2(x - 0.28f, -0.8f);
            tongue[1] = new Vector2(x + 0.28f, -0.8f);
            tongue[2] = new Vector2(x + lean, -0.8f + h);
            p.Shape(tongue, Flame);
            tongue[0] = new Vector2(x - 0.13f, -0.78f);
            tongue[1] = new Vector2(x + 0.13f, -0.78f);
            tongue[2] = new Vector2(x + lean * 0.6f, -0.8f + h * 0.55f);
            p.FillPolygon(tongue, FlameCore);
        }
        // Drawn last, so the coals cover the tongues' feet at -0.8.
        p.Box(new Vector2(0f, -0.82f), new Vector2(2f, 0.16f), Char);
    }
}
