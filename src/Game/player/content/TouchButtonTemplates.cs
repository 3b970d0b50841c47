using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Builds the on-screen sprite buttons in front of a camera: the level's arrow pad and jump
/// button, and single armed buttons for panels. Each has a pointer box and a lit overlay.
/// </summary>
public static class TouchButtonTemplates
{
    /// <summary>The layer the pointer rays look at.</summary>
    public const int ControlsLayer = 5;
    /// <summary>Drawn above the level.</summary>
    public const int SortingOrder = 500;
    /// <summary>How far in front of the camera the buttons sit.</summary>
    const float Depth = 1f;
    const float BoxDepth = 0.5f;
    const float Margin = 0.45f;

    public static readonly Color LitOn = Color.White;
    public static readonly Color LitOff = Color.White.WithAlpha(0f);

    /// <summary>The camera's pointer router, made to see the controls layer.</summary>
    public static CameraTouchControl AddRouter(GameObject camera)
    {
        var router = camera.GetComponent<CameraTouchControl>();
        if (router == null)
        {
            router = camera.AddComponent<CameraTouchControl>();
            router.IncludeThisLayer = LayerMask.Of(ControlsLayer);
        }
        else router.IncludeThisLayer |= LayerMask.Of(ControlsLayer);
        return router;
    }

    /// <summary>
    /// The arrow pad (lower left) and the jump button (lower right) wired to the ninja, under one
    /// child of the camera named "TouchControls" so they can be hidden together.
    /// </summary>
    public static GameObject AddLevelControls(GameObject camera, NinjaMovementScript ninja)
    {
        GameObject root = null;
        // One build, so nothing wakes before its fields are set.
        camera.Scene.Build(() => root = BuildLevelControls(camera, ninja));
        return root;
    }

    static GameObject BuildLevelControls(GameObject camera, NinjaMovementScript ninja)
    {
        AddRouter(camera);
        var scene = camera.Scene;
        var root = scene.CreateObject("TouchControls", camera.Transform);
        root.Transform.LocalPosition = Vector3.Zero;
        var (halfW, halfH) = HalfView(camera);

        var padPos = new Vector3(-halfW + Margin + TouchButtonArt.PadSize.X / 2f, -halfH + Margin + TouchButtonArt.PadSize.Y / 2f, Depth);
        var pad = Button(root, "Touch_BTN_Arrows", "btn_arrows", TouchButtonArt.PadSize, padPos);
        var arrows = pad.AddComponent<Touch_BTN_Arrows>();
        arrows.NinjaMovScript = ninja;
        arrows.ColorON = LitOn;
        arrows.ColorOFF = LitOff;
        // Crossed names: the left-hand overlay lights while the left half is held.
        arrows.ButtonRight_EnableSprite = Overlay(pad, "btn_arrow_left_lit", TouchButtonArt.PadSize);
        arrows.ButtonLeft_EnableSprite = Overlay(pad, "btn_arrow_right_lit", TouchButtonArt.PadSize);

        float jumpSize = TouchButtonArt.JumpRadius * 2f;
        var jumpPos = new Vector3(halfW - Margin - TouchButtonArt.JumpRadius, -halfH + Margin + TouchButtonArt.JumpRadius, Depth);
        var jumpGo = Button(root, "Touch_BTN_Jump", "btn_jump", new Vector2(jumpSize, jumpSize), jumpPos);
        var jump = jumpGo.AddComponent<Touch_BTN_Jump>();
        jump.NinjaMovScript = ninja;
        jump.ColorON = LitOn;
        jump.ColorOFF = LitOff;
        jump.ButtonEnabledSprite = Overlay(jumpGo, "btn_jump_lit", new Vector2(jumpSize, jumpSize));
        return root;
    }

    /// <summary>
    /// A round armed button (back, next, play, restart, resume, share) at a local position of
    /// <paramref name="parent"/>, which should be the camera or one of its children.
    /// </summary>
    public static T AddSpriteButton<T>(GameObject parent, string sprite, Vector2 localPos, string clickClip = null)
        where T : Touch_BTN_Armed, new()
    {
        T button = null;
        parent.Scene.Build(() => button = BuildSpriteButton<T>(parent, sprite, localPos, clickClip));
        return button;
    }

    static T BuildSpriteButton<T>(GameObject parent, string sprite, Vector2 localPos, string clickClip)
        where T : Touch_BTN_Armed, new()
    {
        float size = TouchButtonArt.RoundRadius * 2f;
        var go = Button(parent, typeof(T).Name, sprite, new Vector2(size, size), new Vector3(localPos, Depth));
        var button = go.AddComponent<T>();
        button.ColorON = LitOn;
        button.ColorOFF = LitOff;
        button.ButtonEnabledSprite = Overlay(go, "btn_round_lit", new Vector2(size, size));
        if (clickClip != null)
        {
            var source = go.AddComponent<AudioSource>();
            source.Clip = clickClip;
            button.SetClickSound(source);
        }
        return button;
    }

    static GameObject Button(GameObject parent, string name, string sprite, Vector2 size, Vector3 localPos)
    {
        var go = parent.Scene.CreateObject(name, parent.Transform);
        go.Layer = ControlsLayer;
        go.Transform.LocalPosition = localPos;
        var box = go.AddComponent<BoxCollider3D>();
        box.Size = new Vector3(size, BoxDepth);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = SortingOrder;
        return go;
    }

    static SpriteRenderer Overlay(GameObject button, string sprite, Vector2 size)
    {
        var go = button.Scene.CreateObject(sprite, button.Transform);
        go.Layer = ControlsLayer;
        go.Transform.LocalPosition = Vector3.Zero;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Size = size;
        sr.SortingOrder = SortingOrder + 1;
        sr.Color = LitOff;
        return sr;
    }

    static (float HalfW, float HalfH) HalfView(GameObject camera)
    {
        var cam = camera.GetComponent<Camera>();
        float halfH = cam?.OrthographicSize ?? 5f;
        float aspect = InputState.ScreenWidth / (float)InputState.ScreenHeight;
        return (halfH * aspect, halfH);
    }
}
