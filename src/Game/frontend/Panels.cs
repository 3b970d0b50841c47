namespace NinjaPath.Game;

/// <summary>Small helpers the menu behaviours share: showing, tinting and placing scene objects.</summary>
public static class Panels
{
    public static void Show(GameObject go, bool on = true) => go?.SetActive(on);

    public static void Hide(GameObject go) => go?.SetActive(false);

    /// <summary>Tints whatever draws the object: a UI image or a sprite.</summary>
    public static void Tint(GameObject go, Color c)
    {
        if (go == null) return;
        if (go.GetComponent<UIImage>() is { } img) img.Color = c;
        else if (go.GetComponent<SpriteRenderer>() is { } sr) sr.Color = c;
    }

    /// <summary>Moves a panel: UI objects by their rectangle, world objects by their transform.</summary>
    public static void MoveTo(GameObject go, Vector3 p)
    {
        if (go == null) return;
        if (go.GetComponent<UIRect>() is { } rect) rect.Position = new Vector2(p.X, p.Y);
        else go.Transform.Position = p;
    }

    /// <summary>The horizontal position of a row's content: a sliding row's offset, else its own position.</summary>
    public static float LocalX(GameObject go)
    {
        if (go.GetComponent<UIScrollRow>() is { } row) return row.ContentOffset;
        return go.GetComponent<UIRect>() is { } rect ? rect.Position.X : go.Transform.LocalPosition.X;
    }

    public static void SetLocalX(GameObject go, float x)
    {
        if (go == null) return;
        if (go.GetComponent<UIScrollRow>() is { } row) row.ContentOffset = x;
        else if (go.GetComponent<UIRect>() is { } rect) rect.Position = new Vector2(x, rect.Position.Y);
        else { var p = go.Transform.LocalPosition; go.Transform.LocalPosition = new Vector3(x, p.Y, p.Z); }
    }

    public static void SetText(UIText t, string s) { if (t != null) t.Text = s; }

    public static void Play(AudioSource s) => s?.Play();

    /// <summary>A flushed int write, the way almost every key is written.</summary>
    public static void SaveInt(SettingsStore prefs, string key, int value)
    {
        prefs.SetInt(key, value);
        prefs.Flush();
    }
}
