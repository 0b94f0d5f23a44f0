/*
 * Flags combine into the key under which Shader keeps a linked program, and ShaderSource turns
 * each set flag's name into a #define, so renaming one changes what the GLSL must test.
 */
namespace Torvane.Desktop;

/// <summary>The switches of the shaders: <c>SoftShadows</c> is defined as <c>SOFT_SHADOWS</c> in the source.</summary>
[Flags]
enum ShaderFeatures
{
    None = 0,
    /// <summary>
    /// Shader.ProgramFor adds this itself when the Gpu lacks clip control, leaving it out of the
    /// program's key.
    /// </summary>
    LogDepth = 1 << 0,
    Textured = 1 << 1,
    Lit = 1 << 2,
    Shiny = 1 << 3,
    Grainy = 1 << 4,
    Shadowed = 1 << 5,
    SoftShadows = 1 << 6,
    Fogged = 1 << 7,
    Cutout = 1 << 8,
    SeeThrough = 1 << 9,
    TwoSided = 1 << 10,
    Stars = 1 << 11,
    Glyphs = 1 << 12,
    Shaped = 1 << 13,
    InWorld = 1 << 14,
    Shrink = 1 << 15,
    Bright = 1 << 16,
    SmoothEdges = 1 << 17,
    Bloom = 1 << 18,
    MotionBlur = 1 << 19,
    Grade = 1 << 20,
    Aberration = 1 << 21,
    DepthOfField = 1 << 22,
    Vignette = 1 << 23,
    Sways = 1 << 24,
}

static class ShaderFeatureChoice
{
    /// <summary>
    /// False gives None, which adds no bit when joined with |.
    /// </summary>
    public static ShaderFeatures If(this ShaderFeatures feature, bool wanted) => wanted ? feature : ShaderFeatures.None;
}
