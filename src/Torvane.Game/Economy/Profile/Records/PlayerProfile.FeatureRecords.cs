using Torvane.Shop;

namespace Torvane.Economy;

// Saved records are written field by field, under these names and in this order.
public partial class PlayerProfile
{
    /// <summary>The last daily-login claim: its day number and its place in the login cycle.</summary>
    public sealed class DailyRewards
    {
        public int previous_day = -1;
        public int previous_idx = -1;
    }

    /// <summary>One slot of the shop's daily deals; blank until the shop fills it.</summary>
    public sealed class DailyDeal
    {
        public ShopElement.ElementType type = ShopElement.ElementType.Weapon;
        public string value_str = "";
        public int value_int = -1;
        public int buys;
    }

    /// <summary>One milestone of the lottery wheel's day, with the reward drawn for it.</summary>
    public sealed class LotteryMilestoneData
    {
        public int randomIdx;
        public bool isClaimed;
        public bool hadCooldown;
    }

    /// <summary>The battle-pass challenges of one day, week or season.</summary>
    public sealed class ChallengePeriodSaveData
    {
        /// <summary>Clock seconds; 0 when no period runs.</summary>
        public long m_endTime;

        public int m_minArena;
        public List<ChallengeSaveData> m_challenges = [];
        public List<PastChallengeSave> m_pastChallenges = [];
    }

    /// <summary>The player's currency and purchases in one occurrence of the meta event.</summary>
    public sealed class MetaTLEData
    {
        public string id = "";
        public int currency_free;
        public int currency_purchased;

        /// <summary>Times bought, by the key of the event shop's item.</summary>
        public OrderedDictionary<int, int> traded_items = [];
    }

    /// <summary>The advertisements watched for one shop item, and the time of the last.</summary>
    public sealed class ShopAdsData
    {
        public int count;
        public long time;
    }

    /// <summary>The steps completed in one occurrence of the chained offer.</summary>
    public sealed class ChainedIapData
    {
        public string id = "";
        public int progress;
    }

    /// <summary>The steps completed in one movie marathon, and the advertisements watched towards the next.</summary>
    public sealed class MovieMarathonData
    {
        public string id = "";
        public int progress;
        public int adsCount;
    }

    /// <summary>The player's progress in one lucky draw. Both lists have one entry per reward.</summary>
    public sealed class LuckyDrawData
    {
        public string id = "";
        public List<bool> collectedRewards = [];
        public int stepIndex;
        public List<int> backupRewardsIndices = [];
        public bool confirmedCollectedAllRewards;
        public bool hasTakenFreeShot;
    }

    /// <summary>The stages claimed in one currency-spent event, and the tokens spent towards the next.</summary>
    public sealed class CurrencySpentData
    {
        public string id = "";
        public int progress;
        public int currentAmount;
    }
}
