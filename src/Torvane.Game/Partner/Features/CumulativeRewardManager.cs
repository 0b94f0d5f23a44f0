using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Torvane;
using Torvane.Economy;
using Torvane.Shop;

namespace Quillary;

/// <summary>
/// The operator's two ladders of rewards for money paid (recharge, in yuan) and for tokens spent (consumption), each in three
/// stages with the same targets. Each stage keeps a record in the profile, created when the stage is first seen, whose
/// amount only grows and whose targets are each claimed once.
/// </summary>
public sealed class CumulativeRewardManager : ProcessSingleton<CumulativeRewardManager>
{
    /// <summary>The stages that get records and tabs.</summary>
    public const int STAGES = 3;

    const string RECHARGE_KEY = "CumulativeRechargeReward";
    const string CONSUMPTION_KEY = "CumulativeConsumptionReward";

    /// <summary>One activity: its stages' windows and rewards, and the targets that every stage shares.</summary>
    public sealed class Activity
    {
        /// <summary>Stage → [start, end] in seconds of the game's clock.</summary>
        public OrderedDictionary<int, List<long>> Times { get; } = [];

        /// <summary>Stage → the rewards of each target, in target order.</summary>
        public OrderedDictionary<int, List<List<ShopOffer.Reward>>> Rewards { get; } = [];

        public List<int> Prices { get; } = [];

        internal void Clear()
        {
            Times.Clear();
            Rewards.Clear();
            Prices.Clear();
        }

        /// <summary>The whole activity, from its first stage's start to its last stage's end; none without stages.</summary>
        public (long Start, long End)? Window =>
            Times.Count > 0 && Times.ContainsKey(0) && Times.ContainsKey(Times.Count - 1)
                ? (Times[0][0], Times[Times.Count - 1][1])
                : null;
    }

    readonly Activity m_recharge = new();
    readonly Activity m_consumption = new();

    /// <summary>
    /// Set when the manager is made: the first activity that meets a stage it has no record of clears old records.
    /// </summary>
    bool mIsReset = true;

    static PlayerProfile Profile => PlayerProfile.Instance;

    static long Now => CTime.GetUtcSeconds();

    public Activity Of(bool isRecharge) => isRecharge ? m_recharge : m_consumption;

    public OrderedDictionary<int, List<List<ShopOffer.Reward>>> GetCumulativeRechargeRewards() => m_recharge.Rewards;
    public List<int> GetCumulativeRechargePrices() => m_recharge.Prices;
    public OrderedDictionary<int, List<long>> GetCumulativeRechargeTimes() => m_recharge.Times;
    public OrderedDictionary<int, List<List<ShopOffer.Reward>>> GetCumulativeConsumptionRewards() => m_consumption.Rewards;
    public List<int> GetCumulativeConsumptionPrices() => m_consumption.Prices;
    public OrderedDictionary<int, List<long>> GetCumulativeConsumptionTimes() => m_consumption.Times;

    static OrderedDictionary<long, CumulativeRewardInfo> RecordsOf(bool isRecharge) =>
        isRecharge ? Profile.GetCumulativeRechargePrice() : Profile.GetCumulativeConsumptionPrice();

    /// <summary>Reads both activities and creates their stages' records; called when the menu starts.</summary>
    public void Init()
    {
        AddCumulativeRechargeInfo();
        AddCumulativeConsumptionInfo();
    }

    public void AddCumulativeRechargeInfo() => Read(true, RECHARGE_KEY);

    public void AddCumulativeConsumptionInfo() => Read(false, CONSUMPTION_KEY);

    /// <summary>
    /// An activity that cannot be read, or has fewer than three stages or fewer rewards than targets, stays empty, and its
    /// buttons hidden.
    /// </summary>
    void Read(bool isRecharge, string key)
    {
        var activity = Of(isRecharge);
        activity.Clear();
        if (Document()?[key] is not JObject document)
            return;

        var stages = document["Reward"] as JArray ?? [];
        var windows = document["config"] as JArray ?? [];
        var targets = PartnerRewardLadder.ReadTargets(document["price"]);
        for (int stage = 0; stage < Math.Min(stages.Count, windows.Count); stage++)
        {
            if (stages[stage] is not JArray perTarget || perTarget.Count < targets.Count
                || Seconds(windows[stage]?["startTime"]) is not { } start || Seconds(windows[stage]?["endTime"]) is not { } end)
            {
                Log.Warning($"The stage {stage} of {key} cannot be read.");
                break;
            }
            var rewards = perTarget.Take(targets.Count).Select(PartnerRewardLadder.ReadRewards).ToList();
            if (rewards.Any(list => list is null))
                break;
            activity.Rewards[stage] = rewards!;
            activity.Times[stage] = [start, end];
        }
        if (activity.Times.Count < STAGES)
        {
            activity.Clear();
            return;
        }
        activity.Prices.AddRange(targets);
        for (int day = 0; day < STAGES; day++)
            InitCumulativeRewardInfo(day, isRecharge);
    }

