namespace NinjaPath.Runtime;

/// <summary>Colour, texture offset/scale and shader name shared by renderers that point at it.</summary>
public sealed class Material
{
    public const string MainColor = "_Color", TintColor = "_TintColor";

    public string Shader { get; set; } = "Sprites/Default";
    public Color Color { get; set; } = Color.White;
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    Color? tint;

    /// <summary>Sets a colour by its shader name: "_Color" is <see cref="Color"/>, "_TintColor" the particle tint.</summary>
    public void SetColor(string name, Color c)
    {
        if (name == MainColor) Color = c;
        else if (name == TintColor) tint = c;
    }

    public Color GetColor(string name) => name == MainColor ? Color : name == TintColor ? tint ?? Half : Color.White;
    public bool HasColor(string name) => name == MainColor || (name == TintColor && tint != null);

    static readonly Color Half = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// What the renderer multiplies by: the colour, times twice the tint as additive-looking particle
    /// shaders do, so the usual mid-grey tint leaves colours as they are and its opacity fades them.
    /// </summary>
    public Color Tint
    {
        get
        {
            if (tint is not { } t) return Color;
            return new Color(Color.R * MathF.Min(1f, 2f * t.R), Color.G * MathF.Min(1f, 2f * t.G), Color.B * MathF.Min(1f, 2f * t.B), Color.A * t.A);
        }
    }
}

/// <summary>Base of everything the world camera draws.</summary>
public abstract class Renderer : Component
{
    public bool Enabled { get; set; } = true;
    public int SortingOrder { get; set; }
    public Material Material { get; set; }
    /// <summary>Drawn when enabled on an active object.</summary>
    public bool Visible => Enabled && GameObject.ActiveInHierarchy;
}

/// <summary>Draws a procedural sprite by resource name, sized in world units around the object's pivot.</summary>
public sealed class SpriteRenderer : Renderer
{
    string sprite;
    public string Sprite { get => sprite; set { sprite = value; } }
    public Color Color { get; set; } = Color.White;
    public Vector2 Size { get; set; } = Vector2.One;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    /// <summary>Seconds since this renderer started, for art that animates by itself.</summary>
    public float LocalTime { get; set; }
    /// <summary>Repeat the art this many times across (tiles of a long floor).</summary>
    public Vector2 Tiling { get; set; } = Vector2.One;

    /// <summary>The state machine whose state poses this sprite: its own object's or a parent's.</summary>
    public Animator Animator => GameObject.GetComponentInParent<Animator>();
}

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Text placed in the world (floating amounts, signs).</summary>
public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Height of a line in world units.</summary>
    public float CharacterSize { get; set; } = 0.5f;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public Color Outline { get; set; } = new(0.08f, 0.06f, 0.1f);
}

/// <summary>A polyline in world (or local) space.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Positions { get; } = new();
    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public int PositionCount
    {
        get => Positions.Count;
        set
        {
            if (value < 0) value = 0;
            while (Positions.Count > value) Positions.RemoveAt(Positions.Count - 1);
            while (Positions.Count < value) Positions.Add(Vector3.Zero);
        }
    }
    public void SetPosition(int i, Vector3 p) { if (i >= 0 && i < Positions.Count) Positions[i] = p; }
    public Vector3 WorldPosition(int i) => UseWorldSpace ? Positions[i] : Transform.TransformPoint(Positions[i]);
}

/// <summary>A fading trail behind a moving object; points are recorded every frame.</summary>
public sealed class TrailRenderer : Renderer, IFrameUpdated
{
    public float Time { get; set; } = 0.3f;
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public bool Emitting { get; set; } = true;
    /// <summary>Smallest move that adds a point.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    readonly List<(Vector3 Pos, float Age)> points = new();
    public IReadOnlyList<(Vector3 Pos, float Age)> Points => points;
    public void Clear() => points.Clear();

    public void FrameUpdate(float deltaTime, float unscaledDeltaTime)
    {
        // Ages grow in order, oldest first: drop the expired run from the front without a predicate.
        int expired = 0;
        for (int i = 0; i < points.Count; i++)
        {
            var p = (points[i].Pos, points[i].Age + deltaTime);
            points[i] = p;
            if (p.Item2 > Time && expired == i) expired++;
        }
        if (expired > 0) points.RemoveRange(0, expired);
        if (!Emitting) return;
        var here = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].Pos, here) >= MinVertexDistance)
        {
            if (points.Count >= 256) points.RemoveAt(0);
            points.Add((here, 0f));
        }
    }
}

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
