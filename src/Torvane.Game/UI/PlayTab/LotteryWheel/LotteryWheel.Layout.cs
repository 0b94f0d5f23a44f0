namespace Torvane.UI.PlayTab;

public sealed partial class LotteryWheel
{
    /// <summary>Units across the wheel and its rim.</summary>
    public const float Diameter = 720;

    /// <summary>A quick start, a long glide and a gentle stop; the second overshoots a little and settles back.</summary>
    static RotationCurves[] Curves() =>
    [
        new(new Curve(new Curve.Key(0, 0, 0, 2.4f), new Curve.Key(0.55f, 0.86f, 0.8f, 0.8f), new Curve.Key(1, 1))),
        new(new Curve(new Curve.Key(0, 0, 0, 2.2f), new Curve.Key(0.8f, 1.006f, 0.2f, 0.2f), new Curve.Key(1, 1))),
        new(Curve.Eased((0, 0), (1, 1))),
    ];

    [Wired] Widget m_wheelImage;
    [Wired] Widget m_slicesRoot;
    [Wired] Image m_disc;
    [Wired] Image m_pointer;

    /// <param name="track">The milestone track under the wheel, which the wheel fills.</param>
    public static Widget Create(out LotteryWheel wheel, Milestone track)
    {
        wheel = new LotteryWheel { m_lotteryMilestone = track };
        wheel.m_spin = new WheelSpin(Curves());
        return wheel.Layout();
    }

    /// <summary>The normal wheel's look, or the high wheel's.</summary>
    public void SetLook(bool high)
    {
        m_disc.Show(high ? "wheel/disc_high" : "wheel/disc");
        m_pointer.Show(high ? "wheel/pointer_high" : "wheel/pointer");
    }

    Widget Layout() => new Widget(nameof(LotteryWheel)).Sized(Diameter, Diameter + 40).With(this).Containing(
        Kit.Glow(Palette.Gold.WithAlpha(0.5f), Diameter * 1.3f).Over(Anchor.Center),
        new Widget("Wheel").Sized(Diameter, Diameter).Over(Anchor.Bottom, 0, Diameter / 2).As(out m_wheelImage).Containing(
            Kit.Image(out m_disc, "wheel/disc").Fill(),
            new Widget("Slices").Fill().As(out m_slicesRoot)),
        Kit.Icon("wheel/hub", 150).Over(Anchor.Bottom, 0, Diameter / 2),
        Kit.Image(out m_pointer, "wheel/pointer").Sized(96, 120).At(Anchor.Top, 0, 6).Named("Pointer"));
}
