namespace Torvane.Online;

/// <summary>The hub of the online services.</summary>
[NotBuilt]
public sealed partial class OnlineManager : ProcessSingleton<OnlineManager>
{
    public ProfileManager ProfileManager { get; } = new();
    public SummoraLBManager LeaderboardsManager { get; } = new();
    public void ResetOnlineProfile() { }
}
