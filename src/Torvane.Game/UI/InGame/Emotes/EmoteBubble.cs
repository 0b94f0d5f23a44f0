namespace Torvane.UI.InGame;

/// <summary>What a shooter says, under their picture: an emoji or a line of text, for a moment.</summary>
sealed class EmoteBubble : WidgetBehaviour
{
    /// <summary>How far a bubble stands in from the screen's side.</summary>
    public const float EDGE = 18;

    const float MIN_WIDTH = 192;
    const float MAX_WIDTH = 640;

    [Wired] Widget m_pictureBubble;
    [Wired] Image m_picture;
    [Wired] Widget m_textBubble;
    [Wired] Label m_text;

    /// <summary>
    /// A short line wraps between its words; one that no break divides, as がんばって！, takes smaller type rather than break
    /// inside its word, down to this.
    /// </summary>
    static readonly Lettering s_text =
        TextStyle.Ink.Sized(46) with { Face = FontFace.Bold, Wraps = true, MinSize = TextStyle.LeastSize };

    public static Widget Create(out EmoteBubble bubble, bool isRight)
    {
        var widget = Kit.Layer(
            Bubble(Kit.Icon(out (bubble = new EmoteBubble()).m_picture, 132), isRight).Pad(12).As(out bubble.m_pictureBubble),
            Bubble(Kit.Label(out bubble.m_text, s_text), isRight).As(out bubble.m_textBubble))
            .Named(nameof(EmoteBubble)).With(bubble);
        bubble.m_text.KeepsWordsWhole = true;
        return widget;
    }

    public void ShowPicture(Sprite? picture, float seconds)
    {
        m_picture.Sprite = picture;
        m_pictureBubble.Opacity = 0;
        Raise(m_pictureBubble, seconds);
    }

    public void ShowText(string text, float seconds)
    {
        m_text.Text = text;
        Raise(m_textBubble, seconds);
    }

    public void Hide()
    {
        Tweens.Kill(this);
        m_pictureBubble.Active = m_textBubble.Active = false;
    }

    public void HideText() => m_textBubble.Active = false;

    /// <summary>Keeps a line of text within a width, wrapping it where it would reach further.</summary>
    public void FitWithin(float width) =>
        m_textBubble.MaxSize = new Vector2(Math.Clamp(width, MIN_WIDTH, MAX_WIDTH), float.PositiveInfinity);

    static Widget Bubble(Widget content, bool isRight)
    {
        var (corner, inward) = isRight ? (Anchor.TopRight, -1) : (Anchor.TopLeft, 1);
        var tail = Kit.Image("kit/tooltip_tail").Scaled(1, -1).Over(corner, inward * 84, 13);
        return Kit.Column(Kit.Image("kit/tooltip").Fill(), content, tail).Pad(Kit.Gap).AtLeast(width: MIN_WIDTH)
            .AtMost(width: MAX_WIDTH)
            .At(corner, inward * EDGE, -TopPanel.HEIGHT - 18).Faded(0).Hidden();
    }

    void Raise(Widget bubble, float seconds)
    {
        UiSound.Play(UiSound.Back);
        Hide();
        bubble.Active = true;
        Tweens.Sequence().Append(bubble.FadeTo(1, 0.5f)).Wait(seconds).Append(bubble.FadeTo(0, 0.25f).Eased(Ease.InQuad))
            .Call(() => bubble.Active = false).For(this);
    }
}
