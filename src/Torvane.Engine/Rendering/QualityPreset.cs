namespace Torvane.Engine;

/// <summary>What one of the six quality levels asks of the graphics card.</summary>
/// <param name="Samples">Samples for each pixel; with 1, edges are smoothed by a filter instead.</param>
/// <param name="ShadowSize">Texels along a side of the shadow map; 0 turns shadows off.</param>
/// <param name="SoftShadows">Whether shadow edges are filtered widely.</param>
/// <param name="Anisotropy">How far textures stay sharp when seen at a slant.</param>
public sealed record QualityPreset(int Samples, int ShadowSize, bool SoftShadows, int Anisotropy);
