/*
 * Maps chest kinds to their display texts and tells tournament chests from the others. TextsOf
 * holds the one table of names and titles as string keys; GetChestText and GetChestTitleText each
 * take their half of the pair and look it up through Strings. A new chest kind needs an arm in
 * TextsOf, and if it belongs to a tournament it must also fall in a range of IsTournamentChest.
 */
namespace Torvane.Economy;

public sealed partial class Gacha
{
    /// <summary>
    /// A kind without texts, such as Length, gives an empty string and no lookup, so callers
    /// needn't test for it first.
    /// </summary>
    public static string GetChestText(ChestType chestType) => TextsOf(chestType) is { } texts ? Strings.Get(texts.Name) : "";

    /// <summary>
    /// Finds its key in the same pair as the name, so a kind has either both texts or neither.
    /// </summary>
    public static string GetChestTitleText(ChestType chestType) =>
        TextsOf(chestType) is { } texts ? Strings.Get(texts.Title) : "";

    /// <summary>
    /// Two ranges are needed because the tournament kinds are not adjacent: they hold 6 to 13 and
    /// 32 to 35, with score attack, battle pass and event chests between them. A kind inserted
    /// inside either range would count as a tournament chest.
    /// </summary>
    public static bool IsTournamentChest(ChestType chestType) => chestType
        is (>= ChestType.TournamentBeginnerMatch and <= ChestType.TournamentUltraEnd)
        or (>= ChestType.TournamentEliteMatch and <= ChestType.TournamentUltraChampionEnd);

    /// <summary>
    /// Several kinds share a pair: custom chests use the texts of the regular ones, CustomTreasure
    /// those of Rare, and battle pass chests those of score attack. The 37 kinds below Length all
    /// have an arm, so null is left for Length and for numbers outside the enum.
    /// </summary>
    static (Str Name, Str Title)? TextsOf(ChestType chestType) => chestType switch
    {
        ChestType.Common or ChestType.CustomCommon => (Str.COMMON_CHEST, Str.TITLE_COMMON_CHEST),
        ChestType.Rare or ChestType.CustomRare or ChestType.CustomTreasure => (Str.SILVER_CHEST, Str.TITLE_SILVER_CHEST),
        ChestType.Epic or ChestType.CustomEpic => (Str.GOLD_CHEST, Str.TITLE_GOLD_CHEST),
        ChestType.Legendary or ChestType.CustomLegendary => (Str.PLATINUM_CHEST, Str.TITLE_PLATINUM_CHEST),
        ChestType.Champions => (Str.CHAMPIONS_CHEST, Str.TITLE_CHAMPIONS_CHEST),
        ChestType.Victory => (Str.VICTORY_CHEST, Str.TITLE_VICTORY_CHEST),
        ChestType.TournamentBeginnerMatch => (Str.TOURNAMENT_BEGINNER_CHEST, Str.TITLE_TOURNAMENT_BEGINNER_CHEST),
        ChestType.TournamentMediumMatch => (Str.TOURNAMENT_MEDIUM_CHEST, Str.TITLE_TOURNAMENT_MEDIUM_CHEST),
        ChestType.TournamentAdvancedMatch => (Str.TOURNAMENT_ADVANCED_CHEST, Str.TITLE_TOURNAMENT_ADVANCED_CHEST),
        ChestType.TournamentEliteMatch => (Str.TOURNAMENT_ELITE_CHEST, Str.TITLE_TOURNAMENT_ELITE_CHEST),
        ChestType.TournamentUltraMatch => (Str.TOURNAMENT_ULTRA_CHEST, Str.TITLE_TOURNAMENT_ULTRA_CHEST),
        ChestType.TournamentUltraChampionMatch =>
            (Str.TOURNAMENT_ULTRA_CHAMPION_CHEST, Str.TITLE_TOURNAMENT_ULTRA_CHAMPION_CHEST),
        ChestType.TournamentBeginnerEnd => (Str.TOURNAMENT_END_BEGINNER_CHEST, Str.TITLE_TOURNAMENT_END_BEGINNER_CHEST),
        ChestType.TournamentMediumEnd => (Str.TOURNAMENT_END_MEDIUM_CHEST, Str.TITLE_TOURNAMENT_END_MEDIUM_CHEST),
        ChestType.TournamentAdvancedEnd => (Str.TOURNAMENT_END_ADVANCED_CHEST, Str.TITLE_TOURNAMENT_END_ADVANCED_CHEST),
        ChestType.TournamentEliteEnd => (Str.TOURNAMENT_END_ELITE_CHEST, Str.TITLE_TOURNAMENT_END_ELITE_CHEST),
        ChestType.TournamentUltraEnd => (Str.TOURNAMENT_END_ULTRA_CHEST, Str.TITLE_TOURNAMENT_END_ULTRA_CHEST),
        ChestType.TournamentUltraChampionEnd =>
            (Str.TOURNAMENT_END_ULTRA_CHAMPION_CHEST, Str.TITLE_TOURNAMENT_END_ULTRA_CHAMPION_CHEST),
        ChestType.ScoreAttackCommon or ChestType.BattlePassCommon =>
            (Str.SCORE_ATTACK_COMMON_CHEST, Str.TITLE_SCORE_ATTACK_COMMON_CHEST),
        ChestType.ScoreAttackRare or ChestType.BattlePassRare =>
            (Str.SCORE_ATTACK_RARE_CHEST, Str.TITLE_SCORE_ATTACK_RARE_CHEST),
        ChestType.ScoreAttackEpic or ChestType.BattlePassEpic =>
            (Str.SCORE_ATTACK_EPIC_CHEST, Str.TITLE_SCORE_ATTACK_EPIC_CHEST),
        ChestType.ScoreAttackLegendary or ChestType.BattlePassLegendary =>
            (Str.SCORE_ATTACK_LEGENDARY_CHEST, Str.TITLE_SCORE_ATTACK_LEGENDARY_CHEST),
        ChestType.ScoreAttackChampions or ChestType.BattlePassChampions =>
            (Str.SCORE_ATTACK_MYTIC_CHEST, Str.TITLE_SCORE_ATTACK_MYTHIC_CHEST),
        ChestType.Survival => (Str.SURVIVAL_CHEST, Str.TITLE_SURVIVAL_CHEST),
        ChestType.Easter => (Str.EASTER_CHEST, Str.TITLE_EASTER_CHEST),
        ChestType.Halloween => (Str.HALLOWEEN_CHEST, Str.TITLE_HALLOWEEN_CHEST),
        ChestType.Xmas => (Str.XMAS_CHEST, Str.TITLE_XMAS_CHEST),
        _ => null,
    };
}
