namespace NinjaPath.Desktop.Rendering;

/// <summary>
/// Collects the visible world renderers of a scene, sorts them (sorting order, then
/// farther first) and draws them through the camera onto an <see cref="IScreen"/>.
/// No Raylib here, so the bench can run it headless.
/// </summary>
public sealed class WorldPass
{
    struct Item
    {
        public int Order;
        public float Z;
        public int Sequence;
        public Component Component;
    }

    sealed class ItemOrder : IComparer<Item>
    {
        public int Compare(Item a, Item b)
        {
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
            if (a.Z != b.Z) return b.Z.CompareTo(a.Z);
            return a.Sequence.CompareTo(b.Sequence);
        }
    }

    // Sorting through an IComparer makes a delegate on every call; a kept one allocates nothing.
    static readonly Comparison<Item> Ordering = new ItemOrder().Compare;
    const float CullMargin = 1.5f;

    readonly ArtRegistry art;
    readonly Log log;
    readonly ScreenArtPainter painter = new();
    readonly List<Item> items = new();
    readonly HashSet<string> missingLogged = new();
    Matrix3x2 worldToScreen;
    float pixelsPerUnit;
    Vector2 viewMin, viewMax;
    DrawSmoothing smoothing;

    readonly ArtCache cache;

    public WorldPass(ArtRegistry art, Log log, ArtCache cache = null)
    {
        this.art = art;
        this.log = log;
        this.cache = cache;
    }

    /// <summary>Renderers drawn by the last pass (after culling).</summary>
    public int DrawnCount => items.Count;

    /// <summary>The renderer drawn <paramref name="i"/>-th by the last pass.</summary>
    public Component DrawnAt(int i) => items[i].Component;

    public void Draw(Scene scene, IScreen screen)
    {
        items.Clear();
        var cam = scene.MainCamera;
        if (cam == null || !cam.GameObject.ActiveInHierarchy) return;
        smoothing = scene.Smoothing;
        SetCamera(cam);
        Collect(scene);
        items.Sort(Ordering);
        foreach (var it in items) DrawItem(it.Component, screen);
    }

    void SetCamera(Camera cam)
    {
        var drawnOffset = smoothing?.OffsetOf(cam.Transform) ?? Vector3.Zero;
        var c = cam.Transform.Position + drawnOffset;
        pixelsPerUnit = cam.PixelsPerUnit;
        float ppu = pixelsPerUnit;
        worldToScreen = new Matrix3x2(ppu, 0, 0, -ppu,
            InputState.ScreenWidth / 2f - c.X * ppu, InputState.ScreenHeight / 2f + c.Y * ppu);
        (viewMin, viewMax) = cam.ViewBounds();
        viewMin += drawnOffset.XY();
        viewMax += drawnOffset.XY();
    }

    /// <summary>
    /// What the pass keeps of one renderer or emitter of the scene, in the scene's order. A sprite
    /// keeps its box as placed (without the smoothing offset) with the transform's placement version
    /// and the size it was worked out from; the other kinds are looked at afresh every frame.
    /// </summary>
    struct Kept
    {
        public Component Component;
        public SpriteRenderer Sprite;
        public Transform Transform;
        public bool Known;
        public int Version;
        public Vector2 Size;
        public Vector2 Min, Max;
    }

    // A drawn sprite is at most this far from its place (the smoothing offset: a longer step is a
    // teleport, drawn at once), plus room for rounding; a kept box this far from the view is not drawn.
    const float SmoothingReach = DrawSmoothing.TeleportDistance + 1f;

    Kept[] kept = new Kept[64];
    int keptCount;
    Scene keptScene;
    int seenCount;
    Component seenLast;
    readonly Dictionary<Component, Kept> reuse = new();

    /// <summary>
    /// True (the default): sprites are tested by the box kept from their last change. False: every
    /// renderer is placed and tested afresh each frame, the plain way the kept boxes must match.
    /// </summary>
    public bool KeepBoxes { get; set; } = true;

