/*
 * Puts a button for the tasks in the side column, with a fixed caption and a badge read afresh
 * from the tasks manager every frame, so that a claim clears it without a call to this button.
 */
using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>Leads to the tasks; its badge says that a task or an achievement can be claimed.</summary>
public sealed class DailyTasksButton : SideButton
{
    [Wired] Label m_titleText;
    [Wired] Widget m_notification;

    public override SideButtonType ButtonType => SideButtonType.DailyTask;

    protected override Type Screen => typeof(Tabs.TasksTab);

    public static DailyTasksButton Create(Action? onPress)
    {
        var button = new DailyTasksButton();
        button.Face(FeatureIcons.Tasks, out button.m_titleText, out button.m_notification, onPress, Tone.Green);
        return button;
    }

    protected override void OnCreated() => m_titleText.Say(Str.BUTTON_TASKS);

    protected override void OnUpdate()
    {
        var tasks = DailyTasksManager.Instance;
        // Daily tasks are asked about only when no achievement can be claimed.
        m_notification.Active = tasks.AreClaimableAchievements() || tasks.AreClaimableDailyTasks();
        RevealOnce(Save.Reveal.DailyTasks);
    }
}
