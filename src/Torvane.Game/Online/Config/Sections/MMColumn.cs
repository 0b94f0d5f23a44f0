using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>The order of the main menu's side buttons, by the names of their kinds.</summary>
public sealed class MMColumn
{
    [JsonProperty("left")]
    public List<string> LeftButtons { get; set; } =
        ["LotteryWheel", "League", "DailyTask", "Hunting", "HuntingTLE", "ShootingGallery", "MetaTLE", "FriendsInvite"];

    [JsonProperty("right")]
    public List<string> RightButtons { get; set; } =
        [
            "FirstPurchase", "PiggyBank", "CurrencySpent", "LuckyDraw", "Chained", "MovieMarathon", "Packs", "Ads", "Chests",
            "Bundles",
        ];

    /// <summary>Side buttons whose offer cards keep their purchase action and do not redirect.</summary>
    [JsonProperty("redirectOverride")] public List<string> OpenBundleOverride { get; set; } = [];
}
