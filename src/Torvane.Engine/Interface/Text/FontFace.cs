namespace Torvane.Engine;

/// <summary>The typefaces of the interface. Characters that one lacks come from another font of the system.</summary>
public enum FontFace
{
    Body,
    Bold,

    /// <summary>Heavy and condensed, for titles and numbers.</summary>
    Display,
}
