using Quillary;
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using Torvane.Utils;
using static Torvane.UI.Layers;
using Feature = Torvane.Economy.TrophiesUnlockManager.RewardType;

namespace Torvane.Journeys;

/// <summary>The home screen's popups: the daily login, announcements, new arenas and weapons, offers and downloads.</summary>
static class HomePopupsGallery
{
    [Gallery("home-popups")]
    static async Task HomePopups(Player player)
    {
        await player.StartInMenu();
        var profile = PlayerProfile.Instance;
        profile.SetName(SampleNames.Player);
        await player.Show<DailyLoginPopup>(Popup.MM_DailyLogin, DailyLoginPopup.Path, popup => popup.Init());
        for (int i = 0; i < 3; i++)
            profile.IncDailyRewards();
        await player.Show<DailyLoginPopup>(Popup.MM_DailyLogin, DailyLoginPopup.Path, popup => popup.Init());
        // The week's last day, its rifle already owned: the card tells the blueprints that it adds.
        for (int i = 0; i < 3; i++)
            profile.IncDailyRewards();
        var rifle = DailyLoginDay.Of(DailyLogin.Instance.GetCurrentDay()).Key;
        var caliber = Armory.Instance.GetCaliberTypeByWeaponId(rifle);
        profile.AddNewWeaponInInventory(caliber, rifle, PlayerProfile.BuiltWeaponCode + 1);
        await player.Show<DailyLoginPopup>(Popup.MM_DailyLogin, DailyLoginPopup.Path, popup => popup.Init());
        await player.Show<DailyTasksUnlockedPopup>(Popup.MM_DailyTasksUnlocked, DailyTasksUnlockedPopup.Path,
            popup => popup.Init());
        await player.Show<EventsUnlockedPopup>(Popup.MM_EventsHubUnlocked, EventsUnlockedPopup.Path, popup => popup.Init());
        await player.Show<FeatureUnlockInfoPopup>(Popup.MM_FeatureInfo, FeatureUnlockInfoPopup.Path,
            popup => popup.Init(Feature.UnlockTournaments, 0));
        await player.Show<FeatureUnlockInfoPopup>(Popup.MM_FeatureInfo, FeatureUnlockInfoPopup.Path,
            popup => popup.Init(Feature.UnlockArena, 2));
        await player.Show<CollectiblesFeatureUnlockPopup>(Popup.MM_FeatureUnlocked, CollectiblesFeatureUnlockPopup.Path);
        var arenas = Enumerable.Range(1, Armory.Instance.GetArenasCount() - 1).ToList();
        await NewArena(player, arenas.First(arena => NewArenaPopup.NewCalibers(arena).Count == 0), nameof(NewArenaPopup));
        await NewArena(player, arenas.First(arena => NewArenaPopup.NewCalibers(arena).Count > 0), "NewArenaPopup-calibers");
        await player.Show<PlayerGiftPopup>(Popup.MM_PlayerGift, PlayerGiftPopup.Path);
        await player.Show<DlcDownloadSectionPopup>(Popup.MM_DlcDownloadSection, DlcDownloadSectionPopup.Path,
            popup => popup.Init(3_500_000, () => { }));
        await player.Show<DlcErrorPopup>(Popup.DlcError, DlcErrorPopup.Path, popup => popup.Init(404, false));
        // The game announces only an offer of the catalogue, and the popup names it.
        await player.Until(() => ShopData.s_hasOnlineItems, 30, "the catalogue");
        var limited = ShopData.s_onlineOfferList
            .Find(offer => offer.id == nameof(LimitOfferPopup.TodayNeedPop.timeLimitOffers_Arena4))!;
        // The player's grant of the offer runs out in three days, which the popup counts down to.
        PlayerProfile.Instance.SetTimeLimitOffers(limited.id,
            new ShopTimeLimitOffer(limited.id, true, CTime.GetUtcSeconds() + 72 * 3600, 0, true));
        await player.Show<WelcomeScreenPopup>(Popup.MM_WelcomeScreen, WelcomeScreenPopup.Path,
            popup => popup.Init("", limited.id, "", false));
        // The general page names the offers that wait in the shop.
        await player.Show<LimitOfferPopup>(Popup.MM_LimitOfferPopup, LimitOfferPopup.Path, popup =>
        {
            popup.mTodayNeedPopIds.Add(nameof(LimitOfferPopup.TodayNeedPop.Other));
            popup.Init();
        });
        // A bundle's own page: what it holds, and its price on the button.
        await player.Show<LimitOfferPopup>(Popup.MM_LimitOfferPopup, LimitOfferPopup.Path, popup =>
        {
            popup.mTodayNeedPopIds.Add(limited.id);
            popup.Init();
        });
    }

