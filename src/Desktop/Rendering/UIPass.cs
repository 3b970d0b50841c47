/*
 * Paints the in-game interface onto an IScreen once per Draw call. Draw gathers the canvases, and
 * DrawTree then walks down from each one, painting an object's own widgets before its children.
 * DrawWidgets reads the object's screen rectangle once and hands it to the image, slider and text
 * helpers, with the button state passed along as a tint. Sprites go through the cache if it takes
 * them, otherwise through the shared painter. Clips are pushed and popped in pairs around the
 * drawing they limit.
 */
namespace NinjaPath.Desktop.Rendering;

/// <summary>
/// Draws the scene's active canvases in sort order (equal orders as they joined), each tree
/// depth first (children over parents). The advert card is drawn after it, by <see cref="AdCardPass"/>.
/// No Raylib here.
/// </summary>
public sealed class UIPass
{
    static readonly Color Ink = Runtime.Ink.Outline;
    static readonly Color FocusRing = new(1f, 0.85f, 0.25f);

    readonly ArtRegistry art;
    /// <summary>
    /// Shared by every sprite drawn here, so Begin must set the screen, matrix and tint before each
    /// sprite draws into it.
    /// </summary>
    readonly ScreenArtPainter painter = new();
    /// <summary>
    /// Scratch list, refilled by each Draw and kept between calls to reuse its storage.
    /// </summary>
    readonly List<Canvas> canvases = new();
    static readonly Comparison<Canvas> BySortOrder = (a, b) => a.SortOrder.CompareTo(b.SortOrder);

    /// <summary>
    /// May be null, in which case sprites are painted directly.
    /// </summary>
    readonly ArtCache cache;

    public UIPass(ArtRegistry art, ArtCache cache = null)
    {
        this.art = art;
        this.cache = cache;
    }

