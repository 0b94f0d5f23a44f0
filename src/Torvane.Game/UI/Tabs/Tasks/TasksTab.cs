using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.Tabs;

/// <summary>
/// The tasks tab: the daily tasks, headed by the task of finishing them all, on one page and the achievements on the other,
/// with the time until the daily tasks are renewed. The daily-tasks manager owns the progress; this tab only shows it.
/// </summary>
public sealed partial class TasksTab : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/Tabs/" + nameof(BottomButton.Type.Tasks);

    public enum TabType { None = -1, Daily, Achievements }

    TabType m_tabIdx = TabType.None;
    int m_profileChangesCount = -1;
    readonly List<TaskEntry> m_dailyList = [];
    readonly List<TaskEntry> m_achievementsList = [];
    TaskEntry? m_dailyEntry;
    long m_lastTimeLeft;
    bool m_timerEnded;

    /// <summary>The next build of the lists asks the manager for a fresh order.</summary>
    bool m_resetOrder = true;

    /// <summary>The rows of both lists, which every showing brings up to date or builds anew.</summary>
    readonly BuiltWhileShown m_rows;

    public TasksTab() => m_rows = new(this, DestroyRows);

    static DailyTasksManager Tasks => DailyTasksManager.Instance;

    static BottomPanel? TabBar => MainMenu.MainMenu.Instance?.GetBottomPanel();

    public TabType CurrentPage => m_tabIdx;

    public IReadOnlyList<TaskEntry> DailyRows => m_dailyList;

    public IReadOnlyList<TaskEntry> AchievementRows => m_achievementsList;

    public void SelectTabButton(TabType idx)
    {
        if (idx == m_tabIdx)
            return;
        UiSound.Play(UiSound.Tab);
        SelectTab(idx);
    }

    /// <summary>A page change re-sorts the lists that a claim froze.</summary>
    public void SelectTab(TabType idx)
    {
        m_tabIdx = idx;
        if (!m_resetOrder)
        {
            m_resetOrder = true;
            Refresh();
        }
        bool daily = idx == TabType.Daily;
        m_buttonDaily.SetSelected(daily);
        m_buttonAchievements.SetSelected(!daily);
        m_timer.Active = m_dailyScrollView.Active = daily;
        m_divider.Active = m_achievementsScrollView.Active = !daily;
        RefreshBadges();
    }

    public void Refresh()
    {
        m_lastTimeLeft = 0;
        m_timerEnded = false;
        m_dailyEntry ??= Row(m_dailyContainer, m_dailyEntryHolder);
        m_dailyEntry.Init(Tasks.GetCompleteDailyTasksChallenge(), ResetOrder);
        Rebuild(m_dailyList, Tasks.GetDailyChallenges(m_resetOrder), m_dailyContainer, (row, task) => row.Init(task, ResetOrder));
        Rebuild(m_achievementsList, Tasks.GetAchievementChallenges(m_resetOrder), m_achievementsContainer,
            (row, task) => row.Init(task, ResetOrder));
        RefreshBadges();
    }

    /// <summary>Every row's claim callback: the lists keep their order until the page changes or the tab is left.</summary>
    public void ResetOrder() => m_resetOrder = false;

    public void OnBackAction() => TabBar?.SwitchToMenu(BottomButton.Type.Play);

    protected override void OnCreated()
    {
        m_buttonDaily.SetLabel(Strings.Get(Str.TAB_DAILY_TITLE));
        m_buttonAchievements.SetLabel(Strings.Get(Str.TAB_ACHIEVEMENTS_TITLE));
        m_buttonDaily.RegisterOnSelectAction(page => SelectTabButton((TabType)page), (int)TabType.Daily);
        m_buttonAchievements.RegisterOnSelectAction(page => SelectTabButton((TabType)page), (int)TabType.Achievements);
        // The page names what really opens the tasks: the road's trophies when the road decides, else the arena's matches.
        int trophies = FeaturesUnlockManager.Instance.GetDailyTasksUnlockTrophies();
        m_lockedMessage.Text = trophies > 0
            ? Strings.Format(Str.UNLOCKS_AT_TROPHIES, Formatting.GetStringWithDecimalSeparator(trophies))
            : Strings.Format(Str.ARENA_PROGRESS_REQUIRED, Tasks.GetMinRequiredArena());
    }

    protected override void OnShown()
    {
        m_rows.Shown();
        bool open = Tasks.IsEnabled() && PlayerProfile.Instance.IsDailyTasksUnlockedDisplayed();
        m_lockedContainer.Active = !open;
        m_unlockedContainer.Active = open;
        if (open)
        {
            var page = Tasks.AreClaimableAchievements() && !Tasks.AreClaimableDailyTasks() ? TabType.Achievements : TabType.Daily;
            Refresh();
            m_profileChangesCount = PlayerProfile.Instance.GetChangesCountSinceStart();
            SelectTab(page);
        }
        if (CorvaleManager.corvaleGameConfig.FeaturesUnlockTrophiesABTest)
            TabBar?.SetBackButton(OnBackAction, Str.BUTTON_BACK);
    }

    protected override void OnHidden()
    {
        m_resetOrder = true;
        m_rows.Hidden();
        if (CorvaleManager.corvaleGameConfig.FeaturesUnlockTrophiesABTest)
            TabBar?.SetBackButton(null, Str.BUTTON_BACK);
    }

    protected override void OnUpdate()
    {
        if (!m_unlockedContainer.Active)
            return;
        int changes = PlayerProfile.Instance.GetChangesCountSinceStart();
        if (changes != m_profileChangesCount)
        {
            Refresh();
            m_profileChangesCount = changes;
        }
        UpdateTimer(Tasks.GetRemainingDailyTasksTimeInSeconds());
    }

    /// <summary>Counts down to the renewal; once past it, says so until the next refresh.</summary>
    void UpdateTimer(long seconds)
    {
        if ((m_lastTimeLeft < 0 && m_timerEnded) || Formatting.AreDisplayTimesEqual(seconds, m_lastTimeLeft))
            return;
        m_lastTimeLeft = seconds;
        if (seconds < 0)
        {
            m_timerText.Say(Str.TOURNAMENT_ENDED);
            m_timerEnded = true;
        }
        else
            m_timerText.Text = Strings.Format(Str.DAILY_TASKS_REFRESHES_IN, Formatting.GetDisplayTime(seconds));
    }

    void RefreshBadges()
    {
        m_buttonDaily.SetUnread(Tasks.AreClaimableDailyTasks() ? 1 : 0);
        m_buttonAchievements.SetUnread(Tasks.AreClaimableAchievements() ? 1 : 0);
    }

    /// <summary>Reuses the rows: surplus ones go from the front, missing ones are added at the end.</summary>
    static void Rebuild<T>(List<TaskEntry> rows, List<T> tasks, Widget container, Action<TaskEntry, T> fill)
    {
        while (rows.Count > tasks.Count)
        {
            rows[0].Node.Destroy();
            rows.RemoveAt(0);
        }
        while (rows.Count < tasks.Count)
            rows.Add(Row(container));
        for (int i = 0; i < tasks.Count; i++)
            fill(rows[i], tasks[i]);
    }

    /// <summary>
    /// Lets go of the rows: once the daily tasks are open, some thirteen hundred widgets, which the menu would otherwise keep
    /// for as long as the player stays at home.
    /// </summary>
    void DestroyRows()
    {
        foreach (var row in m_dailyList.Concat(m_achievementsList).Append(m_dailyEntry))
            row?.Node.Destroy();
        m_dailyList.Clear();
        m_achievementsList.Clear();
        m_dailyEntry = null;
    }

    static TaskEntry Row(Widget container, Widget? holder = null) =>
        Templates.Get<TaskEntry>(TaskEntry.Path).Instantiate(holder ?? container);
}
