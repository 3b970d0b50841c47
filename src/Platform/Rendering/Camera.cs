namespace NinjaPath.Runtime;

/// <summary>An orthographic camera looking along +z. Screen is the 1280×720 virtual screen, origin top-left.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public float Aspect => InputState.ScreenWidth / (float)InputState.ScreenHeight;
    public float PixelsPerUnit => InputState.ScreenHeight / (2f * OrthographicSize);

    protected internal override void OnAddedToScene(Scene scene) { scene.MainCamera ??= this; }
    protected internal override void OnRemovedFromScene(Scene scene) { if (scene.MainCamera == this) scene.MainCamera = null; }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector2(InputState.ScreenWidth / 2f + (world.X - c.X) * ppu, InputState.ScreenHeight / 2f - (world.Y - c.Y) * ppu);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen, float z = 0f)
    {
        var c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(c.X + (screen.X - InputState.ScreenWidth / 2f) / ppu, c.Y - (screen.Y - InputState.ScreenHeight / 2f) / ppu, z);
    }

    /// <summary>The ray from the camera's plane through a screen point, straight ahead.</summary>
    public Ray3 ScreenPointToRay(Vector2 screen)
    {
        var p = ScreenToWorldPoint(screen, Transform.Position.Z);
        return new Ray3(p, Vector3.UnitZ);
    }

    /// <summary>World rectangle the camera sees: (min, max).</summary>
    public (Vector2 Min, Vector2 Max) ViewBounds()
    {
        var c = Transform.Position.XY();
        var half = new Vector2(OrthographicSize * Aspect, OrthographicSize);
        return (c - half, c + half);
    }
}
