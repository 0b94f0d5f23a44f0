using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>Limits of the rewarded advertisements.</summary>
public sealed class AdsSettings
{
    /// <summary>Hours after which the chest-time skips are available again.</summary>
    [JsonProperty("ads_skip_chest_cooldown")] public int Skip_chest_cooldown { get; set; } = 6;

    [JsonProperty("ads_skip_chest_capping")] public int Skip_chest_capping { get; set; } = 6;

    /// <summary>Hours of chest time that each skip of a window removes.</summary>
    [JsonProperty("ads_skip_chest_duration")] public List<int> Skip_chest_duration { get; set; } = [2, 3, 3, 4, 4, 8];

    /// <summary>Coin gifts for a player who cannot pay an entry fee.</summary>
    [JsonProperty("ads_free_entry_capping")] public int Free_entry_capping { get; set; } = 2;

    /// <summary>Deals a day on the shop's video card.</summary>
    [JsonProperty("ads_daily_capping")] public int Daily_capping { get; set; } = 3;

    public int Refresh_deals_capping { get; set; } = 3;
    [JsonProperty("ads_lottery_capping")] public int Lottery_capping { get; set; } = 14;

    /// <summary>Advertisement counts at which the wheel's milestone rewards are due.</summary>
    [JsonProperty("ads_lottery_milestones")] public List<int> Lottery_milestones { get; set; } = [];

    /// <summary>In minutes.</summary>
    [JsonProperty("ads_lottery_milestone_cooldown_min")] public int LotteryWheel_CooldownAfterMilestone { get; set; } = 65;

    /// <summary>Percent chance that an opened chest offers a bonus reward.</summary>
    [JsonProperty("ads_mystery_chance_base")] public int Mystery_chance_base { get; set; } = 100;

    /// <summary>Percent added for each opening without the offer.</summary>
    [JsonProperty("ads_mystery_chance_increment")] public int Mystery_chance_increment { get; set; } = 100;

    [JsonProperty("ads_mystery_rewards_per_day")] public int Mystery_rewards_per_day { get; set; } = 5;

    /// <summary>Seconds between two free shop chests.</summary>
    [JsonProperty("ads_shop_chest_refresh_time")] public int Shop_chest_refresh_time { get; set; } = 3600;
}
