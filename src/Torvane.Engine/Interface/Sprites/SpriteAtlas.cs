namespace Torvane.Engine;

/// <summary>A folder of sprites, to be picked from by name.</summary>
public sealed record SpriteAtlas(string Folder)
{
    /// <summary>The names of its drawings.</summary>
    public IEnumerable<string> Names =>
        Sprites.Paths.Where(path => path.StartsWith(Folder + '/', StringComparison.Ordinal))
            .Select(path => path[(Folder.Length + 1)..]);

    /// <inheritdoc cref="Sprites.Find"/>
    public Sprite? Find(string? name) => Sprites.Find($"{Folder}/{name}");

    /// <inheritdoc cref="Sprites.Get"/>
    public Sprite? Get(string name) => Sprites.Get($"{Folder}/{name}");
}
