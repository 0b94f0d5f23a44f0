using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Explains score attack, with the time it has left; it opens by itself until it has been closed once.</summary>
public sealed class ScoreAttackInfoPopup() : PopupBehaviour(Layers.Popup.MM_TLEInfo)
{
    public const string Path = "UI/MainMenu/ScoreAttackInfoPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_eventText;
    [Wired] Label m_endsInText;
    [Wired] Label m_descriptionText;

    long m_lastRemainingTime;
    Action? m_callback;

    static ScoreAttackManager Manager => ScoreAttackManager.Instance;

    public void Init(Action? callback)
    {
        m_titleText.Say(Str.SCORE_ATTACK_TITLE);
        m_eventText.Say(Str.SCORE_ATTACK_EVENT_NAME);
        m_descriptionText.Say(Str.SCORE_ATTACK_HELP_DESC);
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
        CloseButton(false);
        m_callback?.Invoke();
    }

    /// <summary>Closing it, however it was opened, marks it read.</summary>
    public void CloseButton(bool playSound)
    {
        var profile = PlayerProfile.Instance;
        if (!profile.IsScoreAttackTutorialPlayed())
        {
            profile.SetScoreAttackTutorialPlayed();
            profile.SaveJson();
        }
        Close(playSound ? UiSound.Close : null);
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(out m_titleText, () => CloseButton(true),
            Kit.Stack(Kit.Glow(Palette.Info.WithAlpha(0.4f), 420), Kit.Icon("icons/rounds/BoltAction", 220)).Tall(260),
            Kit.Label(out m_eventText, TextStyle.Heading.Golden),
            Kit.Timer(out m_endsInText),
            Kit.Message(out m_descriptionText),
            Kit.Button(Str.OK, ButtonStyle.Confirm.Large, OkButton).Named("OkButton"))
        .With(this);
}