    void Collect(Scene scene)
    {
        if (!KeepBoxes) { CollectAll(scene); return; }
        Follow(scene);
        var reach = new Vector2(SmoothingReach);
        Vector2 nearMin = viewMin - reach, nearMax = viewMax + reach;
        for (int i = 0; i < keptCount; i++)
        {
            ref var k = ref kept[i];
            var c = k.Component;
            int order;
            var s = k.Sprite;
            if (s != null)
            {
                int version = k.Transform.PlacementVersion;
                var size = s.Size;
                if (!k.Known || version != k.Version || size != k.Size)
                {
                    (k.Min, k.Max) = Box(s, ObjectToWorld(k.Transform));
                    k.Version = version;
                    k.Size = size;
                    k.Known = true;
                }
                if (!(k.Max.X >= nearMin.X && k.Min.X <= nearMax.X && k.Max.Y >= nearMin.Y && k.Min.Y <= nearMax.Y)) continue;
                // Near the view: tested as drawn, smoothing offset and all, exactly as the plain way does.
                if (!s.Visible || !InView(s)) continue;
                order = s.SortingOrder;
            }
            else if (!Wanted(c, out order)) continue;
            items.Add(new Item { Order = order, Z = k.Transform.Position.Z, Sequence = i, Component = c });
        }
    }

