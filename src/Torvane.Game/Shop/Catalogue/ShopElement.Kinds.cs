/*
 * Classifies a shop entry in two independent ways: by what it sells, and by the branch that
 * BuyButton takes on a press.
 */
namespace Torvane.Shop;

public abstract partial class ShopElement
{
    /// <summary>The kind of a shop entry.</summary>
    public enum ElementType
    {
        /// <summary>
        /// Held until SetElementType runs.
        /// </summary>
        Undefined,
        Message,
        Coins,
        Tokens,
        Chest,
        Weapon,
        Video,
        SmallOffer,
        BigOffer,
        BoosterSet,
        Booster,
        PiggyBank,
        /// <summary>
        /// InitBattlePass gives this kind to plus passes too.
        /// </summary>
        BattlePassPremium,
        Part,
        Collectible,
        ScoreAttackEntry,
        SeasonPass,
        SurvivalCoins,
        SurvivalPowerup,
        BlackjackPremiumEntry,
        MetaTokens,
        ChainedOffer,
        StoryWeapon,
        StoryWeaponIAP,
        SkipAdsLotteryWheel,
        RemoveAds,
        TournamentTickets,
        HuntingEnergy,
        FeatureUnlock,
        ScoreAttackEntryOffline,
        BlackjackPremiumEntryOffline,
        PassCheckPremium,
    }

    /// <summary>What the buy button does.</summary>
    public enum BehaviourType
    {
        /// <summary>
        /// The initial value, so a press calls Info and not Buy until another behaviour is set.
        /// </summary>
        Info,
        Buy,
        /// <summary>
        /// Invokes the plain, int and element callbacks in that order, skipping those unset.
        /// </summary>
        Custom,
    }
}
