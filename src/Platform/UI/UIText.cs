/*
 * Carries a label's text and style as settable values; its rectangle comes through UIWidget.
 */
namespace NinjaPath.Runtime;

public sealed class UIText : UIWidget
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Outline { get; set; } = true;
}
