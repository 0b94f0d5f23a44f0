namespace Torvane;

/// <summary>
/// The sprites of one resource folder, each looked for once until the cache is cleared, also when it is missing.
/// </summary>
public sealed class SpriteCache(string folder)
{
    readonly Dictionary<string, Sprite?> m_sprites = [];

    public Sprite? Get(string name) =>
        m_sprites.TryGetValue(name, out var sprite) ? sprite : m_sprites[name] = Sprites.Find(folder + name);

    public void Clear() => m_sprites.Clear();
}
