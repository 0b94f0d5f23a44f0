namespace Torvane.UI.InGame;

/// <summary>The seconds left of a turn, on a dial that fills as they are used and flickers through the last five.</summary>
sealed class TurnTimer : WidgetBehaviour
{
    const float WARNING_SECONDS = 5;

    [Wired] Image m_dial;
    [Wired] Label m_text;

    int m_seconds = -1;

    /// <summary>It covers its parent, and starts hidden.</summary>
    public static Widget Create(out TurnTimer timer) => Kit.Layer(
        Kit.Rounded(Palette.Ink.WithAlpha(0.72f)).Fill(),
        Kit.Image(out (timer = new TurnTimer()).m_dial, "hud/dial").Fill().Set<Image>(dial => dial.Fill = ImageFill.Clockwise),
        Kit.Label(out timer.m_text, TextStyle.Number.Sized(84)).Fill(18)).Named(nameof(TurnTimer)).With(timer).Hidden();

    /// <summary>A negative time hides it.</summary>
    public void Show(float time, float duration)
    {
        Node.Active = time >= 0;
        if (time < 0)
            return;

        int seconds = Maths.RoundToInt(time);
        m_dial.FillAmount = 1 - time / duration;
        m_dial.Color = new Color(time <= WARNING_SECONDS && seconds > 0 ? 2 * MathF.Abs(time - seconds) : 0, 1, 1);
        if (seconds != m_seconds)
            m_text.Text = seconds < 1 ? "" : $"{seconds}";
        m_seconds = seconds;
    }
}
