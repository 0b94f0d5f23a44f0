/*
 * Plays three gallery runs in one session, setting the jam chance in the game's own configuration
 * between them so that the outcome does not hang on luck. Enter goes from the menu to the card
 * screen, and Pick waits for the cards before it taps one. Outcomes are read from the token
 * balance, the pending prizes and the screen's state. The order matters: the first two runs must
 * end back at the menu for the next Enter, and the third relies on the jam chance set for the
 * second.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using static Torvane.UI.Tabs.ShootingGallerySelection;

namespace Torvane.Journeys;

/// <summary>
/// The shooting gallery: a free run of two won waves, collected; a jam given up, which keeps nothing; and a jam paid for, after
/// which the next pick wins. The operator's streak setting decides when the rifle jams.
/// </summary>
static class ShootingGalleryJourney
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static ShootingGallerySettings Settings => CorvaleManager.corvaleGameConfig.ShootingGallerySettings;

    /// <summary>
    /// Found anew at each use, and Single throws unless exactly one is there, so use it only while
    /// the card screen is open.
    /// </summary>
    static ShootingGallerySelection Screen => Target.Of<ShootingGallerySelection>().Matches.Single()
        .Get<ShootingGallerySelection>()!;

    [Journey("shooting-gallery")]
    static async Task Play(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetGachaUpgradesTutorialDone(true);
            profile.SetEquipWeaponTutorialDone(true);
            profile.SetName("Kestrel");
            profile.SetUnlockedArenas(4);
            profile.SetShootingGalleryUnlockedDisplayed(true);
            // Tokens for the two paid entries and the one continue below.
            profile.AddHardCurrencyFree(300);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();

        // No jam after the first wave, which never jams.
        Settings.FailChanceStreak = -100;
        await Enter(player, "FreeEntry");
        await Pick(player, "Card1");
        await Pick(player, "Card2");
        // The next deal shows that the second pick is settled, so both waves' prizes can be
        // counted.
        await WaitForPick(player);
        player.Expect(ShootingGallery.Instance.GetPendingPrizes().Count, 2);
        await player.Tap(Str.SG_COLLECT_REWARDS);
        await player.Tap("Collect", on: Target.Of<ShootingGalleryExitPopup>());
        await player.Sees(Target.Of<YouGotPopup>());
        await player.Sees(Str.SHOOTING_GALLERY_YOU_GOT, on: Target.Of<YouGotPopup>());
        player.Expect(!Profile.HasShootingGalleryRewards(), "the prizes were taken out of the profile");
        await player.DismissPopups();

        // From the second wave on, the rifle jams.
        Settings.FailChanceStreak = 100;
        long tokens = Profile.GetHardCurrency();
        await Enter(player, "PayEntry");
        player.Expect(Profile.GetHardCurrency(), tokens - Settings.EntryCostBase);
        await Pick(player, "Card1");
        await Pick(player, "Card1");
        await player.Sees(Target.Of<ShootingGalleryFailPopup>(), seconds: 10);
        await player.Tap("GiveUp", on: Target.Of<ShootingGalleryFailPopup>());
        // Giving up takes two answers: one to the jam, and one to the exit popup that follows.
        await player.Tap("GiveUp", on: Target.Of<ShootingGalleryExitPopup>());
        await player.Sees(Target.Of<ShootingGalleryButton>());
        // Leaves time for a late reward popup, since its absence proves nothing straight after the
        // exit.
        await player.Wait(3);
        player.Expect(!player.CanSee(Target.Of<YouGotPopup>()), "a run given up pays nothing");
        player.Expect(!Profile.HasShootingGalleryRewards(), "the jam took the run's prizes");

        await Enter(player, "PayEntry");
        await Pick(player, "Card1");
        await Pick(player, "Card1");
        await player.Sees(Target.Of<ShootingGalleryFailPopup>(), seconds: 10);
        // Read again because the entry has been charged since, so that the next check sees the
        // price of continuing alone.
        tokens = Profile.GetHardCurrency();
        await player.Tap("KeepTrying", on: Target.Of<ShootingGalleryFailPopup>());
        player.Expect(Profile.GetHardCurrency(), tokens - Settings.ContinueCostBase);
        await Pick(player, "Card2");
        // Compares with >= because the screen may move past RevealCards between two looks.
        await player.Until(() => Screen.State >= ShootingGalleryState.RevealCards, seconds: 10, "the paid pick to win");
        player.Expect(!Screen.Cards[1].IsFailCard, "the pick after paying wins");
        // The first wave's prize outlived the jam that was paid for, and the paid pick added the
        // second.
        player.Expect(ShootingGallery.Instance.GetPendingPrizes().Count, 2);
    }

    /// <summary>
    /// Needs the menu's gallery button within reach. It returns once the card screen shows, which
    /// may be before the cards are dealt.
    /// </summary>
    static async Task Enter(Player player, string entry)
    {
        await player.Tap(Target.Of<ShootingGalleryButton>());
        await player.Tap(entry, on: Target.Of<ShootingGalleryEntryPopup>());
        await player.Sees(Target.Of<ShootingGallerySelection>());
    }

    static Task WaitForPick(Player player) =>
        player.Until(() => Screen.State == ShootingGalleryState.ShakeCards, seconds: 10, "the cards to be dealt");

    /// <summary>
    /// Returns right after the tap, so the caller has to wait for the win or the jam.
    /// </summary>
    static async Task Pick(Player player, string card)
    {
        await WaitForPick(player);
        await player.Wait(0.2f);
        await player.Tap(card, on: Target.Of<ShootingGallerySelection>());
    }
}
