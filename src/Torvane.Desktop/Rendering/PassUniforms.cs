using System.Runtime.InteropServices;

namespace Torvane.Desktop;

/// <summary>What all shaders know of a camera pass; the block "Pass" of common.glsl.</summary>
[StructLayout(LayoutKind.Sequential)]
readonly struct PassUniforms
{
    const float Log2OfE = 1.442695f;

    readonly Matrix4x4 m_toClip, m_toWideShadow, m_toSharpShadow;
    readonly Vector4 m_camera, m_toSun;
    readonly Color m_sunColor, m_skyLight, m_groundLight, m_zenith, m_horizon, m_fogColor;
    readonly Vector4 m_fog, m_focus, m_wind, m_shadowTexels;

    public PassUniforms(CameraPass pass, ShadowPlan shadows, int shadowSize, DepthOfField? focus)
    {
        var air = pass.Atmosphere;
        m_toClip = Projection(pass);
        m_toWideShadow = Into(shadows.Wide, pass.Position);
        m_toSharpShadow = Into(shadows.Sharp, pass.Position);
        m_camera = new Vector4(pass.Position, Clock.Now);
        m_toSun = new Vector4(air.ToSun, air.ShadowStrength);
        (m_sunColor, m_skyLight, m_groundLight) = (air.SunColor, air.SkyLight, air.GroundLight);
        (m_zenith, m_horizon, m_fogColor) = (air.Sky.Zenith, air.Sky.Horizon, air.FogColor);
        m_fog = air.FogMode switch
        {
            FogMode.Linear => Ramp(air.FogStart, air.FogEnd),
            FogMode.Exponential => new Vector4(0, 0, air.FogDensity * Log2OfE, 0),
            _ => Vector4.Zero,
        };
        m_focus = focus is null ? Vector4.Zero : Ramp(focus.Start, focus.End);
        m_wind = new Vector4(air.Wind, 0);
        m_shadowTexels = new Vector4(shadows.Wide.Span, shadows.Sharp.Span, 1, 0) / Math.Max(shadowSize, 1);
    }

    /// <summary>
    /// Stays the same for as long as a surface that neither sways nor moves draws the same: the clock and the wind move only
    /// what sways.
    /// </summary>
    public int StillHash()
    {
        var hash = new HashCode();
        hash.Add(m_toClip);
        hash.Add(m_toWideShadow);
        hash.Add(m_toSharpShadow);
        hash.Add(new Vector3(m_camera.X, m_camera.Y, m_camera.Z));
        hash.Add(m_toSun);
        hash.Add(m_sunColor);
        hash.Add(m_skyLight);
        hash.Add(m_groundLight);
        hash.Add(m_zenith);
        hash.Add(m_horizon);
        hash.Add(m_fogColor);
        hash.Add(m_fog);
        hash.Add(m_focus);
        hash.Add(m_shadowTexels);
        return hash.ToHashCode();
    }

    /// <summary>
    /// The one place where the engine's space meets the card's. Clip space is itself left-handed, so nothing is mirrored and
    /// front faces stay clockwise.
    /// </summary>
    static Matrix4x4 Projection(CameraPass pass)
    {
        float slope = pass.Near / (pass.Far - pass.Near);
        Vector3 x = pass.Right / pass.Spread.X, y = pass.Up / pass.Spread.Y, z = pass.Forward * -slope, w = pass.Forward;
        return new Matrix4x4(x.X, y.X, z.X, w.X, x.Y, y.Y, z.Y, w.Y, x.Z, y.Z, z.Z, w.Z, 0, 0, slope * pass.Far, 0);
    }

    /// <summary>An unused map sends every point outside itself.</summary>
    static Matrix4x4 Into(ShadowMap map, Vector3 camera) =>
        map.IsUsed ? Matrix4x4.CreateTranslation(camera) * map.FromWorld : Matrix4x4.CreateScale(0);

    static Vector4 Ramp(float start, float end) => new Vector4(1, -start, 0, 0) / MathF.Max(end - start, 0.001f);
}
