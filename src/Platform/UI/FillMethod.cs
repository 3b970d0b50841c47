/*
 * Selects how a UIImage is partly filled; None, the zero value, is its default.
 */
namespace NinjaPath.Runtime;

public enum FillMethod { None, Horizontal, Vertical, Radial }
