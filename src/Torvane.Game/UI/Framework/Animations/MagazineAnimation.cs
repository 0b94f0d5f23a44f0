namespace Torvane.UI;

/// <summary>A single sweep across the magazine that a tutorial points out.</summary>
public sealed class MagazineAnimation() : SweepAnimation(restX: -REACH)
{
    const float REACH = 800;

    /// <summary>Covers its parent.</summary>
    public static Widget Create(out MagazineAnimation animation) => (animation = new MagazineAnimation()).Layout(flashes: false);

    public void Show() => Show(() => Sweep(pause: 1, REACH).Wait(0.5f).Call(Reset));
}
