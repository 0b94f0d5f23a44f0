using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;

namespace Torvane.UI;

/// <summary>
/// The notice that an event has opened, shown once: its emblem, what it is, the time it runs and a button that leads to it.
/// An event's own notice says what its texts are, how long it runs and where its button leads.
/// </summary>
public abstract class EventUnlockedPopup(Layers.Popup slot) : PopupBehaviour(slot)
{
    [Wired] protected Label m_titleText;
    [Wired] protected Label m_descText;
    [Wired] protected Label m_buttonText;
    [Wired] protected Label m_endsInText;
    [Wired] protected Widget m_endsIn;

    long m_lastRemainingTime;
    bool m_hasWritten;

    protected static PlayerProfile Profile => PlayerProfile.Instance;

    protected static BottomPanel? TabBar => MainMenu.MainMenu.Instance?.GetBottomPanel();

    /// <summary>Seconds that the event has left, negative once over; none for a notice that shows no time.</summary>
    protected virtual long? RemainingTime => null;

    protected virtual string OpeningSound => FeatureAnnouncement.Sound;

    public virtual void Init()
    {
        UiSound.Play(OpeningSound);
        m_endsIn.Active = RemainingTime is not null;
        WriteTime(force: true);
    }

    /// <summary>The main button: it marks the notice seen and leads to the event.</summary>
    public abstract void ShowButton();

    /// <summary>Marks the notice seen and stays where the player is.</summary>
    public virtual void CloseButton()
    {
        Acknowledge();
        Close(UiSound.Close);
    }

    /// <summary>Marks the notice seen, so that it does not come again.</summary>
    protected virtual void Acknowledge()
    {
    }

    protected override void OnUpdate()
    {
        WriteTime(force: false);
        if (TakeBack())
            CloseButton();
    }

    /// <summary>A time is written again only when it would read differently; an ended one stays.</summary>
    protected void WriteTime(bool force)
    {
        if (RemainingTime is not { } remaining)
            return;
        if (!force && m_hasWritten && (remaining < 0 && m_lastRemainingTime < 0
            || Formatting.AreDisplayTimesEqual(remaining, m_lastRemainingTime)))
        {
            return;
        }
        (m_lastRemainingTime, m_hasWritten) = (remaining, true);
        m_endsInText.Text = TimeText(remaining);
    }

    protected virtual string TimeText(long remaining) => Formatting.EndsIn(remaining, Str.ENDS_IN_UPPERCASE);

    /// <summary>Opens the events tab on the event's screen, whose back button then leads to the hub.</summary>
    protected static void GoToEvent(MatchTypeButton.MatchType type)
    {
        TabBar?.SwitchToMenu(BottomButton.Type.Clubs);
        TabBar?.GetTLEHubInterface()?.GoToSelection(type, MatchTypeButton.ReturnType.TLE);
    }

    /// <param name="closable">Whether it has a close button beside its main one.</param>
    protected Widget Layout(string emblem, Tone tone, bool closable) =>
        Kit.Dialog(out m_titleText, closable ? CloseButton : null,
            FeatureAnnouncement.Emblem(emblem, tone),
            Kit.Timer(out m_endsInText).As(out m_endsIn),
            Kit.Message(out m_descText),
            FeatureAnnouncement.Button(out m_buttonText, ShowButton))
        .With(this);
}
