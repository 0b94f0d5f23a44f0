/*
 * Turns the name and value of a shop or event item into the type, string key and integer key that
 * PendingReward stores. Parse tries its arms from the top: the names in the two tables and the
 * special names first, then the prefixes, and last the weapon id, so a new name must stand above
 * any arm that would otherwise take it. The helpers pack a count through ShopInterface together
 * with what the name selects. Some arms read the current profile, armory or booster data, or draw
 * at random, so one input can give different rewards at different times.
 */
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Economy;

/// <summary>The grammar of reward items: how a name and a value in shop or event data become a reward.</summary>
static class RewardNames
{
    /// <summary>
    /// Cut off before Collectible looks for the kind, which must stand at the start of what is
    /// left.
    /// </summary>
    const string CollectiblePrefix = "Customizations_";
    /// <summary>
    /// Cut off only to look the booster up: the reward's string key keeps the whole name, prefix
    /// included.
    /// </summary>
    const string BoosterPrefix = "booster_";

    static readonly string[] s_partPrefixes = ["PBA_", "PSA_", "PHG_", "PSG_"];

    /// <summary>In the order of <see cref="Collectibles.Type"/>.</summary>
    static readonly string[] s_collectibleKinds = ["Bullets_", "Targets_", "Effects_", "Emojis_", "Texts_", "Reticles_"];

    /// <summary>Names whose value is the reward's amount as it stands.</summary>
    static readonly Dictionary<string, RewardCardType> s_amounts = new()
    {
        ["coins"] = RewardCardType.Coins,
        ["tokens"] = RewardCardType.TokensPurchased,
        ["meta_tokens"] = RewardCardType.MetaTokensPurchased,
        ["piggy_bank"] = RewardCardType.PiggyBank,
        ["piggy_bank_new"] = RewardCardType.PiggyBank,
        ["Battlepass_Premium"] = RewardCardType.PremiumBattlepass,
        ["Battlepass_Premium_Plus"] = RewardCardType.PremiumBattlepass,
        ["PassCheck_Premium"] = RewardCardType.QL_TrophyPass,
        ["PassCheck_Premium_Plus"] = RewardCardType.QL_TrophyPass,
        ["Lottery_Premium"] = RewardCardType.SkipAdsLotteryWheel,
        ["disableAds"] = RewardCardType.RemoveAds,
        ["ScoreAttack_Entry"] = RewardCardType.ScoreAttackEntry,
        ["BlackjackPremium_Entry"] = RewardCardType.BlackjackPremiumEntry,
        ["Tournament_Ticket"] = RewardCardType.TournamentTickets,
        ["Hunting_Energy_TLE"] = RewardCardType.HuntingEnergy,
        ["survival_coins"] = RewardCardType.SurvivalCoins,
    };

    /// <summary>
    /// These are also the pool from which Parse draws for the plain name "survival_powerup", so an
    /// entry added here joins that draw.
    /// </summary>
    static readonly Dictionary<string, SurvivalPowerups.PowerupType> s_powerups = new()
    {
        ["survival_powerup_slowtime"] = SurvivalPowerups.PowerupType.SlowMotion,
        ["survival_powerup_shield"] = SurvivalPowerups.PowerupType.OjectiveShield,
        ["survival_powerup_multishot"] = SurvivalPowerups.PowerupType.Multishot,
    };

    /// <summary>A name that matches nothing is taken for a weapon id, which is checked when it is granted.</summary>
    public static (RewardCardType Type, string StrKey, int IntKey) Parse(string name, int value) => name switch
    {
        _ when s_amounts.TryGetValue(name, out var type) => (type, "", value),
        _ when s_powerups.TryGetValue(name, out var powerup) => Powerup(powerup, value),
        "survival_powerup" => Powerup(s_powerups.Values.ElementAt(Dice.Range(0, s_powerups.Count)), value),
        "soft_currency_arena_entry" => (RewardCardType.CoinsArenaEntry, "", value * LastArenaEntryFee()),
        "chain_iap" => (RewardCardType.Length, "", 0),
        _ when Begins(name, "WildCard_") => (RewardCardType.WildCard, "", WildCardCode(name, value)),
        _ when s_partPrefixes.Any(prefix => Begins(name, prefix)) => (RewardCardType.Part, "", PartCode(name, value)),
        _ when Begins(name, CollectiblePrefix) => Collectible(name[CollectiblePrefix.Length..], value),
        _ when Begins(name, "chest_") => (RewardCardType.Chest, "", ChestCode(name, value)),
        _ when Begins(name, BoosterPrefix) => (RewardCardType.Booster, name, BoosterCode(name[BoosterPrefix.Length..], value)),
        _ => (RewardCardType.Weapon, name, value),
    };

    /// <summary>
    /// Ordinal, so case counts and the system's culture does not: "Chest_x" fails the "chest_" test
    /// and ends up as a weapon id.
    /// </summary>
    static bool Begins(string name, string prefix) => name.StartsWith(prefix, StringComparison.Ordinal);

    /// <summary>
    /// Takes the number of unlocked arenas less one as the arena's index. Without info for that
    /// arena the fee is 0, and so is the reward's amount. With a fee of 500, a value of 3 becomes
    /// 1500, fixed at the moment of parsing.
    /// </summary>
    static int LastArenaEntryFee() => Armory.Instance.GetArenaInfo(Instance.GetUnlockedArenas() - 1)?.entry_fee ?? 0;

    static (RewardCardType, string, int) Powerup(SurvivalPowerups.PowerupType type, int count) =>
        (RewardCardType.SurvivalPowerup, "", ShopInterface.CompressSurvivalPowerupIntData(type, count));

    /// <summary>
    /// For "Targets_abc" with value 5 the result holds "abc" and 1, the position of "Targets_": the
    /// integer key carries the kind, and the value is dropped.
    /// </summary>
    static (RewardCardType, string, int) Collectible(string kindAndId, int value)
    {
        int kind = Array.FindIndex(s_collectibleKinds, prefix => Begins(kindAndId, prefix));
        // FindIndex gives -1 when no kind matches; then the text stays whole as the key and the
        // value is kept.
        return kind < 0
            ? (RewardCardType.Collectible, kindAndId, value)
            : (RewardCardType.Collectible, kindAndId[s_collectibleKinds[kind].Length..], kind);
    }

    static int WildCardCode(string name, int count) =>
        ShopInterface.CompressWildCardIntData(ShopInterface.CRM_TranslateWildCardDefinition(name), count);

    /// <summary>
    /// The translator gets the name with its prefix, unlike the booster lookup.
    /// </summary>
    static int PartCode(string name, int count)
    {
        var (attribute, rarity) = ShopInterface.CRM_TranslatePartDefinition(name);
        return ShopInterface.CompressPartIntData(attribute, rarity, count);
    }

    /// <summary>
    /// Type, arena and count share the one integer, as the string key is left for the chest's
    /// packed bonus.
    /// </summary>
    static int ChestCode(string name, int count)
    {
        var (type, arena) = ShopInterface.CRM_TranslateChestDefinition(name);
        return ShopInterface.CompressChestIntData(type, arena, count);
    }

    /// <summary>
    /// Expects the name without "booster_".
    /// </summary>
    static int BoosterCode(string boosterName, int count) =>
        ShopInterface.CompressBoosterIntData(Boosters.Instance.GetBooster(boosterName), count);
}
