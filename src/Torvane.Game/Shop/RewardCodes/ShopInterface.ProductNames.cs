/*
 * Turns product names from server content into the enum values, keys and arena numbers that the
 * game uses for parts, wild cards, chests and collectibles. The four translators do not call each
 * other; parts and wild cards read their rarity through RarityNames, and collectibles rely on the
 * store category. Chests also depend on the player's profile, so the same name can give another
 * arena or survival stage as the player advances. Callers have to test for Length before they use
 * a result.
 */
using Torvane.Economy;
using Torvane.Online;
using static Torvane.Economy.Gacha;

namespace Torvane.Shop;

// Translates the product names of server content. An unknown name gives the Length member of the enum concerned.
public static partial class ShopInterface
{
    /// <summary>
    /// Only the length of this prefix is used below, to cut it off.
    /// </summary>
    const string CHEST_PREFIX = "chest_";

    /// <summary>Bought chests never come from the first arenas, whose chests are tiny.</summary>
    const int LOWEST_NAMED_CHEST_ARENA = 2;

    /// <summary>Indexed by attribute.</summary>
    static readonly string[] s_partStems =
    [
        "PBA_Zoom_", "PBA_wind_resistence_", "PBA_stability_", "PBA_control_",
        "PSA_power_", "PSA_recoil_", "PSA_magazine_size_", "PSA_reload_time_",
        "PSG_gain_", "PSG_impact_", "PSG_stability_", "PSG_wind_compensation_",
    ];

    /// <summary>The chest families whose rare, epic and legendary members follow the common one.</summary>
    static readonly (string Prefix, ChestType Common)[] s_chestFamilies =
    [
        ("custom_", ChestType.CustomCommon),
        ("scoreAttack_", ChestType.ScoreAttackCommon),
        ("battlepass_", ChestType.BattlePassCommon),
        ("tournament_", ChestType.Common),
    ];

    /// <summary>
    /// Keyed by the name without "chest_". These whole names are tried before the chest families,
    /// because the family "tournament_" would cut "tournament_beginner_match" to "beginner_match",
    /// which no rarity matches.
    /// </summary>
    static readonly Dictionary<string, ChestType> s_tournamentChests = new()
    {
        ["tournament_beginner_match"] = ChestType.TournamentBeginnerMatch,
        ["tournament_medium_match"] = ChestType.TournamentMediumMatch,
        ["tournament_advanced_match"] = ChestType.TournamentAdvancedMatch,
        ["tournament_ultra_match"] = ChestType.TournamentUltraMatch,
        ["tournament_elite_match"] = ChestType.TournamentEliteMatch,
        ["tournament_ultra_champion_match"] = ChestType.TournamentUltraChampionMatch,
        ["tournament_beginner_end"] = ChestType.TournamentBeginnerEnd,
        ["tournament_medium_end"] = ChestType.TournamentMediumEnd,
        ["tournament_advanced_end"] = ChestType.TournamentAdvancedEnd,
        ["tournament_ultra_end"] = ChestType.TournamentUltraEnd,
        ["tournament_elite_end"] = ChestType.TournamentEliteEnd,
        ["tournament_ultra_champion_end"] = ChestType.TournamentUltraChampionEnd,
    };

    /// <summary>
    /// Falls back to stage 0 while there is no survival manager.
    /// </summary>
    static int SurvivalStage => SurvivalTLEManager.HasInstance ? PlayerProfile.Instance.GetSurvivalPlayerInfo().stage : 0;

    public static (Armory.AttributeType attribute, Armory.RarityType rarity) CRM_TranslatePartDefinition(string name)
    {
        // The index becomes the attribute, so the stems must keep the order of
        // Armory.AttributeType: "PSA_power_" stands at index 4 and gives attribute 4.
        for (int attribute = 0; attribute < s_partStems.Length; attribute++)
        {
            // A rarity above Legendary is not accepted and sends the loop on to the next stem.
            if (RarityNames.After(s_partStems[attribute], name) is <= Armory.RarityType.Legendary and var rarity)
                return ((Armory.AttributeType)attribute, rarity);
        }
        return (Armory.AttributeType.Length, Armory.RarityType.Length);
    }

