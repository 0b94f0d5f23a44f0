namespace Torvane.Economy;

/// <summary>The hall of fame's ranking.</summary>
[NotBuilt]
public sealed class HOFLeaderboard
{
    public void SubmitPlayerEntry() { }
}