    public void Draw(Scene scene, IScreen screen)
    {
        canvases.Clear();
        // The scene keeps its canvases apart, in the order they joined: no walk of every component.
        var list = scene.Canvases;
        for (int i = 0; i < list.Count; i++)
            if (list[i].GameObject.ActiveInHierarchy) canvases.Add(list[i]);
        // Stable by insertion: a plain sort would shuffle canvases of equal order.
        for (int i = 1; i < canvases.Count; i++)
            for (int j = i; j > 0 && BySortOrder(canvases[j - 1], canvases[j]) > 0; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
        foreach (var c in canvases) DrawTree(c.Transform, screen);
    }

    void DrawTree(Transform t, IScreen screen)
    {
        var go = t.GameObject;
        // An inactive object ends the walk here, so its whole subtree is skipped.
        if (!go.ActiveInHierarchy) return;
        DrawWidgets(go, screen);
        var row = go.GetComponent<UIScrollRow>();
        // The clip area comes from the UIRect, so a scroll row without one leaves its children
        // unclipped. The row's own widgets are already drawn by now and are not cut.
        bool clip = row != null && row.Visible && go.GetComponent<UIRect>() != null;
        if (clip)
        {
            var (min, size) = go.GetComponent<UIRect>().ScreenRect();
            screen.PushClip(min, size);
        }
        for (int i = 0; i < t.ChildCount; i++) DrawTree(t.GetChild(i), screen);
        if (clip) screen.PopClip();
    }

    void DrawWidgets(GameObject go, IScreen screen)
    {
        var rect = go.GetComponent<UIRect>();
        // Without a UIRect there is no place to draw, but DrawTree still goes on to the children.
        if (rect == null) return;
        var (min, size) = rect.ScreenRect();
        var button = go.GetComponent<UIButton>();
        // The first match wins: a disabled button shows its disabled colour even while pressed. A
        // missing or hidden button gives white, which leaves colours unchanged.
        var stateTint = button == null || !button.Visible ? Color.White
            : !button.Interactable ? button.DisabledColor
            : button.IsPressed ? button.PressedColor
            : button.NormalColor;

        var image = go.GetComponent<UIImage>();
        // A visible image stands in for the button's plain panel, so the two are never both drawn.
        if (image != null && image.Visible) DrawImage(image, min, size, stateTint, screen);
        else if (button != null && button.Visible) DrawPanel(min, size, 10f, new Color(0.95f, 0.95f, 0.92f) * stateTint, true, screen);

        var slider = go.GetComponent<UISlider>();
        if (slider != null && slider.Visible) DrawSlider(slider, min, size, screen);

        var text = go.GetComponent<UIText>();
        if (text != null && text.Visible) DrawText(text, min, size, button != null ? stateTint : Color.White, screen);

        if (button != null && button.Visible && button.HasFocus)
            screen.StrokeRoundedRect(min - new Vector2(4), size + new Vector2(8), 14f, 3f, FocusRing);
    }

    static void DrawPanel(Vector2 min, Vector2 size, float radius, Color fill, bool outline, IScreen screen)
    {
        screen.FillRoundedRect(min, size, radius, fill);
        if (outline) screen.StrokeRoundedRect(min, size, radius, 3f, Ink.WithAlpha(fill.A));
    }

    void DrawImage(UIImage image, Vector2 min, Vector2 size, Color stateTint, IScreen screen)
    {
        var color = image.Color * stateTint;
        float fill = Mathf.Clamp01(image.FillAmount);
        // Only a fill method makes FillAmount count; with None the image is drawn whole even at 0.
        if (image.FillMethod != FillMethod.None && fill <= 0f) return;
        var sprite = art.Get(image.Sprite);
        // A partial radial fill is a plain coloured sector without the sprite: 0.25 sweeps 0 to 90
        // degrees. At 1 it falls through and the full image is drawn.
        if (image.FillMethod == FillMethod.Radial && fill < 1f)
        {
            // Cooldown gauge: a pie clockwise from the top.
            var c = min + size / 2f;
            screen.FillSector(c, MathF.Min(size.X, size.Y) / 2f, 0f, 360f * fill, color);
            return;
        }
        // For a 200 by 40 rectangle at 0.25, horizontal keeps the left 50 units, and vertical
        // keeps the bottom 10, starting 30 below the top.
        var (fMin, fSize) = FilledPart(image.FillMethod, fill, min, size);
        bool partial = fSize != size;
        if (sprite == null)
        {
            // The radius is capped at half the shorter side, so a bar filled to a width of 6 gets
            // corners of at most 3.
            DrawPanel(fMin, fSize, MathF.Min(image.CornerRadius, MathF.Min(fSize.X, fSize.Y) / 2f), color, image.Outline, screen);
            return;
        }
        if (partial) screen.PushClip(fMin, fSize);
        // Fitted to the whole rectangle, not the filled part: the clip uncovers the art as the
        // fill grows instead of squeezing it.
        DrawSpriteFitted(image.Sprite, sprite, min, size, color, screen, image.Transform.RotationZ);
        if (partial) screen.PopClip();
    }

    /// <summary>The part of the rectangle a linear fill shows: from the left, or from the bottom.</summary>
    public static (Vector2 Min, Vector2 Size) FilledPart(FillMethod method, float fill, Vector2 min, Vector2 size) => method switch
    {
        FillMethod.Horizontal => (min, new Vector2(size.X * fill, size.Y)),
        FillMethod.Vertical => (new Vector2(min.X, min.Y + size.Y * (1f - fill)), new Vector2(size.X, size.Y * fill)),
        _ => (min, size),
    };

    void DrawSpriteFitted(string name, SpriteArt sprite, Vector2 min, Vector2 size, Color tint, IScreen screen, float turnDeg = 0f)
    {
        // Keep the art's proportions and centre it; art is y-up, the screen y-down. A turned image
        // (a spinner on its object) turns about its middle, counter-clockwise as in the world.
        float k = MathF.Min(size.X / MathF.Max(sprite.Size.X, 1e-3f), size.Y / MathF.Max(sprite.Size.Y, 1e-3f));
        var centre = min + size / 2f;
        // Matrices apply left to right. The turn comes before the y flip, while the art is still
        // y-up, which makes positive angles counter-clockwise on screen. A non-finite angle counts
        // as no turn.
        var m = turnDeg == 0f || !float.IsFinite(turnDeg)
            ? Matrix3x2.CreateScale(k, -k) * Matrix3x2.CreateTranslation(centre)
            : Matrix3x2.CreateScale(k) * Matrix3x2.CreateRotation(turnDeg * MathF.PI / 180f) * Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(centre);
        if (cache != null && cache.TryDraw(screen, name, sprite, default, m, tint)) return;
        painter.Begin(screen, m, tint);
        sprite.Draw(painter, default);
    }

    static void DrawText(UIText text, Vector2 min, Vector2 size, Color tint, IScreen screen)
    {
        if (string.IsNullOrEmpty(text.Text)) return;
        var box = screen.MeasureText(text.Text, text.FontSize);
        float y = min.Y + (size.Y - box.Y) / 2f;
        var color = text.Color * tint;
        var outline = text.Outline ? Ink.WithAlpha(color.A) : Color.Clear;
        if (text.Text.IndexOf('\n') < 0)
        {
            TextDrawing.Outlined(screen, text.Text, new Vector2(AlignedX(text.Align, min, size, box.X), y), text.FontSize, color, outline);
            return;
        }
        // Each line of a wrapped text keeps the label's alignment; the block keeps the font's own line spacing.
        var lines = text.Text.Split('\n');
        float lineHeight = screen.MeasureText(lines[0], text.FontSize).Y;
        // A line break guarantees at least two lines, so the divisor is never zero. A block 70
        // high with lines of 30 and three lines advances by 20.
        float advance = (box.Y - lineHeight) / (lines.Length - 1);
        for (int i = 0; i < lines.Length; i++)
        {
            // An empty line draws nothing but keeps its slot, because the position comes from i.
            if (lines[i].Length == 0) continue;
            float width = screen.MeasureText(lines[i], text.FontSize).X;
            TextDrawing.Outlined(screen, lines[i], new Vector2(AlignedX(text.Align, min, size, width), y + i * advance), text.FontSize, color, outline);
        }
    }

    static float AlignedX(TextAlign align, Vector2 min, Vector2 size, float width) => align switch
    {
        TextAlign.Left => min.X,
        TextAlign.Right => min.X + size.X - width,
        _ => min.X + (size.X - width) / 2f,
    };

    static void DrawSlider(UISlider s, Vector2 min, Vector2 size, IScreen screen)
    {
        // An empty or reversed range puts the knob at the left end instead of dividing by zero.
        // With 0 to 10 and a value of 4, t is 0.4.
        float t = s.Max > s.Min ? (s.Value - s.Min) / (s.Max - s.Min) : 0f;
        // Minimum sizes keep a thin slider readable: at height 10 the track is 6 rather than 3.5,
        // and the knob radius 8 rather than 4.5.
        float trackH = MathF.Max(6f, size.Y * 0.35f);
        var trackMin = new Vector2(min.X, min.Y + (size.Y - trackH) / 2f);
        var trackSize = new Vector2(size.X, trackH);
        DrawPanel(trackMin, trackSize, trackH / 2f, s.TrackColor, true, screen);
        if (t > 0f) screen.FillRoundedRect(trackMin, new Vector2(size.X * t, trackH), trackH / 2f, s.FillColor);
        var knob = new Vector2(min.X + size.X * t, min.Y + size.Y / 2f);
        float r = MathF.Max(8f, size.Y * 0.45f);
        screen.FillCircle(knob, r, new Color(0.96f, 0.96f, 0.93f));
        screen.StrokeCircle(knob, r, 3f, Ink);
        if (s.HasFocus) screen.StrokeCircle(knob, r + 5f, 3f, FocusRing);
    }
}
