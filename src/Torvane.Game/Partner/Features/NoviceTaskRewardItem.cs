/*
 * Joins one novice milestone to the shared PartnerRewardRow, which draws it and reports the claim
 * press. Create must be followed by Init, because a claim sends the target and rewards that Init
 * stores.
 */
using Torvane;
using Torvane.Shop;
using Torvane.UI;

namespace Quillary;

/// <summary>One novice milestone: "reach so many trophies", its reward cards and its claim.</summary>
public sealed class NoviceTaskRewardItem : Behaviour
{
    [Wired] PartnerRewardRow m_row;

    List<ShopOffer.Reward> mRewards = [];
    int mNoviceTaskTopics;

    public static Widget Create(out NoviceTaskRewardItem item)
    {
        // The item is made before its row because the row takes the item's click method as its
        // callback.
        var made = item = new NoviceTaskRewardItem();
        return PartnerRewardRow.Create(out made.m_row, made.On_ClickGetRewards).With(made);
    }

    public void Init(List<ShopOffer.Reward> rewards, int target, int id)
    {
        (mRewards, mNoviceTaskTopics) = (rewards, target);
        m_row.SetLine(Strings.Format(Str.NOVICE_TASK_LINE, target));
        m_row.SetRewards(rewards);
        SetCumulativeRechargeInfo(target);
    }

    public void SetCumulativeRechargeInfo(int target) =>
        m_row.SetState(NoviceTaskManager.IsReached(target), NoviceTaskManager.IsClaimed(target));

    public void On_ClickGetRewards()
    {
        // A refused claim leaves the row unchanged; only a successful one reads the state again,
        // which turns the button to claimed.
        if (!NoviceTaskManager.Instance.Claim(mNoviceTaskTopics, mRewards))
            return;
        UiSound.Play(UiSound.Claim);
        SetCumulativeRechargeInfo(mNoviceTaskTopics);
    }
}
