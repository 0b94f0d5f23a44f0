using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>When an interstitial advertisement may be shown.</summary>
public sealed class InterstitialsAds
{
    /// <summary>A waiting popup precedes the interstitials of the main menu.</summary>
    [JsonProperty("has_loading")] public bool loadingScreenEnabled { get; set; } = true;

    public bool enabled { get; set; }

    /// <summary>After a match only the daily cap and the placement list apply.</summary>
    [JsonProperty("abTestMatch")] public bool AbTestMatchPlayed { get; set; }

    /// <summary>Seconds between two interstitials.</summary>
    public int fatigue { get; set; } = 300;

    [JsonProperty("per_day_capping")] public int dayCapping { get; set; } = 10;

    /// <summary>Seconds of quiet after the login.</summary>
    [JsonProperty("delay_after_login_flow")] public int delayForDisplay { get; set; } = 60;

    /// <summary>Seconds of quiet after the day's first match; needs <see cref="playMatchEnabled"/>.</summary>
    [JsonProperty("delay_after_first_match")] public int delayAfterFirstMatch { get; set; }

    /// <summary>The placements at which interstitials may show, in any letter case.</summary>
    [JsonProperty("active pointcuts")] public List<string> activePointcuts { get; set; } = [];

    /// <summary>No interstitial before the day's first match.</summary>
    public bool playMatchEnabled { get; set; }

    /// <summary>How many of the day's free chests open without an interstitial.</summary>
    [JsonProperty("freechest_fatigue")] public int FreeChestFatigue { get; set; } = 2;
}
