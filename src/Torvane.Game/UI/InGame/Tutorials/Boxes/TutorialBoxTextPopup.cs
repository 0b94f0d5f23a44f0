/*
 * Types a text out letter by letter in the coach's box and tells the tutorial scripts when it has
 * been read. ShowText resets all the state for a new text, OnUpdate moves m_typed forward, and
 * ShowTyped redraws the label from it. Scripts poll IsDone, which needs both the last letter and,
 * where a button is shown, its press. Two labels lie on each other: an invisible one that sizes
 * the box and the one that is read.
 */
using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>The coach's speech box, which types its text out. The match can be played around and through it.</summary>
public sealed class TutorialBoxTextPopup : WidgetBehaviour
{
    const float SECONDS_PER_LETTER = 0.016f;

    [Wired] Widget m_dimmer;
    [Wired] Widget m_box;
    [Wired] Label m_text;
    [Wired] Label m_spacer;
    [Wired] Image m_picture;
    [Wired] ButtonCore m_button;
    string? m_finalText;

    /// <summary>How many characters of the text are typed out; the rest is laid out unseen, so no word moves.</summary>
    int m_typed;
    float m_textTimer;
    /// <summary>
    /// True stands for "no press needed"; before the first text it is the missing m_finalText that
    /// keeps IsDone false.
    /// </summary>
    bool m_buttonPressed = true;

    public void ShowText(string text, TutorialTextAlignment textAlignment, bool showContinueButton, bool showBoosterImage)
    {
        UiSound.Play(Coach.PopSound);
        Place(textAlignment);
        m_picture.Node.Active = showBoosterImage;
        if (showBoosterImage && Boosters.Instance.GetBoosterDescription(Boosters.BoosterType.CyberEye) is { } booster)
            m_picture.Sprite = Icons.Boosters.Get(booster.m_icon);
        m_buttonPressed = !showContinueButton;
        m_button.Node.Active = showContinueButton;
        m_button.SetLabel(Strings.Get(showBoosterImage ? Str.TUTORIAL_WIND_PERFECT_AIM_BOOSTER_ACTIVATE : Str.CONTINUE));
        // The spacer gets the whole text at once, so the box has its final size before the first
        // letter.
        m_finalText = m_spacer.Text = text;
        m_typed = 0;
        ShowTyped();
        m_textTimer = 0;
    }

    /// <summary>The text is typed out, and its button, if it has one, was pressed.</summary>
    public bool IsDone() => m_finalText is not null && m_typed == m_finalText.Length && m_buttonPressed;

    public void OnContinueButtonPressed() => m_buttonPressed = true;

    protected override void OnUpdate()
    {
        if (m_finalText is null || m_typed == m_finalText.Length)
            return;

        // At most one character comes per frame, and time left over is dropped. At 60 frames a
        // second each frame types one; at 120, every second frame does.
        m_textTimer -= Clock.DeltaTime;
        if (m_textTimer > 0)
            return;

        // An emoji made of two chars is typed in one go, as a cut between them would leave two
        // broken halves on either side of the alpha tag.
        m_typed += char.IsSurrogatePair(m_finalText, m_typed) ? 2 : 1;
        ShowTyped();
        m_textTimer = SECONDS_PER_LETTER;
    }

    /// <summary>
    /// Both parts are escaped on their own, so that the alpha tag is the only markup. With "Hello"
    /// and m_typed at 2, "He" shows and "llo" keeps its place unseen.
    /// </summary>
    void ShowTyped()
    {
        var text = m_finalText ?? "";
        m_text.Text = m_typed >= text.Length
            ? RichText.Escape(text)
            : $"{RichText.Escape(text[..m_typed])}<alpha=#00>{RichText.Escape(text[m_typed..])}";
    }

    void Place(TutorialTextAlignment alignment)
    {
        // CenterBig and FullScreen share the last case, the middle of the screen in larger type;
        // they differ only in the dimmer below.
        var (anchor, y, fontSize) = alignment switch
        {
            TutorialTextAlignment.Top => (Anchor.Top, -72, 46),
            TutorialTextAlignment.Center => (Anchor.Center, -372, 46),
            TutorialTextAlignment.UA_Bottom => (Anchor.Bottom, 168, 46),
            _ => (Anchor.Center, 0, 52),
        };
        m_box.At(anchor, 0, y);
        m_text.FontSize = m_spacer.FontSize = fontSize;
        m_dimmer.Active = alignment == TutorialTextAlignment.FullScreen;
    }

    [Template("UI/IGMenu/TutorialBoxTextPopup")]
    Widget Layout()
    {
        // The whole text, unseen, gives the box its size from the first letter on.
        var speech = Kit.Stack(
            Kit.Label(out m_spacer, TextStyle.Body).Faded(0),
            Kit.Label(out m_text, TextStyle.Body).Align(Anchor.TopLeft).Fill());
        // The spacer holds the raw text and m_text the escaped one, so the spacer must not read
        // tags, or the two would wrap differently.
        m_spacer.IsRich = false;

        return Kit.Layer(
            Kit.Box(Palette.Dimmer).Fill().Hidden().As(out m_dimmer),
            Kit.Panel(
                Kit.Row(Coach.Portrait(192), speech.Hug().Grow()),
                Kit.Icon(out m_picture, 288).Hidden(),
                ButtonCore.Create(out m_button, Str.CONTINUE, ButtonStyle.Primary, OnContinueButtonPressed).Hidden())
                .Set(panel => panel.BlocksPointer = false).Wide(900).At(Anchor.Top).With(new Entrance()).As(out m_box));
    }
}
