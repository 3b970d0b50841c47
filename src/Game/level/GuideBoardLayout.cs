using System.Text;
using NinjaPath.Runtime;

namespace NinjaPath.Game;

/// <summary>
/// Keeps a guide's sentence on its board: breaks it into lines that fit the text's width and
/// makes the board tall enough for them, moving its close button down to match.
/// </summary>
public class GuideBoardLayout : Behaviour
{
    /// <summary>Width of a character as a share of the font size; the game's font runs at about half.</summary>
    public const float CharWidth = 0.52f;
    /// <summary>Height of a line as a share of the font size.</summary>
    public const float LineHeight = 1.25f;

    public UIText text;
    public UIRect board;
    public UIRect closeButton;

    public override void Start() => Layout();

    public void Layout()
    {
        var rect = text?.GetComponent<UIRect>();
        if (rect == null || string.IsNullOrEmpty(text.Text)) return;
        int perLine = Math.Max(1, (int)(rect.Size.X / (CharWidth * text.FontSize)));
        var lines = Wrap(text.Text, perLine);
        text.Text = string.Join("\n", lines);
        float needed = lines.Count * LineHeight * text.FontSize;
        float extra = MathF.Max(0f, needed - rect.Size.Y);
        if (extra <= 0f) return;
        rect.Size += new Vector2(0f, extra);
        rect.Position += new Vector2(0f, extra / 2f);
        if (board != null) board.Size += new Vector2(0f, extra);
        if (closeButton != null) closeButton.Position += new Vector2(0f, extra);
    }

    /// <summary>Greedy word wrap at <paramref name="perLine"/> characters; a word longer than a line stands alone.</summary>
    public static List<string> Wrap(string s, int perLine)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var word in s.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > perLine)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            if (line.Length > 0) line.Append(' ');
            line.Append(word);
        }
        if (line.Length > 0) lines.Add(line.ToString());
        return lines;
    }
}
