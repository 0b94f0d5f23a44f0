/*
 * Keeps the hall of fame going from its tables and the profile. The constructor loads the
 * milestones and the size of the ranking; Update then draws new modifiers when the local day
 * changes and refreshes the ranking when that is due. The ranking is a HOFOnlineLeaderboard, made
 * on first need, which reports back through OnLbUpdate to the listener set by Touch. Both take the
 * time from GetCurrentTime, so they share a clock.
 */
using Torvane.Online;
using Modifier = Torvane.Economy.TournamentModifiers.Type;

namespace Torvane.Economy;

/// <summary>Runs the hall of fame: the two modifiers of the day, the milestones and the global ranking.</summary>
public sealed partial class HOFManager : ProcessSingleton<HOFManager>
{
    /// <summary>Stands for the hall of fame wherever an arena index is expected.</summary>
    public const int ArenaId = -10;

    public const int MODIFIERS_COUNT = 2;

    const int DAY_LENGTH_SECONDS = 86400;

    /// <summary>
    /// In table order; the profile keeps a reward's collected state under its index here.
    /// </summary>
    readonly List<HOFMilestone> m_milestoneRewards = [];
    int m_leaderboardSize;
    HOFOnlineLeaderboard? m_leaderboard;
    Action? m_onLeaderboardRefresh;

    public HOFManager()
    {
        Table.Load("Armory/HallOfFame_Generic").ReadSections(("!LEADERBOARD", row => m_leaderboardSize = row.Int()));
        Table.Load("Armory/HallOfFame_Rewards").Read(row => m_milestoneRewards.Add(ReadMilestone(row)));
    }

    static PlayerProfile Profile => PlayerProfile.Instance;
    static long Today => CTime.GetLocalDayStartTime(GetCurrentTime());

    public static long GetCurrentTime() => OnlineTime.Instance.GetTotalSeconds() + Profile.GetHOFCheatTime();

    public bool IsActive() => Profile.IsHallOfFameArenaUnlocked();

    /// <summary>Seconds until the modifiers change.</summary>
    public long GetRemainingTime() => Today + DAY_LENGTH_SECONDS - GetCurrentTime();

    public List<HOFMilestone> GetMilestoneRewards() => m_milestoneRewards;
    public HOFMilestone GetMilestone(int index) => m_milestoneRewards[index];
    public List<int> GetMilestoneValues() => m_milestoneRewards.ConvertAll(milestone => milestone.m_prestige);
    public int GetTopLbSize() => m_leaderboardSize;

    /// <summary>
    /// Stops at the first milestone out of reach, so the table must rise. With 100, 200 and 300 and
    /// a best of 250, indices 0 and 1 are checked; cutting only the tail keeps them equal to the
    /// table's.
    /// </summary>
    public bool HasUnclaimedRewards() => m_milestoneRewards
        .TakeWhile(milestone => milestone.m_prestige <= Profile.GetHOFMaxTrophies())
        .Where((_, index) => !Profile.IsHOFRewardCollected(index))
        .Any();

    /// <summary>
    /// Holds one listener: a new one replaces the last, and null removes it.
    /// </summary>
    public void Touch(Action? onLeaderboardRefresh) => m_onLeaderboardRefresh = onLeaderboardRefresh;
    public void OnLbUpdate() => m_onLeaderboardRefresh?.Invoke();
    public void OnFeatureUnlocked() => SetupLeaderboard();
    public HOFOnlineLeaderboard GetLeaderboard() => m_leaderboard ?? SetupLeaderboard();

    public HOFOnlineLeaderboard SetupLeaderboard()
    {
        // The old ranking must be unregistered while the field still points to it.
        m_leaderboard?.UnregisterFromLeaderboardManager();
        m_leaderboard = new HOFOnlineLeaderboard(m_leaderboardSize, SummoraLBManager.HallOfFameId);
        m_leaderboard.StartRefresh();
        return m_leaderboard;
    }

    public void Update()
    {
        if (!IsActive())
            return;

        // Compares for difference, not for later, so a clock set back to another day also brings a
        // new draw.
        if (Today != Profile.GetLastHOFResetTime())
        {
            var modifiers = GenerateModifiers();
            Profile.SetLastHOFResetTime(Today);
            Profile.SetHOFModifers(modifiers);
            TournamentModifiers.Instance.SetCurrentHOFModifiers(modifiers);
        }

        if (GetLeaderboard().ShouldRefreshLeaderboard())
            GetLeaderboard().StartRefresh();
    }

    /// <summary>Two different modifiers drawn from the date, so that everybody meets the same pair.</summary>
    public Modifier[] GenerateModifiers()
    {
        var date = CTime.GetLocalDateFromSeconds(Today);
        // The seed is a plain sum: 14 March 2025 gives 14 + 3 + 2025 = 2042.
        var random = new CRandom((ulong)(date.Day + date.Month + date.Year));
        var (first, second) = (Draw(), Draw());
        // Settles a clash without another draw: Haze twice becomes Haze and Storm, Storm twice
        // becomes Storm and Haze.
        if (second == first)
            second = first == Modifier.Haze ? Modifier.Storm : Modifier.Haze;
        return [first, second];

        Modifier Draw() => (Modifier)random.Range((int)Modifier.Haze, (int)Modifier.Length);
    }

    protected override void OnInstanceCreated() => Profile.ResizeHOFRewardsStatusArray(m_milestoneRewards.Count);

    protected override void OnInstanceDestroyed() => m_leaderboard?.UnregisterFromLeaderboardManager();

    /// <summary>
    /// A rarity of Length becomes Common here. The string id is the text at index 2, whatever the
    /// reward's type.
    /// </summary>
    static HOFMilestone ReadMilestone(TableRow row)
    {
        int prestige = row.Int();
        var reward = TableReward.Read(row, Codes);
        return new HOFMilestone
        {
            m_prestige = prestige,
            m_reward = new HOFReward
            {
                m_rewardType = reward.Type,
                m_rarity = reward.Rarity == Armory.RarityType.Length ? Armory.RarityType.Common : reward.Rarity,
                m_intId = reward.IntId,
                m_stringId = row[2].Trim(),
                m_amount = reward.Amount,
            },
        };
    }
}
