namespace Torvane.Economy;

// What the player does with the season pass and the trophy pass, and what the menu records of its offers to them, each kept
// at once.
public partial class PlayerProfile
{
    /// <summary>
    /// Claims the reward of <paramref name="tier"/> on its track of the trophy pass or the season pass, with
    /// <paramref name="rewards"/> waiting for the menu to grant, and keeps the profile.
    /// </summary>
    public void Pass_Claim(PendingTransaction rewards, BattlePassReward reward, int tier, bool trophyPass)
    {
        AddOfflineTransaction(rewards);
        if (trophyPass)
            ClaimTrophyPassReward(tier, reward.IsPremium);
        else
            ClaimBattlePassReward(tier, reward.IsPremium);
        reward.SetFlag(BattlePassReward.REWARD_FLAG_CLAIMED, true);
        if (ChallengesManager.HasInstance)
            ChallengesManager.Instance.ClaimReward();
        SaveJson();
    }

    /// <summary>
    /// Buys the XP that the current tier still lacks for <paramref name="price"/> tokens, which completes it, and keeps the
    /// profile, so that no save holds the tier without the price.
    /// </summary>
    public void BattlePass_BuyTier(int price)
    {
        RemHardCurrency(price);
        var pass = ChallengesManager.Instance;
        int tier = pass.CalculateTier(out int inside);
        var tiers = pass.m_currentSeason?.m_battlePassTiers ?? [];
        UpdateBattlePassXP((tier >= 0 && tier < tiers.Count ? tiers[tier].m_requiredXp : 0) - inside);
        UpdateBattlePassLastUnclaimedXP();
        SaveJson(false, false);
    }

    /// <summary>A player past the pass's announcement never sees it; kept at once.</summary>
    public void BattlePass_SkipAnnouncement()
    {
        SetBattlePassUnlockedPopupDisplayed(true);
        SaveJson();
    }

    /// <summary>The premium pass's reminder was shown at <paramref name="time"/>, which starts its day's wait.</summary>
    public void BattlePass_RemindedOfPremium(long time)
    {
        SetLastBattlePassPremiumReminderTime(time);
        SaveJson();
    }

    /// <summary>The premium pass's offer was shown as the game started, which it does once.</summary>
    public void BattlePass_OfferedPremiumOnStartup()
    {
        SetBattlePassPremiumShownPopupOnStartup(true);
        SaveJson();
    }
}
