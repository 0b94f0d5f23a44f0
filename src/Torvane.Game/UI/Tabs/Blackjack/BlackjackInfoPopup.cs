using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Explains the card game, with the time its event has left; it opens by itself until it has been closed once.</summary>
public sealed class BlackjackInfoPopup() : PopupBehaviour(Layers.Popup.MM_TLEInfo)
{
    public const string Path = "UI/MainMenu/BlackjackInfoPopup";

    [Wired] Label m_eventText;
    [Wired] Label m_endsInText;
    [Wired] Label m_descriptionText;

    long m_lastRemainingTime;
    Action? m_callback;

    static BlackjackTLEManager Manager => BlackjackTLEManager.Instance;

    public void Init(Action? callback)
    {
        m_eventText.Say(Str.BLACKJACK_UPPERCASE);
        m_descriptionText.Say(Str.BLACKJACK_EVENT_DESCR);
        if (Manager.AreEventsEnabled())
            WriteTime(Manager.GetRemainingTime());
        else
            m_endsInText.Text = Strings.Format(Str.UNLOCKS_AT_ARENA, Manager.GetUnlockedArena());
        m_callback = callback;
    }

    void WriteTime(long remaining)
    {
        m_lastRemainingTime = remaining;
        m_endsInText.Text = remaining < 0
            ? Strings.Get(Str.TOURNAMENT_ENDED)
            : Strings.Format(Str.ENDS_IN_UPPERCASE, Formatting.GetDisplayTime(remaining));
    }

    protected override void OnUpdate()
    {
        if (Manager.AreEventsEnabled())
        {
            long remaining = Manager.GetRemainingTime();
            if (!(remaining < 0 && m_lastRemainingTime < 0) && !Formatting.AreDisplayTimesEqual(remaining, m_lastRemainingTime))
                WriteTime(remaining);
        }
        if (TakeBack())
            CloseButton(true);
    }

    public void OkButton()
    {
        UiSound.Play(UiSound.Button);
        m_callback?.Invoke();
        CloseButton(false);
    }

    /// <summary>Closing it, however it was opened, marks it read.</summary>
    public void CloseButton(bool playSound)
    {
        var profile = PlayerProfile.Instance;
        if (!profile.IsBlackjackInfoShown())
        {
            profile.SetBlackjackInfoShown();
            profile.SaveJson();
        }
        Close(playSound ? UiSound.Close : null);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Green, "", () => CloseButton(true),
            Kit.Stack(Kit.Glow(Palette.Good.WithAlpha(0.4f), 420), Kit.Icon("icons/rounds/Blackjack", 220)).Tall(260),
            Kit.Timer(out m_endsInText),
            Kit.Message(out m_descriptionText),
            Kit.Button(Str.OK, ButtonStyle.Confirm.Large, OkButton).Named("OkButton"))
        .As(out m_eventText).With(this);
}
