/*
 * Connects one level's volume to the camera. OnCreated publishes the instance and builds the
 * animator array, OnStart registers the volume and hands each animator its component, and
 * OnCameraMode then drives them until OnDestroyed releases both the instance and the volume.
 */
using Torvane.Gameplay.Weapons;

namespace Torvane;

/// <summary>A level's post effects: binds its volume and passes the camera's modes on to one animator for each effect.</summary>
public sealed class AnimatedPostEffects(PostVolume? volume) : Behaviour
{
    static AnimatedPostEffects? s_instance;

    public AnimatedBloom m_bloom = new();
    public AnimatedMotionBlur m_motionBlur = new();
    public AnimatedPostEffect m_colorLookup = new(PostEffectType.ColorLookup);
    public AnimatedPostEffect m_chromaticAberration = new(PostEffectType.ChromaticAberration);
    public AnimatedPostEffect m_depthOfField = new(PostEffectType.DepthOfField);
    public AnimatedPostEffect m_vignette = new(PostEffectType.Vignette);

    // Indexed by PostEffectType.
    AnimatedPostEffect[] m_postEffects = [];

    public static AnimatedPostEffects? Get() => s_instance.IfAlive();

    public bool IsAlwaysOn(PostEffectType effect) => m_postEffects.ElementAtOrDefault((int)effect)?.IsAlwaysOn() == true;

    public void OnCameraMode(CameraMode cameraMode, float ratio)
    {
        foreach (var animator in m_postEffects)
            animator.OnCameraMode(cameraMode, ratio);
    }

    protected override void OnCreated()
    {
        s_instance = this;
        // The order must match PostEffectType, because IsAlwaysOn looks animators up by that
        // number.
        m_postEffects = [m_bloom, m_motionBlur, m_colorLookup, m_chromaticAberration, m_depthOfField, m_vignette];
    }

    protected override void OnDestroyed()
    {
        // Another level's instance may have taken over already, and must not be cleared.
        if (s_instance == this)
            s_instance = null;
        if (volume != null)
            PostEffectsManager.Get().LetGoOf(volume);
    }

    protected override void OnStart()
    {
        if (volume == null)
            return;

        var manager = PostEffectsManager.Get();
        manager.SetCurrentVolume(volume);

        // The vignette belongs to the flashbang, and the camera leaves it alone.
        volume.Vignette?.Active = false;
        // Without Init the vignette's animator has no component, so its OnCameraMode returns at
        // once.
        foreach (var animator in m_postEffects.Where(animator => animator != m_vignette))
        {
            if (volume.GetPostEffect(animator.GetPostEffectType()) is not { } component)
                continue;

            // An always-on effect left inactive here is skipped by its animator until
            // SetPostEffectEnabled activates it.
            component.Active = animator.IsAlwaysOn() && manager.IsPostEffectEnabledInSettings(animator.GetPostEffectType());
            animator.Init(component);
        }
    }
}
