namespace Torvane.UI.PlayTab;

public sealed partial class LotteryWheel
{
    public const float Diameter = WheelFace.DIAMETER;

    /// <summary>The screen draws the face larger than its own size, so that the wheel spans a narrow window's width.</summary>
    const float SCALE = 1.2f;

    /// <summary>Units across the wheel as the screen draws it, and down from the pointer's tip to the rim's foot.</summary>
    public const float Width = Diameter * SCALE, Height = (Diameter + 40) * SCALE;

    /// <summary>A quick start, a long glide and a gentle stop; the second overshoots a little and settles back.</summary>
    internal static RotationCurves[] Curves() =>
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

    Widget Layout() =>
        WheelFace.Layout(nameof(LotteryWheel), SCALE, out m_wheelImage, out m_slicesRoot, out m_disc, out m_pointer)
            .With(this);
}
