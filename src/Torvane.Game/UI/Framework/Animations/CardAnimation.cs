namespace Torvane.UI;

/// <summary>
/// Highlights a card with a sweep, a flash and spreading circles. It replays whichever sequence it built first.
/// </summary>
public sealed class CardAnimation() : SweepAnimation(restX: -REACH)
{
    const float REACH = 350;
    const float FLASH = 0.9f;

    /// <summary>The period of the clock that keeps all cards in step.</summary>
    const float CYCLE_SECONDS = 7.48f;

    readonly Widget[] m_circles = [Circle(), Circle(), Circle()];

    /// <summary>Covers its parent, the card.</summary>
    public static Widget Create(out CardAnimation animation) =>
        (animation = new CardAnimation()).Layout(flashes: true).Containing(Kit.Layer(animation.m_circles).Clipped(28));

    public void Show() => ShowInStep(() => FadeCircles(Spread(Spread(Sweep(pause: 0.1f, REACH, FLASH).Wait(0.5f)).Wait(0.4f))));

    public void ShowCircleAnimation() => ShowInStep(() => FadeCircles(Spread(Tweens.Sequence().Wait(0.25f))).Wait(0.75f));

    public void ShowUpgradeAnimation() => Show(() => Sweep(pause: 0, REACH, FLASH).Call(Reset));

    public override void Reset()
    {
        base.Reset();
        foreach (var circle in m_circles)
            circle.Faded(1).Scaled(0);
    }

    static Widget Circle() => Light("kit/ring", 0.22f).Sized(300).At(Anchor.Center).Scaled(0);

    void ShowInStep(Func<Sequence> build) => Show(() => build().Call(Reset).Looped()).GoTo(Clock.Now % CYCLE_SECONDS, play: true);

    Sequence Spread(Sequence sequence)
    {
        float start = sequence.Duration;
        foreach (var (index, circle) in m_circles.Index())
            sequence.Insert(start + index * 0.1f, circle.ScaleTo(2, 1).From(Vector3.Zero).Eased(Ease.InQuad));
        return sequence;
    }

    Sequence FadeCircles(Sequence sequence)
    {
        float start = sequence.Duration;
        foreach (var circle in m_circles)
            sequence.Insert(start, circle.FadeTo(0, 1).Eased(Ease.InQuad));
        return sequence;
    }
}
