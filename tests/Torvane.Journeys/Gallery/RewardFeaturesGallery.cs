/*
 * Plays through the play tab's reward features in a running game and shoots their states in turn.
 * Each gallery method begins with StartSeasoned, which gives the same advanced profile and ends in
 * a main menu without popups; the features are then opened by the play tab's own buttons or
 * straight through Layers. Profile and PlayTab look up the live instances. Some methods change
 * shared state, such as the clock's speed or the game config, to force an outcome that is
 * otherwise left to chance, and they set it back before later steps rely on it.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>
/// The play tab's reward features: the lottery wheels, the shooting gallery and the piggy bank, with their popups.
/// </summary>
static class RewardFeaturesGallery
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Looked up at each use, so it follows a menu that is built anew. It needs the main menu to be
    /// there: used before StartSeasoned has finished, it would throw on the missing instance.
    /// </summary>
    static PlayTab PlayTab => UI.MainMenu.MainMenu.Instance!.GetPlayTab()!;

    static async Task StartSeasoned(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            profile.SetName(SampleNames.Player);
            profile.SetUnlockedArenas(4);
            Profiles.WithTheTrophiesOfTheirArenas(profile);
            profile.AddSoftCurrency(12_480);
            profile.AddHardCurrencyFree(260);
        });
        await player.Reaches(SceneNames.MainMenu);
        // Popups that open with the menu would cover the play tab and end up in the pictures.
        await player.DismissPopups();
    }

    [Gallery("lottery-wheel")]
    static async Task LotteryWheel(Player player)
    {
        await StartSeasoned(player);
        PlayTab.LotteryWheelButton(false);
        await player.Shot("lottery-wheel-free", after: 1.5f);
        await player.Tap("Spin");
        await player.Shot("lottery-wheel-spinning", after: 2.5f);
        // Taken 6.5 seconds after the previous picture, so about 9 seconds after the tap, when the
        // wheel has come to rest.
        await player.Shot("lottery-wheel-stopped", after: 6.5f);
        // Clears what the spin opened, so that the wheel is in view again, now with its free spin
        // used.
        await player.DismissPopups();
        await player.Shot("lottery-wheel-ad-spin", after: 1f);
        await player.Tap("HighWheel");
        await player.Shot("lottery-wheel-high", after: 1f);
        await player.Tap("PayHighSpin");
        await player.Shot(nameof(HighWheelSpinConfirmPopup), after: 1f);
        // Backs out of the paid spin without buying it. The tap is limited to the confirm popup,
        // so that it cannot land on a Close button of the page beneath.
        await player.Tap("Close", on: Target.Of<HighWheelSpinConfirmPopup>());
        await player.Tap("NormalWheel");
        int capping = CorvaleManager.corvaleGameConfig.AdsSettings.Lottery_capping;
        // Counts up from the present number of advert spins to the configured cap: with a cap of 5
        // and 1 used, it adds 4. At or above the cap it adds none.
        for (int spin = Profile.GetLotteryWheelAdsCount(); spin < capping; spin++)
            Profile.IncLotteryWheelAdsCount();
        await player.Shot("lottery-wheel-spent", after: 1f);
    }

    [Gallery("shooting-gallery")]
    static async Task ShootingGallery(Player player)
    {
        await StartSeasoned(player);
        await player.Show<ShootingGalleryUnlockedPopup>(Layers.Popup.MM_SGUnlocked, ShootingGalleryUnlockedPopup.Path,
            popup => popup.Init());
        PlayTab.ShootingGalleryButton();
        await player.Shot("gallery-entry-free", after: 1f);
        await player.Tap("FreeEntry");
        await player.Shot("gallery-wave-1", after: 1.5f);
        await player.Tap("Card2");
        await player.Shot("gallery-reveal", after: 1f);
        // Follows the same tap as the picture before it, about 3 seconds after the card was
        // picked.
        await player.Shot("gallery-collected", after: 2f);
        await player.Show<ShootingGalleryFailPopup>(Layers.Popup.MM_SGFail, ShootingGalleryFailPopup.Path,
            popup => popup.Init(() => { }, () => { }));
        await player.Show<ShootingGalleryExitPopup>(Layers.Popup.MM_SGExit, ShootingGalleryExitPopup.Path, popup =>
        {
            popup.Init(ShootingGalleryExitPopup.ExitPopupType.ExitCollect, () => { }, null);
            popup.SetHeaderText(3);
        });

        // The rest of the ladder, picked card by card at four times the speed in a run that the operator lets through
        // without a jam, until the screen itself opens its win popup over the prizes of every wave.
        var settings = CorvaleManager.corvaleGameConfig.ShootingGallerySettings;
        (int streak, settings.FailChanceStreak) = (settings.FailChanceStreak, -100);
        // Kept for the whole loop, which reads its State. Single throws unless exactly one such
        // screen is open.
        var screen = Target.Of<ShootingGallerySelection>().Matches.Single().Get<ShootingGallerySelection>()!;
        Clock.TimeScale = 4;
        // One pass plays one wave: wait for the cards, pick the third, wait for the pick to be
        // taken. The win popup ends the loop, so the number of waves is not written here.
        while (!Layers.IsPopupActive(Layers.Popup.MM_SGWin))
        {
            await player.Until(() => screen.State == ShootingGallerySelection.ShootingGalleryState.ShakeCards
                || Layers.IsPopupActive(Layers.Popup.MM_SGWin), seconds: 20, "the next wave's cards or the win");
            // The wait above ends on either event, so this tells them apart: after the win there
            // is no card left to pick.
            if (!Layers.IsPopupActive(Layers.Popup.MM_SGWin))
            {
                await player.Wait(0.2f);
                await player.Tap("Card3", on: Target.Of<ShootingGallerySelection>());
                // Without this wait, the next pass could still find the old ShakeCards state and
                // tap a second time in the same wave.
                await player.Until(() => screen.State != ShootingGallerySelection.ShootingGalleryState.ShakeCards);
            }
        }
        // Speed and fail chance go back before the pictures below, whose delays are meant for
        // normal speed.
        Clock.TimeScale = 1;
        settings.FailChanceStreak = streak;
        var run = Economy.ShootingGallery.Instance;
        // Each wave must have left one prize, the first wave's included, which was picked with
        // Card2 before the loop.
        player.Expect(run.GetPendingPrizes().Count, run.GetWavesCount());
        await player.Shot(nameof(ShootingGalleryWinPopup), after: 1.5f);
        Layers.DestroyPopup(Layers.Popup.MM_SGWin);
        var info = Layers.CreatePopup<ShootingGalleryInfoPopup>(Layers.Popup.MM_SGInfo, ShootingGalleryInfoPopup.Path)!;
        info.Init();
        await player.Shot("gallery-info-1");
        await player.Tap("Next");
        await player.Shot("gallery-info-2");
        await player.Tap("Next");
        await player.Shot("gallery-info-3");
        await player.Tap("Continue");
        Layers.DestroyAllPopups();
        // The free entry was used at the start of this method, so the same popup now shows the
        // paid one.
        var entry = Layers.CreatePopup<ShootingGalleryEntryPopup>(Layers.Popup.MM_SGEntry, ShootingGalleryEntryPopup.Path)!;
        entry.Init();
        await player.Shot("gallery-entry-paid", after: 1f);
    }

    [Gallery("piggy-bank")]
    static async Task PiggyBank(Player player)
    {
        await StartSeasoned(player);
        TrophiesUnlockManager.Instance.FeatureUnlock(TrophiesUnlockManager.RewardType.UnlockPiggyBank);
        // Empties the bank before adding the wins, so the pages do not add up: the 20 wins of the
        // paid page are 20, not 32 with the 12 before them. The popup is opened only after the
        // profile is set and is destroyed at the end, which leaves the slot free.
        async Task Bank(string name, int tier, int wins, Action? more = null)
        {
            Profile.SetPiggyBankTier(tier);
            Profile.ResetPiggyBankCurrencyAmount();
            for (int i = 0; i < wins; i++)
                Profile.IncreasePiggyBankCurrencyAmount();
            more?.Invoke();
            Layers.CreatePopup<PiggyBankPopup>(Layers.Popup.MM_PiggyBank, PiggyBankPopup.Path);
            await player.Shot(name, after: 1f);
            Layers.DestroyPopup(Layers.Popup.MM_PiggyBank);
            await player.Wait(0.2f);
        }
        var settings = CorvaleManager.corvaleGameConfig.PiggyBankSettings;
        await Bank("piggy-bank-filling", 0, 4);
        await Bank("piggy-bank-free", 0, 12);
        await Bank("piggy-bank-paid", 1, 20);
        await Bank("piggy-bank-paid-full", 1, 60);
        // Turned on only now, so that the four pages above show the bank without a bonus. The
        // chance is set to 100 so that the offer does not hang on a draw.
        settings.IsBonusActive = true;
        settings.BonusChance = 100;
        settings.BonusMultiplier = 2;
        await Bank("piggy-bank-jackpot-offer", 1, 60);
        // Bank destroyed its popup but left the profile as it was, so this one opens on the same
        // tier and the same 60 wins.
        var popup = Layers.CreatePopup<PiggyBankPopup>(Layers.Popup.MM_PiggyBank, PiggyBankPopup.Path)!;
        await player.Wait(0.5f);
        // Calls the purchase's callback directly, so the popup goes on as it does after a payment,
        // without one being made.
        popup.BuyPiggyBankCallBack();
        await player.Shot("piggy-bank-wheel", after: 2.5f);
        await player.Shot("piggy-bank-jackpot", after: 9f);
        Layers.DestroyAllPopups();
        // The config object outlives this method, so the bonus is turned off for whatever runs
        // next.
        settings.IsBonusActive = false;
    }

    [Gallery("friends-invite")]
    static async Task FriendsInvite(Player player)
    {
        await StartSeasoned(player);
        var storage = OnlineManager.Instance.ProfileManager;
        // The link and the friend are put in before the page opens, so that it has something to
        // share and someone to list.
        storage.m_InviteFriends.firebaseInviteLink = "https://example.org/invite/kestrel";
        storage.AddFakeInviteFriend();
        PlayTab.FriendsInviteButton();
        await player.Shot("friends-invite", after: 1.5f);
        await player.Tap("Info");
        await player.Shot("friends-invite-info", after: 0.6f);
        // Limited to the info popup, so that the invite page under it stays open for the next tap.
        await player.Tap("Close", on: "Info");
        await player.Tap("Invite");
        await player.Shot("friends-invite-shared", after: 0.3f);
    }
}