    /// <summary>The celebration of an arena just reached, which also unlocks the rifles that it brings.</summary>
    static async Task NewArena(Player player, int arena, string shot)
    {
        var profile = PlayerProfile.Instance;
        int unlocked = profile.GetUnlockedArenas();
        profile.SetUnlockedArenas(arena + 1);
        Layers.CreatePopup<NewArenaPopup>(Popup.MM_NewArena, NewArenaPopup.Path)!.Init(arena);
        await player.Shot(shot, after: 2.5f);
        Layers.DestroyPopup(Popup.MM_NewArena);
        profile.SetUnlockedArenas(unlocked);
    }

    /// <summary>
    /// The boosters' introduction page by page, as a player meets it at the trophies that unlock them, and the boosters popup
    /// that its claim opens, whose hand leads to the rewarded booster until it is equipped.
    /// </summary>
    [Gallery("boosters-introduction")]
    static async Task BoostersIntroduction(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.Seasoned(profile);
            int trophies = TrophiesUnlockManager.Instance.Rewards.First(reward => reward.IsFeature
                && (Feature)reward.IntId == Feature.UnlockBoosters).Trophies;
            profile.SetUnlockedArenas(Enumerable.Range(0, Armory.Instance.GetArenasCount())
                .Count(arena => Armory.Instance.GetArena(arena).GetTrophyRequirement() <= trophies));
            profile.AddTrophiesNoCheck(0, trophies);
            Profiles.SeenTheUnlocks(profile);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();
        Layers.CreatePopup<BoostersFeatureUnlockPopup>(Popup.MM_FeatureUnlocked, BoostersFeatureUnlockPopup.Path);
        await player.Shot(nameof(BoostersFeatureUnlockPopup));
        await player.Tap(Str.NEXT);
        await player.Shot(nameof(BoostersFeatureUnlockPopup) + "-find");
        await player.Tap(Str.NEXT);
        await player.Shot(nameof(BoostersFeatureUnlockPopup) + "-try");
        await player.Tap(Str.CLAIM);
        await player.Shot(nameof(YouGotPopup) + "-boosters", after: 1.5f);
        await player.Tap(Str.OK);
        await player.Shot(nameof(BoostersPopup) + "-tutorial");
        await player.Tap(Str.EQUIP);
        await player.Shot(nameof(BoostersPopup) + "-equip");
        await player.Tap(Str.EQUIP);
        await player.Shot(nameof(BoostersPopup) + "-equipped", after: 1f);
        // Back among the boosters, the rewarded one is worn and the hand has gone.
        await player.Tap("Close", on: Target.Of<BuyBoosterSetPopup>());
        await player.Shot(nameof(BoostersPopup) + "-worn", after: 1f);
    }

