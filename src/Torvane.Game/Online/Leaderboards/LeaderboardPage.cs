using Newtonsoft.Json.Linq;

namespace Torvane.Online;

/// <summary>A leaderboard's rows, in the order received.</summary>
public sealed class LeaderboardPage
{
    public string Id { get; set; } = "";
    public List<Entry> Data { get; set; } = [];
    public Entry? MyEntry { get; set; }
}

/// <summary>One row of a leaderboard. Rows carry no rank: each board ranks them among its own competitors.</summary>
public sealed class Entry
{
    public string Id { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public string? Index => null;
    public int Rank => 0;
    public decimal Score { get; set; }
    public Dictionary<string, JToken> AdditionalData { get; set; } = [];
}
