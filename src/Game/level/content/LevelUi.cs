/*
 * Builds the objects of the game's UI. Apart from the canvas, which has no parent, each object
 * comes from Child and is then given its image, text, button or slider. Canvas and Child both hand
 * the layout to Place, so that is where an anchor, pivot, position and size become a UIRect. Panel
 * combines a canvas, images and a label into a ready board, and callers hang their own content on
 * the Board it returns.
 */
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>Small builders for the HUD and the panels: canvases, frames, labels, buttons and sliders.</summary>
public static class LevelUi
{
    /// <summary>
    /// Read once, when the class is initialised, and used as the size of canvases and dim
    /// backdrops.
    /// </summary>
    public static readonly Vector2 Screen = new(InputState.ScreenWidth, InputState.ScreenHeight);
    public static readonly Color Ink = new(0.07f, 0.06f, 0.09f);
    public static readonly Color Paper = new(0.93f, 0.9f, 0.78f);
    public static readonly Color Bamboo = new(0.36f, 0.62f, 0.3f);
    public static readonly Color Dim = new(0.02f, 0.04f, 0.02f, 0.6f);

    public static GameObject Canvas(Scene scene, string name, int sortOrder)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        // With anchor and pivot both at zero, the rect starts at the screen's corner and covers
        // it. Children differ: they are pivoted on their middle.
        Place(go, new Vector2(0, 0), Vector2.Zero, Screen, new Vector2(0, 0));
        return go;
    }

    /// <summary>A full-screen panel: a dim backdrop and a framed board in the middle.</summary>
    public static (GameObject Panel, GameObject Board) Panel(Scene scene, string name, int sortOrder, string title, Vector2 boardSize)
    {
        var panel = Canvas(scene, name, sortOrder);
        // Centred at full screen size. The outline and rounded corners are switched off below
        // because the backdrop has to fill the screen right into its corners.
        var dim = Image(panel, "Dim", new Vector2(0.5f, 0.5f), Vector2.Zero, Screen, Dim);
        dim.Outline = false;
        dim.CornerRadius = 0;
        // The object is kept rather than the image, because the poles and title become its
        // children. The poles are 24 wider than the board and centred on it, so a board 600 wide
        // gets poles of 624, sticking out 12 on each side.
        var board = Image(panel, "Board", new Vector2(0.5f, 0.5f), Vector2.Zero, boardSize, Paper).GameObject;
        // A bamboo pole along the top and the bottom frames the board.
        foreach (float edge in new[] { 0f, 1f })
            Image(board, "Frame", new Vector2(0.5f, edge), Vector2.Zero, new Vector2(boardSize.X + 24, 18), Bamboo).CornerRadius = 9;
        InkLabel(board, "Title", new Vector2(0.5f, 0f), new Vector2(0, 42), new Vector2(boardSize.X - 40, 56), title, 44f);
        return (panel, board);
    }

    /// <summary>
    /// Returns the image, not its object, so a caller can go on to adjust it, as Panel does with
    /// the outline and corner radius.
    /// </summary>
    public static UIImage Image(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string sprite = null)
    {
        var go = Child(parent, name, anchor, position, size);
        var image = go.AddComponent<UIImage>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// Colour and outline stay at UIText's own defaults; InkLabel overrides both.
    /// </summary>
    public static UIText Label(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize = 30f, TextAlign align = TextAlign.Center)
    {
        var go = Child(parent, name, anchor, position, size);
        var label = go.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Align = align;
        return label;
    }

    /// <summary>Dark text without an outline, for the paper of the boards.</summary>
    public static UIText InkLabel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize = 30f, TextAlign align = TextAlign.Center)
    {
        var label = Label(parent, name, anchor, position, size, text, fontSize, align);
        label.Color = Ink;
        label.Outline = false;
        return label;
    }

    /// <summary>A button whose click calls an operation by name on the target.</summary>
    public static UIButton Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, GameObject target, string method)
    {
        var go = Child(parent, name, anchor, position, size);
        var face = go.AddComponent<UIImage>();
        face.Color = Bamboo;
        face.CornerRadius = 10;
        var button = go.AddComponent<UIButton>();
        // A null method leaves the button unbound and target unused; the caller can still bind the
        // returned button.
        if (method != null) button.Bind(target, method);
        // The text shrinks with low buttons: a height of 40 gives 22, while heights from about 59
        // up stay at 32.
        Label(go, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, size, text, MathF.Min(32f, size.Y * 0.55f));
        return button;
    }

    /// <summary>
    /// Unlike Button, this adds a binding whatever method is, so a slider needs a target and a
    /// method name.
    /// </summary>
    public static UISlider Slider(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, GameObject target, string method)
    {
        var go = Child(parent, name, anchor, position, size);
        var slider = go.AddComponent<UISlider>();
        slider.FillColor = Bamboo;
        slider.OnValueChanged.Add(new UIBinding(target, method));
        return slider;
    }

    /// <summary>
    /// The new object joins its parent's scene and transform. Its pivot is its middle, so position
    /// says where the centre lies relative to the anchor.
    /// </summary>
    public static GameObject Child(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = parent.Scene.CreateObject(name, parent.Transform);
        Place(go, anchor, position, size, new Vector2(0.5f, 0.5f));
        return go;
    }

    /// <summary>
    /// Adds a new UIRect, so it is meant to run once per object, straight after creation.
    /// </summary>
    static void Place(GameObject go, Vector2 anchor, Vector2 position, Vector2 size, Vector2 pivot)
    {
        var rect = go.AddComponent<UIRect>();
        rect.Anchor = anchor;
        rect.Pivot = pivot;
        rect.Position = position;
        rect.Size = size;
    }
}
