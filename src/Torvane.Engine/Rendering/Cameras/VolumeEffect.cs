namespace Torvane.Engine;

/// <summary>One of the effects of a <see cref="PostVolume"/>.</summary>
public abstract class VolumeEffect
{
    public bool Active { get; set; } = true;
}

/// <summary>Bright parts of the picture glow.</summary>
public sealed class Bloom : VolumeEffect
{
    /// <summary>The brightness, 0 to 1, from which a colour glows.</summary>
    public float Threshold { get; set; } = 0.85f;

    public float Intensity { get; set; } = 0.5f;

    /// <summary>How far the glow spreads, 0 to 1.</summary>
    public float Scatter { get; set; } = 0.7f;
}

/// <summary>The picture streaks as the camera turns and rushes forward; its middle stays sharp.</summary>
public sealed class MotionBlur : VolumeEffect
{
    /// <summary>0 to 1.</summary>
    public float Intensity { get; set; } = 0.5f;

    /// <summary>The longest streak, as a share of the picture.</summary>
    public float Clamp { get; set; } = 0.05f;
}

/// <summary>Maps every colour to a graded one.</summary>
public sealed class ColorLookup : VolumeEffect
{
    public float Saturation { get; set; } = 1.08f;
    public float Contrast { get; set; } = 1.04f;
    public Color Filter { get; set; } = Color.White;
}

/// <summary>Colours part towards the edges, as in a cheap lens.</summary>
public sealed class ChromaticAberration : VolumeEffect
{
    /// <summary>0 to 1.</summary>
    public float Intensity { get; set; } = 0.2f;
}

/// <summary>Far things blur: not at all up to <see cref="Start"/>, fully from <see cref="End"/> on.</summary>
public sealed class DepthOfField : VolumeEffect
{
    public float Start { get; set; } = 450;
    public float End { get; set; } = 1500;
}

/// <summary>The picture's edges fade to a colour.</summary>
public sealed class Vignette : VolumeEffect
{
    /// <summary>0 shows nothing; 1 closes in on the middle.</summary>
    public float Intensity { get; set; } = 0.3f;

    public Color Color { get; set; } = Color.Black;
}
