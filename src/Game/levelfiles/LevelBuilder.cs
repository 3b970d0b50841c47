using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Builds a level scene from its file: camera, hubs, manager, HUD and panels, terrain, backdrop and placed templates.</summary>
public static class LevelBuilder
{
    public const string DefaultLook = "Truc";
    public const float DefaultCameraSize = 6.5f;
    public const float CameraDepth = -10f;

    public const string EffectTemplate = "EffectController";

    public static void Build(Scene scene, LevelFile file)
    {
        var engine = scene.Engine;
        string look = file.Setting("look", DefaultLook);
        scene.Background = LevelArt.Beyond(look);

        var camera = Camera(scene, file);
        Pool(scene);
        Effect(scene);
        var manager = LevelManagerBuilder.Build(scene);
        manager.cameraScript = camera;
        foreach (var s in file.Settings.Where(s => !LevelFileParser.SceneSettings.ContainsKey(s.Member)))
            LevelOverrides.Apply(manager.GameObject, s with { Member = nameof(MainEventsLog) + "." + s.Member }, file.FileName, engine.Templates.Get, _ => null,
                LevelLimits.Of(file));

        LevelTerrain.Build(scene, file, look);
        camera.BackgroundROOTS = LevelBackdrop.Build(scene, look, file.Width, camera.Transform.Position.Y, camera.Transform);
        LevelWeather.Build(scene, file.Setting("weather", LevelWeather.None), file.Height);

        var placed = Place(scene, file);
        // The shared props wear the level's look, as its tiles do.
        foreach (var go in placed) LevelArt.WearLook(go, look, engine.Art);
        if (file.Route.Count > 0) RouteBook.Build(scene, file);
        var ninja = placed.Select(go => go.GetComponentInChildren<NinjaMovementScript>(true)).FirstOrDefault(n => n != null);
        manager.NinjaMovScript = ninja;
        Bounds(scene, file, ninja);
        LevelHud.Build(scene, manager, ninja?.GameObject);
        LevelPanels.Build(scene, manager);
        if (ninja != null)
        {
            // The ninja's camera-target point eases ahead of him; follow it when he has one.
            camera.FollowTargetOBJ = ninja.GameObject.GetComponentInChildren<CameraTarget>(true)?.GameObject ?? ninja.GameObject;
            var p = camera.Transform.Position;
            camera.Transform.Position = new Vector3(ninja.Transform.Position.X, p.Y, p.Z);
            var controls = TouchButtonTemplates.AddLevelControls(camera.GameObject, ninja);
            TouchButtons(camera.GameObject, manager, controls);
        }
    }

    /// <summary>How fast the camera eases after its target, per second (level setting "followSpeed").</summary>
    public const float DefaultFollowSpeed = 4f;

    static CameraFollowTarget Camera(Scene scene, LevelFile file)
    {
        var go = scene.CreateObject("Main Camera");
        go.Tag = Tags.Cam;
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = Float(file, "cameraSize", DefaultCameraSize);
        go.Transform.Position = new Vector3(cam.OrthographicSize * cam.Aspect, Float(file, "cameraHeight", cam.OrthographicSize), CameraDepth);
        var follow = go.AddComponent<CameraFollowTarget>();
        follow.FollowSpeed = Float(file, "followSpeed", DefaultFollowSpeed);
        // A level taller than the view follows the ninja up and down; one that fits keeps its height.
        float height = go.Transform.Position.Y;
        follow.followVertical = Bool(file, "followVertical", file.Height > 2f * cam.OrthographicSize);
        follow.deadZoneUp = Float(file, "deadZoneUp", follow.deadZoneUp);
        follow.deadZoneDown = Float(file, "deadZoneDown", follow.deadZoneDown);
        follow.minHeight = height;
        follow.maxHeight = MathF.Max(height, file.Height - cam.OrthographicSize);
        return follow;
    }

    /// <summary>How far past the grid's sides and below its bottom the ninja may go before he is out of bounds.</summary>
    public const float BoundsMargin = 1f, BoundsDepth = 2f;

