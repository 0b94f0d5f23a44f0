/*
 * Supplies what the shared announcement leaves open for the daily tasks: their texts, their
 * emblem, the call that marks them presented and the tab that the button opens.
 */
using Torvane.Economy;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.PlayTab;

/// <summary>Announces the daily tasks, once, and takes the player to them.</summary>
public sealed class DailyTasksUnlockedPopup() : FeatureAnnouncementPopup(Layers.Popup.MM_DailyTasksUnlocked,
    Str.DAILY_TASKS_UNLOCKED_TITLE, Str.DAILY_TASKS_UNLOCKED_DESCRIPTION, Str.BATTLE_PASS_SHOW)
{
    public const string Path = "UI/MainMenu/DailyTasksUnlockedPopup";

    protected override void LeadOn()
    {
        // The base's ShowButton only plays a sound before calling here, so the marking has to
        // happen in this method.
        Acknowledge();
        MainMenu.MainMenu.Instance?.GetBottomPanel().SwitchToMenu(BottomButton.Type.Tasks);
        Close();
    }

    protected override void Acknowledge() => TrophiesUnlockManager.Instance.PresentDailyTasks();

    [Template(Path)]
    Widget Layout() => Announcement(FeatureIcons.Tasks, Tone.Green);
}
