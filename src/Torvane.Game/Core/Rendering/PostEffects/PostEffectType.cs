namespace Torvane;

/// <summary>The effects that a level's picture can pass through.</summary>
public enum PostEffectType
{
    None = -1,
    Bloom,
    MotionBlur,
    ColorLookup,
    ChromaticAberration,
    DepthOfField,
    Vignette,
    Length,
}
