/*
 * Turns reported shares into friend entries and grants hard currency as their count reaches
 * configured milestones. AddSharedFriends adds one entry to m_InviteFriends for each share that
 * the login reports, and RewardInviteMilestone compares the number of entries with the milestone
 * at rewardTierReached. When it is reached, the tier moves on and the reward is queued on the
 * profile as an offline transaction.
 */
using Quillary;
using Torvane.Economy;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Online;

public sealed partial class ProfileManager
{
    public FriendsInvite m_InviteFriends = new();

    static FriendInviteSettings InviteSettings => CorvaleManager.corvaleGameConfig.FrInviteSettings;

    int FriendCount => m_InviteFriends.linkedFriends.AdditionalData.Count;

    /// <summary>The friends needed for the next reward; -1 after the last.</summary>
    public int GetFriendInviteCountNeeded() => AtNextMilestone(InviteSettings.RequestsMilestones);

    /// <summary>The hard currency of the next reward; -1 after the last.</summary>
    public int GetFriendInviteNextHCReward() => AtNextMilestone(InviteSettings.RewardMilestones);

    public void AddFakeInviteFriend()
    {
        // The count grows with each entry, so every call in a run gets a new key: with 2 entries
        // the key is fakeUser3, then fakeUser4.
        m_InviteFriends.linkedFriends.AdditionalData[$"fakeUser{FriendCount + 1}"] = CTime.GetUtcSeconds();
        m_InviteFriends.hasChanges = true;
    }

    /// <summary>
    /// The cast turns a negative tier into a huge number, so one comparison rejects it along with a
    /// tier past the end. With three values, tier 2 gives the last and tier 3 gives -1.
    /// </summary>
    int AtNextMilestone(List<int> values) =>
        (uint)m_InviteFriends.rewardTierReached < values.Count ? values[m_InviteFriends.rewardTierReached] : -1;

    void AddSharedFriends(PlayerProfile profile)
    {
        var role = QYSdkMgr.getInstance().roleInfo;
        // Kept in a local because shareNum is zeroed before the loop and the request below, which
        // both need the count.
        var shares = role.shareNum;
        if (shares <= 0)
            return;

        // A soft restart applies the profile again under the same login.
        role.shareNum = 0;
        for (var i = 0; i < shares; i++)
            AddFakeInviteFriend();
        profile.UpdateScoreAttackPlayerInfo();
        profile.SaveJson();
        QYHttpUtil.GetInstance().Get(QYSdkMgr.PlayerUrl(QYConstanst.GameInviteFriendReward, $"?shareNum={shares}"));
    }

    void RewardInviteMilestone(PlayerProfile profile)
    {
        // Both are read before the tier moves on, or the reward would be the following
        // milestone's. A call grants one tier at most: 5 friends against milestones 3 and 5 take
        // two calls.
        var (needed, tokens) = (GetFriendInviteCountNeeded(), GetFriendInviteNextHCReward());
        if (needed < 0 || tokens < 0 || FriendCount < needed)
            return;

        m_InviteFriends.rewardTierReached++;
        m_InviteFriends.hasChanges = true;
        profile.AddOfflineTransaction(new PendingTransaction
        {
            type = PendingTransactionType.FriendInviteReward,
            source = PendingTransactionSource.FriendsInvite,
            giftCCDisplayMessage = Strings.Get(Str.FR_REWARD_MESSAGE),
            rewards = [new PendingReward { type = RewardCardType.TokensFree, intKey = tokens }],
        });
    }
}
