/*
 * Loads the tournament tables once, in the constructor, and answers reward lookups from them. The
 * tier asset comes first, because its count sizes the per-tier arrays and tells the readers how
 * many column groups a row holds. Most readers take cells from left to right, so the order of the
 * calls on a row is the column order of its table. Reward lookups go through Brackets, which picks
 * the new or the old sets by the profile's enrolment flag and yields an empty list for unknown
 * indexes. Promotion and demotion positions arrive later, through WriteOnlineTiersConfig.
 */
using Torvane.Managers.Gameplay;
using Torvane.Online;
using static Torvane.Economy.PlayerProfile;
using RewardSet = System.Collections.Generic.List<Torvane.Economy.TournamentConfig.RewardsConfig>[];

namespace Torvane.Economy;

/// <summary>The tuning of the tournaments. A "difficulty" is the index of a tier, 0 being the lowest.</summary>
public sealed partial class TournamentConfig
{
    /// <summary>
    /// Equals TournamentDifficulty.Length and sets how many column groups a row of the old reward
    /// table has.
    /// </summary>
    public const int OLD_DIFFICULTY_COUNT = 4;
    /// <summary>
    /// Also fixes the number of weight columns per tier and the highest category, 2, that a saved
    /// opponent may have. Changing it means changing the opponents table too.
    /// </summary>
    public const int BOT_CATEGORIES_COUNT = 3;

    /// <summary>The tournaments known from live events.</summary>
    public readonly List<Tournaments.TournamentInfo> m_mainConfig = [];

    public readonly List<TournamentTierInfo> m_tournamentTiers;
    public readonly DifficultyConfig[] m_difficultyConfig;

    /// <summary>Each set holds the rank brackets of every tier.</summary>
    public readonly List<RewardSet> m_rewards;

    /// <summary>The sets of the earlier, four-tier tournaments.</summary>
    public readonly List<RewardSet> m_oldRewards;

    public readonly List<SeasonReward> m_seasonRewards = [];
    public readonly BotConfig[] m_botConfig;
    /// <summary>
    /// Filled with empty objects up front, since ReadCategory completes them in place, one for each
    /// table row.
    /// </summary>
    public readonly BotMatchConfig[] m_botMatchConfig =
        [.. Enumerable.Range(0, BOT_CATEGORIES_COUNT).Select(_ => new BotMatchConfig())];
    public readonly GenericConfig m_genericConfig = new();

    public TournamentConfig()
    {
        m_tournamentTiers = [.. ConfigAsset.Require<TournamentTiersConfig>("Armory/TournamentTiersConfig").TournamentTiers
            .Select(tier => new TournamentTierInfo
            {
                TierNameId = Strings.Get(tier.DisplayNameString),
                IconName = tier.Icon,
                Color = tier.Color,
                ModifiersCount = tier.ModifiersCount,
            })];
        // Taken before any table is read: ReadDifficulties and ReadOpponents rely on the lengths
        // of the arrays made from it.
        int tiers = m_tournamentTiers.Count;
        m_difficultyConfig = new DifficultyConfig[tiers];
        m_botConfig = [.. m_tournamentTiers.Select(_ => new BotConfig())];

        Table.Load("Armory/Tournaments_Difficulty").Read(ReadDifficulties);
        m_rewards = ReadRewardSets(Table.Load("Armory/Tournaments_Rewards"), tiers, hasHuntingFirstNames: true);
        // The old table has no column for the second reward name; reading it with the flag set
        // would shift all the cells that follow.
        m_oldRewards =
            ReadRewardSets(Table.Load("Armory/Tournaments_OldRewards"), OLD_DIFFICULTY_COUNT, hasHuntingFirstNames: false);
        ReadOpponents(Table.Load("Armory/Tournaments_Opponents"));
        ReadGeneric(Table.Load("Armory/Tournaments_Generic"));
        Table.Load("Armory/Tournaments_SeasonRewards").Read(ReadSeasonReward);
    }

    /// <summary>How many ranks get a reward; none for a reward set or tier that the tables do not have.</summary>
    public int GetRewardsRanksCount(int rewardsIndex, int difficulty) =>
        Brackets(rewardsIndex, difficulty) is [.., var last] ? last.endRank : 0;

