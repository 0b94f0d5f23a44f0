namespace Torvane.Economy;

/// <summary>Runs the daily tasks and achievements.</summary>
[NotBuilt]
public sealed partial class DailyTasksManager : ProcessSingleton<DailyTasksManager>
{
    public void HandleChallengeItem(object item) { }
}
