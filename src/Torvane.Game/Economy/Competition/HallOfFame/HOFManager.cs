namespace Torvane.Economy;

/// <summary>Runs the hall of fame.</summary>
[NotBuilt]
public sealed partial class HOFManager : ProcessSingleton<HOFManager>
{
    public void OnFeatureUnlocked() { }
    public bool IsActive() => false;
    public bool HasUnclaimedRewards() => false;
    public HOFLeaderboard GetLeaderboard() => new();
}