    /// <summary>
    /// Both ends of a bracket count, so rank 3 falls in a bracket of 2 to 3. The first match in
    /// table order wins, and a rank outside all brackets gives null.
    /// </summary>
    public RewardsConfig? GetRewardForRank(int rewardsIndex, int difficulty, int rank) =>
        Brackets(rewardsIndex, difficulty).Find(bracket => bracket.startRank <= rank && rank <= bracket.endRank);

    /// <summary>
    /// Gives the first such bracket in table order, or null. Brackets whose name or count is
    /// missing do not match, as ReadBracket gives them the type Length.
    /// </summary>
    public RewardsConfig? GetTopRewardWeapon(int rewardsIndex, int difficulty) =>
        Brackets(rewardsIndex, difficulty).Find(bracket => bracket.topRewardType == RewardCardType.Weapon);

    /// <summary>Takes a live event's promotion and demotion positions. Throws at an entry for which there is no tier.</summary>
    public void WriteOnlineTiersConfig(List<TournamentTierConfig> list)
    {
        // Entries are matched to tiers by position. A list shorter than the tiers leaves the
        // remaining tiers as they were, and when an entry too many throws, the earlier ones are
        // already stored.
        foreach (var (tier, online) in list.Index())
            (m_tournamentTiers[tier].PromotionPosition, m_tournamentTiers[tier].DemotionPosition) = online;
    }

    /// <summary>
    /// An "!Index" row opens a new set with an empty list for each tier. Each data row then adds
    /// one bracket to every tier of the newest set, so four tiers mean four column groups side by
    /// side.
    /// </summary>
    internal static List<RewardSet> ReadRewardSets(Table table, int tiers, bool hasHuntingFirstNames)
    {
        List<RewardSet> sets = [];
        table.Read(row =>
        {
            if (row[0].StartsWith("!Index", StringComparison.OrdinalIgnoreCase))
                sets.Add([.. Enumerable.Range(0, tiers).Select(_ => new List<RewardsConfig>())]);
            if (row.IsSection)
                return;

            row.At(0).Check(sets.Count > 0, "No reward set is open.");
            foreach (var brackets in sets[^1])
                brackets.Add(ReadBracket(row, hasHuntingFirstNames));
        });
        return sets;
    }

    /// <summary>
    /// Consumes one tier's group: nine cells, or ten with the second name. It must use up exactly
    /// its own cells, because the next tier's bracket is read from where this one stops.
    /// </summary>
    static RewardsConfig ReadBracket(TableRow row, bool hasHuntingFirstName)
    {
        var bracket = new RewardsConfig { startRank = row.Int(), endRank = row.Int() };
        var type = (RewardType)row.IntOr((int)RewardType.Length);
        string name = row.Text().Trim();
        // The && keeps the extra cell from being consumed in tables that lack it. A blank second
        // name falls back to the first.
        bracket.SetTopRewardName(name, hasHuntingFirstName && row.Text().Trim() is { Length: > 0 } other ? other : name);
        bracket.topRewardCount = row.IntOr(0);
        // The first arm outranks the type: a weapon code with no name or a count of 0 ends as
        // Length, which stands for no top reward.
        bracket.topRewardType = type switch
        {
            _ when name == "" || bracket.topRewardCount == 0 => RewardCardType.Length,
            RewardType.Weapon => RewardCardType.Weapon,
            RewardType.Booster => RewardCardType.Booster,
            _ => RewardCardType.Length,
        };
        // Translates the table's own numbering to the game's chest types: 3 gives
        // TournamentEliteEnd, and a code outside the enum, such as 9, gives Common.
        bracket.chestType = (TournamentChestType)row.Int() switch
        {
            TournamentChestType.Chest_Beginner => Gacha.ChestType.TournamentBeginnerEnd,
            TournamentChestType.Chest_Medium => Gacha.ChestType.TournamentMediumEnd,
            TournamentChestType.Chest_Advanced => Gacha.ChestType.TournamentAdvancedEnd,
            TournamentChestType.Chest_Elite => Gacha.ChestType.TournamentEliteEnd,
            TournamentChestType.Chest_Ultra => Gacha.ChestType.TournamentUltraEnd,
            TournamentChestType.Chest_UltraChampion => Gacha.ChestType.TournamentUltraChampionEnd,
            _ => Gacha.ChestType.Common,
        };
        // The table counts arenas from 1, the code from 0.
        bracket.chestArenaIndex = row.Int() - 1;
        bracket.softCurrency = row.Int();
        bracket.hardCurrency = row.Int();
        return bracket;
    }

