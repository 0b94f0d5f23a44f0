namespace Torvane.UI;

/// <summary>
/// A button with a "3/5" bar under its label. With a maximum of 1 the label stands alone, at its button style's own size.
/// </summary>
public sealed class ButtonProgress : ButtonCore
{
    [Wired] FillBar m_slider;
    [Wired] Label m_progressText;
    [Wired] Label m_caption;
    /// <summary>The caption's size when it stands alone: its button style's, as on any button of that style.</summary>
    float m_aloneSize;
    int m_crt;
    int m_max;

    public static Widget Create(out ButtonProgress button, Caption caption, ButtonStyle style, Action? onClick)
    {
        button = new ButtonProgress { m_aloneSize = style.FontSize };
        var lines = Kit.Column(
            Kit.Label(out button.m_caption, caption, style.Lettering.Sized(WithBarSize)),
                Kit.Bar(out button.m_slider, out button.m_progressText, Tone.Gold, WithBarSize));
        return button.AttachTo(Kit.Button(style, onClick, lines.Gap(0).Grow()).Tall(Math.Max(style.Height, 144)));
    }

    public void SetCrt(int value) => SetProgress(value, m_max);

    public void SetMax(int value) => SetProgress(m_crt, value);

    public void SetProgress(int crt, int max)
    {
        (m_crt, m_max) = (crt, max);
        m_progressText.Text = Strings.FormatNumbered(Str.HUD_REMAINING_SHOTS_SHORT, crt, max);
        m_slider.Value = max == 0 ? 0 : (float)crt / max;
        m_slider.Node.Active = max != 1;
        m_caption.FontSize = max == 1 ? m_aloneSize : WithBarSize;
    }

    /// <summary>The caption's size above its bar.</summary>
    const float WithBarSize = 44;
}