    static JObject? Document()
    {
        try
        {
            return JObject.Parse(QYGameServerConfig.GetInstance().CorvaleGameConfigData);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A time as the operator writes it, without a zone, in seconds of the game's clock.</summary>
    static long? Seconds(JToken? token) =>
        token?.Type == JTokenType.Date
            ? CTime.GetUtcSecondsFromUtcDate((DateTime)token)
            : DateTime.TryParse((string?)token, CultureInfo.InvariantCulture, DateTimeStyles.None, out var when)
                ? CTime.GetUtcSecondsFromUtcDate(when)
                : null;

    /// <summary>
    /// Creates a stage's record unless the profile has it. Records of an earlier activity make way for the new one, but never
    /// a record of one of this activity's own stages, whose progress stays whatever stage is met first.
    /// </summary>
    public void InitCumulativeRewardInfo(int day, bool isRecharge)
    {
        var activity = Of(isRecharge);
        if (!activity.Times.TryGetValue(day, out var times))
            return;
        var records = RecordsOf(isRecharge);
        if (records.ContainsKey(times[0]))
            return;

        if (mIsReset)
        {
            mIsReset = false;
            var starts = activity.Times.Values.Select(window => window[0]).ToHashSet();
            var kept = records.Values.Where(record => starts.Contains(record.startTime)).ToList();
            if (isRecharge)
                Profile.ResetCumulativeRechargePrice();
            else
                Profile.ResetCumulativeConsumptionPrice();
            foreach (var record in kept)
                Store(record, isRecharge);
        }
        Store(new CumulativeRewardInfo
        {
            startTime = times[0],
            endTime = times[1],
            targetPrice = [.. activity.Prices],
            isGetReward = [.. activity.Prices.Select(_ => false)],
        }, isRecharge);
    }

    static void Store(CumulativeRewardInfo record, bool isRecharge)
    {
        if (isRecharge)
            Profile.SetCumulativeRechargePrice(record);
        else
            Profile.SetCumulativeConsumptionPrice(record);
    }

    /// <summary>
    /// An order paid with <paramref name="money"/> counts towards the running period of the recharge. The order's completion,
    /// which follows at once, keeps the count with the grant, so that an order delivered again after a quit counts once.
    /// </summary>
    public void CountRecharge(int money)
    {
        if (!mIsShowCumulativeRechargeButton())
            return;

        long now = Now;
        foreach (var period in Profile.GetCumulativeRechargePrice().Values)
        {
            if (period.startTime > now || now >= period.endTime)
                continue;
            period.price += money;
            Profile.SetCumulativeRechargePrice(period);
            break;
        }
    }

    public bool mIsShowCumulativeRechargeButton() => IsShown(true);
    public bool mIsShowCumulativeConsumptionButton() => IsShown(false);
    public bool mIsShowRedTip() => HasWaitingTarget(true);
    public bool mIsShowRedConsumptionTip() => HasWaitingTarget(false);

    /// <summary>While the activity runs, and afterwards while a reached target waits.</summary>
    bool IsShown(bool isRecharge) => Of(isRecharge).Window is { } window
        && (window.Start <= Now && Now < window.End || HasWaitingTarget(isRecharge));

    bool HasWaitingTarget(bool isRecharge) => Of(isRecharge).Window is { } window && RecordsOf(isRecharge).Values.Any(record =>
        record.startTime >= window.Start && record.startTime < window.End
        && record.targetPrice.Select((target, i) => (target, i))
            .Any(pair => record.price >= pair.target && !(pair.i < record.isGetReward.Count && record.isGetReward[pair.i])));

    /// <summary>The record of the stage that started at <paramref name="start"/>.</summary>
    public static CumulativeRewardInfo? RecordOf(bool isRecharge, long start) => RecordsOf(isRecharge).GetValueOrDefault(start);

    public static bool IsClaimed(CumulativeRewardInfo record, int target) =>
        record.targetPrice.IndexOf(target) is >= 0 and var i && i < record.isGetReward.Count && record.isGetReward[i];

    /// <summary>Pays a reached target of a stage once: the flag is stored before the rewards are booked.</summary>
    public bool Claim(bool isRecharge, long start, int target, List<ShopOffer.Reward> rewards)
    {
        if (RecordOf(isRecharge, start) is not { } record || record.price < target || IsClaimed(record, target))
            return false;
        record.isGetReward[PartnerRewardLadder.FlagOf(record.targetPrice, record.isGetReward, target)] = true;
        Store(record, isRecharge);
        var stageStart = CTime.GetLocalDateFromSeconds(record.startTime);
        var stageEnd = CTime.GetLocalDateFromSeconds(record.endTime);
        var analytics = AnalyticsDicMgr.getInstance();
        AnalyticsMgr.getInstance().TrackEvent(isRecharge ? "cumulative_recharge_reward_get" : "cumulative_consumption_reward_get",
            isRecharge
                ? analytics.cumulative_recharge_reward_get(stageStart, stageEnd, target)
                : analytics.cumulative_consumption_reward_get(stageStart, stageEnd, target));
        PartnerRewardLadder.Book(rewards, PlayerProfile.PendingTransactionType.QL_CumulativeRecharge);
        Profile.SaveJson();
        return true;
    }
}
