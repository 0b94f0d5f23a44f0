/*
 * Drives the piggy bank through two journeys, breaking a free bank and then buying the next, once
 * in unbroken play and once with the game killed after each break. Wins are simulated by raising
 * the profile's bank amount directly, so no duel is played. The stages of a journey run in order
 * and hand over through the player's remembered "tokens" and "tier": one stage writes them, and
 * the stage after a restart compares the profile with them. Exact equality on the tokens catches
 * both a lost and a doubled delivery.
 */
using Torvane.Economy;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>
/// The piggy bank, filled by won matches: the first bank is broken for free, the next one bought for money; each time the
/// tokens arrive once and the bank moves to its next tier, and a restart brings nothing twice.
/// </summary>
static class PiggyBankJourney
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    static Target Popup => Target.Of<PiggyBankPopup>();

    [Journey("piggy-bank")]
    static Story Play() => new Story(BreakTheFreeBankThenBuyTheNext).Restart(NothingComesTwice);

    /// <summary>
    /// The game dies as the free bank's tokens are shown, and again once the next bank's payment is taken: each time the next
    /// start has the tokens once and the bank on its next tier, once.
    /// </summary>
    [Journey("piggy-bank-killed")]
    static Story Killed() => new Story(BreakTheFreeBankAndDie).Restart(BuyTheNextBankAndDie).Restart(FindTheBoughtBank);

    /// <summary>
    /// Prepares the profile for a journey's first stage only. Later stages call Start without it,
    /// so they go on from the progress that the earlier stage left.
    /// </summary>
    static void Regular(PlayerProfile profile)
    {
        Profiles.PastTheTutorials(profile);
        profile.SetGachaUpgradesTutorialDone(true);
        profile.SetEquipWeaponTutorialDone(true);
        profile.SetName("Kestrel");
        profile.SetUnlockedArenas(4);
    }

    /// <summary>
    /// Leaves the bank's popup open and remembers what the profile must hold once that bank is
    /// broken, for a later stage to check.
    /// </summary>
    static async Task ToTheBank(Player player, int wins)
    {
        // The flag alone is not enough: an empty bank list keeps this waiting too, and fails it
        // after 30 seconds.
        await player.Until(() => ShopData.s_hasOnlineItems && ShopData.s_piggyBankList.Count > 0, 30,
            "the shop to list its banks");
        WinMatches(wins);
        // The wins must be stored before the bank is broken, or the coming kill could lose them
        // and spoil the totals remembered below.
        await player.Until(() => !Online.OnlineManager.Instance.ProfileManager.HasUnsavedChanges, 30,
            "the changes to be stored");
        // The expected result is worked out before the break, as the game may die before it can be
        // read: with 10 tokens held and 40 in the bank, 50 is remembered, and tier 0 is remembered
        // as 1.
        player.Remember("tokens", Profile.GetHardCurrency() + Profile.GetPiggyBankCurrencyAmount());
        player.Remember("tier", Profile.GetPiggyBankTier() + 1);
        await player.Tap(Target.Of<PiggyBankButton>());
        await player.Sees(Popup);
    }

    static async Task BreakTheFreeBankAndDie(Player player)
    {
        await player.Start(Regular);
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        TrophiesUnlockManager.Instance.FeatureUnlock(TrophiesUnlockManager.RewardType.UnlockPiggyBank);
        await ToTheBank(player, 20);
        await player.Tap("CollectFree", on: Popup);
        await player.Sees(Target.Of<YouGotPopup>());
        // Dies with the reward popup still open, so nothing that follows its dismissal has run.
        player.Crash();
    }

    /// <summary>The tokens of a bank broken just before a kill, had once by the end of the start's popups.</summary>
    static async Task FindTheBankBroken(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        await player.Wait(8);
        await player.DismissPopups();
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>("tokens"));
        player.Expect(Profile.GetPiggyBankTier(), player.Recall<int>("tier"));
    }

    static async Task BuyTheNextBankAndDie(Player player)
    {
        await player.Start();
        // Must come before ToTheBank, which overwrites the remembered values of the free bank with
        // those of the next.
        await FindTheBankBroken(player);
        await ToTheBank(player, 40);
        await player.Tap("BuyBank", on: Popup);
        await player.Sees(Str.PAYMENT_PAY);
        await player.Tap(Str.PAYMENT_PAY);
        await player.CrashOncePaid();
    }

    static async Task FindTheBoughtBank(Player player)
    {
        await player.Start();
        // The killed run never waited for its reward popup, so the paid bank has to be delivered
        // and shown by this start.
        await player.Sees(Target.Of<YouGotPopup>(), seconds: 40);
        await player.Shot("bank-delivered-after-the-kill");
        await FindTheBankBroken(player);
        // A second look after a further wait, since a repeated delivery could arrive after the
        // first check has passed.
        await player.Wait(12);
        await player.SeesNo(Target.Of<YouGotPopup>());
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>("tokens"));
    }

    /// <summary>What a run of won matches drops into the bank.</summary>
    static void WinMatches(int wins)
    {
        // The amount goes up once per win, and one save after the loop covers them all.
        for (int i = 0; i < wins; i++)
            Profile.IncreasePiggyBankCurrencyAmount();
        Profile.SaveJson();
    }

    static async Task BreakTheFreeBankThenBuyTheNext(Player player)
    {
        await player.Start(Regular);
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        TrophiesUnlockManager.Instance.FeatureUnlock(TrophiesUnlockManager.RewardType.UnlockPiggyBank);
        WinMatches(20);
        await player.Until(() => ShopData.s_hasOnlineItems && ShopData.s_piggyBankList.Count > 0, 30,
            "the shop to list its banks");

        int tokens = Profile.GetHardCurrency(), saved = Profile.GetPiggyBankCurrencyAmount();
        // Twenty wins must fill the bank exactly to its cap, so the sum checked below is that of a
        // full bank.
        player.Expect(saved, PiggyBank.Instance.GetCappingValue());
        await player.Tap(Target.Of<PiggyBankButton>());
        await player.Sees(Popup);
        await player.Tap("CollectFree", on: Popup);
        await player.Sees(Target.Of<YouGotPopup>());
        await player.DismissPopups();
        player.Expect(Profile.GetHardCurrency(), tokens + saved);
        player.Expect(Profile.GetPiggyBankTier(), 1);

        WinMatches(40);
        // Read afresh, because breaking the first bank changed the tokens and the 40 wins refilled
        // the bank.
        tokens = Profile.GetHardCurrency();
        saved = Profile.GetPiggyBankCurrencyAmount();
        await player.Tap(Target.Of<PiggyBankButton>());
        await player.Sees(Popup);
        await player.Tap("BuyBank", on: Popup);
        await player.Sees(Str.PAYMENT_PAY);
        await player.Tap(Str.PAYMENT_PAY);
        await player.Sees(Target.Of<YouGotPopup>(), seconds: 30);
        await player.DismissPopups();
        player.Expect(Profile.GetHardCurrency(), tokens + saved);
        player.Expect(Profile.GetPiggyBankTier() > 1, "the bought bank moved on to its next tier");
        // Unlike ToTheBank, this remembers the values reached after delivery, so the next start
        // must find them unchanged.
        player.Remember("tokens", Profile.GetHardCurrency());
        player.Remember("tier", Profile.GetPiggyBankTier());
        await player.Wait(6);
    }

    static async Task NothingComesTwice(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        // Leaves time for a late delivery to show up before the totals are compared.
        await player.Wait(8);
        await player.DismissPopups();
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>("tokens"));
        player.Expect(Profile.GetPiggyBankTier(), player.Recall<int>("tier"));
    }
}
