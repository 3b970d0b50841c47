namespace NinjaPath.Runtime;

/// <summary>A named procedural sprite: its drawing code and its nominal size in world units.</summary>
public sealed record SpriteArt(Vector2 Size, Action<IArtPainter, ArtFrame> Draw);
