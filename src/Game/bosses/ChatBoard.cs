using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>The chat's board: its animation shows each line in turn, "Speaker|words", then hides it.</summary>
public class ChatBoard : Behaviour
{
    public GameObject board;
    public UIText speaker;
    public UIText line;
    public string[] lines = Array.Empty<string>();
    public AudioSource blip;

    public void ShowLine(int i)
    {
        if (i < 0 || i >= lines.Length) return;
        board?.SetActive(true);
        var parts = lines[i].Split('|', 2);
        if (speaker != null) speaker.Text = parts.Length > 1 ? parts[0] : "";
        if (line != null) line.Text = parts[^1];
        blip?.Play();
    }

    public void Hide() => board?.SetActive(false);
}
