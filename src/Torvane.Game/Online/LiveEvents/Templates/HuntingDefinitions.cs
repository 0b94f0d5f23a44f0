using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>One reward of the hunting event.</summary>
public sealed class VEKDefHuntingTLEReward : VekValue
{
    [JsonProperty("sub")] public VEKHuntingTLEReward? pack { get; set; }

    /// <summary>The reward and the stars that earn it.</summary>
    public sealed class VEKHuntingTLEReward : VekValue
    {
        [JsonProperty("_stars")] public VekInt? stars { get; set; }
        [JsonProperty("_reward")] public VekListSingleGameObject? reward { get; set; }
    }
}

/// <summary>One stage of the hunting event.</summary>
public sealed class VEKDefHuntingTLEStage : VekValue
{
    [JsonProperty("sub")] public VEKHuntingTLEStage? pack { get; set; }

    /// <summary>Where the stage is played, its star scores and its conditions.</summary>
    public sealed class VEKHuntingTLEStage
    {
        [JsonProperty("_arena")] public VekInt? ArenaId { get; set; }
        [JsonProperty("_round")] public VekInt? RoundIndex { get; set; }
        [JsonProperty("_scoreStar1")] public VekInt? ScoreStar1 { get; set; }
        [JsonProperty("_scoreStar2")] public VekInt? ScoreStar2 { get; set; }
        [JsonProperty("_scoreStar3")] public VekInt? ScoreStar3 { get; set; }
        [JsonProperty("_horizontalWindOnly")] public VekInt? HorizontalWindOnly { get; set; }
        [JsonProperty("_swayAmplitude")] public VekFloat? SwayAmplitude { get; set; }
        [JsonProperty("_windMin")] public VekFloat? WindMin { get; set; }
        [JsonProperty("_windMax")] public VekFloat? WindMax { get; set; }
    }
}

/// <summary>The energy rules of the hunting event, in one value.</summary>
public sealed class VEKDefHuntingTLEEnergy : VekValue
{
    [JsonProperty("value")] public VEKHuntingTLEEnergy? pack { get; set; }

    /// <summary>The starting energy, its cap and the hours that one unit takes to return.</summary>
    public sealed class VEKHuntingTLEEnergy
    {
        [JsonProperty("_initialEnergy")] public VekInt? InitialEnergy { get; set; }
        [JsonProperty("_energyCapping")] public VekInt? EnergyCapping { get; set; }
        [JsonProperty("_energyRegenTimer")] public VekFloat? EnergyRegenTimer { get; set; }
    }
}
