using Torvane.Economy;

namespace Torvane;

/// <summary>
/// Knows which post effects the quality level allows and which are switched on now. The switches outlast a level.
/// </summary>
public sealed class PostEffectsManager : ProcessSingleton<PostEffectsManager>
{
    readonly PostEffectSettings m_config = ConfigAsset.Require<PostEffectSettings>(PostEffectSettings.Path);

    // Read once, when the manager is made after the quality level has been chosen.
    readonly Dictionary<PostEffectType, QualityFlags> m_settings = [];
    readonly bool[] m_runtimeSettings = new bool[(int)PostEffectType.Length];
    PostVolume? m_volume;

    public PostEffectsManager()
    {
        foreach (var entry in m_config.m_PostEffects)
            m_settings[entry.Effect] = entry.Flags;
        for (var effect = PostEffectType.Bloom; effect < PostEffectType.Length; effect++)
            m_runtimeSettings[(int)effect] = IsPostEffectEnabledInSettings(effect);
    }

    public static PostEffectsManager Get() => Instance;

    public void SetCurrentVolume(PostVolume? volume) => m_volume = volume;

    /// <summary>Forgets a level's volume as the level closes, so that the manager, which outlasts it, does not keep it.</summary>
    public void LetGoOf(PostVolume volume)
    {
        if (m_volume == volume)
            m_volume = null;
    }

    public bool IsPostEffectEnabledInSettings(PostEffectType effect) =>
        m_settings.TryGetValue(effect, out var flags) && flags[DeviceOptions.GetGraphicsQuality()];

    public bool IsPostEffectEnabled(PostEffectType effect) => m_volume.IsAlive() && IsSwitchedOn(effect);

    /// <summary>
    /// Switching on shows at once only for an always-on effect; any other waits for a camera mode that uses it.
    /// </summary>
    public void SetPostEffectEnabled(PostEffectType effect, bool active)
    {
        if (!m_volume.IsAlive() || effect is < PostEffectType.Bloom or >= PostEffectType.Length)
            return;

        m_runtimeSettings[(int)effect] = active;
        if (!active || AnimatedPostEffects.Get()?.IsAlwaysOn(effect) == true)
            m_volume.GetPostEffect(effect)?.Active = active;
    }

    public void SetVignetteIntensity(float intensity) => m_volume.IfAlive()?.Vignette?.Intensity = intensity;

    bool IsSwitchedOn(PostEffectType effect) => effect is >= PostEffectType.Bloom and < PostEffectType.Length
        && m_runtimeSettings[(int)effect];
}
