namespace Torvane.UI;

/// <summary>Draws the eye to an event's banner: flares on three edges and a star on each upper corner.</summary>
public sealed class LiveOpsBannerAnimation : FlareAnimation
{
    /// <summary>Covers its parent.</summary>
    public static Widget Create(out LiveOpsBannerAnimation animation) =>
        (animation = new LiveOpsBannerAnimation()).Layout(hasBottom: false, Anchor.TopLeft, Anchor.TopRight);
}
