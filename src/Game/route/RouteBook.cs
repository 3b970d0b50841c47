using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Holds a level's route in its scene, for the route runner and the route overlay to read.
/// It does nothing in play.
/// </summary>
public class RouteBook : Behaviour
{
    public const string ObjectName = "Route";

    public string level = "";
    public List<LevelRouteStep> steps = new();

    /// <summary>Where the ninja starts: the first point the route is drawn from.</summary>
    public Vector2 start;

    public static RouteBook Build(Scene scene, LevelFile file)
    {
        var go = scene.CreateObject(ObjectName);
        var book = go.AddComponent<RouteBook>();
        book.level = file.Name;
        book.steps = file.Route.ToList();
        var ninja = file.Placements.FirstOrDefault(p => p.Template == "Ninja");
        if (ninja != null) book.start = new Vector2(ninja.X, ninja.Y - RoutePilot.FeetBelowCentre);
        return book;
    }

    public static RouteBook Of(Scene scene) => scene?.FindObjectOfType<RouteBook>(true);
}
