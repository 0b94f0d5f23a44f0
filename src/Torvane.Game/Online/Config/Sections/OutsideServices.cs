using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>The switch of the crash reporter.</summary>
public sealed class CrashlyticsParams
{
    public bool Enable { get; set; } = true;
}

/// <summary>The switch of the consent dialog.</summary>
public sealed class DidomiParams
{
    public bool Enable { get; set; } = true;
}

/// <summary>The switch of the consent dialog's refuse-all choice.</summary>
public sealed class DidomiDisagreeAllParams
{
    public bool Enable { get; set; } = true;
}

/// <summary>What makes a player count as engaged for install attribution.</summary>
public sealed class SingularEngagedUserSettings
{
    [JsonProperty("RevVideoViews")] public int RewardedVideoViews { get; set; } = 20;
    public int ReachArena { get; set; } = 5;
    [JsonProperty("NrPurchase")] public int NrOfPurchases { get; set; } = 1;
}
