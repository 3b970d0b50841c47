namespace NinjaPath.Desktop.Rendering;

/// <summary>One frame of drawing: background, world, canvases, advert card.</summary>
public sealed class FrameRenderer
{
    readonly Engine engine;
    public WorldPass World { get; }
    public UIPass UI { get; }
    /// <summary>Art drawn once into images, shared by the world and the canvases.</summary>
    public ArtCache Cache { get; } = new();
    /// <summary>Draw the level's route over the world.</summary>
    public bool ShowRoute { get; set; }

    public FrameRenderer(Engine engine)
    {
        this.engine = engine;
        World = new WorldPass(engine.Art, engine.Log, Cache);
        UI = new UIPass(engine.Art, Cache);
    }

    public void Draw(Scene scene, IScreen screen)
    {
        screen.Clear(scene.Background);
        World.Draw(scene, screen);
        if (ShowRoute) RouteOverlay.Draw(scene, screen);
        UI.Draw(scene, screen);
        var card = engine.Ads.Showing;
        if (card != null) AdCardPass.Draw(card, engine.Time.UnscaledTime, screen);
    }
}