    /// <summary>
    /// Brings the kept list up to the scene's engine components. The scene only appends to that list
    /// and removes from it, so an unchanged count and last entry mean an unchanged list; on a change
    /// the list is walked again and what was kept of the renderers still there is reused.
    /// </summary>
    void Follow(Scene scene)
    {
        var list = scene.EngineComponents;
        int n = list.Count;
        var last = n > 0 ? list[n - 1] : null;
        if (scene == keptScene && n == seenCount && last == seenLast) return;
        reuse.Clear();
        if (scene == keptScene)
            for (int i = 0; i < keptCount; i++)
                if (kept[i].Sprite != null) reuse[kept[i].Component] = kept[i];
        Array.Clear(kept, 0, keptCount);
        keptCount = 0;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c is not Renderer && c is not ParticleEmitter) continue;
            if (keptCount == kept.Length) Array.Resize(ref kept, kept.Length * 2);
            if (!reuse.TryGetValue(c, out var k))
                k = new Kept { Component = c, Sprite = c as SpriteRenderer, Transform = c.Transform };
            kept[keptCount++] = k;
        }
        reuse.Clear();
        keptScene = scene;
        seenCount = n;
        seenLast = last;
    }

    /// <summary>Every engine component visited and tested as it is drawn, in the scene's order.</summary>
    void CollectAll(Scene scene)
    {
        keptScene = null;
        var list = scene.EngineComponents;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!Wanted(c, out int order)) continue;
            items.Add(new Item { Order = order, Z = c.Transform.Position.Z, Sequence = i, Component = c });
        }
    }

    bool Wanted(Component c, out int order)
    {
        switch (c)
        {
            case Renderer r when r.Visible && InView(r):
                order = r.SortingOrder;
                return true;
            case ParticleEmitter e when e.GameObject.ActiveInHierarchy && e.Particles.Length > 0:
                order = e.SortingOrder;
                return true;
            default:
                order = 0;
                return false;
        }
    }

    bool InView(Renderer r)
    {
        switch (r)
        {
            case SpriteRenderer s:
                {
                    var (min, max) = Box(s, DrawnToWorld(s.Transform));
                    return Overlaps(min, max);
                }
            case LineRenderer l:
                return l.PositionCount > 0;
            case TrailRenderer t:
                return t.Points.Count > 1;
            default:
                return true;
        }
    }

    /// <summary>The world box around a sprite's corners (with the cull margin) under <paramref name="m"/>.</summary>
    static (Vector2 Min, Vector2 Max) Box(SpriteRenderer s, in Matrix3x2 m)
    {
        var h = s.Size * (0.5f * CullMargin);
        var a = Vector2.Transform(new Vector2(-h.X, -h.Y), m);
        var b = Vector2.Transform(new Vector2(h.X, -h.Y), m);
        var c = Vector2.Transform(new Vector2(h.X, h.Y), m);
        var d = Vector2.Transform(new Vector2(-h.X, h.Y), m);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    bool Overlaps(Vector2 min, Vector2 max)
        => max.X >= viewMin.X && min.X <= viewMax.X && max.Y >= viewMin.Y && min.Y <= viewMax.Y;

    /// <summary>The object's local x/y plane in world x/y: position, z turn, lossy scale, odd 3D turns.</summary>
    public static Matrix3x2 ObjectToWorld(Transform t)
    {
        var o = t.TransformPoint(Vector3.Zero);
        var ax = t.TransformPoint(Vector3.UnitX) - o;
        var ay = t.TransformPoint(Vector3.UnitY) - o;
        return new Matrix3x2(ax.X, ax.Y, ay.X, ay.Y, o.X, o.Y);
    }

    /// <summary>As <see cref="ObjectToWorld"/>, at the position smoothed between physics steps.</summary>
    Matrix3x2 DrawnToWorld(Transform t)
    {
        var m = ObjectToWorld(t);
        if (smoothing == null) return m;
        var o = smoothing.OffsetOf(t);
        m.M31 += o.X;
        m.M32 += o.Y;
        return m;
    }

    void DrawItem(Component c, IScreen screen)
    {
        switch (c)
        {
            case SpriteRenderer s: DrawSprite(s, screen); break;
            case TextMesh t: DrawTextMesh(t, screen); break;
            case LineRenderer l: DrawLine(l, screen); break;
            case TrailRenderer t: DrawTrail(t, screen); break;
            case ParticleEmitter e: DrawParticles(e, screen); break;
        }
    }

    static Color TintOf(Renderer r, Color own) => r.Material == null ? own : own * r.Material.Tint;

    void DrawSprite(SpriteRenderer s, IScreen screen)
    {
        var objectToScreen = DrawnToWorld(s.Transform) * worldToScreen;
        var flip = Matrix3x2.CreateScale(s.FlipX ? -1f : 1f, s.FlipY ? -1f : 1f);
        var tint = TintOf(s, s.Color);
        var sprite = art.Get(s.Sprite);
        if (sprite == null)
        {
            DrawMissing(s, objectToScreen, tint, screen);
            return;
        }
        // A material's texture scale repeats the art more often; its offset slides the tiles along
        // (growing offsets move the picture left and down, as texture coordinates do). A sliding sprite draws one tile more and overhangs its own edges by up
        // to a tile, so scrolling layers are made wider than what they must cover.
        var scale = s.Material?.TextureScale ?? Vector2.One;
        var offset = s.Material?.TextureOffset ?? Vector2.Zero;
        int nx = TileCount(s.Tiling.X * scale.X), ny = TileCount(s.Tiling.Y * scale.Y);
        var tile = new Vector2(s.Size.X / nx, s.Size.Y / ny);
        var slide = new Vector2(Fraction(offset.X), Fraction(offset.Y));
        int mx = nx + (slide.X != 0f ? 1 : 0), my = ny + (slide.Y != 0f ? 1 : 0);
        var nominal = new Vector2(sprite.Size.X <= 0 ? 1f : sprite.Size.X, sprite.Size.Y <= 0 ? 1f : sprite.Size.Y);
        var fit = Matrix3x2.CreateScale(tile.X / nominal.X, tile.Y / nominal.Y);
        var anim = s.Animator;
        var frame = new ArtFrame(anim?.CurrentStateName ?? "", anim?.StateTime ?? 0f, s.LocalTime, anim);
        var toWorld = ObjectToWorld(s.Transform);
        // Half a tile's reach in world units along x and y, for skipping the tiles out of view.
        var reach = new Vector2(
            MathF.Abs(toWorld.M11) * tile.X + MathF.Abs(toWorld.M21) * tile.Y,
            MathF.Abs(toWorld.M12) * tile.X + MathF.Abs(toWorld.M22) * tile.Y) * (0.5f * CullMargin);
        for (int j = 0; j < my; j++)
            for (int i = 0; i < mx; i++)
            {
                var centre = new Vector2(-s.Size.X / 2f + tile.X * (i + 0.5f - slide.X), -s.Size.Y / 2f + tile.Y * (j + 0.5f - slide.Y));
                if (mx * my > 1)
                {
                    var c = Vector2.Transform(centre, toWorld);
                    if (!Overlaps(c - reach, c + reach)) continue;
                }
                var m = fit * Matrix3x2.CreateTranslation(centre) * flip * objectToScreen;
                if (cache != null && cache.TryDraw(screen, s.Sprite, sprite, frame, m, tint)) continue;
                painter.Begin(screen, m, tint);
                sprite.Draw(painter, frame);
            }
    }

    static int TileCount(float tiling) => float.IsFinite(tiling) ? Math.Clamp((int)MathF.Round(tiling), 1, 256) : 1;

    /// <summary>The part of an offset past its whole tiles, in [0, 1).</summary>
    static float Fraction(float v) => float.IsFinite(v) ? v - MathF.Floor(v) : 0f;

    void DrawMissing(SpriteRenderer s, Matrix3x2 objectToScreen, Color tint, IScreen screen)
    {
        if (s.Sprite != null && missingLogged.Add(s.Sprite))
            log.Warning($"no art for sprite '{s.Sprite}' on '{s.GameObject.Name}': drawing a placeholder");
        painter.Begin(screen, objectToScreen, Color.White);
        painter.Box(Vector2.Zero, s.Size, new Color(1f, 0f, 1f, tint.A));
    }

    void DrawTextMesh(TextMesh t, IScreen screen)
    {
        if (string.IsNullOrEmpty(t.Text)) return;
        var at = Vector2.Transform((smoothing?.DrawnPosition(t.Transform) ?? t.Transform.Position).XY(), worldToScreen);
        float scale = MathF.Abs(t.Transform.LossyScale.Y);
        float size = MathF.Max(4f, t.CharacterSize * scale * pixelsPerUnit);
        var color = TintOf(t, t.Color);
        var box = screen.MeasureText(t.Text, size);
        int col = (int)t.Anchor % 3, row = (int)t.Anchor / 3;
        var topLeft = at - new Vector2(box.X * col / 2f, box.Y * row / 2f);
        TextDrawing.Outlined(screen, t.Text, topLeft, size, color, t.Outline.WithAlpha(t.Outline.A * color.A));
    }

    void DrawLine(LineRenderer l, IScreen screen)
    {
        int n = l.PositionCount;
        var tint = l.Material?.Tint ?? Color.White;
        float widthScale = pixelsPerUnit;
        if (n == 1)
        {
            var p = Vector2.Transform(l.WorldPosition(0).XY(), worldToScreen);
            screen.FillCircle(p, l.StartWidth * widthScale / 2f, l.StartColor * tint);
            return;
        }
        var style = art.Get(l.Material?.Texture);
        if (style != null && DrawTexturedLine(l, style, tint, screen)) return;
        for (int i = 0; i < n - 1; i++)
        {
            float t = (i + 0.5f) / (n - 1);
            var a = Vector2.Transform(l.WorldPosition(i).XY(), worldToScreen);
            var b = Vector2.Transform(l.WorldPosition(i + 1).XY(), worldToScreen);
            float w = Mathf.Lerp(l.StartWidth, l.EndWidth, t) * widthScale;
            screen.Line(a, b, MathF.Max(1f, w), Color.Lerp(l.StartColor, l.EndColor, t) * tint);
        }
    }

    const int MaxLineTiles = 4096;

    /// <summary>
    /// A line drawn with line-style art: the material's texture scale x tiles along the whole line, the
    /// art stretched over each tile's length and the line's width there, tinted by the line's colour.
    /// </summary>
    bool DrawTexturedLine(LineRenderer l, SpriteArt style, Color tint, IScreen screen)
    {
        int n = l.PositionCount;
        float total = 0f;
        for (int i = 0; i < n - 1; i++) total += Vector2.Distance(l.WorldPosition(i).XY(), l.WorldPosition(i + 1).XY());
        float tiles = l.Material.TextureScale.X;
        if (!(total > 1e-5f) || !float.IsFinite(tiles) || tiles <= 0f) return false;
        // So many tiles that they would blur into one is drawn as a plain line.
        if (tiles > MaxLineTiles) return false;
        float tile = total / tiles;
        var nominal = new Vector2(style.Size.X <= 0 ? 1f : style.Size.X, style.Size.Y <= 0 ? 1f : style.Size.Y);
        var frame = new ArtFrame("", 0f, 0f, null);
        int seg = 0;
        float segStart = 0f;
        var a = l.WorldPosition(0).XY();
        var b = l.WorldPosition(1).XY();
        float segLen = Vector2.Distance(a, b);
        int count = (int)MathF.Ceiling(tiles);
        for (int k = 0; k < count; k++)
        {
            float at = (k + 0.5f) * tile;
            if (at > total) break;
            while (segStart + segLen < at && seg < n - 2)
            {
                segStart += segLen;
                seg++;
                a = b;
                b = l.WorldPosition(seg + 1).XY();
                segLen = Vector2.Distance(a, b);
            }
            if (segLen < 1e-6f) continue;
            var d = (b - a) / segLen;
            var centre = a + d * (at - segStart);
            float t = at / total;
            float w = Mathf.Lerp(l.StartWidth, l.EndWidth, t);
            var centreOnScreen = Vector2.Transform(centre, worldToScreen);
            if (centreOnScreen.X < -100f || centreOnScreen.Y < -100f || centreOnScreen.X > 1380f || centreOnScreen.Y > 820f) continue;
            var m = Matrix3x2.CreateScale(tile / nominal.X, w / nominal.Y) * Matrix3x2.CreateRotation(MathF.Atan2(d.Y, d.X))
                    * Matrix3x2.CreateTranslation(centre) * worldToScreen;
            painter.Begin(screen, m, Color.Lerp(l.StartColor, l.EndColor, t) * tint);
            style.Draw(painter, frame);
        }
        return true;
    }

    void DrawTrail(TrailRenderer tr, IScreen screen)
    {
        var pts = tr.Points;
        float life = MathF.Max(tr.Time, 1e-4f);
        var tint = tr.Material?.Tint ?? Color.White;
        Span<Vector2> quad = stackalloc Vector2[4];
        for (int i = 0; i < pts.Count - 1; i++)
        {
            var a = Vector2.Transform(pts[i].Pos.XY(), worldToScreen);
            var b = Vector2.Transform(pts[i + 1].Pos.XY(), worldToScreen);
            var d = b - a;
            float len = d.Length();
            if (len < 0.01f) continue;
            var side = new Vector2(-d.Y, d.X) / len;
            // Age 0 is the head (start width and colour), age Time the fully faded tail.
            float ageA = Mathf.Clamp01(pts[i].Age / life), ageB = Mathf.Clamp01(pts[i + 1].Age / life);
            float wa = Mathf.Lerp(tr.StartWidth, tr.EndWidth, ageA) * pixelsPerUnit / 2f;
            float wb = Mathf.Lerp(tr.StartWidth, tr.EndWidth, ageB) * pixelsPerUnit / 2f;
            quad[0] = a + side * wa; quad[1] = b + side * wb; quad[2] = b - side * wb; quad[3] = a - side * wa;
            screen.FillPolygon(quad, Color.Lerp(tr.StartColor, tr.EndColor, (ageA + ageB) / 2f) * tint);
        }
    }

    void DrawParticles(ParticleEmitter e, IScreen screen)
    {
        var sprite = art.Get(e.Sprite);
        foreach (ref readonly var p in e.Particles)
        {
            if (p.Position.X < viewMin.X - 1f || p.Position.X > viewMax.X + 1f || p.Position.Y < viewMin.Y - 1f || p.Position.Y > viewMax.Y + 1f)
                continue;
            float t = p.Lifetime > 0f ? Mathf.Clamp01(p.Age / p.Lifetime) : 1f;
            float size = Mathf.Lerp(e.StartSize, e.EndSize, t);
            var color = Color.Lerp(e.StartColor, e.EndColor, t);
            if (sprite == null)
            {
                screen.FillCircle(Vector2.Transform(p.Position, worldToScreen), size * pixelsPerUnit / 2f, color);
                continue;
            }
            float k = size / MathF.Max(sprite.Size.X, sprite.Size.Y);
            var m = Matrix3x2.CreateScale(k) * Matrix3x2.CreateRotation(p.Rotation * Mathf.Deg2Rad)
                    * Matrix3x2.CreateTranslation(p.Position) * worldToScreen;
            painter.Begin(screen, m, color);
            sprite.Draw(painter, new ArtFrame("", t, p.Age, null));
        }
    }
}

/// <summary>Text with a thin dark outline, the way every label in the game reads.</summary>
public static class TextDrawing
{
    public static void Outlined(IScreen screen, string text, Vector2 topLeft, float size, Color color, Color outline)
    {
        if (outline.A > 0f)
        {
            float o = MathF.Max(1f, size / 18f);
            screen.Text(text, topLeft + new Vector2(-o, 0), size, outline);
            screen.Text(text, topLeft + new Vector2(o, 0), size, outline);
            screen.Text(text, topLeft + new Vector2(0, -o), size, outline);
            screen.Text(text, topLeft + new Vector2(0, o), size, outline);
        }
        screen.Text(text, topLeft, size, color);
    }
}