    static void Bounds(Scene scene, LevelFile file, NinjaMovementScript ninja)
    {
        var go = scene.CreateObject("LevelBounds");
        var b = go.AddComponent<LevelBounds>();
        b.left = Float(file, "boundsLeft", -BoundsMargin);
        b.right = Float(file, "boundsRight", file.Width + BoundsMargin);
        b.bottom = Float(file, "boundsBottom", -BoundsDepth);
        b.NinjaScript = ninja;
    }

    static void TouchButtons(GameObject camera, MainEventsLog manager, GameObject controls)
    {
        var v = camera.AddComponent<TouchButtonsVisibility>();
        v.manager = manager;
        v.checkButton = manager.checkButton;
        var skills = LevelHud.Skills.Select(s => manager.PlaySkillsCanvas?.Transform.Find(s.Label)?.GameObject);
        v.buttons = skills.Prepend(controls).Where(b => b != null).ToArray();
    }

    static void Pool(Scene scene)
    {
        var go = scene.CreateObject("Pool");
        go.Tag = Tags.Pool;
        go.AddComponent<FiTieuPool>();
    }

    // The effect controller comes with its bursts and sources from its template.
    static void Effect(Scene scene)
    {
        var template = scene.Engine.Templates.Get(EffectTemplate);
        var go = template != null ? scene.Instantiate(template, Vector3.Zero) : scene.CreateObject("Effect");
        go.Tag = Tags.Effect;
    }

    /// <summary>Places every template, then applies the overrides, so a field may name an object placed later.</summary>
    static List<GameObject> Place(Scene scene, LevelFile file)
    {
        var named = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        var placed = new List<GameObject>();
        foreach (var p in file.Placements)
        {
            if (p.Name != null && named.ContainsKey(p.Name))
                throw new LevelFileException(file.FileName, p.Line, $"an object named '{p.Name}' is already placed");
            var go = Instantiate(scene, file, p);
            if (p.Name != null) named[p.Name] = go;
            placed.Add(go);
        }
        GameObject Named(string name) => named.TryGetValue(name, out var go) ? go : scene.FindIncludingInactive(name);
        var limits = LevelLimits.Of(file);
        for (int i = 0; i < placed.Count; i++)
            foreach (var o in file.Placements[i].Overrides)
                LevelOverrides.Apply(placed[i], o, file.FileName, scene.Engine.Templates.Get, Named, limits);
        return placed;
    }

    static GameObject Instantiate(Scene scene, LevelFile file, LevelPlacement p)
    {
        var template = scene.Engine.Templates.Get(p.Template)
            ?? throw new LevelFileException(file.FileName, p.Line, $"unknown template '{p.Template}'");
        GameObject go;
        try { go = scene.Instantiate(template, new Vector3(p.X, p.Y, 0f)); }
        catch (Exception e) when (e is not LevelFileException)
        {
            throw new LevelFileException(file.FileName, p.Line, $"template '{p.Template}' could not be built: {e.Message}");
        }
        if (p.Name != null) go.Name = p.Name;
        var t = go.Transform;
        var s = t.LocalScale;
        t.LocalScale = new Vector3(s.X * p.Scale.X * (p.FacesLeft ? -1f : 1f), s.Y * p.Scale.Y, s.Z);
        if (p.Rotation != 0f) t.RotationZ += p.Rotation;
        return go;
    }

    // A setting the file leaves out is not parsed: a failed parse costs a thrown exception, and the
    // first one in a process several milliseconds of the level's load.
    static bool Bool(LevelFile file, string key, bool fallback)
        => file.Setting(key) is { } text && LevelValues.TryParsePlain(text, typeof(bool), out var v) ? (bool)v : fallback;

    static float Float(LevelFile file, string key, float fallback)
        => file.Setting(key) is { } text && LevelValues.TryParsePlain(text, typeof(float), out var v) ? (float)v : fallback;
}
