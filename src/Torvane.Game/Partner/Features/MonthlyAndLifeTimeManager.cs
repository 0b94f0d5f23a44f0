using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.Utils;

namespace Quillary;

/// <summary>
/// Runs the monthly and lifetime cards: which daily rewards they give, whether one is due today, and the end of an expired
/// monthly card. Ownership and deadlines are kept by the profile, which the purchase sets.
/// </summary>
public sealed class MonthlyAndLifeTimeManager : ProcessSingleton<MonthlyAndLifeTimeManager>
{
    /// <summary>A card's reward falls due again this long, in milliseconds, after it was last booked.</summary>
    const long DAY_MILLISECONDS = 86_400_000;

    const string DISABLE_ADS = "disableAds";

    public readonly List<(string name, int num)> MonthlySustainableItems = [];
    public readonly List<(string name, int num)> LifeSustainableItems = [];
    public List<ShopOffer.Reward> MonthlySustainableRewards { get; private set; } = [];
    public List<ShopOffer.Reward> LifeSustainableRewards { get; private set; } = [];

    static PlayerProfile Profile => PlayerProfile.Instance;

    static long Now => OnlineTime.Instance.GetTotalMilliseconds();

    /// <summary>The manager, which reads the cards' daily rewards when it is first asked for.</summary>
    public static MonthlyAndLifeTimeManager GetInstance() => Instance;

    protected override void OnInstanceCreated() => Init(QYGameServerConfig.GetInstance().MonthlyAndLifeTimeInfo);

    /// <summary>
    /// No document, before the server has sent one, or one of another shape leaves both cards without daily rewards; the
    /// menu starts all the same.
    /// </summary>
    internal void Init(string document)
    {
        MonthlySustainableItems.Clear();
        LifeSustainableItems.Clear();
        if (string.IsNullOrWhiteSpace(document))
            return;
        try
        {
            var cards = JObject.Parse(document);
            ReadItems(cards, "Monthly", MonthlySustainableItems);
            ReadItems(cards, "LifeTime", LifeSustainableItems);
        }
        catch (Exception e)
            when (e is JsonException or InvalidCastException or ArgumentException or FormatException or OverflowException)
        {
            Log.Error($"月卡终身卡配置解析失败：{e.Message}");
            MonthlySustainableItems.Clear();
            LifeSustainableItems.Clear();
        }
        MonthlySustainableRewards = GetRewardsFromItems(MonthlySustainableItems);
        LifeSustainableRewards = GetRewardsFromItems(LifeSustainableItems);
    }

    static void ReadItems(JObject cards, string card, List<(string name, int num)> items)
    {
        var stages = cards[card]?["sustainable_reward"] as JArray
            ?? throw new JsonException($"\"{card}\" has no \"sustainable_reward\".");
        foreach (var stage in stages)
        {
            foreach (var item in stage["reward"] as JArray ?? throw new JsonException($"A reward of \"{card}\" has no list."))
                items.Add(((string?)item["name"] ?? throw new JsonException("A reward has no name."), (int)item["num"]!));
        }
    }

    /// <summary>A paying player already has no advertisements, so a card does not give that again.</summary>
    static List<ShopOffer.Reward> GetRewardsFromItems(List<(string name, int num)> items)
    {
        bool paying = OnlineManager.HasInstance && OnlineManager.Instance.ProfileManager.IsPAU();
        List<ShopOffer.Reward> rewards = [];
        foreach (var (name, num) in items)
        {
            if (paying && name == DISABLE_ADS)
                continue;
            var reward = PlayerProfile.PendingReward.Parse(name, num);
            rewards.Add(new ShopOffer.Reward { type = reward.type, strKey = reward.strKey, intKey = reward.intKey });
        }
        return rewards;
    }

    public List<ShopOffer.Reward> GetMonthlySusRewards() => MonthlySustainableRewards;

    public List<ShopOffer.Reward> GetLifeSusRewards() => LifeSustainableRewards;

    public bool GetMonthlyTodayReward() =>
        Now - Profile.GetLastMonthlySendReward() >= DAY_MILLISECONDS && Profile.GetMonthlyCard();

    public bool GetLifeTimeTodayReward() =>
        Now - Profile.GetLastLifeTimeReward() >= DAY_MILLISECONDS && Profile.GetLifeTimeBuyCard();

    /// <summary>
    /// Whether a card's daily reward is due. A monthly card past its deadline is ended here, and this call answers no even
    /// when a lifetime reward is also due: the next call finds that one.
    /// </summary>
    public bool IsCanGetTodayReward()
    {
        long deadline = Profile.GetMonthlyEndTime();
        if (deadline == 0 && !Profile.GetLifeTimeBuyCard())
            return false;

        if (Now <= deadline || !Profile.GetMonthlyCard())
            return GetMonthlyTodayReward() || GetLifeTimeTodayReward();

        Profile.SetMonthlyCard(false, 0, null);
        Profile.SetLastMonthlySendRewardTime(0);
        return false;
    }

    public bool IsHaveMonthlyOrLifeTimeCard() => Profile.GetMonthlyCard() || Profile.GetLifeTimeBuyCard();

    /// <summary>
    /// Books today's reward of one card, the monthly one first when both are due: its rewards wait as one transaction for the
    /// menu to grant, the day is marked, and the profile is kept. Returns the rewards booked, none when neither is due.
    /// </summary>
    public IReadOnlyList<ShopOffer.Reward> BookTodayReward()
    {
        List<ShopOffer.Reward> rewards;
        if (GetMonthlyTodayReward())
        {
            rewards = GetMonthlySusRewards();
            Profile.SetLastMonthlySendRewardTime(CTime.GetTodayStartOneTime());
        }
        else if (GetLifeTimeTodayReward())
        {
            rewards = GetLifeSusRewards();
            Profile.SetLastLifeTimeSendRewardTime(CTime.GetTodayStartOneTime());
        }
        else
        {
            return [];
        }
        var transaction = new PlayerProfile.PendingTransaction();
        transaction.rewards.AddRange(rewards.Select(reward => new PlayerProfile.PendingReward(reward.strKey, reward.intKey,
            reward.type)));
        Profile.QueueReward(transaction);
        return rewards;
    }
}
