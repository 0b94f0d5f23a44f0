using Torvane.Managers.Gameplay;

namespace Torvane;

/// <summary>Thins the level's fog as the scope zooms in, so that distant targets stay visible.</summary>
public class FogSettings : Behaviour
{
    static FogSettings? s_instance;

    public float fogDensityMaxZoom;
    public float fogStartDistanceMaxZoom;
    public float fogEndDistanceMaxZoom;

    (float Density, float Start, float End)? m_unzoomed;

    public static FogSettings? Get() => s_instance.IfAlive();

    /// <param name="minFov">The field of view at full zoom.</param>
    /// <param name="maxFov">The field of view without zoom.</param>
    public void UpdateFogSettings(float minFov, float maxFov, float fov)
    {
        if (m_unzoomed is not { } unzoomed)
            return;

        var air = Atmosphere.Current;
        var t = Maths.InverseLerp(minFov, maxFov, fov);
        if (air.FogMode == FogMode.Linear)
        {
            air.FogStart = Maths.Lerp(fogStartDistanceMaxZoom, unzoomed.Start, t);
            air.FogEnd = Maths.Lerp(fogEndDistanceMaxZoom, unzoomed.End, t);
        }
        else
        {
            air.FogDensity = Maths.Lerp(fogDensityMaxZoom, unzoomed.Density, t);
        }

        // The line would be garbage in every frame of a zoom, and only the debug panel reads it.
        if (Game.HasInstance && Game.Instance.IsDebugInfoEnabled())
            GameManager.Get()?.IGM.SetDebugFogMessage(Describe(air, fov));
    }

    protected override void OnCreated() => s_instance = this;

    protected override void OnDestroyed()
    {
        if (s_instance == this)
            s_instance = null;
    }

    protected override void OnStart() =>
        m_unzoomed = (Atmosphere.Current.FogDensity, Atmosphere.Current.FogStart, Atmosphere.Current.FogEnd);

    static string Describe(Atmosphere air, float fov) => air.FogMode == FogMode.Linear
        ? $"Fov: {fov:0.##} Fog start: {air.FogStart} Fog end: {air.FogEnd}"
        : $"Fov: {fov:0.##} Fog density: {air.FogDensity:0.######}";
}
