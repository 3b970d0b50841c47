using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Builds the front end's UI objects. Positions are offsets from the parent's centre, in screen pixels.</summary>
public static class FrontEndUi
{
    public static readonly Color InkColor = new(0.07f, 0.06f, 0.09f);
    public static readonly Color PaperColor = new(0.95f, 0.88f, 0.70f);
    public static readonly Color ButtonColor = new(0.86f, 0.14f, 0.14f);
    public static readonly Color DarkPanel = new(0.10f, 0.10f, 0.14f, 0.92f);
    public static readonly Color GoldText = new(1f, 0.82f, 0.25f);

    public static GameObject Camera(Scene scene)
    {
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = Tags.Cam;
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        return cam;
    }

    public static GameObject Canvas(Scene scene, string name, int order = 0)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<Canvas>().SortOrder = order;
        var rect = go.AddComponent<UIRect>();
        rect.Anchor = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.Size = new Vector2(InputState.ScreenWidth, InputState.ScreenHeight);
        return go;
    }

    public static GameObject Node(GameObject parent, string name, Vector2 pos, Vector2 size)
    {
        var go = parent.Scene.CreateObject(name, parent.Transform);
        var rect = go.AddComponent<UIRect>();
        rect.Position = pos;
        rect.Size = size;
        return go;
    }

    public static GameObject Panel(GameObject parent, string name, Vector2 pos, Vector2 size, Color color, string sprite = null)
    {
        var go = Node(parent, name, pos, size);
        var img = go.AddComponent<UIImage>();
        img.Color = color;
        img.Sprite = sprite;
        return go;
    }

    /// <summary>A full-screen panel.</summary>
    public static GameObject Screen(GameObject parent, string name, Color color, string sprite = null)
        => Panel(parent, name, Vector2.Zero, new Vector2(InputState.ScreenWidth, InputState.ScreenHeight), color, sprite);

    public static UIText Label(GameObject parent, string name, string text, Vector2 pos, Vector2 size, float fontSize = 28f, Color? color = null)
    {
        var go = Node(parent, name, pos, size);
        var t = go.AddComponent<UIText>();
        t.Text = text;
        t.FontSize = fontSize;
        t.Color = color ?? Color.White;
        return t;
    }

    /// <summary>A button with a centred label; bind its clicks afterwards.</summary>
    public static UIButton Button(GameObject parent, string name, string text, Vector2 pos, Vector2 size, Color? color = null, float fontSize = 28f)
    {
        var go = Panel(parent, name, pos, size, color ?? ButtonColor);
        var b = go.AddComponent<UIButton>();
        if (text != null) Label(go, "Label", text, Vector2.Zero, size, fontSize);
        return b;
    }

    /// <summary>A touch-style button: a click presses and releases it through its relay.</summary>
    public static T TapButton<T>(GameObject parent, string name, string text, Vector2 pos, Vector2 size, Color? color = null) where T : Behaviour, new()
    {
        var b = Button(parent, name, text, pos, size, color);
        b.GameObject.AddComponent<TapRelay>();
        b.Bind(b.GameObject, nameof(TapRelay.Tap));
        var behaviour = b.GameObject.AddComponent<T>();
        if (behaviour is SpriteTapButton tap)
        {
            // The release tints the button back to its own colour, not to plain white.
            tap.ButtonEnabledSprite = b.GameObject;
            tap.ColorOFF = color ?? ButtonColor;
        }
        return behaviour;
    }

    public static UIText LabelOf(UIButton b) => b.GameObject.Transform.Find("Label")?.GameObject.GetComponent<UIText>();

    public static AudioSource Sound(GameObject owner, string name, string clip, bool loop = false)
    {
        var go = owner.Scene.CreateObject(name, owner.Transform);
        var s = go.AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        return s;
    }

    /// <summary>A MainBtn on a button: shows and hides panels when clicked.</summary>
    public static MainBtn Switch(UIButton b, GameObject[] show, GameObject[] hide)
    {
        var m = b.GameObject.AddComponent<MainBtn>();
        m.ShowItem.AddRange(show);
        m.HireItems.AddRange(hide);
        b.Bind(b.GameObject, nameof(MainBtn.HireAndShow));
        return m;
    }

    /// <summary>
    /// A modal panel: a full-screen shade that stops the pointer (and so keyboard focus) from
    /// reaching what lies under it, with the visible box on it. Show or hide the returned root.
    /// </summary>
    public static (GameObject Root, GameObject Box) Modal(GameObject parent, string name, Vector2 size, Color color, string sprite = null)
    {
        var root = Node(parent, name, Vector2.Zero, new Vector2(InputState.ScreenWidth, InputState.ScreenHeight));
        Screen(root, "Shade", new Color(0f, 0f, 0f, 0.45f)).GetComponent<UIImage>().Outline = false;
        var box = Panel(root, "Box", Vector2.Zero, size, color, sprite);
        return (root, box);
    }

    public static GameObject Hidden(GameObject go) { go.SetActive(false); return go; }
}
