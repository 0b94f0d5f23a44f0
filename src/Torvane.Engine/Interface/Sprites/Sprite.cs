namespace Torvane.Engine;

/// <summary>A picture for widgets to show. See <see cref="Sprites"/> for those that have a name.</summary>
public abstract class Sprite(string name, Vector2 size)
{
    /// <summary>The last part of its path.</summary>
    public string Name { get; } = name[(name.LastIndexOf('/') + 1)..];

    public string Path => name;

    /// <summary>Its natural size in screen units, without the outset.</summary>
    public Vector2 Size => size - new Vector2(Outset.Horizontal, Outset.Vertical);

    public float Aspect => Size.X / Size.Y;

    /// <summary>The margins, from the picture's edge, that keep their size when the rest is stretched.</summary>
    public Insets Border { get; init; }

    /// <summary>The margins that reach out of the widget showing it, for a shadow or glow that takes no room.</summary>
    public Insets Outset { get; init; }

    internal Vector2 FullSize => size;

    /// <summary>A whole texture, such as a camera's render target. Its alpha must be premultiplied.</summary>
    public static Sprite FromTexture(Texture texture, Insets border = default) => new TextureSprite(texture) { Border = border };

    /// <summary>A drawing whose root gives its width and height, and may give data-border and data-outset.</summary>
    public static Sprite FromSvg(string name, string svg) => SvgSprite.Parse(name, svg);

    /// <summary>Its texels, fine enough to be shown at the given number of pixels to each unit of its natural size.</summary>
    public abstract TextureRegion Region(float pixelsPerUnit);

    /// <summary>
    /// Paints the picture aside from the frames, as <see cref="Region"/> would at this density, for a later frame that first
    /// shows it: that one then only reads it back. Nothing to do for a picture that needs no painting.
    /// </summary>
    public virtual void PaintAside(float pixelsPerUnit)
    {
    }

    public override string ToString() => name;

    sealed class TextureSprite(Texture texture) : Sprite(texture.Name, new Vector2(texture.Width, texture.Height))
    {
        public override TextureRegion Region(float pixelsPerUnit) => new(texture, new Rect(0, 0, 1, 1));
    }
}
