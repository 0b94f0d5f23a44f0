namespace Torvane.UI;

/// <summary>
/// An event's explanation, page by page, with the time the event has left. Opened by itself on a first visit it cannot be
/// closed before it is read to the end; from an info button it can be closed at any page. Either way marks it read.
/// </summary>
public abstract class PagedInfoPopup(Layers.Popup slot) : PopupBehaviour(slot)
{
    /// <summary>One page: its title, its text and what it shows.</summary>
    protected sealed record Page(Widget Root, Label Title, Label Text);

    [Wired] protected Label m_popupTitleText;
    [Wired] protected Label m_remainingTimeText;
    [Wired] ButtonCore m_buttonNext;
    [Wired] ButtonCore m_buttonBack;
    [Wired] ButtonCore m_buttonContinue;
    [Wired] Widget m_pagesHolder;
    [Wired] Widget m_buttonClose;

    protected readonly List<Page> m_pages = [];
    int m_pageIndex = -1;
    long m_lastRemainingTime;
    bool m_hasTime;
    bool m_canBeClosed = true;

    public int PageIndex => m_pageIndex;

    public int PageCount => m_pages.Count;

    /// <summary>Seconds that the event has left, negative once over; none while it is not open to the player.</summary>
    protected abstract long? RemainingTime { get; }

    /// <summary>The line shown while the event is not open to the player.</summary>
    protected abstract string LockedText { get; }

    /// <summary>Sets the profile's flag that the explanation was read, and saves.</summary>
    protected abstract void MarkRead();

    protected void Setup(Str title, bool canBeClosed)
    {
        m_canBeClosed = canBeClosed;
        m_buttonClose.Active = canBeClosed;
        m_popupTitleText.Say(title);
        m_buttonNext.SetLabel(Strings.Get(Str.NEXT));
        m_buttonBack.SetLabel(Strings.Get(Str.BUTTON_BACK));
        m_buttonContinue.SetLabel(Strings.Get(Str.CONTINUE));
        m_pageIndex = -1;
        ChangePage(1);
        UpdateRemainingTime(force: true);
    }

    protected virtual void OnPageShown(int index) { }

    void ChangePage(int step)
    {
        m_pageIndex = Math.Clamp(m_pageIndex + step, 0, m_pages.Count - 1);
        for (int i = 0; i < m_pages.Count; i++)
            m_pages[i].Root.Active = i == m_pageIndex;
        bool last = m_pageIndex == m_pages.Count - 1;
        m_buttonContinue.Widget.Active = last;
        m_buttonNext.Widget.Active = !last;
        m_buttonBack.Widget.Active = m_pageIndex > 0;
        OnPageShown(m_pageIndex);
    }

    protected override void OnUpdate() => UpdateRemainingTime(force: false);

    /// <summary>A time is written again only when it would read differently; an ended one stays.</summary>
    public void UpdateRemainingTime(bool force)
    {
        if (RemainingTime is not { } remaining)
        {
            if (force)
                m_remainingTimeText.Text = LockedText;
            return;
        }
        if (!force && m_hasTime && (remaining < 0 && m_lastRemainingTime < 0
            || Formatting.AreDisplayTimesEqual(remaining, m_lastRemainingTime)))
        {
            return;
        }
        (m_lastRemainingTime, m_hasTime) = (remaining, true);
        m_remainingTimeText.Text = Formatting.EndsIn(remaining, Str.ENDS_IN_UPPERCASE);
    }

    public void NextButton()
    {
        UiSound.Play(UiSound.Button);
        if (m_pageIndex < m_pages.Count - 1)
            ChangePage(1);
    }

    public void BackButton()
    {
        UiSound.Play(UiSound.Button);
        if (m_pageIndex > 0)
            ChangePage(-1);
    }

    public void ContinueButton()
    {
        UiSound.Play(UiSound.Button);
        if (m_pageIndex < m_pages.Count - 1)
        {
            ChangePage(1);
            return;
        }
        MarkRead();
        Close();
    }

    /// <summary>The close button, the dimmer and the back key; they do nothing until the explanation may be closed.</summary>
    public void CloseButton()
    {
        if (!m_canBeClosed)
            return;
        MarkRead();
        Close(UiSound.Close);
    }

    /// <param name="pages">Each page's picture, under its title and above its text.</param>
    protected Widget Layout(Tone tone, params Widget[] pages)
    {
        foreach (var picture in pages)
        {
            var root = Kit.Column(
                Kit.Label(out var title, TextStyle.Heading.Sized(52).Golden),
                picture.Tall(360),
                Kit.Label(out var text, TextStyle.Body.Wrapping)).Gap(Kit.Gap).Named($"Page{m_pages.Count}");
            m_pages.Add(new Page(root, title, text));
        }
        return Kit.Dialog(tone, "", CloseButton,
                Kit.Pill(Kit.Icon("kit/clock", 52), Kit.Label(out m_remainingTimeText, TextStyle.Tag.Sized(38))).Named("Time"),
                Kit.Stack(m_pages.Select(page => page.Root)).Named("Pages").As(out m_pagesHolder),
                Kit.Buttons(
                    ButtonCore.Create(out m_buttonBack, Str.BUTTON_BACK, ButtonStyle.Quiet, BackButton).Named("PageBack"),
                    ButtonCore.Create(out m_buttonNext, Str.NEXT, ButtonStyle.Confirm, NextButton).Named("Next"),
                    ButtonCore.Create(out m_buttonContinue, Str.CONTINUE, ButtonStyle.Confirm, ContinueButton).Named("Continue")))
            .WithCloseButton(out m_buttonClose).As(out m_popupTitleText).With(this);
    }
}
