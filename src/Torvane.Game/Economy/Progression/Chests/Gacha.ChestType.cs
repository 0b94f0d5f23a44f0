/*
 * Numbers the chest kinds from 0 in the order they are declared. Gacha uses these numbers to index
 * its catalogue, to match the lines of the settings table and to read table headers and the chest
 * cycle, so moving a name or inserting one changes what every later number means.
 */
namespace Torvane.Economy;

public sealed partial class Gacha
{
    /// <summary>The chest kinds. Profiles, reward codes and tables store the numbers; <c>Length</c> means no chest.</summary>
    public enum ChestType
    {
        Common,
        Rare,
        Epic,
        Legendary,
        Champions,
        Victory,
        TournamentBeginnerMatch,
        TournamentMediumMatch,
        TournamentAdvancedMatch,
        TournamentUltraMatch,
        TournamentBeginnerEnd,
        TournamentMediumEnd,
        TournamentAdvancedEnd,
        TournamentUltraEnd,
        ScoreAttackCommon,
        ScoreAttackRare,
        ScoreAttackEpic,
        ScoreAttackLegendary,
        ScoreAttackChampions,
        BattlePassCommon,
        BattlePassRare,
        BattlePassEpic,
        BattlePassLegendary,
        BattlePassChampions,
        Survival,
        Easter,
        CustomCommon,
        CustomRare,
        CustomEpic,
        CustomLegendary,
        Halloween,
        Xmas,
        /// <summary>
        /// These four run from 32 to 35 without a gap, and IsTournamentChest tests them as one
        /// range.
        /// </summary>
        TournamentEliteMatch,
        TournamentUltraChampionMatch,
        TournamentEliteEnd,
        TournamentUltraChampionEnd,
        CustomTreasure,
        Length,
    }
}
