namespace NinjaPath.Runtime;

/// <summary>Pixels read back from the screen (RGBA rows, top row first); may be null headless.</summary>
public sealed record CapturedImage(int Width, int Height, byte[] Rgba);
