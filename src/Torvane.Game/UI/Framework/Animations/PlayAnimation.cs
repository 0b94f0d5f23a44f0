namespace Torvane.UI;

/// <summary>The looping sweep and flash of a screen's main button.</summary>
public sealed class PlayAnimation(bool scaleParent) : SweepAnimation(restX: -450)
{
    /// <summary>Covers its parent.</summary>
    public static Widget Create(out PlayAnimation animation, bool scaleParent = true) =>
        (animation = new PlayAnimation(scaleParent)).Layout(flashes: true);

    public void Show() =>
        Show(() => Sweep(pause: 1, reach: 400, flash: 0.7f, scaleParent ? SWELL : 1).Wait(0.5f).Call(Reset).Looped());
}
