namespace Torvane.UI;

/// <summary>Draws the eye to a gift with flares alone.</summary>
public sealed class GiftCardAnimation : FlareAnimation
{
    /// <summary>Covers its parent.</summary>
    public static Widget Create(out GiftCardAnimation animation) => (animation = new GiftCardAnimation()).Layout(hasBottom: true);

    protected override Sequence Build() => JoinFlares(Tweens.Sequence().Wait(1), sideSeconds: 0.8f).Wait(1.5f);
}
