namespace Torvane.Economy;

/// <summary>The rewards for a player's first 28 days, one claim a day, shown a week at a time.</summary>
public sealed class DailyLogin : ProcessSingleton<DailyLogin>
{
    public const int DAYS_PER_WEEK = 7;
    public const int TOTAL_CLAIMS = 28;

    public enum RewardType
    {
        SoftCurrency,
        HardCurrency,
        Chest,
        Part,
        Weapon,
        Length,
    }

    /// <summary>One day's reward.</summary>
    public sealed class Reward
    {
        public RewardType type;

        /// <summary>
        /// Coins as a percentage of an entry fee, tokens, a chest type, a count of weapon cards,
        /// or the rarity of parts plus ten times their count.
        /// </summary>
        public int valueInt;

        /// <summary>The weapon id.</summary>
        public string valueStr = "";
    }

    readonly List<Reward> m_rewardCycle = [];

    public DailyLogin()
    {
        Table table = Table.Load("Armory/DailyLoginCycle");
        table.Read(row => m_rewardCycle.Add(ReadReward(row)));
        if (m_rewardCycle.Count % DAYS_PER_WEEK != 0)
            table.LogError("reward count must be multiple of 7 (days)!");
    }

    static int ClaimsMade => PlayerProfile.Instance.GetDailyRewardsPreviousIdx() + 1;

    public bool NeedsToBeClaimed() =>
        PlayerProfile.Instance.GetDailyRewardsPreviousDay() != PlayerProfile.Instance.GetCurrentDay();

    public bool IsFinished() => ClaimsMade >= TOTAL_CLAIMS;

    public int GetCurrentWeek() => ClaimsMade / DAYS_PER_WEEK;

    /// <summary>The day of the week, from 0, that the next claim takes.</summary>
    public int GetCurrentDay() => ClaimsMade % DAYS_PER_WEEK;

    /// <summary>The reward of a day of the current week.</summary>
    public Reward GetReward(int day) => m_rewardCycle[(GetCurrentWeek() * DAYS_PER_WEEK + day) % m_rewardCycle.Count];

    /// <summary>
    /// Records today's claim, with its <paramref name="reward"/> waiting for the menu to show and grant, and keeps the
    /// profile. Past the cycle's last claim a day is claimed with no reward, so that it still counts.
    /// </summary>
    public void Claim(PlayerProfile.PendingReward? reward = null)
    {
        var profile = PlayerProfile.Instance;
        if (reward is not null)
            profile.AddOfflineTransaction(new PlayerProfile.PendingTransaction
            {
                type = PlayerProfile.PendingTransactionType.DailyLogin,
                rewards = [reward],
            });
        profile.IncDailyRewards();
        profile.SaveJson();
    }

    static Reward ReadReward(TableRow row)
    {
        var type = (RewardType)row.Int();
        row.Check(type is >= 0 and < RewardType.Length);
        return new Reward
        {
            type = type,
            valueStr = type == RewardType.Weapon ? row.Text() : "",
            valueInt = type switch
            {
                RewardType.Chest => Corrected(row, value => Math.Clamp(value, 0, (int)Gacha.ChestType.Length - 1)),
                RewardType.Part =>
                    Corrected(row, value => Math.Clamp(value, 0, (int)Armory.RarityType.Mythical)) + row.Int() * 10,
                RewardType.Weapon => row.Int(),
                _ => Corrected(row, value => value < 0 ? 1 : value),
            },
        };
    }

    static int Corrected(TableRow row, Func<int, int> correct)
    {
        int value = row.Int();
        if (correct(value) != value)
            row.LogError();
        return correct(value);
    }
}
