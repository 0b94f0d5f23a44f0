namespace Torvane.Engine;

/// <summary>
/// The effects laid over what the screen's cameras drew, under the interface. The volume shown last counts. An effect that is
/// absent or not active costs nothing.
/// </summary>
public sealed class PostVolume : Behaviour
{
    public static PostVolume? Current => Shown.Count > 0 ? Shown[^1] : null;

    public Bloom? Bloom { get; set; }
    public MotionBlur? MotionBlur { get; set; }
    public ColorLookup? ColorLookup { get; set; }
    public ChromaticAberration? ChromaticAberration { get; set; }
    public DepthOfField? DepthOfField { get; set; }
    public Vignette? Vignette { get; set; }

    internal static List<PostVolume> Shown { get; } = [];

    protected override void OnShown() => Shown.Add(this);

    protected override void OnHidden() => Shown.Remove(this);
}
