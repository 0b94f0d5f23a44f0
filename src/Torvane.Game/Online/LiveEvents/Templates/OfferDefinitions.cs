using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>One step of the chained offers.</summary>
public sealed class VEKDefIAPChain : VekValue
{
    [JsonProperty("sub")] public VEKIAPChain? pack { get; set; }

    /// <summary>What the step gives.</summary>
    public sealed class VEKIAPChain : VekValue
    {
        [JsonProperty("content")] public VekListAppend<VekGameObject>? pack_content { get; set; }
    }
}

/// <summary>One step of the movie marathon.</summary>
public sealed class VEKDefAdsChain : VekValue
{
    [JsonProperty("sub")] public VEKAdsChain? pack { get; set; }

    /// <summary>What the step gives, and for how many advertisements.</summary>
    public sealed class VEKAdsChain : VekValue
    {
        [JsonProperty("content")] public VekListAppend<VekGameObject>? pack_content { get; set; }
        public VekInt? ads_count { get; set; }
    }
}

/// <summary>One prize of the lucky draw.</summary>
public sealed class VEKDefLuckyDrawReward : VekValue
{
    [JsonProperty("sub")] public VEKLuckyDrawReward? pack { get; set; }

    /// <summary>The prize, its alternatives and its weight in the draw.</summary>
    public sealed class VEKLuckyDrawReward : VekValue
    {
        public VekListSingleGameObject? reward { get; set; }
        public VekListAppend<VekGameObject>? backup_rewards { get; set; }
        public VekInt? weight { get; set; }
    }
}

/// <summary>The price of one draw.</summary>
public sealed class VEKDefLuckyDrawStepPrice : VekValue
{
    [JsonProperty("value")] public VekInt? price { get; set; }
}

/// <summary>One stage of the currency-spent event.</summary>
public sealed class VEKDefSpendCurrencyTier : VekValue
{
    [JsonProperty("sub")] public VEKSpendCurrencyTier? pack { get; set; }

    /// <summary>What the stage gives, and for how much spending.</summary>
    public sealed class VEKSpendCurrencyTier : VekValue
    {
        [JsonProperty("content")] public VekListAppend<VekGameObject>? tier_rewards { get; set; }
        public VekInt? milestone { get; set; }
    }
}
