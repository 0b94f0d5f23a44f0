/*
 * Ties one reward row to a target of a stage whose progress is kept in the player's profile.
 * Create builds the row and gives it the claim handler; Init must follow to supply the data. Init
 * and a successful claim both end in ShowState, which reads the record afresh.
 */
using Torvane;
using Torvane.Utils;
using Torvane.Shop;
using Torvane.UI;

namespace Quillary;

/// <summary>One target of a cumulative stage: "top up, or spend, so much", its reward cards and its claim.</summary>
public sealed class CumulativeRewardItem : Behaviour
{
    [Wired] PartnerRewardRow m_row;

    List<ShopOffer.Reward> mRewards = [];
    int mCumulativePrice;
    long m_start;
    bool mIsRecharge;

    public static Widget Create(out CumulativeRewardItem item)
    {
        var made = item = new CumulativeRewardItem();
        return PartnerRewardRow.Create(out made.m_row, made.On_ClickGetRewards).With(made);
    }

    public void Init(List<ShopOffer.Reward> rewards, int target, List<long> times, bool isRecharge)
    {
        (mRewards, mCumulativePrice, m_start, mIsRecharge) = (rewards, target, times[0], isRecharge);
        m_row.SetLine(isRecharge
            ? Strings.Format(Str.CUMULATIVE_RECHARGE_LINE, Formatting.GetMoneyText(target))
            : Strings.Format(Str.CUMULATIVE_SPENDING_LINE, target));
        m_row.SetRewards(rewards);
        ShowState();
    }

    void ShowState()
    {
        // The stage's start time is the record's key. At price 60, a target of 50 counts as
        // reached; without a record both flags are false.
        var record = CumulativeRewardManager.RecordOf(mIsRecharge, m_start);
        m_row.SetState(record is not null && record.price >= mCumulativePrice,
            record is not null && CumulativeRewardManager.IsClaimed(record, mCumulativePrice));
    }

    public void On_ClickGetRewards()
    {
        // An unreached or already claimed target is refused here, before any sound or redraw.
        if (!CumulativeRewardManager.Instance.Claim(mIsRecharge, m_start, mCumulativePrice, mRewards))
            return;
        UiSound.Play(UiSound.Claim);
        ShowState();
    }
}
