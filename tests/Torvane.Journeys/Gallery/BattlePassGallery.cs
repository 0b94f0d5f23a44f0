/*
 * Takes pictures of the battle pass and the trophy pass in the running game, with one gallery
 * method for each. A method starts the player on a profile prepared in a callback, waits for the
 * main menu, then taps through the screens and photographs them on the way. The steps depend on
 * their order: they change the profile, the managers' single instances and the game configuration,
 * and later pictures show what earlier steps left there. Some popups and shop tiles are created
 * directly instead of being reached by taps.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;
using static Torvane.UI.Layers;
using Feature = Torvane.Economy.TrophiesUnlockManager.RewardType;

namespace Torvane.Journeys;

/// <summary>The battle pass: its button on the home screen, its tiers and challenges, and the popups around it.</summary>
static class BattlePassGallery
{
    /// <summary>
    /// Read afresh at each use, so it follows the current instance instead of one kept from before
    /// the player started.
    /// </summary>
    static PlayerProfile Profile => PlayerProfile.Instance;

    [Gallery("battle-pass")]
    static async Task Screen(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            // This flag and the next mark the two popups as already shown, so that they don't
            // cover the home screen; both are opened on purpose further down.
            profile.SetBattlePassUnlockedPopupDisplayed(true);
            profile.SetBattlePassPremiumShownPopupOnStartup(true);
            profile.AddHardCurrencyFree(260);
        });
        await player.Reaches(SceneNames.MainMenu);
        TrophiesUnlockManager.Instance.FeatureUnlock(Feature.UnlockBattlepass);
        await player.DismissPopups();
        Profile.UpdateBattlePassXP(330);
        Profile.UpdateBattlePassLastUnclaimedXP();
        // As the pass tells its button once a match's XP has been seen.
        ChallengesManager.Instance.ForceRefreshXP(updateLastUnclaimedXP: false);
        await player.Shot("home-battle-pass-button", after: 1.5f);

        await player.Tap("BattlePassButton");
        await player.Sees(Target.Of<BattlePass>());
        await player.Shot("battle-pass-rewards", after: 1.5f);

        var screen = UI.MainMenu.MainMenu.Instance!.m_playTab!.GetBattlepassTab();
        screen.GoToBattlePassTier(0, false);
        await player.Shot("battle-pass-first-tiers", after: 1f);
        // Tiers count from zero, so the last of 30 would be number 29.
        screen.GoToBattlePassTier(ChallengesManager.Instance.m_currentSeason!.m_battlePassTiers.Count - 1, false);
        await player.Shot("battle-pass-last-tiers", after: 1f);

        await player.Tap("ChallengesTab");
        await player.Shot("battle-pass-challenges", after: 1f);
        // A claimed challenge's XP on its way to the bar.
        var pass = ChallengesManager.Instance;
        var daily = pass.ChallengesOf(ChallengeTimePeriod.Daily)[0];
        (daily.m_currentValue, daily.m_status) = (daily.m_targetValue, ChallengeStatus.Done);
        // The challenge must already stand at its target and be marked done, as set just above,
        // before it is collected.
        pass.CollectChallenge(ChallengeTimePeriod.Daily, daily, 0, 0);
        // The two waits add up: the second picture comes at least 0.75 seconds after the
        // collection, so changing this one moves both.
        await player.Shot("battle-pass-xp-flight", after: 0.35f);
        await player.Shot("battle-pass-xp-landing", after: 0.4f);
        await player.Tap("RewardsTab");

        // The rewards open on the first one still to claim; the unlock stands further down, at the tier being climbed.
        var unlock = (Widget)screen.Node.FindDeep("UnlockTierButton")!;
        // The rectangle is asked for through a function, so it can be measured again while the
        // list moves.
        await player.ScrollTo(() => unlock, () => unlock.GetInParents<ScrollView>()!.Widget.ScreenRect);
        await player.Tap("UnlockTierButton");
        await player.Shot(nameof(BattlePassUnlockTierConfirmPopup), after: 1f);
        DestroyPopup(Popup.MM_BattlePassUnlockTier);

        await player.Show<BattlePassUnlockedPopup>(Popup.MM_BattlePassUnlocked, BattlePassUnlockedPopup.Path,
            popup => popup.Init());
        foreach (var layout in Enum.GetValues<BattlePassReminderPremiumPopup.LayoutType>())
        {
            // The layout is set before the popup is created and initialised. A new layout in the
            // enum gets its own picture here, named after it.
            Online.CorvaleManager.corvaleGameConfig.AbTestBattlePassPopup = (int)layout;
            CreatePopup<BattlePassReminderPremiumPopup>(Popup.MM_BattlePassReminder, BattlePassReminderPremiumPopup.Path)!.Init();
            await player.Shot($"{nameof(BattlePassReminderPremiumPopup)}-{layout}", after: 1f);
            DestroyPopup(Popup.MM_BattlePassReminder);
        }
        // The loop's last layout is still set, so this picture combines it with the price switched
        // off.
        Online.CorvaleManager.corvaleGameConfig.AbTestBattlePassShowPrice = false;
        await player.Show<BattlePassReminderPremiumPopup>(Popup.MM_BattlePassReminder, BattlePassReminderPremiumPopup.Path,
            popup => popup.Init());

        CreatePopup<BattlePassNotification>(Popup.Notification, BattlePassNotification.Path)!.Init(2, 1, 5,
            Str.BATTLE_PASS_CHALLENGE_NAME_EARN_TOKENS);
        await player.Shot(nameof(BattlePassNotification), after: 1f);

        // The shop's two tiles, on the shop's backdrop.
        await player.Shot("shop-season-pass-and-piggy-bank", Kit.Layer(Kit.Backdrop().Fill(),
            Kit.Column(Shop.ShopSeasonPass.Create(out _), Shop.ShopPiggyBank.Create(out _)).Pad(Kit.Margin)
                .Fill()).Fill(), after: 1f);
        TrophiesUnlockManager.Instance.FeatureUnlock(Feature.UnlockPiggyBank);
        Profile.SetPiggyBankTier(2);
        // Stops as soon as the bank is full, or after 200 increases, so a bank that never fills
        // can't hang the gallery.
        for (int i = 0; i < 200 && !PiggyBank.Instance.IsFull(); i++)
            Profile.IncreasePiggyBankCurrencyAmount();
        await player.Shot("shop-piggy-bank-full", Kit.Layer(Kit.Backdrop().Fill(),
            Shop.ShopPiggyBank.Create(out _).At(Anchor.Center).Wide(900)).Fill(), after: 1f);
    }

    [Gallery("trophy-pass")]
    static async Task TrophyPassScreen(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            profile.AddTrophiesNoCheck(0, 64);
            // Comes after the trophies are added, so that it sees the new count.
            profile.CheckMaxTrophies();
        });
        await player.Reaches(SceneNames.MainMenu);
        // What the menu opens by itself may lead to another tab, which the second way home comes back from.
        await player.GoHome();
        await player.GoHome();
        await player.Shot("home-trophy-pass-button", after: 1f);
        await player.Tap("TrophyPassButton");
        await player.Sees(Target.Of<TrophyPass>());
        await player.Shot("trophy-pass", after: 1.5f);
        await player.Tap("BuyPremium", on: Target.Of<TrophyPass>());
        await player.Sees(Target.Of<PassCheckBuyPremiumPopup>());
        await player.Shot(nameof(PassCheckBuyPremiumPopup), after: 1f);
        DestroyPopup(Popup.PassCheckBuyPremiumPopup);
        foreach (int quantity in (int[])[1, 10])
        {
            await Quillary.PassCheckPremiumUnlockedPopup.Show(quantity);
            await player.Shot($"PassCheckPremiumUnlockedPopup-{quantity}", after: 1.5f);
            // Closed before the next round, so the popup for 1 is gone when the one for 10 opens.
            DestroyPopup(Popup.MM_PassCheckPremiumUnlockedPopup);
        }
    }
}
