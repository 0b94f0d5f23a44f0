using Torvane.Economy;

namespace Torvane;

/// <summary>
/// Knows which post effects the quality level allows and which are switched on now. The switches outlast a level.
/// </summary>
public sealed class PostEffectsManager : ProcessSingleton<PostEffectsManager>
{
    readonly Dictionary<PostEffectType, QualityFlags> m_settings =
        ConfigAsset.Require<Dictionary<PostEffectType, QualityFlags>>("Rendering/PostEffectSettings");

    readonly HashSet<PostEffectType> m_enabled;
    PostVolume? m_volume;

    public PostEffectsManager() => m_enabled = [.. m_settings.Keys.Where(IsPostEffectEnabledInSettings)];

    public static PostEffectsManager Get() => Instance;

    public void SetCurrentVolume(PostVolume? volume) => m_volume = volume;

    /// <summary>An effect that the settings do not list is allowed at no level.</summary>
    public bool IsPostEffectEnabledInSettings(PostEffectType effect) =>
        m_settings.TryGetValue(effect, out var flags) && flags[DeviceOptions.GetGraphicsQuality()];

    public bool IsPostEffectEnabled(PostEffectType effect) => m_volume.IsAlive() && m_enabled.Contains(effect);

    /// <summary>
    /// Switching on shows at once only for an always-on effect; any other waits for a camera mode that uses it.
    /// </summary>
    public void SetPostEffectEnabled(PostEffectType effect, bool active)
    {
        if (!m_volume.IsAlive())
            return;

        if (active)
            m_enabled.Add(effect);
        else
            m_enabled.Remove(effect);

        if (!active || AnimatedPostEffects.Get()?.IsAlwaysOn(effect) == true)
            m_volume.GetPostEffect(effect)?.Active = active;
    }

    public void SetVignetteIntensity(float intensity) => m_volume.IfAlive()?.Vignette?.Intensity = intensity;
}
