using Torvane.Economy;

namespace Torvane.Journeys;

/// <summary>Ways to prepare a profile for a script.</summary>
public static class Profiles
{
    /// <summary>Has been through the lessons of the match, and so starts in the main menu.</summary>
    public static void PastTheTutorials(PlayerProfile profile)
    {
        profile.SetBoltActionTutorialDone(true);
        profile.SetSemiAutoTutorialDone(true);
        profile.SetWindTutorialDone(true);
    }

    /// <summary>Past the lessons of the match and of the menu's chests and rifles, named, with four arenas open.</summary>
    public static void Seasoned(PlayerProfile profile)
    {
        PastTheTutorials(profile);
        profile.SetGachaUpgradesTutorialDone(true);
        profile.SetEquipWeaponTutorialDone(true);
        profile.SetName(SampleNames.Player);
        profile.SetUnlockedArenas(4);
    }

    /// <summary>
    /// Holds the trophies that opened the last of the player's arenas and a few won since, and has been shown what they
    /// unlocked, so that the home screen's arena and buttons agree with the arenas open.
    /// </summary>
    public static void WithTheTrophiesOfTheirArenas(PlayerProfile profile)
    {
        profile.AddTrophiesNoCheck(0, Armory.Instance.GetArena(profile.GetUnlockedArenas() - 1).GetTrophyRequirement() + 45);
        profile.CheckMaxTrophies();
        SeenTheUnlocks(profile);
        profile.SetLotteryUnlockedDisplayed();
    }

    /// <summary>Has already been shown every feature that the trophy road unlocks, so that no unlock popup waits.</summary>
    public static void SeenTheUnlocks(PlayerProfile profile)
    {
        profile.SetLeaguesUnlockDisplayed(true);
        profile.SetPiggyBankUnlockDisplayed(true);
        profile.SetBoostersUnlockedPopupDisplayed();
        profile.SetBattlePassUnlockedPopupDisplayed(true);
        profile.SetDailyTasksUnlockedDisplayed(true);
        profile.SetShootingGalleryUnlockedDisplayed(true);
        profile.SetTLEUnlockDisplayed(true);
        profile.SetSurvivalUnlockDisplayed(true);
        profile.SetHuntingIntroTLEUnlockDisplayed(true);
        profile.SetTournamentTutorialPlayed();
        profile.SetCustomizationsUnlockedPopupDisplayed();
    }

    /// <summary>Every weapon, part and collectible, and money to spare.</summary>
    public static void OwningEverything(PlayerProfile profile)
    {
        profile.AddSoftCurrency(5_000_000);
        profile.AddHardCurrencyFree(20_000);
        foreach (var caliber in Armory.Calibers)
        {
            foreach (string id in Armory.Instance.GetWeapons(caliber).Keys)
                profile.AddNewWeaponInInventory(caliber, id, 40);
        }

        foreach (var attribute in Enum.GetValues<Armory.AttributeType>()[..^1])
        {
            foreach (var rarity in Enum.GetValues<Armory.RarityType>()[..^1])
                profile.AddPartCurrency(attribute, rarity, 300);
        }

        var collectibles = Collectibles.Instance;
        collectibles.GetBullets().Keys.ToList().ForEach(profile.AddCollectibleBullet);
        collectibles.GetTargets().Keys.ToList().ForEach(profile.AddCollectibleTarget);
        collectibles.GetEffects().Keys.ToList().ForEach(profile.AddCollectibleEffect);
        collectibles.GetReticles().Keys.ToList().ForEach(profile.AddCollectibleReticle);
        collectibles.GetEmoji().Keys.ToList().ForEach(profile.AddCollectibleEmoji);
        collectibles.GetTexts().Keys.ToList().ForEach(profile.AddCollectibleText);
    }
}
