/*
 * Runs one profile through a chain of launches, in which a claim is made, the game is crashed
 * right after it, and the next launch checks what is left. What a launch expects of the next
 * travels through Remember and Recall; the rest is read from the profile that the restart loads.
 * Several steps do both jobs: they check the previous claim, then make their own and crash. The
 * steps therefore depend on their order. Stored comes before a claim and AMomentLater between the
 * claim and the crash.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>
/// The game dies a moment after a claim is made in the menu: the day's reward, coins bought with tokens, a chest opened before
/// its time for tokens, a trophy pass's reward, the trophy road's rewards, the score attack's chests, a chest's content doubled
/// by an advertisement, a daily task's reward. After each restart the claim stands whole: what was paid is gone once, and what
/// was earned is there once.
/// </summary>
static class ClaimsSurviveJourney
{
    /// <summary>
    /// Keys for Remember and Recall, reused along the chain: a later step overwrites what an
    /// earlier one left. Claimed holds in turn a count of road rows, the score attack's mask and a
    /// count of tasks. Tokens is recalled as int and Coins as long, so a new Remember has to keep
    /// those types.
    /// </summary>
    const string Tokens = "tokens", Coins = "coins", Slot = "slot", Claimed = "claimed";

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Each method is one launch. Some claims hide in a checking step: FindTheChestOpened takes the
    /// pass's reward, FindThePassReward goes on to ClaimTheRoadAndDie, and FindTheChestDoubled to
    /// ClaimATaskAndDie. Moving or removing a step takes away what the next one looks for.
    /// </summary>
    [Journey("claims-survive")]
    static Story Play() => new Story(ClaimTheDayAndDie).Restart(BuyCoinsAndDie).Restart(OpenAChestNowAndDie)
        .Restart(FindTheChestOpened).Restart(FindThePassReward).Restart(FindTheRoadRewards).Restart(CollectTheScoreAttackAndDie)
        .Restart(FindTheScoreAttackChests).Restart(DoubleAChestAndDie).Restart(FindTheChestDoubled)
        .Restart(FindTheTaskClaimed);

    /// <summary>
    /// Prepares the profile for the first launch only; the later ones go on from what that profile
    /// has become.
    /// </summary>
    static void Regular(PlayerProfile profile)
    {
        ShopJourneys.Shopper(profile);
        profile.SetName("Kestrel");
        profile.IncWins(0);
        profile.IncWins(0);
    }

    static async Task ClaimTheDayAndDie(Player player)
    {
        await player.Start(Regular);
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Target.Of<DailyLoginPopup>());
        await Stored(player);
        await player.Tap(Str.CLAIM, on: Target.Of<DailyLoginPopup>());
        await AMomentLater(player);
        player.Crash();
    }

    static async Task BuyCoinsAndDie(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        // The claim of the previous launch shows as index 0, the first reward, read before any
        // popup is touched.
        player.Expect(Profile.GetDailyRewardsPreviousIdx(), 0);
        await player.DismissPopups();
        player.Expect(!player.CanSee(Target.Of<DailyLoginPopup>()), "the day's reward claimed once");

        await ShopJourneys.OpenShop(player);
        var coins = ShopTab.Current!.Sections.First(group => group.GetGroupType() == ShopDesignConfig.Groups.Coins).GetList()
            .OfType<ShopCardCoins>().First();
        // Both totals are worked out before the purchase: with 200 tokens, 1000 coins and a pack
        // of 500 for 60, the next launch must find 140 and 1500.
        player.Remember(Tokens, Profile.GetHardCurrency() - (int)coins.GetNewPrice());
        player.Remember(Coins, Profile.GetSoftCurrency() + coins.GetNewQuantity());
        await Shopping.TapTile(player, coins.GetEntryId());
        await Stored(player);
        await player.Tap("PriceButton", on: "BuyCoins");
        // Only the payment is awaited here; whether the coins came too is checked after the
        // restart.
        await player.Until(() => Profile.GetHardCurrency() == player.Recall<int>(Tokens), 20, "the coins' price to be paid");
        await AMomentLater(player);
        player.Crash();
    }

    /// <summary>
    /// The frame after the claim's: its upload has not been answered yet, so only what the claim wrote down survives.
    /// </summary>
    internal static Task AMomentLater(Player player) => player.Wait(0);

    /// <summary>
    /// Tells by the slot's type alone, so callers ask this before they look at the slot's
    /// chest_type.
    /// </summary>
    static bool IsEmpty(int slot) => Profile.GetChestSlotData(slot).slot_type == PlayerProfile.ChestSlotType.Empty;

    /// <summary>What came before the claim has reached the services, so that only the claim is at stake.</summary>
    internal static Task Stored(Player player) => player.Until(() => !OnlineManager.Instance.ProfileManager.HasUnsavedChanges, 30,
        "the changes before the claim to be stored");

    /// <summary>
    /// Checks the coins bought in the previous launch, then pays tokens to open a chest.
    /// UnlockChest does not make the chest ready, so its popup still offers OpenNow.
    /// </summary>
    static async Task OpenAChestNowAndDie(Player player)
    {
        await player.Start(profile => profile.UnlockChest(profile.AddChestOverFreeSlot(Gacha.ChestType.Epic, 0, 0)));
        await player.Reaches(SceneNames.MainMenu);
        await Shopping.Claim(player);
        await player.DismissPopups();
        // Compared after waiting claims are collected, so a price taken twice or coins granted
        // twice would show as a difference.
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>(Tokens));
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>(Coins));

        // Takes the lowest slot that holds an epic chest, and throws if there is none.
        int slot = Enumerable.Range(0, PlayerProfile.CHEST_SLOTS_COUNT)
            .First(id => !IsEmpty(id) && Profile.GetChestSlotData(id).chest_type == Gacha.ChestType.Epic);
        await player.GoHome();
        await Stored(player);
        await player.Tap($"ChestSlot{slot}");
        await player.Tap("OpenNow", on: Target.Of<ChestSlotPopup>());
        await player.Until(() => IsEmpty(slot), 20, "the chest to open");
        // Slot and balances are read after the chest has opened, so the next launch checks that
        // they stay the same, not what the opening cost.
        player.Remember(Slot, slot);
        player.Remember(Tokens, Profile.GetHardCurrency());
        player.Remember(Coins, Profile.GetSoftCurrency());
        await AMomentLater(player);
        player.Crash();
    }

    static async Task FindTheChestOpened(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        // The slot and both balances are compared before any popup is dismissed or the next claim
        // is made, as the pass's reward may change them.
        player.Expect(IsEmpty(player.Recall<int>(Slot)), "the chest opened once");
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>(Tokens));
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>(Coins));

        await player.DismissPopups();
        await player.GoHome();
        await Stored(player);
        await player.Tap("TrophyPassButton");
        await player.Sees(Target.Of<TrophyPass>());
        await player.DismissPopups();
        // The reward tapped next is on Tier0, so the list has to stand at its top.
        await PassJourneys.ScrollToTheTop(player);
        await player.Tap("FreeReward", on: "Tier0");
        await player.Until(() => Profile.GetClaimedTrophyPassReward(false).Contains(0), 20, "the pass's reward claimed");
        await AMomentLater(player);
        player.Crash();
    }

    /// <summary>
    /// The claimed mark and the reward are checked apart: the mark must be there at once, while the
    /// reward may still wait as an offline transaction, which Shopping.Claim hands out. None may be
    /// left before the road is claimed, or it would mix with the road's rewards.
    /// </summary>
    static async Task FindThePassReward(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(Profile.GetClaimedTrophyPassReward(false).Contains(0), "the pass's reward claimed");
        await Shopping.Claim(player);
        await player.DismissPopups();
        player.Expect(!Profile.HasOfflineTransactions(), "the pass's reward granted once");
        await ClaimTheRoadAndDie(player);
    }

    static TrophiesUnlockManager Road => TrophiesUnlockManager.Instance;

    /// <summary>
    /// Counts the claimed rows among the indices 0 to GetRewardCount() - 1; a road without rows
    /// gives 0.
    /// </summary>
    static int ClaimedOnTheRoad() => Enumerable.Range(0, Road.GetRewardCount()).Count(Road.IsRewardClaimed);

    /// <summary>The trophy road pays the rows that the player's trophies have reached as soon as it is shown.</summary>
    static async Task ClaimTheRoadAndDie(Player player)
    {
        player.Expect(Road.HasUnclaimedRewards(), "rewards reached on the trophy road");
        // Some rows may be claimed already, so the wait is for growth: from 3, a count of 4 or
        // more means that the road has paid.
        int claimed = ClaimedOnTheRoad();
        await player.GoHome();
        await Stored(player);
        await player.Tap("TabFeaturesUnlock");
        await player.Until(() => ClaimedOnTheRoad() > claimed, 20, "the trophy road to pay");
        player.Remember(Claimed, ClaimedOnTheRoad());
        await AMomentLater(player);
        player.Crash();
    }

    static async Task FindTheRoadRewards(Player player)
    {
        // Length only fills the variable until Start's callback overwrites it. The type is read
        // there because the menu that follows may hand the transaction out.
        var waiting = PlayerProfile.PendingTransactionType.Length;
        await player.Start(profile => waiting = profile.GetTopOfflineTransactionType());
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(ClaimedOnTheRoad(), player.Recall<int>(Claimed));
        player.Expect(waiting, PlayerProfile.PendingTransactionType.TrophiesUnlockReward);
        await Shopping.Claim(player);
        await player.DismissPopups();
        player.Expect(!Profile.HasOfflineTransactions(), "the road's rewards granted once");
        await player.GoHome();
        await player.Tap("TabFeaturesUnlock");
        // The road pays when it is shown, so it is opened again and given a second; an unchanged
        // count and no new transaction prove that nothing is paid twice.
        await player.Wait(1);
        player.Expect(ClaimedOnTheRoad(), player.Recall<int>(Claimed));
        player.Expect(!Profile.HasOfflineTransactions(), "nothing more to claim on the road");
    }

    /// <summary>The day's score attack has been played to a score that earns its first chests.</summary>
    static async Task CollectTheScoreAttackAndDie(Player player)
    {
        await player.Start(LateGame.Prepare);
        await player.Reaches(SceneNames.MainMenu);
        var scoreAttack = ScoreAttackManager.Instance;
        long now = OnlineTime.Instance.GetTotalSeconds();
        // The event is joined directly, with a window from now to one day ahead, so the journey
        // does not depend on what the calendar offers.
        scoreAttack.JoinEvent(now, now + WeekSchedule.SECONDS_PER_DAY);
        // This object is both written here and polled after the tap on Collect, so the collection
        // has to put its mask into this same instance.
        var track = Profile.GetScoreAttackPlayerInfo(scoreAttack.IsPremium);
        // Index 1 is the second reward, and its own score is just enough to reach it. The two
        // calls below carry the changed track into the profile and save it.
        track.score = scoreAttack.GetRewards()[1].Score;
        Profile.UpdateScoreAttackPlayerInfo();
        Profile.SaveJson();

        await player.OpenEventsTab();
        await EventsJourneys.TapCard(player, "ScoreAttack");
        await player.Sees("Collect", on: Target.Of<ScoreAttackInterface>());
        await Stored(player);
        await player.Tap("Collect", on: Target.Of<ScoreAttackInterface>());
        await player.Until(() => track.claimedRewardsMask != 0, 20, "the chests collected");
        player.Remember(Claimed, track.claimedRewardsMask);
        await AMomentLater(player);
        player.Crash();
    }

    /// <summary>The chests wait in the profile, with the track that says they were collected, and are handed out once.</summary>
    static async Task FindTheScoreAttackChests(Player player)
    {
        var waiting = PlayerProfile.PendingTransactionType.Length;
        await player.Start(profile => waiting = profile.GetTopOfflineTransactionType());
        await player.Reaches(SceneNames.MainMenu);
        var track = Profile.GetScoreAttackPlayerInfo(ScoreAttackManager.Instance.IsPremium);
        // The mask must have outlived the crash, while the score is expected back at 0: collecting
        // ends the run that earned the chests.
        player.Expect(track.claimedRewardsMask, player.Recall<int>(Claimed));
        player.Expect(track.score, 0);
        // Either type is right, depending on whether the track is the premium one.
        player.Expect(waiting is PlayerProfile.PendingTransactionType.ScoreAttackReward
            or PlayerProfile.PendingTransactionType.ScoreAttackRewardPremium, $"the chests waiting, not {waiting}");
        await player.Sees(Target.Of<YouGotPopup>(), seconds: 30);
        await Shopping.Claim(player);
        await player.DismissPopups();
        player.Expect(!Profile.HasOfflineTransactions(), "the chests handed out once");
        await player.OpenEventsTab();
        await EventsJourneys.TapCard(player, "ScoreAttack");
        await player.SeesNo("Collect", on: Target.Of<ScoreAttackInterface>());
    }

    /// <summary>A ready chest is opened, and its content had again for an advertisement.</summary>
    static async Task DoubleAChestAndDie(Player player)
    {
        // Filled in by the callback during Start, and needed afterwards to name the ChestSlot
        // button.
        int slot = -1;
        await player.Start(profile =>
        {
            slot = profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 1, 0);
            profile.UnlockChest(slot);
            // Takes 7 * 86400 = 604800 seconds, a week, off the waiting time, so the chest can be
            // opened without tokens.
            profile.ReduceChestTime(slot, 7 * 86400);
        });
        await player.Reaches(SceneNames.MainMenu);
        // Rewards still waiting are collected before the baseline is read, or their coins would
        // count as the chest's.
        await Shopping.Claim(player);
        await player.DismissPopups();
        await player.GoHome();
        await player.Sees(Str.TAP_TO_OPEN, on: $"ChestSlot{slot}");
        long before = Profile.GetSoftCurrency();
        await player.Tap($"ChestSlot{slot}");
        await player.Sees("ClaimOnce", on: Target.Of<GachaPopup>(), seconds: 60f);
        // With 1000 coins before and 1050 after, once is 50, and the doubled total must be 1100.
        // Zero coins would make the doubling invisible, so that is ruled out next.
        long once = Profile.GetSoftCurrency() - before;
        player.Expect(once > 0, "the chest's coins");
        // Stores the chest's first payment, which leaves only the doubling exposed to the crash.
        await Stored(player);
        await player.Tap("Continue", on: Target.Of<GachaPopup>());
        await MenuEconomyJourney.WatchTheAdvertisement(player);
        await player.Until(() => Profile.GetSoftCurrency() == before + 2 * once, 10, "the chest's coins to double");
        player.Remember(Slot, slot);
        player.Remember(Coins, Profile.GetSoftCurrency());
        await AMomentLater(player);
        player.Crash();
    }

    static async Task FindTheChestDoubled(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(IsEmpty(player.Recall<int>(Slot)), "the chest opened once");
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>(Coins));
        await player.DismissPopups();
        // Compared again after the popups, since one of them could have granted the coins a second
        // time.
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>(Coins));
        await ClaimATaskAndDie(player);
    }

    static DailyTasksManager Tasks => DailyTasksManager.Instance;

    /// <summary>
    /// Counts the claimed tasks in the list asked for with false; the claim and the check after the
    /// restart both rely on this number.
    /// </summary>
    static int ClaimedTasks() => Tasks.GetDailyChallenges(false).Count(task => task.isClaimed);

    /// <summary>Being in the game is the day's first task; its reward is claimed on the tasks' page.</summary>
    static async Task ClaimATaskAndDie(Player player)
    {
        await player.GoHome();
        await player.Until(Tasks.AreClaimableDailyTasks, 20, "a daily task to claim");
        int claimed = ClaimedTasks();
        await Stored(player);
        await player.Tap(Target.Of<DailyTasksButton>());
        await player.Sees(Target.Of<TasksTab>());
        await player.Tap(Str.CLAIM, on: Target.Of<TasksTab>());
        await player.Until(() => ClaimedTasks() > claimed, 20, "the task's reward claimed");
        // All three values are taken after the claim has shown in the task list, so they describe
        // the state that the crash must not change.
        player.Remember(Claimed, ClaimedTasks());
        player.Remember(Coins, Profile.GetSoftCurrency());
        player.Remember(Tokens, Profile.GetHardCurrency());
        await AMomentLater(player);
        player.Crash();
    }

    static async Task FindTheTaskClaimed(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        player.Expect(ClaimedTasks(), player.Recall<int>(Claimed));
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>(Coins));
        player.Expect(Profile.GetHardCurrency(), player.Recall<int>(Tokens));
        // The balances are compared before this, because a reward still waiting may add to them;
        // afterwards only the task count has to be the same.
        await Shopping.Claim(player);
        await player.DismissPopups();
        player.Expect(!Profile.HasOfflineTransactions(), "the task's reward granted once");
        player.Expect(ClaimedTasks(), player.Recall<int>(Claimed));
    }
}
