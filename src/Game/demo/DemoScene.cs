/*
 * Assembles the demo entirely in code: the drawings, the sounds and the objects that use them.
 * RegisterArt and RegisterSounds store painters and effects under string names, and Build creates
 * objects that refer to those names, so a name has to change on both sides together. Build goes
 * from scenery and ground to the moving platform, the crate dropped over it, the loose bodies and
 * the interface. Behaviour at run time comes from DemoPlatformMover, DemoRideOnLanding and
 * DemoBurst, which find their neighbours by tag or by component on the same object.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>A small scene that shows the engine at work: bodies, a carried box, a button, particles, a sound.</summary>
public static class DemoScene
{
    static readonly Color Crate = new(0.86f, 0.6f, 0.32f);
    static readonly Color CrateDark = new(0.62f, 0.38f, 0.18f);
    static readonly Color Grass = new(0.42f, 0.72f, 0.3f);
    static readonly Color Earth = new(0.45f, 0.3f, 0.2f);
    static readonly Color Stone = new(0.62f, 0.64f, 0.7f);
    /// <summary>
    /// Shared by the subtitle, the button and the sparks' end colour, so a change here shows in all
    /// three.
    /// </summary>
    static readonly Color Scarf = new(0.85f, 0.14f, 0.18f);

    /// <summary>
    /// Each size is the area its painter draws in, centred on the origin: the 2 by 1 ground runs
    /// from -1 to 1 across and from -0.5 to 0.5 up. Resizing an entry means reworking the
    /// coordinates in its painter.
    /// </summary>
    public static void RegisterArt(ArtRegistry art)
    {
        art.Register("demo_crate", Vector2.One, DrawCrate);
        art.Register("demo_ball", Vector2.One, DrawBall);
        art.Register("demo_ground", new Vector2(2, 1), DrawGround);
        art.Register("demo_platform", new Vector2(3, 0.5f), DrawPlatform);
        art.Register("demo_hills", new Vector2(20, 6), DrawHills);
        art.Register("demo_sun", Vector2.One, (p, f) =>
        {
            p.Disc(Vector2.Zero, 0.5f, new Color(1f, 0.86f, 0.35f));
            p.FillCircle(new Vector2(-0.15f, 0.15f), 0.14f, new Color(1f, 0.95f, 0.7f));
        });
        art.Register("demo_bamboo", new Vector2(0.4f, 6), DrawBamboo);
        art.Register("demo_star", Vector2.One, DrawStar);
    }

    /// <summary>
    /// DemoBurst and DemoRideOnLanding play these by the same literal names, so a rename has to
    /// reach them too.
    /// </summary>
    public static void RegisterSounds(SoundBank sounds)
    {
        sounds.Register("demo_burst", new SoundEffectDef(Wave.Square, 1200f, 180f, 0.4f, Decay: 0.3f, Volume: 0.5f, NoiseMix: 0.35f));
        sounds.Register("demo_land", new SoundEffectDef(Wave.Triangle, 220f, 90f, 0.15f, Decay: 0.12f, Volume: 0.5f));
    }

    public static void Build(Scene scene)
    {
        scene.Background = new Color(0.62f, 0.82f, 0.9f);
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = Tags.Cam;
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);

        Scenery(scene);
        Ground(scene);
        var platform = Platform(scene);
        // Needs the finished platform, because the crate's drop point is measured from the
        // platform's position.
        Carried(scene, platform);
        // Each crate starts further right, higher and more tilted than the last: x 1.2, 2.9, 4.6,
        // 6.3 and angles 0, 17, 34, 51 degrees. The spread keeps them from starting inside one
        // another.
        for (int i = 0; i < 4; i++) Body(scene, "Crate", new Vector2(1.2f + i * 1.7f, 1.5f + i * 0.9f), i * 17f, round: false);
        for (int i = 0; i < 4; i++) Body(scene, "Ball", new Vector2(2f + i * 1.6f, 4f + i * 0.7f), 0f, round: true);
        Interface(scene);
    }

    static void Scenery(Scene scene)
    {
        // Depth and sorting order agree in the scenery: sun at z 5 and order -30, hills at 4 and
        // -20, bamboo at 3 and -10. Keep both in step when adding a layer.
        Decor(scene, "Sun", "demo_sun", new Vector3(-6.5f, 3.4f, 5), new Vector2(1.4f, 1.4f), -30);
        Decor(scene, "Hills", "demo_hills", new Vector3(0, -1.8f, 4), new Vector2(20, 6), -20);
        for (int i = 0; i < 5; i++)
            Decor(scene, "Bamboo", "demo_bamboo", new Vector3(-8.2f + i * 0.55f, -1.2f + (i % 2) * 0.4f, 3), new Vector2(0.35f, 6f), -10);
    }

    static void Decor(Scene scene, string name, string sprite, Vector3 at, Vector2 size, int order)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = order;
    }

    static void Ground(Scene scene)
    {
        var go = scene.CreateObject("Ground");
        go.Transform.Position = new Vector3(0, -4.4f, 0);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(20, 1.2f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = "demo_ground";
        sr.Size = new Vector2(20, 1.2f);
        // Ten repeats over 20 units make each tile 2 wide, the width the art was registered with,
        // so the drawing isn't stretched sideways.
        sr.Tiling = new Vector2(10, 1);
    }

    static GameObject Platform(Scene scene)
    {
        var go = scene.CreateObject("Platform");
        // DemoRideOnLanding compares this tag; without it the crate would land but never become
        // the platform's child.
        go.Tag = "Platform";
        go.Transform.Position = new Vector3(-4f, -1.2f, 0);
        // Kinematic, because DemoPlatformMover writes the position itself on each physics step;
        // gravity and hits from crates must not move it.
        go.AddComponent<Rigidbody2D>().BodyType = BodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 0.5f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = "demo_platform";
        sr.Size = new Vector2(3f, 0.5f);
        foreach (float x in new[] { -1.3f, 1.3f }) Rope(scene, go.Transform, x);
        var sign = scene.CreateObject("Sign", go.Transform);
        sign.Transform.LocalPosition = new Vector3(0, -0.65f, 0);
        var text = sign.AddComponent<TextMesh>();
        text.Text = "all aboard!";
        text.CharacterSize = 0.4f;
        text.Color = new Color(0.98f, 0.96f, 0.9f);
        var mover = go.AddComponent<DemoPlatformMover>();
        // The mover sets the position from its first physics step, starting near From, so the x of
        // -4 given above doesn't last. One way takes the default 3 seconds: at 1.5 seconds the
        // eased fraction is 0.5 and x is -3.5. Equal y values keep the ride level.
        mover.From = new Vector2(-5.5f, -1.2f);
        mover.To = new Vector2(-1.5f, -1.2f);
        return go;
    }

    static void Rope(Scene scene, Transform platform, float x)
    {
        var go = scene.CreateObject("Rope", platform);
        var line = go.AddComponent<LineRenderer>();
        // Points are in the platform's space, so the rope travels with its parent without being
        // updated. It starts at 0.2, just inside the platform's top edge at 0.25.
        line.UseWorldSpace = false;
        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(x, 0.2f, 0));
        line.SetPosition(1, new Vector3(x, 9f, 0));
        line.StartWidth = line.EndWidth = 0.07f;
        line.StartColor = line.EndColor = new Color(0.36f, 0.26f, 0.18f);
        line.SortingOrder = -1;
    }

    static void Carried(Scene scene, GameObject platform)
    {
        // Two units above the platform's built position of (-4, -1.2), so the crate starts at (-4,
        // 0.8) and has to fall. The ride begins only through that collision.
        var go = Body(scene, "Carried Crate", platform.Transform.Position.XY() + new Vector2(0, 2f), 0f, round: false);
        go.AddComponent<AudioSource>();
        // Added to this crate alone; the loose crates and balls don't attach to the platform when
        // they touch it. The AudioSource above is what its landing sound plays through.
        go.AddComponent<DemoRideOnLanding>();
    }

    /// <summary>
    /// Makes a dynamic body 0.9 units across. The collider matches the sprite in both cases: radius
    /// 0.45 is half the ball's width, and the box has the sprite's full size. Only the round kind
    /// bounces and leaves a trail.
    /// </summary>
    static GameObject Body(Scene scene, string name, Vector2 at, float angle, bool round)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = new Vector3(at, 0);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        go.AddComponent<Rigidbody2D>();
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Size = new Vector2(0.9f, 0.9f);
        if (round)
        {
            var c = go.AddComponent<CircleCollider2D>();
            c.Radius = 0.45f;
            c.Bounciness = 0.4f;
            sr.Sprite = "demo_ball";
            var trail = go.AddComponent<TrailRenderer>();
            trail.StartColor = new Color(1f, 1f, 1f, 0.7f);
            trail.StartWidth = 0.3f;
            trail.SortingOrder = -1;
        }
        else
        {
            go.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f, 0.9f);
            sr.Sprite = "demo_crate";
        }
        return go;
    }

    static void Interface(Scene scene)
    {
        var burst = scene.CreateObject("Burst");
        burst.Transform.Position = new Vector3(3.5f, 0.5f, 0);
        var emitter = burst.AddComponent<ParticleEmitter>();
        // Sparks are meant to come from DemoBurst's Emit call, not from a repeating emission.
        emitter.Loop = false;
        emitter.StartSpeed = 6f;
        emitter.SpeedVariance = 2.5f;
        emitter.Lifetime = 0.9f;
        emitter.StartSize = 0.35f;
        emitter.EndSize = 0.05f;
        emitter.Drag = 1.5f;
        emitter.StartColor = new Color(1f, 0.85f, 0.3f);
        emitter.EndColor = Scarf.WithAlpha(0f);
        // Room for two full bursts of DemoBurst's default 60, so a second press within the 0.9
        // second lifetime can still show.
        emitter.MaxParticles = 120;
        burst.AddComponent<AudioSource>();
        // Burst looks up the emitter and the audio source on its own object and skips whichever is
        // absent, so all three components belong together here.
        burst.AddComponent<DemoBurst>();

        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();

        var title = scene.CreateObject("Title", canvas.Transform);
        var tr = title.AddComponent<UIRect>();
        tr.Anchor = new Vector2(0.5f, 0f);
        tr.Pivot = new Vector2(0.5f, 0f);
        tr.Position = new Vector2(0, 24);
        tr.Size = new Vector2(800, 80);
        var tt = title.AddComponent<UIText>();
        tt.Text = "NINJA PATH";
        tt.FontSize = 72f;
        tt.Color = new Color(0.98f, 0.96f, 0.9f);

        var sub = scene.CreateObject("Subtitle", canvas.Transform);
        var sr = sub.AddComponent<UIRect>();
        sr.Anchor = new Vector2(0.5f, 0f);
        sr.Pivot = new Vector2(0.5f, 0f);
        // The title starts at 24 and is 80 high, so 104 puts the subtitle directly after it. Move
        // both when the title's size changes.
        sr.Position = new Vector2(0, 104);
        sr.Size = new Vector2(800, 36);
        var st = sub.AddComponent<UIText>();
        st.Text = "engine demo";
        st.FontSize = 28f;
        st.Color = Scarf;

        var button = scene.CreateObject("Burst Button", canvas.Transform);
        var br = button.AddComponent<UIRect>();
        br.Anchor = new Vector2(1f, 1f);
        br.Pivot = new Vector2(1f, 1f);
        // Anchor and pivot are both (1, 1), so negative offsets pull the button 40 units inward
        // from that corner.
        br.Position = new Vector2(-40, -40);
        br.Size = new Vector2(220, 80);
        var img = button.AddComponent<UIImage>();
        img.Color = Scarf;
        img.CornerRadius = 18f;
        // The method is bound by name; nameof makes a rename of Burst reach this line or fail to
        // compile.
        button.AddComponent<UIButton>().Bind(burst, nameof(DemoBurst.Burst));

        var icon = scene.CreateObject("Icon", button.Transform);
        var ir = icon.AddComponent<UIRect>();
        ir.Anchor = new Vector2(0f, 0.5f);
        ir.Pivot = new Vector2(0f, 0.5f);
        ir.Position = new Vector2(16, 0);
        ir.Size = new Vector2(48, 48);
        icon.AddComponent<UIImage>().Sprite = "demo_star";

        var label = scene.CreateObject("Label", button.Transform);
        var lr = label.AddComponent<UIRect>();
        lr.Anchor = new Vector2(0.5f, 0.5f);
        // Shifted off centre to leave room for the icon, which covers 16 to 64 from the button's
        // left edge.
        lr.Position = new Vector2(24, 0);
        lr.Size = new Vector2(160, 80);
        var lt = label.AddComponent<UIText>();
        lt.Text = "Burst!";
        lt.FontSize = 40f;
    }

    // ---- art ------------------------------------------------------------

    static void DrawCrate(IArtPainter p, ArtFrame f)
    {
        p.Box(Vector2.Zero, Vector2.One, Crate);
        p.Box(Vector2.Zero, new Vector2(0.7f, 0.7f), CrateDark, 0.03f);
        // Turned 45 degrees, the plank reaches about 0.385 along each axis: past the inner panel's
        // edge at 0.35 but inside the crate's at 0.5.
        p.FillRect(Vector2.Zero, new Vector2(0.95f, 0.14f), Crate, 45f);
        p.Line(new Vector2(-0.33f, -0.33f), new Vector2(0.33f, 0.33f), 0.03f, Ink.Outline);
        p.Box(Vector2.Zero, Vector2.One, Color.Clear);
    }

    static void DrawBall(IArtPainter p, ArtFrame f)
    {
        p.Disc(Vector2.Zero, 0.5f, new Color(0.25f, 0.55f, 0.9f));
        p.FillRect(Vector2.Zero, new Vector2(0.96f, 0.16f), new Color(0.98f, 0.96f, 0.9f));
        p.FillCircle(new Vector2(-0.17f, 0.2f), 0.1f, new Color(1f, 1f, 1f, 0.8f));
        // Stroked last, so the outline lies over the ends of the band.
        p.StrokeCircle(Vector2.Zero, 0.5f, Ink.Width, Ink.Outline);
    }

    static void DrawGround(IArtPainter p, ArtFrame f)
    {
        p.Box(new Vector2(0, -0.1f), new Vector2(2, 0.8f), Earth);
        p.FillCircle(new Vector2(-0.5f, -0.2f), 0.08f, new Color(0.36f, 0.23f, 0.15f));
        p.FillCircle(new Vector2(0.45f, -0.3f), 0.06f, new Color(0.36f, 0.23f, 0.15f));
        // Grass spans 0.26 to 0.5 and the earth ends at 0.3, so the overlap leaves no gap between
        // them.
        p.Box(new Vector2(0, 0.38f), new Vector2(2, 0.24f), Grass);
        Span<Vector2> tuft = stackalloc Vector2[3];
        for (int i = 0; i < 4; i++)
        {
            // Tufts stand at -0.75, -0.25, 0.25 and 0.75. The outer ones are 0.25 from the edges,
            // so the 0.5 spacing carries on across repeated tiles.
            float x = -0.75f + i * 0.5f;
            tuft[0] = new Vector2(x - 0.08f, 0.5f); tuft[1] = new Vector2(x + 0.08f, 0.5f); tuft[2] = new Vector2(x, 0.66f);
            p.Shape(tuft, Grass, 0.03f);
        }
    }

    static void DrawPlatform(IArtPainter p, ArtFrame f)
    {
        p.Box(Vector2.Zero, new Vector2(3, 0.5f), Stone);
        p.FillRect(new Vector2(0, 0.15f), new Vector2(2.9f, 0.1f), new Color(0.78f, 0.8f, 0.86f));
        for (int i = -1; i <= 1; i++) p.Disc(new Vector2(i * 1.1f, -0.05f), 0.06f, new Color(0.42f, 0.44f, 0.5f), 0.02f);
    }

    static void DrawHills(IArtPainter p, ArtFrame f)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        var far = new Color(0.52f, 0.68f, 0.74f);
        var near = new Color(0.38f, 0.6f, 0.45f);
        // The triangle buffer comes in as a parameter because a local function can't capture a
        // Span. Here w is half the base: x = -6 and w = 5 give a base from -11 to -1, standing on
        // the art's lower edge at -3.
        void Hill(Span<Vector2> t, float x, float w, float h, Color c, IArtPainter painter)
        {
            t[0] = new Vector2(x - w, -3f); t[1] = new Vector2(x + w, -3f); t[2] = new Vector2(x, -3f + h);
            painter.Shape(t, c);
        }
        // Far hills go first so the near ones cover their feet.
        Hill(tri, -6f, 5f, 5.5f, far, p);
        Hill(tri, 3f, 6f, 6f, far, p);
        Hill(tri, 8.5f, 4f, 4f, far, p);
        Hill(tri, -2f, 4.5f, 3.5f, near, p);
        Hill(tri, 6f, 4f, 3f, near, p);
        // Snow caps on the far peaks.
        tri[0] = new Vector2(-6.9f, 1.5f); tri[1] = new Vector2(-5.1f, 1.5f); tri[2] = new Vector2(-6f, 2.5f);
        p.Shape(tri, new Color(0.96f, 0.97f, 1f), 0.03f);
        // A cap must follow its hill's slope. This hill is 6 high with a half base of 6, so one
        // unit below the peak at (3, 3) it is 1 wide to each side: 2 to 4.
        tri[0] = new Vector2(2f, 2f); tri[1] = new Vector2(4f, 2f); tri[2] = new Vector2(3f, 3f);
        p.Shape(tri, new Color(0.96f, 0.97f, 1f), 0.03f);
    }

    static void DrawStar(IArtPainter p, ArtFrame f)
    {
        // Five points as triangles around a pentagon: each piece stays convex.
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Points start at the top and go round in steps of 36 degrees; even indexes are tips
            // at radius 0.5, odd ones are notches at 0.21.
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 0.5f : 0.21f;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        var gold = new Color(1f, 0.84f, 0.25f);
        Span<Vector2> piece = stackalloc Vector2[3];
        Span<Vector2> core = stackalloc Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            // Each tip is joined to the notches beside it. For i = 0 that is points 9, 0 and 1,
            // where the modulo wraps the index back round.
            piece[0] = pts[(i * 2 + 9) % 10]; piece[1] = pts[i * 2]; piece[2] = pts[i * 2 + 1];
            p.FillPolygon(piece, gold);
            core[i] = pts[i * 2 + 1];
        }
        // The five notches form the pentagon left open between the tips. Outlining all ten points
        // afterwards gives one border with no seams inside the star.
        p.FillPolygon(core, gold);
        p.StrokePolygon(pts, 0.05f, Ink.Outline);
    }

    static void DrawBamboo(IArtPainter p, ArtFrame f)
    {
        var stalk = new Color(0.45f, 0.7f, 0.32f);
        for (int i = 0; i < 6; i++)
        {
            // Six segments centred from -2.5 to 2.5, each 0.96 high, leave gaps of 0.04 that read
            // as the joints.
            float y = -2.5f + i;
            p.Box(new Vector2(0, y), new Vector2(0.3f, 0.96f), stalk, 0.03f);
        }
        Span<Vector2> leaf = stackalloc Vector2[3];
        leaf[0] = new Vector2(0.1f, 2.2f); leaf[1] = new Vector2(0.1f, 2.36f); leaf[2] = new Vector2(0.8f, 2.0f);
        p.Shape(leaf, new Color(0.36f, 0.6f, 0.26f), 0.02f);
    }
}
