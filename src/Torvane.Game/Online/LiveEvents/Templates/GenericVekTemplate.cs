/*
 * Maps the JSON document of a live event to typed values for SocialManager and the event records.
 * One flat tuning class serves the different kinds of event, so its members are nullable and stay
 * null when the document lacks them. Readers pass the values they need through
 * TemplateTle.Required, which throws with the missing member's name, and test the optional ones
 * for null.
 */
using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>The document that comes with every live event.</summary>
public sealed class GenericVekTemplate
{
    [JsonProperty("event_tuning")] public GenericTuning? Tuning { get; set; }
    [JsonProperty("category")] public string? cateogry { get; set; }
}

/// <summary>A live event's texts, images and numbers. Each kind of event reads its own members.</summary>
public sealed class GenericTuning
{
    public VekLocalizedText? Title { get; set; }
    public VekLocalizedText? Description { get; set; }
    [JsonProperty("event_info")] public VekLocalizedText? EventInfo { get; set; }
    [JsonProperty("background_img")] public VekOpalinImg? backgroundImg { get; set; }
    [JsonProperty("button_img")] public VekOpalinImg? buttonImg { get; set; }
    public VekTimestamp? collectEndDate { get; set; }
    [JsonProperty("metaTleDefaultCurrencyAmount")] public VekInt? defaultCurrencyAmount { get; set; }
    [JsonProperty("metaTleExclusiveItems")] public VekMetaTleItems? vekExclusiveItemsList { get; set; }
    [JsonProperty("metaTleRegularItems")] public VekMetaTleItems? vekRegularItemsList { get; set; }
    /// <summary>
    /// Shares the item lists' type but is read by MetaTleReader.ReadChestSettingsFromVek into a
    /// currency range per chest.
    /// </summary>
    [JsonProperty("metaTleChestSettings")] public VekMetaTleItems? vekChestDropSettings { get; set; }
    public VekListAppend<VEKDefIAPChain>? chainedIapList { get; set; }
    public VekListAppend<VEKDefAdsChain>? movieMarathonList { get; set; }
    public VekInt? layoutWith3Tiles { get; set; }
    public VekListAppend<VEKDefLuckyDrawReward>? luckyDrawList { get; set; }
    public VekListAppend<VekInt>? luckyDrawStepPrices { get; set; }
    public VekListAppend<VEKDefSpendCurrencyTier>? currencySpentList { get; set; }
    public VekOpalinImg? tournamentBanner { get; set; }
    /// <summary>
    /// The id must be a whole number as text, because ProcessTournamentEvent parses it into
    /// rewardsIndex.
    /// </summary>
    public VekListSingleStringId? tournamentRewards { get; set; }
    public VekTournamentTier? tournamentMinModifiersTier { get; set; }
    public VekListAppend<VEKDefTournamentRankingSettings>? tournamentRankingSettings { get; set; }
    /// <summary>
    /// Its presence, even as an empty list, makes ReadTournaments treat the entry as a hunt instead
    /// of a tournament.
    /// </summary>
    public VekListAppend<VEKDefHuntingTLEStage>? huntingTLEStages { get; set; }
    public VekListAppend<VEKDefHuntingTLEReward>? huntingTLERewards { get; set; }
    public VekInt? huntingInitialEnergy { get; set; }
    public VekInt? huntingEnergyCapping { get; set; }
    public VekFloat? huntingEnergyRegenTimer { get; set; }
    public VekInt? huntingShowTopReward { get; set; }
}
