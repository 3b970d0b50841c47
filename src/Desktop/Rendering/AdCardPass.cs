/*
 * Paints a full-screen advert from fixed layout numbers and the time it is given, keeping no state
 * between frames. Draw lays the shapes down back to front: dimmed backdrop, panel, turning rays,
 * mascot, texts, play button, then the close button. Only the close button depends on the card,
 * which supplies its rectangle, whether it can close and the time remaining.
 */
namespace NinjaPath.Desktop.Rendering;

/// <summary>The full-screen advert card: a cheerful fake advert for another ninja game.</summary>
public static class AdCardPass
{
    static readonly Color Ink = Runtime.Ink.Outline;

    public static void Draw(AdCard card, float time, IScreen screen)
    {
        var full = new Vector2(InputState.ScreenWidth, InputState.ScreenHeight);
        screen.FillRoundedRect(Vector2.Zero, full, 0f, new Color(0.02f, 0.02f, 0.04f, 0.85f));
        var min = new Vector2(90, 50);
        // Taking the margin off twice leaves 90 at each side and 50 at top and bottom, so the
        // panel stays centred.
        var size = full - min * 2f;
        screen.FillRoundedRect(min, size, 28f, new Color(1f, 0.82f, 0.35f));
        screen.StrokeRoundedRect(min, size, 28f, 6f, Ink);

        // Sun burst behind the mascot.
        var centre = new Vector2(full.X / 2f, 360f);
        for (int i = 0; i < 12; i++)
        {
            // Rays start 30 degrees apart and are 12 wide, leaving gaps of 18. At 20 degrees per
            // unit of time the pattern repeats every 1.5.
            float a = i * 30f + time * 20f;
            screen.FillSector(centre, 230f, a, a + 12f, new Color(1f, 0.92f, 0.6f));
        }
        DrawMascot(centre, time, screen);

        Centered(screen, "DUMPLING DOJO", 95f, 64f, new Color(0.85f, 0.15f, 0.2f));
        Centered(screen, "Roll, flip and steam your way to the top!", 530f, 30f, Color.White);

        var tag = min + new Vector2(24, 20);
        screen.FillRoundedRect(tag, new Vector2(56, 30), 6f, Ink);
        screen.Text("AD", tag + new Vector2(12, 4), 22f, new Color(1f, 0.82f, 0.35f));

        var play = new Vector2(full.X / 2f - 150f, 578f);
        screen.FillRoundedRect(play, new Vector2(300, 70), 20f, new Color(0.2f, 0.75f, 0.35f));
        screen.StrokeRoundedRect(play, new Vector2(300, 70), 20f, 4f, Ink);
        var label = screen.MeasureText("PLAY FREE", 36f);
        TextDrawing.Outlined(screen, "PLAY FREE", play + new Vector2((300 - label.X) / 2f, (70 - label.Y) / 2f), 36f, Color.White, Ink);

        DrawClose(card, screen);
    }

    static void DrawMascot(Vector2 c, float time, IScreen screen)
    {
        float bob = MathF.Sin(time * 4f) * 8f;
        var body = c + new Vector2(0, bob);
        screen.FillCircle(body, 120f, new Color(0.98f, 0.96f, 0.9f));
        // Headband (kept inside the outline) and its tails.
        Span<Vector2> band = stackalloc Vector2[4];
        // Corners must stay within the radius of 120: at height -40 the circle is about 113 wide
        // each side, so 112 fits.
        band[0] = body + new Vector2(-112, -40); band[1] = body + new Vector2(112, -40);
        band[2] = body + new Vector2(119, -5); band[3] = body + new Vector2(-119, -5);
        screen.FillPolygon(band, new Color(0.85f, 0.15f, 0.2f));
        screen.StrokeCircle(body, 120f, 6f, Ink);
        // The bob is added to this tip and taken from the next, so the upper tail swings twice as
        // far as the body while the lower tip stays still.
        screen.Line(body + new Vector2(110, -25), body + new Vector2(170, -60 + bob), 14f, new Color(0.85f, 0.15f, 0.2f));
        screen.Line(body + new Vector2(110, -20), body + new Vector2(175, -15 - bob), 14f, new Color(0.85f, 0.15f, 0.2f));
        screen.FillCircle(body + new Vector2(-40, 20), 14f, Ink);
        screen.FillCircle(body + new Vector2(40, 20), 14f, Ink);
        screen.FillSector(body + new Vector2(0, 50), 26f, 90f, 270f, Ink);
    }

    static void DrawClose(AdCard card, IScreen screen)
    {
        // The place comes from the card, so changing the panel's margins does not move this
        // button.
        var (min, size) = card.CloseRect;
        var fill = card.CanClose ? new Color(0.95f, 0.95f, 0.95f) : new Color(0.55f, 0.55f, 0.55f, 0.8f);
        var centre = min + size / 2f;
        float r = MathF.Min(size.X, size.Y) / 2f;
        screen.FillCircle(centre, r, fill);
        screen.StrokeCircle(centre, r, 4f, Ink);
        if (card.CanClose)
        {
            float k = r * 0.45f;
            screen.Line(centre + new Vector2(-k, -k), centre + new Vector2(k, k), 6f, Ink);
            screen.Line(centre + new Vector2(-k, k), centre + new Vector2(k, -k), 6f, Ink);
        }
        else
        {
            // Rounding up shows 4.2 as 5 and keeps 1 up until nothing remains; a negative
            // remainder shows 0.
            string n = MathF.Ceiling(MathF.Max(0f, card.Remaining)).ToString("0");
            var box = screen.MeasureText(n, 30f);
            screen.Text(n, centre - box / 2f, 30f, Ink);
        }
    }

    static void Centered(IScreen screen, string text, float y, float size, Color color)
    {
        var box = screen.MeasureText(text, size);
        TextDrawing.Outlined(screen, text, new Vector2((InputState.ScreenWidth - box.X) / 2f, y), size, color, Ink);
    }
}
