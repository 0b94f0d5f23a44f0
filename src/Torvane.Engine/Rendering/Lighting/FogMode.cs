namespace Torvane.Engine;

/// <summary>How haze grows with distance.</summary>
public enum FogMode
{
    None,

    /// <summary>From nothing at <see cref="Atmosphere.FogStart"/> to full at <see cref="Atmosphere.FogEnd"/>.</summary>
    Linear,

    /// <summary>By <see cref="Atmosphere.FogDensity"/> for each unit.</summary>
    Exponential,
}
