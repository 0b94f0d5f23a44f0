namespace Torvane;

/// <summary>The pictures of the emoji collectibles. The scene loader clears it at every change of scene.</summary>
public sealed class EmojiAtlas : ProcessSingleton<EmojiAtlas>
{
    readonly SpriteCache m_sprites = new("UI/Generic/EmojiAtlas/");

    public Sprite? GetSprite(string name) => m_sprites.Get(name);

    public void Clear() => m_sprites.Clear();
}