    /// <summary>Reads the weights of the values 0 to <paramref name="count"/> - 1.</summary>
    static WeightedRandomGenerator<int> ReadWeights(TableRow row, int count)
    {
        var picker = new WeightedRandomGenerator<int>(CRandom.NewSeed());
        for (int value = 0; value < count; value++)
            picker.AddEntry(value, row.Int());
        return picker;
    }

    /// <summary>The reward set comes from the live event, so it may be one that these tables do not have.</summary>
    List<RewardsConfig> Brackets(int rewardsIndex, int difficulty) =>
        (Instance.WasNewTournamentEnrolledFirstTime() ? m_rewards : m_oldRewards).ElementAtOrDefault(rewardsIndex)
            ?.ElementAtOrDefault(difficulty) ?? [];

    void ReadDifficulties(TableRow row)
    {
        // A single row describes all tiers, three cells each, so tier 2 begins after six cells. A
        // further row would overwrite the same tiers.
        for (int tier = 0; tier < m_difficultyConfig.Length; tier++)
            m_difficultyConfig[tier] = new(row.Int() - 1, row.Text().Trim(), (Gacha.ChestType)row.Int());
    }

    void ReadOpponents(Table table)
    {
        // Rows are assigned by their order, not by a label. Both counters live outside the local
        // functions because each call handles just one row.
        int weightRows = 0, categories = 0;
        table.ReadSections(
            StringComparison.OrdinalIgnoreCase,
            ("", ReadSpawnWeights),
            ("!BOT_SPAWN_WEIGHTS", ReadSpawnWeights),
            ("!BOT_PARAMS", ReadCategory));

        // The modulo wraps surplus rows to the start: with five tiers, the sixth row replaces the
        // weights of tier 0. The leading cell is skipped.
        void ReadSpawnWeights(TableRow row) =>
            m_botConfig[weightRows++ % m_botConfig.Length].botSpawnChances = ReadWeights(row.Skip(), BOT_CATEGORIES_COUNT);

        void ReadCategory(TableRow row)
        {
            // There is no wrap here, so a row beyond BOT_CATEGORIES_COUNT throws.
            var category = m_botMatchConfig[categories++];
            row.Skip();
            foreach (var round in (RoundType[])[RoundType.BoltAction, RoundType.SemiAutomaticNew, RoundType.Hunting])
                category.roundWinScore[(int)round] = new(row.Int(), row.Int());
            // Four weights, for 0 to 3 matches a day. Drawing no more than MaxMatchesPerDay keeps
            // schedules within the limit that loading a saved field enforces.
            category.chanceToPlayNumMatches = ReadWeights(row, TournamentOpponents.MaxMatchesPerDay + 1);
            category.winChance = row.Int();
        }
    }

    void ReadGeneric(Table table)
    {
        var rules = m_genericConfig;
        // TiersToArenas gets one range per row, so the row's position is the tier; a row of 1 and
        // 3 becomes arenas 0 to 2. Seasons also add up row by row, while the other sections keep
        // the values of their last row.
        table.ReadSections(
            StringComparison.OrdinalIgnoreCase,
            ("!FREE_ENTRIES", row => rules.NumFreeEntries = row.Int()),
            ("!TICKETS", row => (rules.TicketsToHCRate, rules.TicketsPerMatch) = (row.Int(), row.Int())),
            ("!ARENA_TO_TIER", row => rules.TiersToArenas.Add(new(row.Int() - 1, row.Int() - 1))),
            ("!SEASONS", row => rules.SeasonsStartMonth.Add(row.Int())),
            ("!LEADERBOARD", row => rules.leaderboardSize = row.Int()));
    }

    /// <summary>
    /// Adds one reward per row, so list order is table order. TableReward.Decode turns the code and
    /// amount into the card type and id that the profile works with.
    /// </summary>
    void ReadSeasonReward(TableRow row)
    {
        var reward = TableReward.Decode((SeasonRewardType)row.IntAt(1), "", row.IntOr(0));
        m_seasonRewards.Add(new SeasonReward { m_rewardType = reward.Type, m_intId = reward.IntId, m_amount = reward.Amount });
    }
}
