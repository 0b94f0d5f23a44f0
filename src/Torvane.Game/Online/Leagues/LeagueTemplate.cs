using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>The document that can describe a league.</summary>
public sealed class LeagueTemplate
{
    [JsonProperty("event_tuning")] public LeagueTuning? Tuning { get; set; }
}

/// <summary>A league's tier, rewards and moving zones.</summary>
public sealed class LeagueTuning
{
    [JsonProperty("_leagueTier")] public LeagueTier? Tier { get; set; }
    [JsonProperty("_league_reward")] public LeagueReward? Reward { get; set; }
    [JsonProperty("_promotionPos")] public LeagueRankAction? Promotion { get; set; }
    [JsonProperty("_demotionPos")] public LeagueRankAction? Demotion { get; set; }
    [JsonProperty("_extraCardRewardPercent")] public LeagueExtraCards? ExtraCards { get; set; }
    public float SCRewardFactor { get; set; } = 1f;
}

/// <summary>Where a league stands among the others.</summary>
public sealed class LeagueTier
{
    [JsonProperty("value")] public List<LeagueSortInfo> SortInfo { get; set; } = [];
}

/// <summary>A league's position and the pace of its simulated competitors.</summary>
public sealed class LeagueSortInfo
{
    [JsonProperty("id")] public string? Sort_Idx { get; set; }
    public string? CompetitorMaxScorePerDay { get; set; }
}

/// <summary>What a league pays at the end of a period.</summary>
public sealed class LeagueReward
{
    [JsonProperty("value")] public List<RewardData> Rewards { get; set; } = [];
}

/// <summary>An amount of one item.</summary>
public sealed class RewardData
{
    public string? Id { get; set; }
    [JsonProperty("value")] public int Quantity { get; set; }
}

/// <summary>The rank at which promotion or demotion begins.</summary>
public sealed class LeagueRankAction
{
    [JsonProperty("value")] public int StartingRank { get; set; }
}

/// <summary>A league's bonus on chest cards.</summary>
public sealed class LeagueExtraCards
{
    [JsonProperty("value")] public int Percentage { get; set; }
}
