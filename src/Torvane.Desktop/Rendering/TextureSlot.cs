namespace Torvane.Desktop;

/// <summary>The texture units. A shader's sampler is tied to the slot whose name it has, in lower case.</summary>
enum TextureSlot
{
    Picture,
    Glyphs,
    Noise,
    Shadows,
    Glow,
    Blurred,

    /// <summary>The depth of a kept picture, which a shader puts back.</summary>
    Kept,
}