    [Gallery("home-weapons")]
    static async Task NewWeapons(Player player)
    {
        await player.StartInMenu();
        var caliber = Armory.CaliberType.BA_ShortRange;
        string weapon = PlayerProfile.Instance.GetEquippedWeapon(caliber);
        var popup = Layers.CreatePopup<NewWeaponPopup>(Popup.MM_NewWeapon, NewWeaponPopup.Path)!;
        await popup.Init(caliber, weapon);
        await player.Shot("NewWeaponPopup");
        popup.UnlockButton();
        await player.Shot("NewWeaponPopup-built", after: 2f);
        Layers.DestroyPopup(Popup.MM_NewWeapon);
        // A rifle not built yet, from a chest's three blueprints: the one that builds it is counted apart from the two
        // that go towards its second star.
        const string wren = "BA_RifleBody_Wren";
        PlayerProfile.Instance.AddNewWeaponInInventory(caliber, wren, 3);
        var ready = Layers.CreatePopup<NewWeaponPopup>(Popup.MM_NewWeapon, NewWeaponPopup.Path)!;
        await ready.Init(caliber, wren);
        await player.Shot("NewWeaponPopup-three-blueprints");
        // Its details, opened from the rifles before the build, offer the star-up that builds it for nothing.
        Layers.CreatePopup<WeaponDetailsPopup>(Popup.MM_WeaponDetails, WeaponDetailsPopup.Path)!.Init(caliber, wren, null, null);
        await player.Shot("WeaponDetailsPopup-three-blueprints", after: 1f);
        Layers.DestroyPopup(Popup.MM_WeaponDetails);
        ready.UnlockButton();
        await player.Shot("NewWeaponPopup-three-blueprints-built", after: 2f);
        Layers.DestroyPopup(Popup.MM_NewWeapon);
        // The shotgun arrives with the hunt, which unlocks its caliber.
        PlayerProfile.Instance.SetHuntingModeUnlocked(true);
        var full = Layers.CreatePopup<NewWeaponFullPopup>(Popup.MM_NewWeapon, NewWeaponFullPopup.Path)!;
        await full.Init(Armory.CaliberType.SG_ShortRange,
            PlayerProfile.Instance.GetEquippedWeapon(Armory.CaliberType.SG_ShortRange));
        await player.Shot("NewWeaponFullPopup", after: 2.5f);
        Layers.DestroyPopup(Popup.MM_NewWeapon);
    }

    [Gallery("home-buttons")]
    static async Task SideButtons(Player player)
    {
        await player.StartInMenu();
        // The play button swells while a finger rests on it, on the home screen as a player sees it; the finger slides off
        // before it lifts, so that no match starts. The trophy road shows the feature cards where the game has them.
        await player.Sees("PlayFrame");
        var play = ((Target)"PlayFrame").Matches.First().ScreenRect.Center;
        await player.Press(play);
        await player.Shot("play-button-held", after: 0.4f);
        await player.MoveTo(new Vector2(play.X, 40));
        await player.Release();

        // The lucky wheel's tile, the first time the home screen shows it, says that the wheel is open.
        PlayerProfile.Instance.SetUnlockedArenas(4);
        await player.Sees(Target.Of<LotteryWheelButton>());
        await player.Shot("lottery-wheel-unlocked-hint", after: 1f);
        var tasks = Templates.Get<TasksTab>(TasksTab.Path).Build();
        await player.Shot("tasks-tab-locked", tasks, after: 1f);

        TrophiesUnlockManager.Instance.FeatureUnlock(Feature.UnlockDailyTasks);
        PlayerProfile.Instance.SetDailyTasksUnlockedDisplayed(true);
        DailyTasksManager.Instance.ResetDailyTasksAndAchievements();
        DailyTasksManager.Instance.HandleChallengeItem(new DailyChallengeItem(DailyTasksManager.DailyTaskType.LoginToday));
        DailyTasksManager.Instance.HandleChallengeItem(new DailyChallengeItem(DailyTasksManager.DailyTaskType.Play1v1Match));
        await player.Shot("tasks-tab-daily", Templates.Get<TasksTab>(TasksTab.Path).Build(), after: 1f);
        var achievements = player.ShowAlone(Canvas.Create().Containing(Templates.Get<TasksTab>(TasksTab.Path).Build()));
        achievements.GetInChildren<TasksTab>()!.SelectTabButton(TasksTab.TabType.Achievements);
        await player.Shot("tasks-tab-achievements", after: 1f);
        achievements.DestroyNow();
    }
}
