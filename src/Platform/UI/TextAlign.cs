/*
 * Sets how UIText lines up its text; UIText starts at Center, though the enum's zero value is
 * Left.
 */
namespace NinjaPath.Runtime;

public enum TextAlign { Left, Center, Right }
