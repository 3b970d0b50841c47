/*
 * Projects route steps from world coordinates to screen pixels and draws them in two passes over
 * the same list. Draw lays down the connecting lines first and the markers and labels second, so
 * no line crosses over a marker. Nothing is kept between calls: the route, camera and pilot are
 * looked up again each time.
 */
using NinjaPath.Game;

namespace NinjaPath.Desktop.Rendering;

/// <summary>
/// Draws a level's route over the world: a line from the ninja's start through every step's
/// point, each point marked and labelled with its number and move; the step the runner is
/// playing is ringed.
/// </summary>
public static class RouteOverlay
{
    static readonly Color Path = new(1f, 1f, 1f, 0.75f);
    static readonly Color Ink = new(0.1f, 0.08f, 0.08f, 0.9f);
    static readonly Color Current = new(0.95f, 0.2f, 0.15f, 1f);

    public static void Draw(Scene scene, IScreen screen)
    {
        var book = RouteBook.Of(scene);
        var cam = scene.MainCamera;
        if (book == null || cam == null || book.steps.Count == 0) return;
        var c = cam.Transform.Position;
        float ppu = cam.PixelsPerUnit;
        // World y grows upward and screen y downward, hence the minus: at 50 pixels per unit, a
        // point 2 units above the camera lands 100 pixels above the middle.
        Vector2 Screen(Vector2 w) => new(InputState.ScreenWidth / 2f + (w.X - c.X) * ppu, InputState.ScreenHeight / 2f - (w.Y - c.Y) * ppu);

        var pilot = scene.FindObjectOfType<RoutePilot>(true);
        var from = Screen(book.start);
        for (int i = 0; i < book.steps.Count; i++)
        {
            var s = book.steps[i];
            var to = Screen(new Vector2(s.X, s.Y));
            // The wider dark line goes first, so 0.75 of a pixel of it shows on each side of the
            // pale one.
            screen.Line(from, to, 3f, Ink);
            screen.Line(from, to, 1.5f, Path);
            from = to;
        }
        for (int i = 0; i < book.steps.Count; i++)
        {
            var s = book.steps[i];
            var p = Screen(new Vector2(s.X, s.Y));
            screen.FillCircle(p, 6f, MoveColour(s.Move));
            screen.StrokeCircle(p, 6f, 1.5f, Ink);
            // The pilot's step is matched against the zero-based index, while the label below
            // counts from one.
            if (pilot != null && !pilot.Done && pilot.step == i) screen.StrokeCircle(p, 12f, 3f, Current);
            string label = $"{i + 1} {s.Move.ToString().ToLowerInvariant()}{(s.Target != null ? " " + s.Target : "")}";
            TextDrawing.Outlined(screen, label, p + new Vector2(8f, -22f), 16f, Color.White, Ink);
        }
    }

    static Color MoveColour(RouteMove m) => m switch
    {
        RouteMove.Run => new Color(0.9f, 0.9f, 0.9f),
        RouteMove.Jump => new Color(0.3f, 0.75f, 1f),
        RouteMove.Double => new Color(0.35f, 0.45f, 1f),
        RouteMove.Climb => new Color(1f, 0.6f, 0.2f),
        RouteMove.Ride or RouteMove.Wait => new Color(0.4f, 0.9f, 0.4f),
        _ => new Color(1f, 0.3f, 0.3f),
    };
}
