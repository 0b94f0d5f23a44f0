namespace Torvane.UI.MainMenu;

/// <summary>
/// Warns before a match that equipped weapons are below the recommendation, and offers to play anyway; the tournaments'
/// warning can be silenced for a day.
/// </summary>
public sealed class RecommendedUnderpowerPopup : RecommendedStatusPopup
{
    public new const string Path = "UI/MainMenu/RecommendedUnderpowerPopup";

    [Wired] ButtonCore m_playAnywayButton;
    [Wired] Label m_checkboxReminderText;
    [Wired] Checkbox m_checkboxReminder;
    [Wired] Widget m_checkboxContainer;
    Action? m_continueAction;
    bool m_displayDoNotShowCheck;

    public void Init(ArenaData arenaData, string tournamentID, Action? continueAction, bool displayDoNotShowCheck)
    {
        (m_continueAction, m_displayDoNotShowCheck) = (continueAction, displayDoNotShowCheck);
        BuildList(arenaData, tournamentID, showOkAttributes: false);
        m_title.Text = Strings.Get(Str.RECOMMENDED_UNDERPOWER_TITLE);
        m_message.Text = Strings.Get(Str.RECOMMENDED_UNDERPOWER_INFO);
        m_playAnywayButton.SetLabel(Strings.Get(Str.PLAY_ANYWAY));
        m_checkboxReminderText.Text = Strings.Get(Str.COOLDOWN_CHECKBOX_TEXT);
        m_checkboxReminder.Value = false;
        m_checkboxContainer.Active = displayDoNotShowCheck;
    }

    public void PlayAnywayButton()
    {
        UiSound.Play(UiSound.Button);
        m_continueAction?.Invoke();
        SetReminderTimer();
        Layers.DestroyPopup(Layers.Popup.MM_Recommended);
    }

    public override void CloseButton()
    {
        SetReminderTimer();
        base.CloseButton();
    }

    /// <summary>With the box shown, a tick silences the tournaments' warning for a day and no tick lifts the silence.</summary>
    public void SetReminderTimer()
    {
        if (m_displayDoNotShowCheck)
            Economy.PlayerProfile.Instance.ChooseUnderpoweredReminder(silenced: m_checkboxReminder.Value);
    }

    protected override IEnumerable<Widget?> Footer() =>
    [
        Kit.Row(Checkbox.Create(out m_checkboxReminder, ""),
                Kit.Label(out m_checkboxReminderText, TextStyle.Body).Align(Anchor.Left).Grow())
            .Gap(Kit.TightGap).As(out m_checkboxContainer),
        ButtonCore.Create(out m_playAnywayButton, Str.PLAY_ANYWAY, ButtonStyle.Primary, PlayAnywayButton),
    ];

    [Template(Path)]
    Widget Layout() => Body();
}
