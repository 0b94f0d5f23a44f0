/*
 * Holds plain values for Newtonsoft.Json, which takes each key from the field's name unless
 * JsonProperty gives another, so renaming a field without that attribute changes the document.
 */
using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>Counters of the player's habits that travel with the profile. They are never read back. Flags are 0 or 1.</summary>
public sealed class ProfileCrmMatchers
{
    public int h_pr_bp;
    public int d_m_played;
    public int d_m_lost;
    public int und_zoom_played;
    public int und_pwr_played;
    /// <summary>
    /// Text starts empty rather than null, so an untouched field is written as "" and not as null.
    /// </summary>
    public string d_score_attack = "";
    public string d_black_jack = "";
    public int league_tier;
    public int full_chests;
    public string d_p_upgraded = "";
    public string d_w_starup = "";
    public string d_c_recharge = "";
    public string d_b_used = "";
    [JsonProperty("dplink_ctg")] public string dlink_promo = "empty";
    /// <summary>
    /// Starts at 1, unlike the other numbers, which start at 0.
    /// </summary>
    public int max_arena = 1;
    [JsonProperty("metatle_unlocked")] public int metaTle_unlocked;
    [JsonProperty("h_i_f_active")] public int hunting_intro_feature_active;
    [JsonProperty("s_g_f_active")] public int shooting_gallery_feature_active;
    [JsonProperty("t_booster")] public string tournament_booster = "";
    [JsonProperty("d_last_arena")] public string d_last_arena_played = "";
    [JsonProperty("iv_watched")] public int video_ads_watched;
    /// <summary>
    /// Kept out of the JSON: it exists only in memory.
    /// </summary>
    [JsonIgnore] public bool hasChanges;
}