    /// <summary>
    /// There is a single stem to try, so the result of RarityNames.After is returned as it is.
    /// </summary>
    public static Armory.RarityType CRM_TranslateWildCardDefinition(string name) => RarityNames.After("WildCard_", name);

    /// <summary>
    /// The chest that a "chest_…" name stands for, from the arena or survival stage that the player has reached.
    /// </summary>
    public static (ChestType chestType, int arenaId) CRM_TranslateChestDefinition(string name)
    {
        // The name must be at least as long as the prefix, or the slice throws: "chest_rare"
        // leaves "rare".
        string rest = name[CHEST_PREFIX.Length..];
        // Arenas count from 0, so with four unlocked the highest is 3.
        int topArena = PlayerProfile.Instance.GetUnlockedArenas() - 1;
        // Tournament chests take the highest unlocked arena as it is, without the minimum applied
        // at the end.
        if (s_tournamentChests.TryGetValue(rest, out ChestType tournamentChest))
            return (tournamentChest, topArena);

        // Picks the member that the rarity names below count from. A bare "victory" sets it to
        // Victory, which the switch then returns; without a family, "rare" counts from Common.
        ChestType common = rest == "victory" ? ChestType.Victory : ChestType.Common;
        foreach (var family in s_chestFamilies)
        {
            // The first matching family ends the search: "custom_epic" leaves "epic" and counts
            // from CustomCommon.
            if (!rest.StartsWith(family.Prefix, StringComparison.Ordinal))
                continue;
            rest = rest[family.Prefix.Length..];
            common = family.Common;
            break;
        }

        // For a survival chest the arena slot of the result holds the survival stage, so it leaves
        // before the arena minimum is applied.
        if (rest == "survival")
            return (ChestType.Survival, SurvivalStage);

        // The additions need each family's rare, epic and legendary members to follow its common
        // one directly in ChestType: "custom_epic" becomes CustomCommon + 2. Seasonal and
        // champions chests ignore the family.
        ChestType type = rest switch
        {
            "common" or "victory" => common,
            "rare" => common + 1,
            "epic" => common + 2,
            "legendary" => common + 3,
            "champions" => ChestType.Champions,
            "easter" => ChestType.Easter,
            "halloween" => ChestType.Halloween,
            "xmas" => ChestType.Xmas,
            _ => ChestType.Length,
        };
        // An unknown name gets arena -1. Otherwise a player with one unlocked arena has a top
        // arena of 0 and still gets 2, while a top arena of 5 stays 5.
        return (type, type == ChestType.Length ? -1 : Math.Max(topArena, LOWEST_NAMED_CHEST_ARENA));
    }

    /// <summary>
    /// The kind and key of a store collectible. The category decides; only the length of the id's prefix counts.
    /// </summary>
    public static (Collectibles.Type type, string key) CRM_TranslateCollectibleDefinition(
        OfflineStore.Categories category, string id)
    {
        (Collectibles.Type type, string prefix) = category switch
        {
            OfflineStore.Categories.custom_target_item => (Collectibles.Type.Target, "Customizations_Targets_"),
            OfflineStore.Categories.custom_effect_item => (Collectibles.Type.Effect, "Customizations_Effects_"),
            OfflineStore.Categories.custom_bullet_item => (Collectibles.Type.Bullet, "Customizations_Bullets_"),
            OfflineStore.Categories.custom_emoji_item => (Collectibles.Type.Emoji, "Customizations_Emojis_"),
            OfflineStore.Categories.custom_text_item => (Collectibles.Type.Text, "Customizations_Texts_"),
            OfflineStore.Categories.custom_reticle_item => (Collectibles.Type.Reticle, "Customizations_Reticles_"),
            _ => (Collectibles.Type.Length, ""),
        };
        // An unknown category returns before the id is cut. For the others, an id shorter than the
        // prefix makes the slice throw.
        return (type, type == Collectibles.Type.Length ? "" : id[prefix.Length..]);
    }
}
