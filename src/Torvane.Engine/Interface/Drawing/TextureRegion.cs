namespace Torvane.Engine;

/// <summary>A part of a texture. <paramref name="Uv"/> counts from the texture's top left.</summary>
public readonly record struct TextureRegion(Texture Texture, Rect Uv)
{
    public TextureRegion(Texture texture, float x, float y, float width, float height)
        : this(texture, new Rect(x / texture.Width, y / texture.Height, width / texture.Width, height / texture.Height))
    {
    }

    /// <summary>The texture coordinates of a point given as a fraction of the region, from its bottom left.</summary>
    public Vector2 At(Vector2 fraction) => new(Uv.X + Uv.Width * fraction.X, Uv.YMax - Uv.Height * fraction.Y);
}
