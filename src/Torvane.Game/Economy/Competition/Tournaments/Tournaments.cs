namespace Torvane.Economy;

/// <summary>Runs the weekly tournaments.</summary>
[NotBuilt]
public sealed partial class Tournaments : ProcessSingleton<Tournaments>
{
    public int GetTiersCount() => 0;
    public int GetRoundEndedNotificationTime() => -1;
    public int GetTournamentStartedNotificationTime() => -1;
}
