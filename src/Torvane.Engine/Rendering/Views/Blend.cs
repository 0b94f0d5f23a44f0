namespace Torvane.Engine;

/// <summary>How a surface meets what is behind it.</summary>
public enum Blend
{
    Opaque,

    /// <summary>Opaque, with holes where the alpha is under one half.</summary>
    Cutout,

    Transparent,

    /// <summary>Adds its light: flashes, sparks, holograms.</summary>
    Additive,
}
