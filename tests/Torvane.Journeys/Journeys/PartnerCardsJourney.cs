/*
 * Plays one saved profile through four starts of the game, each resting on what the one before
 * left behind. The first start sets up a monthly card and claims its reward, the second checks
 * that the same day pays nothing more, and the third runs a day ahead and claims again through the
 * same steps. The last sets up two chests and buys the premium pass from the slot of the one that
 * must wait. TakePopupsUntil clears the way in each start, either to one awaited popup or to a
 * menu with none open.
 */
using Quillary;
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using Torvane.Utils;
using Feature = Torvane.Economy.TrophiesUnlockManager.RewardType;

namespace Torvane.Journeys;

/// <summary>
/// A monthly card pays its daily reward once a day, through its popup, also across restarts; and a chest that cannot be
/// queued sells the premium pass, which once paid for lets the chest queue.
/// </summary>
static class PartnerCardsJourney
{
    /// <summary>
    /// Used twice: as the text the popup must show, "x60", and as the least the token balance must
    /// grow by.
    /// </summary>
    const int CardTokens = 60;

    static PlayerProfile Profile => PlayerProfile.Instance;

    [Journey("partner-cards")]
    static Story Play() => new Story(ClaimTodaysCardReward)
        .Restart(NoSecondRewardToday)
        .Restart(ClaimTomorrowsCardReward, after: TimeSpan.FromDays(1))
        .Restart(BuyThePremiumPassFromAChestSlot);

    static async Task ClaimTodaysCardReward(Player player)
    {
        await player.Start(profile =>
        {
            PastTheMenuLessons(profile);
            // Only this start grants the card; the later ones find it in the saved profile.
            profile.SetMonthlyCard(true, CTime.GetTodayStartTime(), null);
        });
        await ClaimTheCardReward(player);
    }

    static async Task ClaimTheCardReward(Player player)
    {
        await player.Reaches(SceneNames.MainMenu);
        await TakePopupsUntil(player, Target.Of<MonthlyOrLifeTimePopup>());
        await player.Sees(Str.MONTHLY_CARD_REWARD_TITLE);
        await player.Sees($"x{CardTokens}", on: Target.Of<MonthlyOrLifeTimePopup>());
        await player.Shot("card-reward");
        // Read before the tap, so that the growth checked below includes the reward.
        int tokens = Profile.GetHardCurrency();
        await player.Tap("ActionButton", on: Target.Of<MonthlyOrLifeTimePopup>());
        await player.Sees(Target.Of<YouGotPopup>());
        await player.Shot("card-reward-received");
        await TakePopupsUntil(player, null);
        // A lower bound, since the popups answered on the way may pay tokens too: from 100 tokens,
        // 160 or more passes.
        player.Expect(Profile.GetHardCurrency() >= tokens + CardTokens);
        player.Expect(Profile.GetLastMonthlySendReward(), CTime.GetTodayStartOneTime());
        await player.Wait(12);
    }

    static async Task NoSecondRewardToday(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await TakePopupsUntil(player, null);
        await player.Wait(3);
        // Looked for only once the menu has gone quiet and a further wait has passed, so that a
        // popup opening late still fails the check.
        player.Expect(!player.CanSee(Target.Of<MonthlyOrLifeTimePopup>()));
        player.Expect(!MonthlyAndLifeTimeManager.GetInstance().IsCanGetTodayReward());
    }

    static async Task ClaimTomorrowsCardReward(Player player)
    {
        await player.Start();
        await ClaimTheCardReward(player);
    }

    /// <summary>With one chest unlocking and no queue, the next chest's popup sells the pass that queues it.</summary>
    static async Task BuyThePremiumPassFromAChestSlot(Player player)
    {
        // Set by the profile callback to the slot the second chest landed in, and used after the
        // start to build the name of the slot to tap.
        int locked = -1;
        await player.Start(profile =>
        {
            // The first chest starts unlocking here, which leaves the second one waiting.
            profile.UnlockChest(profile.AddChestOverFreeSlot(Gacha.ChestType.Epic, 0, 0));
            locked = profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 0);
            TrophiesUnlockManager.Instance.FeatureUnlock(Feature.UnlockBattlepass);
            profile.SetBattlePassUnlockedPopupDisplayed(true);
        });
        await player.Reaches(SceneNames.MainMenu);
        await TakePopupsUntil(player, null);
        // The pass must still be for sale, or the queue button would not lead to the purchase.
        player.Expect(BattlePass.CanBuyPremium());

        await player.Tap($"ChestSlot{locked}");
        await player.Sees(Target.Of<ChestSlotPopup>());
        await player.Shot("chest-slot-battlepass");
        await player.Tap(Str.CHEST_QUEUE, on: Target.Of<ChestSlotPopup>());
        await player.Sees(Target.Of<BattlePassBuyPremiumPopup>());
        await player.Shot("buy-premium");
        await player.Tap("BuyButton", on: "Premium");
        await player.Sees(Str.PAYMENT_PAY);
        await player.Tap(Str.PAYMENT_PAY);
        await player.Sees(Target.Of<BattlePassPremiumUnlockedPopup>(), seconds: 30);
        await player.Shot("premium-unlocked");
        await player.Tap("OK", on: Target.Of<BattlePassPremiumUnlockedPopup>());
        await TakePopupsUntil(player, null);
        player.Expect(Profile.IsBattlePassPremiumUnlocked());

        // The same slot as before the purchase: its popup must now offer the queue, and the
        // profile must allow it.
        await player.Tap($"ChestSlot{locked}");
        await player.Sees(Str.CHEST_QUEUE, on: Target.Of<ChestSlotPopup>());
        player.Expect(Profile.CanQueueChests());
        await player.Shot("chest-slot-queue");
    }

    static void PastTheMenuLessons(PlayerProfile profile)
    {
        Profiles.PastTheTutorials(profile);
        profile.SetGachaAndUpgradesTutorialStepId((int)GUTutorialStep.End);
        profile.SetGachaUpgradesTutorialDone(true);
    }

    /// <summary>
    /// Answers what the menu opens by itself until the popup awaited shows, or, without one, until none is open.
    /// </summary>
    static async Task TakePopupsUntil(Player player, Target? awaited)
    {
        // In order of preference, as the first one visible is tapped: a reward is claimed before
        // "Close" is tried.
        Target[] ways = [Str.CLAIM, Str.OK, Str.CONTINUE, "Continue", Str.COOL, "Close"];
        // Counts checks in a row that find no popup. Three end the loop, and a popup after two
        // quiet checks sets the count back to 0, so a gap between popups is not taken for the end.
        for (int quiet = 0; quiet < 3;)
        {
            await player.Wait(1);
            // Checked before anything is pressed, so the awaited popup is left open for the
            // caller.
            if (awaited is not null && player.CanSee(awaited))
                return;
            if (!Layers.HasActivePopups())
            {
                quiet++;
                continue;
            }
            quiet = 0;
            if (ways.FirstOrDefault(way => player.CanSee(way)) is { } way)
                await player.Tap(way);
            else
                await player.Hit(Key.Escape);
        }
        // Reached only after three quiet checks: a success when nothing was awaited, a failure
        // otherwise.
        if (awaited is not null)
            throw new StuckException($"{awaited} did not show.");
    }
}
