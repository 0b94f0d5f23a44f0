using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>The ranking rules of one tournament tier.</summary>
public sealed class VEKDefTournamentRankingSettings : VekValue
{
    [JsonProperty("sub")] public VekDefTournamentTierSettings? info { get; set; }
}

/// <summary>How many of a tier's top places move up and how many bottom places move down.</summary>
public sealed class VekDefTournamentTierSettings
{
    [JsonProperty("_tournamentTier")] public VekTournamentTier? Tier { get; set; }
    [JsonProperty("_promotionPos")] public VekInt? Promotion { get; set; }
    [JsonProperty("_demotionPos")] public VekInt? Demotion { get; set; }
}

/// <summary>A reference to a tournament tier.</summary>
public sealed class VekTournamentTier
{
    [JsonProperty("value")] public List<VekTournamentSortInfo> SortInfo { get; set; } = [];
}

/// <summary>The position of a tournament tier.</summary>
public sealed class VekTournamentSortInfo
{
    [JsonProperty("id")] public string? Sort_Idx { get; set; }
}
