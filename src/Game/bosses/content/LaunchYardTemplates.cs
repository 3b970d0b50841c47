using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The jumping boss, the launcher with its launch point, and the ball it fires.</summary>
public static class LaunchYardTemplates
{
    public const string JumpBoss = "JumpBoss";
    public const string LauncherName = "Launcher";
    public const string Ball = "LaunchedBall";
    public const string Target = "LeapTarget";

    /// <summary>The launch point's aim: up and to the left, degrees from the rightward horizontal.</summary>
    public const float AimDegrees = 118f;
    /// <summary>The launched ball's own path-line width.</summary>
    public const float BallLineWidth = 0.06f;

    public static void Register(TemplateCatalog templates)
    {
        templates.Register(JumpBoss, BuildBoss);
        templates.Register(LauncherName, BuildLauncher);
        templates.Register(Ball, BuildBall);
        templates.Register(Target, BuildTarget);
    }

    static GameObject BuildBoss(Scene scene)
    {
        var go = scene.CreateObject(JumpBoss);
        go.Tag = Tags.Enemy;
        go.Layer = BossTemplates.BossLayer;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        rb.Mass = 4f;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.4f, 2.1f);
        // Rough feet: he lands where his leap ends instead of skidding on.
        box.Friction = 3f;
        var look = scene.CreateObject("Figure", go.Transform);
        var sr = look.AddComponent<SpriteRenderer>();
        sr.Sprite = LaunchYardArt.Boss;
        sr.Size = LaunchYardArt.BossSize;
        sr.SortingOrder = 5;
        // The leap's direction handle: turned at each leap, its right axis is the way he goes.
        scene.CreateObject("Dir", go.Transform);
        go.AddComponent<AudioSource>();
        var b = go.AddComponent<jumpboss>();
        b.dir = go.Transform.Find("Dir");
        return go;
    }

    static GameObject BuildLauncher(Scene scene)
    {
        var go = scene.CreateObject(LauncherName);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = LaunchYardArt.Mortar;
        sr.Size = LaunchYardArt.MortarSize;
        sr.SortingOrder = 6;
        var lp = scene.CreateObject(Launcher.LaunchPointName, go.Transform);
        lp.Transform.LocalPosition = new Vector3(-0.6f, 0.85f, 0f);
        lp.Transform.LocalRotation = AimRotation(AimDegrees);
        go.AddComponent<AudioSource>();
        var l = go.AddComponent<Launcher>();
        l.objToLaunch = scene.Engine.Templates.Get(Ball);
        l.lineTextures = (string[])LaunchYardArt.LineStyles.Clone();
        return go;
    }

    /// <summary>
    /// A turn whose forward (local z, the axis the launch pushes along) lies in the picture at that
    /// angle; local y is the picture's perpendicular to it and local x points into the depth.
    /// </summary>
    public static Quaternion AimRotation(float degrees)
    {
        float a = degrees * Mathf.Deg2Rad, c = MathF.Cos(a), s = MathF.Sin(a);
        var m = new Matrix4x4(
            0f, 0f, -1f, 0f,
            -s, c, 0f, 0f,
            c, s, 0f, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    static GameObject BuildBall(Scene scene)
    {
        var go = scene.CreateObject(Ball);
        var rb = go.AddComponent<Rigidbody3D>();
        // Light, so the launcher's push of 100 to 200 over one 0.01 s step sends it 7 to 13 units a second.
        rb.Mass = 0.15f;
        var look = scene.CreateObject("Look", go.Transform);
        var sr = look.AddComponent<SpriteRenderer>();
        sr.Sprite = LaunchYardArt.Ball;
        sr.Size = LaunchYardArt.BallSize;
        sr.SortingOrder = 8;
        // The ball flies turned the launch point's way; its picture keeps facing the camera.
        look.AddComponent<BillBoard>();
        var tp = go.AddComponent<TrajectoryPredictor>();
        tp.predictionType = TrajectoryPredictor.predictionMode.Prediction3D;
        tp.drawDebugOnUpdate = true;
        tp.debugLineUpdateRate = 3;
        tp.accuracy = 0.97f;
        tp.iterationLimit = 80;
        tp.lineWidth = BallLineWidth;
        go.AddComponent<LaunchedBall>();
        return go;
    }

    static GameObject BuildTarget(Scene scene)
    {
        var go = scene.CreateObject(Target);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = LaunchYardArt.Target;
        sr.Size = LaunchYardArt.TargetSize;
        sr.SortingOrder = 3;
        return go;
    }
}
