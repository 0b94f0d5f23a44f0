namespace Torvane.Economy;

// Each feature announces itself once. Seeing the announcement, by its button or by closing it, records it seen, counts the
// feature as unlocked on the trophy road where it has a step there, and keeps the profile, so that it never comes again.
public sealed partial class TrophiesUnlockManager
{
    public void PresentBattlePass()
    {
        FeatureUnlock(RewardType.UnlockBattlepass);
        Profile.SetBattlePassUnlockedPopupDisplayed(true);
        Profile.SaveJson();
    }

    public void PresentBlackjack()
    {
        Profile.SetBlackjackUnlockDisplayed(true);
        Profile.SaveJson();
    }

    /// <summary>The tasks and achievements start afresh from the moment they open.</summary>
    public void PresentDailyTasks()
    {
        Save.Instance.SetDailyTasksRevealDisplayed(false);
        Save.Instance.SaveJson();
        Profile.SetDailyTasksUnlockedDisplayed(true);
        DailyTasksManager.Instance.ResetDailyTasksAndAchievements();
        FeatureUnlock(RewardType.UnlockDailyTasks);
        Profile.SaveJson();
    }

    public void PresentEvents()
    {
        Profile.SetTLEUnlockDisplayed(true);
        Profile.SaveJson();
        FeatureUnlock(RewardType.UnlockEvents);
    }

    /// <summary>The introduction's weapons are handed over before the flag is set, so that they are handed over once.</summary>
    public void PresentHunting()
    {
        HuntingIntroTLEManager.Instance.ClaimWeaponRewards();
        Save.Instance.SetHuntingRevealDisplayed(false);
        Save.Instance.SaveJson();
        Profile.SetHuntingModeUnlocked(true);
        Profile.SetHuntingModeUnlockDisplayed(true);
        Profile.SaveJson(false, true);
    }

    public void PresentHuntingIntro()
    {
        Save.Instance.SetHuntingRevealDisplayed(false);
        Save.Instance.SaveJson();
        Profile.SetHuntingIntroTLEUnlockDisplayed(true);
        Profile.SaveJson(false, false);
        FeatureUnlock(RewardType.UnlockHuntingIntroEvent, 0);
        FeatureUnlock(RewardType.UnlockHuntingBeforeSemiAuto, 0);
    }

    /// <summary>The league's side button plays its reveal next.</summary>
    public void PresentLeagues()
    {
        FeatureUnlock(RewardType.UnlockLeagues, 0);
        Save.Instance.SetLeaguesRevealDisplayed(false);
        Save.Instance.SaveJson();
        Profile.SetLeaguesUnlockDisplayed(true);
        Profile.SaveJson();
    }

    /// <summary>The gallery's side button plays its reveal next.</summary>
    public void PresentShootingGallery()
    {
        Profile.SetShootingGalleryUnlockedDisplayed(true);
        FeatureUnlock(RewardType.UnlockShootingGallery, 0);
        Profile.SaveJson();
        Save.Instance.SetShootingGalleryRevealDisplayed(false);
    }

    public void PresentSurvival()
    {
        FeatureUnlock(RewardType.UnlockGoalkeeper, 0);
        Profile.SetSurvivalUnlockDisplayed(true);
        Profile.SaveJson(false, false);
    }

    public void PresentTournaments()
    {
        Profile.SetTournamentTutorialPlayed();
        FeatureUnlock(RewardType.UnlockTournaments, 0);
        Profile.SaveJson();
    }
}
