using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// The effect preview: "Fire1" clears the shown effect and shows the next one in the list (wrapping),
/// "Fire2" shows the current one again. Effects are tagged "Fx" so a press can clear them.
/// </summary>
public sealed class Spawn : Behaviour
{
    public List<Template> effects = new();
    public int index = -1;
    public UIText Texttime;

    public override void Update()
    {
        if (Input.GetButtonDown("Fire1")) Next();
        else if (Input.GetButtonDown("Fire2")) Again();
    }

    public void Next()
    {
        if (effects.Count == 0) return;
        Clear();
        index = (index + 1) % effects.Count;
        Show();
    }

    public void Again()
    {
        if (index < 0 || effects.Count == 0) return;
        Clear();
        Show();
    }

    void Show()
    {
        var go = Instantiate(effects[index], Transform.Position);
        go.Tag = Tags.Fx;
        if (Texttime != null) Texttime.Text = $"{index}: {effects[index].Name}";
    }

    void Clear()
    {
        foreach (var fx in Scene.FindGameObjectsWithTag(Tags.Fx)) Scene.Destroy(fx);
    }
}
