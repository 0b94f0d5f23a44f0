using Feature = Torvane.Economy.TrophiesUnlockManager.RewardType;

namespace Torvane.Economy;

// Each feature announces itself once. Seeing the announcement, by its button or by closing it, records it seen, counts the
// feature as unlocked on the trophy road where it has a step there, and keeps the profile, so that it never comes again.
// The explanations that show once are kept read the same way.
public partial class PlayerProfile
{
    static TrophiesUnlockManager TrophyRoad => TrophiesUnlockManager.Instance;

    public void BattlePass_Announced()
    {
        TrophyRoad.FeatureUnlock(Feature.UnlockBattlepass);
        SetBattlePassUnlockedPopupDisplayed(true);
        SaveJson();
    }

    public void Blackjack_Announced()
    {
        SetBlackjackUnlockDisplayed(true);
        SaveJson();
    }

    /// <summary>The tasks and achievements start afresh from the moment they open.</summary>
    public void DailyTasks_Announced()
    {
        Save.Instance.SetDailyTasksRevealDisplayed(false);
        Save.Instance.SaveJson();
        SetDailyTasksUnlockedDisplayed(true);
        DailyTasksManager.Instance.ResetDailyTasksAndAchievements();
        TrophyRoad.FeatureUnlock(Feature.UnlockDailyTasks);
        SaveJson();
    }

    public void Events_Announced()
    {
        SetTLEUnlockDisplayed(true);
        SaveJson();
        TrophyRoad.FeatureUnlock(Feature.UnlockEvents);
    }

    /// <summary>The introduction's weapons are handed over before the flag is set, so that they are handed over once.</summary>
    public void Hunting_Announced()
    {
        HuntingIntroTLEManager.Instance.ClaimWeaponRewards();
        Save.Instance.SetHuntingRevealDisplayed(false);
        Save.Instance.SaveJson();
        SetHuntingModeUnlocked(true);
        SetHuntingModeUnlockDisplayed(true);
        SaveJson(false, true);
    }

    public void HuntingIntro_Announced()
    {
        Save.Instance.SetHuntingRevealDisplayed(false);
        Save.Instance.SaveJson();
        SetHuntingIntroTLEUnlockDisplayed(true);
        SaveJson(false, false);
        TrophyRoad.FeatureUnlock(Feature.UnlockHuntingIntroEvent, 0);
        TrophyRoad.FeatureUnlock(Feature.UnlockHuntingBeforeSemiAuto, 0);
    }

    /// <summary>The league's side button plays its reveal next.</summary>
    public void Leagues_Announced()
    {
        TrophyRoad.FeatureUnlock(Feature.UnlockLeagues, 0);
        Save.Instance.SetLeaguesRevealDisplayed(false);
        Save.Instance.SaveJson();
        SetLeaguesUnlockDisplayed(true);
        SaveJson();
    }

    /// <summary>The gallery's side button plays its reveal next.</summary>
    public void ShootingGallery_Announced()
    {
        SetShootingGalleryUnlockedDisplayed(true);
        TrophyRoad.FeatureUnlock(Feature.UnlockShootingGallery, 0);
        SaveJson();
        Save.Instance.SetShootingGalleryRevealDisplayed(false);
    }

    public void Survival_Announced()
    {
        TrophyRoad.FeatureUnlock(Feature.UnlockGoalkeeper, 0);
        SetSurvivalUnlockDisplayed(true);
        SaveJson(false, false);
    }

    public void Tournaments_Announced()
    {
        SetTournamentTutorialPlayed();
        TrophyRoad.FeatureUnlock(Feature.UnlockTournaments, 0);
        SaveJson();
    }

    /// <summary>True the first time, when the explanation is marked read.</summary>
    public bool TournamentTutorial_Read()
    {
        if (IsTournamentTutorialPlayed())
            return false;
        SetTournamentTutorialPlayed();
        SaveJson();
        return true;
    }

    public void HuntingInfo_Read()
    {
        if (IsHuntingInfoShown())
            return;
        SetHuntingInfoShown(true);
        SaveJson(false, false);
    }

    public void SurvivalInfo_Read()
    {
        if (IsSurvivalInfoShown())
            return;
        SetSurvivalInfoShown(true);
        SaveJson(false, false);
    }

    public void PerkTooltip_Read()
    {
        if (IsPerkTooltipSeen())
            return;
        SetPerkTooltipSeen(true);
        SaveJson();
    }
}
