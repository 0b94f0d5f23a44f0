using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>
/// The tuning values and switches that the operator changes on the server. Whatever it omits keeps the default.
/// </summary>
public sealed class CorvaleGameConfig
{
    public SkipTimeParms SkipTimeParms { get; set; } = new();
    public CrashlyticsParams CrashlyticsParams { get; set; } = new();
    [JsonProperty("InterstitialsAds")] public InterstitialsAds InterstitialsSettings { get; set; } = new();
    public ChestTimeSettings ChestTimeSettings { get; set; } = new();
    public AdsSettings AdsSettings { get; set; } = new();
    public ShootingGallerySettings ShootingGallerySettings { get; set; } = new();
    [JsonProperty("BattlePass")] public BattlePassSettings BattlePassSettings { get; set; } = new();
    public FPBonus FPBonus { get; set; } = new();
    [JsonProperty("PiggyBankParams")] public PiggyBankParams PiggyBankSettings { get; set; } = new();
    [JsonProperty("CSVOverride")] public CSVOverride ArmoryCSV { get; set; } = new();
    public CorvaleRefreshSettings CorvaleRefreshSettings { get; set; } = new();
    public TLESettings TLESettings { get; set; } = new();
    public MultiplayerSettings MultiplayerSettings { get; set; } = new();
    public WeaponTagSettings WeaponTagSettings { get; set; } = new();
    [JsonProperty("MMColums")] public MMColumn MainMenuColumsOrder { get; set; } = new();
    public FeaturesUnlock FeaturesUnlock { get; set; } = new();
    public AttributeInstantUpgradeCost AttributeInstantUpgradeCost { get; set; } = new();
    public ShopCategorySortIdx ShopCategorySortIdx { get; set; } = new();
    public HuntingSettings HuntingSettings { get; set; } = new();
    public FriendInviteSettings FrInviteSettings { get; set; } = new();
    public EnergySettings EnergySettings { get; set; } = new();
    [JsonProperty("Didomi")] public DidomiParams? DidomiParams { get; set; }
    [JsonProperty("didomi_disagree_all")] public DidomiDisagreeAllParams? DidomiDisagreeAll { get; set; }
    [JsonProperty("SingularSettings")] public SingularEngagedUserSettings SingularSDKSettings { get; set; } = new();

    /// <summary>Offer texts supplied by the server, by offer id.</summary>
    [JsonProperty("IBundleLoc")] public Dictionary<string, BundleLocalisation>? ItemBundleLocalisations { get; set; }

    /// <summary>The name of the levels' visual theme, in any letter case.</summary>
    public string LevelTheme { get; set; } = "Standard";

    /// <summary>Features unlock along the trophy road; otherwise at the points of <see cref="FeaturesUnlock"/>.</summary>
    public bool FeaturesUnlockTrophiesABTest { get; set; } = true;

    /// <summary>How long the lottery wheel's no-advertisement reward lasts.</summary>
    public int LotteryWheelSkipAdsNumOfDays { get; set; } = 7;

    [JsonProperty("NeTkPop_packs")] public int NotEnoughTokensPopupPacksCount { get; set; } = 3;
    [JsonProperty("NeMTkPop_packs")] public int NotEnoughMetaTokensPopupPacksCount { get; set; } = 3;
    public List<float> SoftCurrencyPackMultiplier { get; set; } = [1f];
    public bool DailyDealRefreshByAds { get; set; } = true;
    public bool FreeDailyDealByAds { get; set; } = true;
    public bool SkipChestTimeByAds { get; set; } = true;
    public bool GachaBonusRewardByAds { get; set; } = true;
    public bool FreeCoinsByAds { get; set; } = true;
    public bool ScoreAttackEntryByAds { get; set; } = true;
    public bool GoalkeeperReviveByAds { get; set; } = true;

    /// <summary>Layout of the premium battle-pass reminder: 0 rewards, 1 perks, anything else both.</summary>
    public int AbTestBattlePassPopup { get; set; } = 2;

    /// <summary>The premium reminder shows the price in place of its redirect button.</summary>
    public bool AbTestBattlePassShowPrice { get; set; } = true;

    /// <summary>The full-slots reminder comes after the match, not when the player presses play.</summary>
    public bool AbTestChestsFullSlotsAfterMatch { get; set; } = true;

    /// <summary>The lottery wheel's side button shows the wheel's weapon reward.</summary>
    public bool AbTestLotteryWheelButtonWeapon { get; set; } = true;

    /// <summary>The lottery wheel offers the purchase that skips its advertisements.</summary>
    public bool AbTestLotteryWheelSkipAdsIap { get; set; }

    /// <summary>Arena selection shows modifier buttons in place of the booster layout.</summary>
    public bool AbTestArenaModifiersButtons { get; set; } = true;

    /// <summary>Missing parts can be bought on the spot with hard currency.</summary>
    public bool AbTestAttributeInstantUpgrade { get; set; } = true;

    /// <summary>A new player starts with the glass minigame.</summary>
    public bool AbTestUAMinigame { get; set; }

    /// <summary>Upgrade prices come from the second price columns of the weapon tables.</summary>
    public bool AbTestWeaponUpgradePrices { get; set; }

    public bool AbTestWeaponPerks { get; set; }
    public bool AbTestBotArenaProgression { get; set; }
    public bool AbTestSingleRoundPerMatch { get; set; }
    public bool AbTestHuntingUnlockedFirst { get; set; }
    public bool AbTestStoryMode { get; set; }
    public int AbTestSceneSeed { get; set; } = -1;
    public float AbTestBATargetScale { get; set; } = 3f;
}
