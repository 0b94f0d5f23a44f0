using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Torvane.Economy;
using Torvane.Shop;

namespace Quillary;

/// <summary>
/// The novice tasks: a ladder of trophy milestones from the server's document, each paid once when the highest trophy count
/// ever reached meets it. The claims are one record in the profile.
/// </summary>
public sealed class NoviceTaskManager : ProcessSingleton<NoviceTaskManager>
{
    /// <summary>Below this many trophies the button stays, whatever has been claimed.</summary>
    const int ALWAYS_SHOWN_BELOW = 90;

    const int RECORD_ID = 0;

    /// <summary>The rewards of each milestone, by its place in the ladder.</summary>
    public OrderedDictionary<int, List<ShopOffer.Reward>> mNoviceTaskRewards { get; } = [];

    /// <summary>The trophy target of each milestone.</summary>
    public List<int> mNoviceTaskTopics { get; } = [];

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Reads the ladder when the server has one; called when the menu starts.</summary>
    public void Init()
    {
        if (!string.IsNullOrEmpty(QYGameServerConfig.GetInstance().NoviceTaskInfoNew))
            AddCumulativeRechargeInfo();
    }

    /// <summary>
    /// Reads the ladder. A milestone without a target, or whose rewards cannot be read, is left out, and so is every
    /// milestone of a document that cannot be read.
    /// </summary>
    public void AddCumulativeRechargeInfo()
    {
        mNoviceTaskRewards.Clear();
        mNoviceTaskTopics.Clear();
        JObject document;
        try
        {
            document = JObject.Parse(QYGameServerConfig.GetInstance().NoviceTaskInfoNew);
        }
        catch (JsonException e)
        {
            Log.Warning($"The novice tasks cannot be read: {e.Message}");
            return;
        }

        var targets = PartnerRewardLadder.ReadTargets(document["price"]);
        var rewards = document["Reward"] as JArray ?? [];
        for (int i = 0; i < Math.Min(rewards.Count, targets.Count); i++)
        {
            if (PartnerRewardLadder.ReadRewards(rewards[i]) is not { } list)
                continue;
            mNoviceTaskRewards[mNoviceTaskTopics.Count] = list;
            mNoviceTaskTopics.Add(targets[i]);
        }
        InitNoviceTaskRewardsInfo();
    }

    /// <summary>Creates the claim record once; the targets it keeps are those of the first ladder the profile saw.</summary>
    public void InitNoviceTaskRewardsInfo()
    {
        if (Profile.GetNoviceTaskTopics().ContainsKey(RECORD_ID))
            return;
        Profile.SetNoviceTaskTopics(new NoviceTaskRewardInfo
        {
            id = RECORD_ID,
            targetTropics = [.. mNoviceTaskTopics],
            isGetReward = [.. mNoviceTaskTopics.Select(_ => false)],
        });
    }

    public OrderedDictionary<int, List<ShopOffer.Reward>> GetNoviceTaskRewards() => mNoviceTaskRewards;

    public List<int> GetNoviceTaskTopics() => mNoviceTaskTopics;

    public bool mIsShowNoviceTaskButton() =>
        mNoviceTaskTopics.Count > 0 && (Profile.GetMaxTrophies() < ALWAYS_SHOWN_BELOW || mIsShowRedTip());

    /// <summary>A milestone that was reached waits to be claimed.</summary>
    public bool mIsShowRedTip() => Profile.GetNoviceTaskTopics().Values.Any(record =>
        record.targetTropics.Select((target, i) => (target, i))
            .Any(pair => Profile.GetMaxTrophies() >= pair.target
                && !(pair.i < record.isGetReward.Count && record.isGetReward[pair.i])));

    static NoviceTaskRewardInfo? Record => Profile.GetNoviceTaskTopics().GetValueOrDefault(RECORD_ID);

    public static bool IsReached(int target) => Profile.GetMaxTrophies() >= target;

    public static bool IsClaimed(int target) => Record is { } record && record.targetTropics.IndexOf(target) is >= 0 and var i
        && i < record.isGetReward.Count && record.isGetReward[i];

    /// <summary>Pays a reached milestone once: the flag is stored before its rewards are booked.</summary>
    public bool Claim(int target, List<ShopOffer.Reward> rewards)
    {
        if (Record is not { } record || !IsReached(target) || IsClaimed(target))
            return false;
        record.isGetReward[PartnerRewardLadder.FlagOf(record.targetTropics, record.isGetReward, target)] = true;
        Profile.SetNoviceTaskTopics(record);
        PartnerRewardLadder.Book(rewards, PlayerProfile.PendingTransactionType.NoviceTask);
        Profile.SaveJson();
        return true;
    }
}
