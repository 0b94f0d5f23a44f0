namespace Torvane;

/// <summary>The emoji pictures.</summary>
[NotBuilt]
public sealed class EmojiAtlas : ProcessSingleton<EmojiAtlas>
{
    public void Clear() { }
}
