namespace Torvane.World;

/// <summary>
/// Tints an arena's light while its node is shown, as a season's weather does, and gives the light back when it is hidden.
/// </summary>
sealed class ThemeLight(Atmosphere air, ThemeLight.Tint tint) : Behaviour
{
    /// <summary>Factors on the arena's own light. Haze thickens the fog.</summary>
    public sealed record Tint(Color Sun, Color Sky, float Shadows, float Haze);

    (Color Sun, Color Sky, Color Ground, float Shadows, float Haze)? m_own;

    protected override void OnShown()
    {
        if (m_own is not null)
            return;
        m_own = (air.SunColor, air.SkyLight, air.GroundLight, air.ShadowStrength, air.FogDensity);
        air.SunColor *= tint.Sun;
        air.SkyLight *= tint.Sky;
        air.GroundLight *= tint.Sky;
        air.ShadowStrength *= tint.Shadows;
        air.FogDensity *= tint.Haze;
    }

    protected override void OnHidden()
    {
        if (m_own is not { } own)
            return;
        (air.SunColor, air.SkyLight, air.GroundLight, air.ShadowStrength, air.FogDensity) = own;
        m_own = null;
    }
}
