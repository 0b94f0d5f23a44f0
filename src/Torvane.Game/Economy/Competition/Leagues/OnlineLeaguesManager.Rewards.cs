/*
 * Settles a player's league after its period. IsLeagueEnded compares the league id saved in the
 * profile with the current period's id and so tells whether a prize is due.
 * GenerateAndAddLeagueRewards then ranks the player in the standings still held, queues the prizes
 * as one transaction and changes the tier. StartNextLeague must come last, since it resets the
 * league that the prize is worked out from; the new standings arrive later, through Update.
 */
using Torvane.Debugging;
using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Economy;

// The end of a period: the prize, the move to another tier and the start of the next league.
public sealed partial class OnlineLeaguesManager
{
    /// <summary>
    /// Whether the player's league belongs to an earlier period. Also moves on to a period that has begun,
    /// and enters a player who has no league yet.
    /// </summary>
    public bool IsLeagueEnded()
    {
        // An empty list would rank the player at position 0, so no league ends before the others
        // are there.
        if (LeagueInfoError() || CompetitorInfoError())
            return false;
        if (CheatsPopupMainMenu.cheatLeagueEnd)
            return true;

        bool hasNextBegun = Now >= GetNextStartTime();
        // In the gap between two periods the answer stays false, so the prize waits for the next
        // start.
        if (leaguesNextStartTime == default || (GetRemainingTime() <= 0 && !hasNextBegun))
            return false;
        // PeriodId follows leaguesStartTime, so the dates must move on before the saved id is
        // compared with it.
        if (hasNextBegun)
            CreateOfflineConfig();

        if (Profile.GetSavedLeagueId() != "")
            return Profile.GetSavedLeagueId() != PeriodId;

        // Joining comes first: UpdateLeagueScore posts nothing while the saved id is empty.
        JoinCurrentLeague();
        UpdateLeagueScore(0);
        return false;
    }

    /// <summary>The prize of the positions that win neither tokens nor a chest.</summary>
    public int GetSoftCurrencyReward(int league)
    {
        // An arena that is not found counts as a fee of 0. Halves round to even: a fee of 50 at a
        // factor of 0.25 gives 12.
        int fee = Armory.Instance.GetArenaInfo(Profile.GetUnlockedArenas() - 1)?.entry_fee ?? 0;
        return (int)Math.Round((double)(fee * m_offlineConfig.Leagues[league].SCRewardFactor));
    }

    /// <summary>Queues the prize, moves the player and starts the next league. A league pays only once.</summary>
    public void GenerateAndAddLeagueRewards()
    {
        // The cheat skips the call, so it can pay the same league repeatedly.
        if (!CheatsPopupMainMenu.cheatLeagueEnd && !Profile.TryAddLeagueRewarded(Profile.GetSavedLeagueId()))
            return;

        var tiers = m_offlineConfig.Leagues;
        int league = Profile.GetLeague();
        int position = GetPlayerPosition(Profile.GetLeagueScore(), m_competitors);
        var transaction = new PendingTransaction { type = PendingTransactionType.League, rewards = PrizesFor(league, position) };
        if (league + 1 < tiers.Length && position < tiers[league].PromotionPosition)
        {
            if (WelcomeGift(tiers[league + 1].CollectibleUniqueId) is { } gift)
                transaction.rewards.Add(gift);
            Profile.IncLeague();
        }
        else if (league > 0 && position > m_competitors.Count - tiers[league].DemotionPosition)
        {
            // The count leaves out the player: with 49 others and a DemotionPosition of 10,
            // positions 40 to 49 move down, the last ten of 50.
            Profile.DecLeague();
        }

        Profile.AddOfflineTransaction(transaction);
        StartNextLeague();
    }

    static PendingReward? WelcomeGift(string id)
    {
        var kind = Collectibles.Instance.GetTypeFromStringId(id);
        bool isNew = kind switch
        {
            Collectibles.Type.Bullet => Profile.GetCollectibleBulletData(id) < 0,
            Collectibles.Type.Target => Profile.GetCollectibleTargetData(id) < 0,
            Collectibles.Type.Effect => Profile.GetCollectibleEffectData(id) < 0,
            Collectibles.Type.Reticle => Profile.GetCollectibleReticleData(id) < 0,
            Collectibles.Type.Emoji => !Profile.CollectibleEmojiExists(id),
            _ => false,
        };
        return isNew ? new PendingReward(id, (int)kind, RewardCardType.Collectible) : null;
    }

    List<PendingReward> PrizesFor(int league, int position)
    {
        List<PendingReward> prizes = [];
        if (position < m_offlineConfig.HCRewards.Length)
            prizes.Add(new("", m_offlineConfig.HCRewards[position], RewardCardType.TokensFree));
        if (m_offlineConfig.ChestRewards.ElementAtOrDefault(position) is { } chest)
        {
            int code = ShopInterface.CompressChestIntData(chest.Type, Profile.GetUnlockedArenas() - 1, chest.Count);
            prizes.Add(new("", code, RewardCardType.Chest));
        }
        // Tokens and a chest can come together; coins are paid only when the position wins
        // neither.
        return prizes.Count > 0 ? prizes : [new("", GetSoftCurrencyReward(league), RewardCardType.Coins)];
    }

    void StartNextLeague()
    {
        ResetCompetitors();
        SaveCompetitors();
        Profile.ResetLeague();
        Profile.SaveJson();
        UpdateLeagueScore(0);
        GetLedBord();

        // GetLedBord only asks, so lastPosition is still the place from before the reset.
        Save.Instance.SetLastLeagueIndex(lastPosition);
        Save.Instance.SaveJson();
        s_placeToShow = lastPosition;
    }
}
