namespace Torvane;

/// <summary>Reaches a volume's effects by their type.</summary>
public static class PostEffectsVolume
{
    /// <summary>Null when the volume lacks the effect.</summary>
    public static VolumeEffect? GetPostEffect(this PostVolume volume, PostEffectType effect) => effect switch
    {
        PostEffectType.Bloom => volume.Bloom,
        PostEffectType.MotionBlur => volume.MotionBlur,
        PostEffectType.ColorLookup => volume.ColorLookup,
        PostEffectType.ChromaticAberration => volume.ChromaticAberration,
        PostEffectType.DepthOfField => volume.DepthOfField,
        PostEffectType.Vignette => volume.Vignette,
        _ => null,
    };
}
