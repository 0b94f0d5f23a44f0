/*
 * Gives the debug tools ways to reset or advance the battle pass and its challenges. The methods
 * change the profile first and refresh the live state afterwards, since the refreshes work from
 * what the profile holds.
 */
namespace Torvane.Economy;

public sealed partial class ChallengesManager
{
    public void ResetBattlePass()
    {
        // Index -1 matches no table season, so SettleSeason finds no saved one and adopts the
        // running season as new.
        ResetSavedSeason(-1, endTime: 0, resetCheatTime: true);
        ClearBonusTiers();
        RefreshBattlePass();
        ForceRefreshXP(updateLastUnclaimedXP: true);
    }

    public void ResetBattlePassXP()
    {
        // The method takes a change, not a total, so passing the negated current XP brings it to
        // 0.
        Profile.UpdateBattlePassXP(-Profile.GetBattlePassXP());
        Profile.ClearClaimedBattlePassRewards();
        ClearBonusTiers();
        ForceRefreshXP(updateLastUnclaimedXP: true);
        ForceRefreshRewards(scrollToCurrentTier: false);
    }

    public void CheatAddBattlePassXP(int xp)
    {
        Profile.UpdateBattlePassXP(xp);
        Profile.SaveJson();
        ForceRefreshXP(updateLastUnclaimedXP: false);
        ForceRefreshRewards(scrollToCurrentTier: false);
    }

    /// <summary>Catches up after the debug tools moved the battle pass's clock.</summary>
    public void OnTimeCheat()
    {
        // Without a reset, a saved season that the new time has passed becomes ended, and its
        // rewards can still be claimed.
        UpdateCurrentSeason(resetSeason: false);
        UpdateChallenges();
    }

    /// <summary>Throws a period's challenges away and deals them again.</summary>
    public void ResetChallenges(ChallengeTimePeriod period)
    {
        if (period is not (ChallengeTimePeriod.Daily or ChallengeTimePeriod.Weekly))
            period = ChallengeTimePeriod.Seasonal;

        // The saved and the live challenges are both emptied before RestoreChallenges runs, so
        // neither hands it the old ones.
        Profile.SaveChallenges(period, [], 0, 0);
        ChallengesOf(period).Clear();
        RestoreChallenges(period);
        Profile.SaveJson();
        OnResetChallenges?.Invoke();
    }

    public void DebugSetChallengesPercentValue(float fraction)
    {
        if (!TakesProgress())
            return;

        foreach (ChallengeTimePeriod period in s_periods)
        {
            foreach (var (index, challenge) in ChallengesOf(period).Index())
            {
                // The cast drops the fraction: a target of 5 at 0.5 gives 2.
                if (challenge.m_status == ChallengeStatus.Doing)
                    SetProgress(period, index, (long)(challenge.m_targetValue * fraction));
            }
        }
        Profile.SaveJson();
    }
}
