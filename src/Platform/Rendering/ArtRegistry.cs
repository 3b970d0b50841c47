/*
 * Maps case-sensitive resource names to sprite art; registering a name again replaces its entry.
 */
namespace NinjaPath.Runtime;

/// <summary>Sprites by resource name. Every name content asks for must be here.</summary>
public sealed class ArtRegistry
{
    readonly Dictionary<string, SpriteArt> sprites = new();
    public void Register(string name, SpriteArt art) => sprites[name] = art;
    public void Register(string name, Vector2 size, Action<IArtPainter, ArtFrame> draw) => sprites[name] = new SpriteArt(size, draw);
    public bool Has(string name) => name != null && sprites.ContainsKey(name);
    /// <summary>
    /// Null is tested first because the dictionary throws on a null key; an unknown name also gives
    /// null.
    /// </summary>
    public SpriteArt Get(string name) => name != null && sprites.TryGetValue(name, out var a) ? a : null;
    public IEnumerable<string> Names => sprites.Keys;
}
