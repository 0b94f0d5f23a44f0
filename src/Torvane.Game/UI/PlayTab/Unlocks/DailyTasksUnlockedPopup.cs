using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

/// <summary>Announces the daily tasks, once, and takes the player to them.</summary>
public sealed class DailyTasksUnlockedPopup() : PopupBehaviour(Layers.Popup.MM_DailyTasksUnlocked)
{
    public const string Path = "UI/MainMenu/DailyTasksUnlockedPopup";

    [Wired] Label m_titleText;
    [Wired] Label m_descText;
    [Wired] Label m_buttonText;

    public void Init()
    {
        m_titleText.Say(Str.DAILY_TASKS_UNLOCKED_TITLE);
        m_descText.Say(Str.DAILY_TASKS_UNLOCKED_DESCRIPTION);
        m_buttonText.Say(Str.BATTLE_PASS_SHOW);
        UiSound.Play(FeatureAnnouncement.Sound);
    }

    protected override void OnUpdate()
    {
        if (TakeBack())
            CloseButton();
    }

    public void ShowButton()
    {
        Acknowledge();
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Tasks);
        Close();
    }

    /// <summary>The tasks are unlocked all the same; the player just stays where they are.</summary>
    public void CloseButton()
    {
        Acknowledge();
        Close();
    }

    void Acknowledge()
    {
        UiSound.Play(UiSound.Button);
        Save.Instance.SetDailyTasksRevealDisplayed(false);
        Save.Instance.SaveJson();
        var profile = PlayerProfile.Instance;
        profile.SetDailyTasksUnlockedDisplayed(true);
        DailyTasksManager.Instance.ResetDailyTasksAndAchievements();
        TrophiesUnlockManager.Instance.FeatureUnlock(TrophiesUnlockManager.RewardType.UnlockDailyTasks);
        profile.SaveJson();
    }

    [Template(Path)]
    Widget Layout() => FeatureAnnouncement.Layout(out m_titleText, out m_descText, out m_buttonText, FeatureIcons.Tasks, Tone.Green, ShowButton,
        CloseButton);
}
