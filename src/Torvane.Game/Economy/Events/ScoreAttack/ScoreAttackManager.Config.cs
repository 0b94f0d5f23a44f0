/*
 * Fills the score attack's configuration from one table when the manager is constructed. Each
 * section is paired with a row reader that either appends to a list or replaces a settings record.
 * Row order matters afterwards: a reward's index is also its bit in claimedRewardsMask, and the
 * reward searches expect scores that rise with the index.
 */
namespace Torvane.Economy;

public partial class ScoreAttackManager
{
    /// <summary>The reward codes of the table.</summary>
    public enum ScoreAttackRewardType
    {
        /// <summary>
        /// The table holds these as numbers counted from 0, so 2 is Chest_Gold and 14 is
        /// Chest_ScoreAttackChampions. Inserting or reordering a name changes what existing rows
        /// pay.
        /// </summary>
        Chest_Common, Chest_Silver, Chest_Gold, Chest_Platinum, Chest_Champions,
        Chest_BattlePassCommon, Chest_BattlePassRare, Chest_BattlePassEpic, Chest_BattlePassLegendary, Chest_BattlePassChampions,
        Chest_ScoreAttackCommon, Chest_ScoreAttackRare, Chest_ScoreAttackEpic, Chest_ScoreAttackLegendary,
        Chest_ScoreAttackChampions, Chest_Easter, Chest_CustomCommon, Chest_CustomRare, Chest_CustomEpic, Chest_CustomLegendary,
        Chest_Halloween, Chest_Xmas, Length,
    }

    /// <summary>The chests that a run of at least this score earns.</summary>
    public sealed record ScoreAttackReward(int Score, Gacha.ChestType ChestType, int Amount);

    /// <summary>The ways in which a track may be entered.</summary>
    public sealed record OtherSettings(
        bool HasFreeEntry = true, bool HasAds = false, bool HasAdsForever = false, bool HasIAP = true);

    public readonly List<ArenaChoice> Challenges = [];
    public readonly List<ScoreAttackReward> Rewards = [];
    public readonly List<ScoreAttackReward> RewardsPremium = [];

    /// <summary>The advertisements needed for each ticket in turn; the last step repeats.</summary>
    public readonly List<int> WatchAdsProgression = [];

    public OtherSettings GenericSettings { get; private set; } = new();
    public OtherSettings GenericSettingsPremium { get; private set; } = new();

    void LoadConfig() => Table.Load("Armory/ScoreAttack").ReadSections(
        ("!Arenas", row => Challenges.Add(ArenaChoice.Read(row))),
        ("!Rewards Premium", row => RewardsPremium.Add(ReadReward(row))),
        ("!Rewards", row => Rewards.Add(ReadReward(row))),
        ("!Ads", row => WatchAdsProgression.Add(row.Int())),
        ("!Other Premium", row => GenericSettingsPremium = ReadSettings(row)),
        ("!Other", row => GenericSettings = ReadSettings(row)));

    /// <summary>
    /// Arguments are evaluated left to right, so the cells must follow the order of the record's
    /// parameters.
    /// </summary>
    static OtherSettings ReadSettings(TableRow row) => new(row.Bool(), row.Bool(), row.Bool(), row.Bool());

    static ScoreAttackReward ReadReward(TableRow row)
    {
        // The score cell is read before the reward code and the amount, so these statements cannot
        // be swapped.
        int score = row.Int();
        var reward = TableReward.Decode((ScoreAttackRewardType)row.Int(), "", row.Int());
        // A negative id has no chest type and falls back to a common chest, keeping the amount.
        return new(score, reward.IntId < 0 ? Gacha.ChestType.Common : (Gacha.ChestType)reward.IntId, reward.Amount);
    }
}
