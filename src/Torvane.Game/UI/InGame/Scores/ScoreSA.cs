namespace Torvane.UI.InGame;

/// <summary>The points of a destroyed target, flying to their side's score.</summary>
public sealed class ScoreSA() : FloatingText(TIME_ON_SCREEN)
{
    const float TIME_ON_SCREEN = 1.5f;

    (Vector3 From, Vector3 To)? m_flight;

    public void GoTo2DPosition(Vector3 finalPos) => m_flight = (Node.LocalPosition, finalPos);

    public void SetColor(Color color) => m_scoreText.Color = m_scoreImage.Color = color;

    /// <summary>
    /// Where its text will be, the given seconds from now, from the middle of the screen; nowhere once it is gone. The text is
    /// measured once, as it stands now.
    /// </summary>
    public Func<float, Rect> TextAhead()
    {
        var size = m_scoreText.MeasureWidth() is var width ? new Vector2(width, m_scoreText.MeasureHeight(width)) : default;
        float timer = Timer;
        return seconds => seconds > timer ? default : new Rect(PositionAt(timer - seconds).XY - size / 2, size);
    }

    Vector3 PositionAt(float timer) => m_flight is var (from, to)
        ? Vector3.Lerp(from, to, Mathfx.Hermite(0, 1, 1 - timer / TIME_ON_SCREEN))
        : Node.LocalPosition;

    protected override void Move(float seconds)
    {
        if (m_flight is not null)
            Node.LocalPosition = PositionAt(Timer);
    }

    protected override (float Text, float Image) OpacityAt(float timer) => (timer, timer < 1 ? timer / TIME_ON_SCREEN : 1);

    [Template("UI/IGMenu/SemiAutomaticNewScore")]
    Widget Layout() =>
        Kit.Stack(Kit.Glow(Color.White, 300).As(out m_scoreImage), Kit.Label(out m_scoreText, TextStyle.Hero.Sized(104)))
            .Named(nameof(ScoreSA)).Over(Anchor.Center);
}
