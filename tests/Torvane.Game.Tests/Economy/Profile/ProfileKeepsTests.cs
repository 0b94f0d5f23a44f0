/*
 * Checks that calls made on behalf of a screen write the profile themselves. The largest test runs
 * over a table of named asks, each a pair of delegates: the first readies the profile, the second
 * is the call under test. The measure, used by other tests too, is SaveJson, which returns true
 * when it still had changes to write, so false straight after a call means that the call saved.
 * Other tests follow entry fees and their return on cancelling, the order in which queued rewards
 * are shown, and claims that may succeed only once.
 */
using Torvane.Economy;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

/// <summary>
/// What a screen asks of the profile is kept in the same step as it is made, so that a game killed just after loses none of
/// it: nothing is left for a later save.
/// </summary>
public sealed class ProfileKeepsTests : ProfileTest
{
    /// <summary>
    /// A constant, because the InlineData attributes below accept nothing else.
    /// </summary>
    const int HallOfFame = DesignConfig.HALL_OF_FAME_ARENA_IDX;

    /// <summary>
    /// Cheat_FillChestSlots takes this by ref, so it needs a variable to point at, and whatever is
    /// written there stays for later calls.
    /// </summary>
    static Gacha.ChestType s_cheatChestType;

    /// <summary>
    /// Read when an ask runs. The table is static and built once, so an id stored in it would
    /// belong to the profile of that moment.
    /// </summary>
    static string Equipped => Profile.GetEquippedWeapon(ShortRange);

    /// <summary>
    /// Before sets up whatever Ask needs in order to change something, such as tokens to spend or a
    /// chest to unlock; an empty one means that the fresh profile is enough. Its changes are saved
    /// ahead of the measure, so work that must be seen to save itself belongs in Ask. The lambdas
    /// run only inside the test, and a new entry becomes a test case by its key.
    /// </summary>
    static readonly Dictionary<string, (Action Before, Action Ask)> s_asks = new()
    {
        ["a queued reward"] = (() => { }, () => Profile.QueueReward(new PendingTransaction
        {
            type = PendingTransactionType.PlayerGift,
            rewards = [new PendingReward("", 40, RewardCardType.Coins)],
        })),
        ["a player's gift"] = (() => { }, () => Profile.ClaimPlayerGift(60)),
        ["a gift of boosters"] = (() => { }, () => Profile.GiftBooster(Boosters.BoosterType.CyberEye, 2)),
        ["tokens paid in a match"] = (() => Profile.AddHardCurrencyFree(10), () => Profile.PayHardCurrency(4)),
        ["a match's tutorial"] = (() => { }, () => Profile.MarkTutorialDone(TutorialType.Wind)),
        ["a menu's lesson"] = (() => { }, () => Profile.MarkMenuTutorialDone(MenuTutorialType.EquipWeapon)),
        ["a redraw of the deals"] = (() => { }, () => Profile.DailyDeals_CountRedraw()),
        ["the age gate"] = (() => { }, () => Profile.SetDemographics(21, Gender.Female)),
        ["the arenas reached"] = (() => Profile.AddTrophies(0, 5000), () => Profile.UnlockReachedArenas()),
        ["a repair paid for"] = (() => Profile.AddHardCurrencyFree(50), () => Profile.RepairWeaponNow(ShortRange, Equipped, 5)),
        ["an upgrade paid in tokens"] = (() => Profile.AddHardCurrencyFree(50), () =>
        {
            var weapon = Armory.Instance.GetWeapon(ShortRange, Equipped);
            Profile.UpgradeAttributeWithTokens(ShortRange, Equipped, weapon.attr_type[0], weapon.rarity, 5);
        }
        ),
        ["a chest set unlocking"] = (() => Profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 0),
            () => Profile.ChestSlot_Unlock(0)),
        ["the day's login"] = (() => { }, () => DailyLogin.Instance.Claim(new PendingReward("", 40, RewardCardType.Coins))),
        ["an arena's match begun"] = (() => Profile.GiftBooster(Boosters.BoosterType.CyberEye, 1),
            () => Profile.BookArenaMatch(0, 0, passMatch: false, lesson: true, ignoredPerksMask: 0, entryFee: 0)),
        ["an arena's entry paid"] = (() => Profile.AddSoftCurrency(50),
            () => Profile.BookArenaMatch(3, 0, passMatch: false, lesson: false, ignoredPerksMask: 0, entryFee: 10)),
        ["a practice of the hall of fame paid"] = (() => Profile.AddHardCurrencyFree(50),
            () => Profile.PayPracticeEntry(HallOfFame, 10)),
        ["a tournament's match begun"] = (() =>
        {
            Profile.GiftBooster(Boosters.BoosterType.CyberEye, 1);
            Profile.GetTournamentPlayerInfo().entries = 1;
        },
            () => Tournaments.Instance.BookMatch(ignoredPerksMask: 0)),
        ["a paid run of the gallery"] = (() => Profile.AddHardCurrencyFree(50), () => Profile.ShootingGallery_Enter(false, 10)),
        ["a spin of the high wheel"] = (() =>
        {
            Profile.AddHardCurrencyFree(50);
            LotteryWheelManager.Instance.ChangeLotteryWheelManager(
                Assets.ReadText("services/config/lotteryWheelHighReward.json") ?? "");
        }, () => LotteryWheelManager.Instance.BookSpin(0, high: true, skipped: false, price: 10)),
        ["a tier of the pass bought"] = (() => Profile.AddHardCurrencyFree(50), () => Profile.BattlePass_BuyTier(10)),
        ["a milestone of the hall of fame"] = (() => { },
            () => Profile.HallOfFame_Claim([(0, new PendingReward("", 5, RewardCardType.TokensFree))])),
        ["a tournament's rewards"] = (() => { }, () => Tournaments.Instance.ClaimRewards(new PendingTransaction
        {
            type = PendingTransactionType.TournamentReward,
            rewards = [new PendingReward("", 40, RewardCardType.Coins)],
        })),
        ["a restart of the card game"] = (() => Profile.AddHardCurrencyFree(50),
            () => BlackjackTLEManager.Instance.BuyRestart(5)),
        ["the update's gift"] = (() => { }, () => Profile.ClaimNewUpdateGift(20)),
        ["a feature's announcement"] = (() => { }, () => TrophiesUnlockManager.Instance.PresentSurvival()),
        ["the perks' hint"] = (() => { }, () => Profile.MarkPerkTooltipSeen()),
        ["a track of the score attack chosen"] = (() => { }, () => ScoreAttackManager.Instance.SelectTrack(true)),
        ["a run of the score attack begun"] = (() => ScoreAttackManager.Instance.AddScoreAttackTickets(1, false),
            () => ScoreAttackManager.Instance.StartRun(premium: false, freeEntry: false)),
        ["a track of the card game chosen"] = (() => { }, () => BlackjackTLEManager.Instance.SelectTrack(true)),
        ["the wheel's free spin"] = (() => { }, () => LotteryWheelManager.Instance.TakeFreeSpin()),
        ["a chest opened before its time"] = (() =>
        {
            // Opening early needs tokens for the skip price of 10 and a chest already unlocking in
            // slot 0, so the chest is added before ChestSlot_Unlock.
            Profile.AddHardCurrencyFree(50);
            Profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 0);
            Profile.ChestSlot_Unlock(0);
        }, () => ChestGrant.Open(Gacha.ChestType.Rare, 0, 0, skipPrice: 10, skippedSeconds: 60)),
        ["an offer of the chain shown"] = (() => { },
            () => Profile.CountOfferShown(PendingTransactionType.ShopChainedBundlePaid)),
        ["an offer of the movie marathon shown"] = (() => { },
            () => Profile.CountOfferShown(PendingTransactionType.AdsMarathon)),
        ["a booster bought on the spot"] = (() => Profile.AddHardCurrencyFree(50),
            () => Profile.BuyBoosterNow(Boosters.BoosterType.CyberEye, 10, 2)),
        ["a tier's reward of the tournament"] = (ReachTier(1), () => Tournaments.Instance.ClaimTierReward(1, CoinsGift())),
        ["the free piggy bank broken"] = (() => { }, () => PiggyBank.Instance.ClaimFreeBank("piggy_bank_1")),
        ["a new lucky draw followed"] = (() => { }, () => Profile.LuckyDraw_Follow("draw", 4)),
        ["the lucky draw's prizes changed"] = (() => Profile.LuckyDraw_Follow("draw", 4),
            () => Profile.LuckyDraw_Follow("draw", 6)),
        ["a prize's backup drawn"] = (() => Profile.LuckyDraw_Follow("draw", 4),
            () => Profile.LuckyDraw_ChooseBackupReward(1, 3)),
        ["the tournament's news read"] = (() => { }, () => Profile.MarkTournamentChangedPopupSeen()),
        ["an offer's page of the welcome shown"] = (AnnouncedOffer,
            () => Quillary.TimeLimitOfferManager.Instance.MarkAnnounced("bundle", 100)),
        ["the welcome's general page shown"] = (AnnouncedOffer,
            () => Quillary.TimeLimitOfferManager.Instance.MarkOthersAnnounced(100)),
        ["the wheel's button first shown"] = (() => { }, () => LotteryWheelManager.Instance.PresentWheel()),
        ["a new day of the wheel's paid spins"] = (() => Profile.SetTodayExtractTimes(2),
            () => Profile.StartPaidSpinsDay(Profile.GetLastDayStartTimeZero() + 86_400_000)),
        ["a name refused by the service"] = (() => { }, () => Profile.SettleNameCheck("Champion00042")),
        ["a name accepted by the service"] = (() => { }, () => Profile.SettleNameCheck(null)),
        ["a login on a new day"] = (() => { }, () => Profile.RecordLogin(new DateTime(2026, 12, 25))),
        ["a rewarded league forgotten"] = (() =>
        {
            // Gives ForgetRewardedLeague a league to remove; with none noted, the ask could leave
            // the change count where it was.
            Profile.SetSavedLeagueId("league-1");
            Profile.TryAddLeagueRewarded("league-1");
        }, () => Profile.ForgetRewardedLeague()),
        ["a new week of the weekly offers"] = (() => { }, () => Profile.StartOffersWeek()),
        ["a new week of the offers' triggers"] = (() => { }, () => Profile.StartPostponeWeek()),
        ["a match of the hunting begun"] = (() => { }, () => HuntingIntroTLEManager.Instance.StartMatch(0)),
        ["a match of the survival begun"] = (() => { }, () => SurvivalTLEManager.Instance.StartMatch()),
        ["the welcome closed"] = (() =>
        {
            AnnouncedOffer();
            // The pending id is the same bundle that was announced just before, so closing the
            // welcome has an offer to mark.
            Profile.SetNeedPopOfferId("bundle");
        }, () => Quillary.TimeLimitOfferManager.Instance.MarkPendingAnnounced()),
        ["the underpowered weapons' warning silenced"] = (() => { }, () => Profile.ChooseUnderpoweredReminder(silenced: true)),
        ["the way to the shop taken"] = (() => { }, () => Profile.MarkWasInShop()),
        ["energy of the survival bought"] = (() => Profile.AddHardCurrencyFree(50),
            () => SurvivalTLEManager.Instance.BuyEnergy(10, 1)),
        ["energy of the hunt bought"] = (() => Profile.AddHardCurrencyFree(50),
            () => HuntingIntroTLEManager.Instance.BuyEnergy(10, 1)),
        ["a season's new tier taken"] = (() => { }, () => Tournaments.Instance.TakeNewTier()),
        ["a match's end counted"] = (() => { }, () => Profile.CountMatchEnded()),
        ["a transaction shown"] = (() => Profile.QueueReward(new PendingTransaction
        {
            type = PendingTransactionType.PlayerGift,
            rewards = [new PendingReward("", 40, RewardCardType.Coins)],
        }), () => Profile.GrantNextTransaction((_, _) => true)),
        ["a queued chest's turn"] = (() =>
        {
            // Nothing is ahead of this chest, so its turn comes at the first check. The assertion
            // inside the ask makes sure that the save being measured is that of a chest whose turn
            // did come.
            Profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 0);
            Profile.QueueChest(0);
        }, () => Assert.True(Profile.CheckQueuedChestReady(0))),
        ["the debug's chests"] = (() => { }, () => Profile.Cheat_FillChestSlots(ref s_cheatChestType)),
    };

    /// <summary>
    /// Returns an action instead of acting, so that it can stand in the static table as a Before; a
    /// test that wants the effect at once calls the result, as in ReachTier(1)(). The collected
    /// marks are reset first, so that no earlier claim gets in the way.
    /// </summary>
    static Action ReachTier(int tier) => () =>
    {
        Profile.ResetTournamentTierRewardsCollected(3);
        Profile.SetTournamentSeasonMaxTierReached(tier);
    };

    static PendingTransaction CoinsGift() => new()
    {
        type = PendingTransactionType.TournamentReward,
        rewards = [new PendingReward("", 40, RewardCardType.Coins)],
    };

    static void AnnouncedOffer() =>
        Profile.SetTimeLimitOffers("bundle", new Quillary.ShopTimeLimitOffer("bundle", true, long.MaxValue, 0, true));

    /// <summary>
    /// Only the names go to the runner: strings can be listed and shown as separate cases, while
    /// delegates cannot be serialized. The test looks its pair up again by name.
    /// </summary>
    public static TheoryData<string> Asks => [.. s_asks.Keys];

    [Theory]
    [MemberData(nameof(Asks))]
    public void WhatIsAskedIsKeptAtOnce(string ask)
    {
        var (before, act) = s_asks[ask];
        before();
        // Writes what the preparation changed, so that anything still unsaved later is due to the
        // ask alone. The change count has to be read between the preparation and the ask.
        Profile.SaveJson();
        int changes = Profile.GetChangesCountSinceStart();

        act();

        // Without this check an ask that did nothing would pass, since it would also leave nothing
        // to save.
        Assert.True(Profile.GetChangesCountSinceStart() > changes, $"{ask} changed nothing");
        Assert.False(Profile.SaveJson(), $"{ask} left its change for a later save");
    }

    /// <summary>
    /// From 50 coins and 50 tokens, an entry of 10 takes coins in arena 3, leaving 40 and 50, and
    /// tokens in the hall of fame, leaving 50 and 40. A practice in arena 3 is free even when a fee
    /// is passed, but in the hall of fame it costs tokens.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 10, 40, 50)]
    [InlineData(false, 3, 0, 50, 50)]
    [InlineData(false, HallOfFame, 10, 50, 40)]
    [InlineData(true, 3, 10, 50, 50)]
    [InlineData(true, HallOfFame, 10, 50, 40)]
    public void AnArenasEntryIsPaidFromItsPurse(bool practice, int arena, int fee, int coins, int tokens)
    {
        // Adds the difference, which may be below zero, so that the purse holds exactly 50
        // whatever the profile began with.
        Profile.AddSoftCurrency(50 - Profile.GetSoftCurrency());
        Profile.AddHardCurrencyFree(50 - Profile.GetHardCurrency());

        if (practice)
            Profile.PayPracticeEntry(arena, fee);
        else
            Profile.BookArenaMatch(arena, 0, passMatch: false, lesson: true, ignoredPerksMask: 0, entryFee: fee);

        Assert.Equal((coins, tokens), ((int)Profile.GetSoftCurrency(), Profile.GetHardCurrency()));
    }

    /// <summary>A match that nobody could finish gives back all that its launch took, and keeps that at once.</summary>
    [Theory]
    [InlineData(3, 10, false)]
    [InlineData(3, 0, true)]
    [InlineData(HallOfFame, 10, false)]
    public void AnArenaMatchThatNobodyFinishedGivesBackWhatItsLaunchTook(int arena, int fee, bool passMatch)
    {
        Profile.AddSoftCurrency(50 - Profile.GetSoftCurrency());
        Profile.AddHardCurrencyFree(50 - Profile.GetHardCurrency());
        // The trophies and the reset day of the pass are in place before the snapshot, so that a
        // launch can take from them as well as from the currencies.
        Profile.AddTrophiesNoCheck(arena, 30);
        Profile.ResetPremiumBattlePassLastDay();
        // A delegate, so that each call reads the profile afresh; the tuple it returns serves as a
        // snapshot.
        var purse = () => (Profile.GetSoftCurrency(), Profile.GetHardCurrency(), Profile.GetTrophies(arena),
            Profile.GetTrophies(), Profile.GetFails(arena), Profile.GetPremiumBattlePassFreeArena());
        var before = purse();

        // The result must be kept: CancelArenaMatch needs it, together with the same arena, pass
        // flag and fee, to know what to return. The launch also has to change the purse, or the
        // comparison at the end would prove nothing.
        int taken = Profile.BookArenaMatch(arena, 8, passMatch, lesson: true, ignoredPerksMask: 0, entryFee: fee);
        Assert.NotEqual(before, purse());
        Profile.CancelArenaMatch(arena, taken, passMatch, fee);

        Assert.Equal(before, purse());
        Assert.False(Profile.SaveJson(), "the match's cancelling was left for a later save");
    }

    /// <summary>An event's duel that nobody could finish gives back the entry, the tickets or the life, at once.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void AnEventsDuelThatNobodyFinishedGivesBackItsEntry(int entries)
    {
        var player = Profile.GetTournamentPlayerInfo();
        Profile.AddTournamentTickets(50 - Profile.GetTournamentTickets());
        // With an entry left the booking uses it; with none it is paid in tickets, which is why 50
        // are set above.
        player.entries = entries;
        var blackjack = BlackjackTLEManager.Instance;
        var track = Profile.GetBlackjackPlayerInfo(blackjack.IsPremium);
        var before = () => (player.entries, Profile.GetTournamentTickets(), player.matchesInfo.Count, track.lives);
        // Taken ahead of both bookings, so this is the state that the two cancels together have to
        // restore. The delegate reads the live player and track records again at each call.
        var booked = before();

        Tournaments.Instance.BookMatch(ignoredPerksMask: 0);
        blackjack.StartMatch(duel: true);
        Assert.NotEqual(booked, before());
        Tournaments.Instance.CancelMatch();
        blackjack.CancelMatch();

        Assert.Equal(booked, before());
        Assert.False(Profile.SaveJson(), "the cancelling was left for a later save");
    }

    [Fact]
    public void TheMenuShowsPurchasesFirstThenGiftsThenTheGallerysPrizes()
    {
        // The three are added in the reverse of the expected order, so the result cannot come from
        // the order of adding.
        Profile.SetShootingGalleryRewards([new PendingReward("", 5, RewardCardType.Coins)]);
        Profile.AddOfflineTransaction(new PendingTransaction { type = PendingTransactionType.PlayerGift });
        Profile.AddOnlineTransaction(new PendingTransaction { type = PendingTransactionType.ShopCurrency });

        var shown = new List<TransactionQueue>();
        // Answering true accepts the transaction and takes it off its queue. When nothing is left
        // the result is null, which the tuple pattern does not match, and the loop ends.
        while (Profile.GrantNextTransaction((_, _) => true) is var (_, from, _))
            shown.Add(from);

        Assert.Equal([TransactionQueue.Online, TransactionQueue.Offline, TransactionQueue.ShootingGallery], shown);
    }

    [Fact]
    public void AskingAboutAMilestoneOfTheHallOfFameChangesNothing()
    {
        Profile.SaveJson();
        int changes = Profile.GetChangesCountSinceStart();

        Assert.False(Profile.IsHOFRewardCollected(40));
        Assert.Equal(changes, Profile.GetChangesCountSinceStart());
    }

    [Fact]
    public void AChestSetUnlockingCountsOneMoreUnlocked()
    {
        Profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 0);
        // Counted after the chest is added, so the difference is due to the unlocking alone.
        int unlocked = Profile.GetUnlockedChests();

        Profile.ChestSlot_Unlock(0);

        Assert.Equal(unlocked + 1, Profile.GetUnlockedChests());
    }

    /// <summary>What the device's settings note for the screens, a rank seen or an answer given, is written at once.</summary>
    [Theory]
    [InlineData("the meta event's explanation read")]
    [InlineData("the tournament's rank seen")]
    [InlineData("notifications accepted")]
    [InlineData("notifications declined")]
    public void WhatTheSettingsNoteIsKeptAtOnce(string note)
    {
        var settings = Save.Instance;
        // Turns the popup on so that reading the explanation has something to change, then saves,
        // so that only the note itself can be left unsaved.
        settings.SetMetaShowFirstPopup(true);
        settings.SaveJson();

        // The last arm catches any name not listed, so a new note without its own arm would test
        // the declined notifications instead.
        Action act = note switch
        {
            "the meta event's explanation read" => settings.MarkMetaInfoRead,
            "the tournament's rank seen" => () => settings.KeepLastLeaderboardRank(7),
            "notifications accepted" => settings.PushNotificationsAccepted,
            _ => settings.PushNotificationsDeclined,
        };
        act();

        Assert.False(settings.SaveJson(), $"{note} was left for a later save");
    }

    [Fact]
    public void ATiersRewardIsCollectedOnceAndOnlyOnceReached()
    {
        ReachTier(1)();

        // Tier 1 is the highest reached, so tier 2 is refused. Tier 0 lies below it, but its
        // transaction carries no rewards: that claim is refused too and, as the last assertion
        // shows, the tier is not marked as collected.
        Assert.False(Tournaments.Instance.ClaimTierReward(2, CoinsGift()));
        Assert.False(Tournaments.Instance.ClaimTierReward(0, new PendingTransaction()));
        Assert.True(Tournaments.Instance.ClaimTierReward(1, CoinsGift()));
        Assert.False(Tournaments.Instance.ClaimTierReward(1, CoinsGift()));

        // One gift waits, with its 40 coins in intKey, and nothing behind it: the refused claims
        // queued nothing.
        Assert.Equal(40, Profile.PopOfflineTransaction()?.rewards.Single().intKey);
        Assert.False(Profile.HasOfflineTransactions());
        Assert.False(Profile.WasTournamentTierRewardCollected(0));
    }

    [Fact]
    public void TheFreeBankQueuesItsTokensAndMovesOnToTheNextTier()
    {
        Profile.SetPiggyBankTier(0);
        // Read before the claim, because the claim moves the bank to another tier, where the
        // amount may differ.
        int saved = Profile.GetPiggyBankCurrencyAmount();

        PiggyBank.Instance.ClaimFreeBank("piggy_bank_1");

        var grant = Profile.PopOfflineTransaction();
        Assert.Equal((PendingTransactionType.PiggyBankFree, "piggy_bank_1"), (grant?.type, grant?.id));
        Assert.Equal((saved, RewardCardType.TokensFree), (grant!.rewards.Single().intKey, grant.rewards.Single().type));
        Assert.NotEqual(0, Profile.GetPiggyBankTier());
    }

    [Fact]
    public void TheLuckyDrawFollowsItsPrizesUntilAllAreConfirmedAndAChosenBackupStays()
    {
        Profile.LuckyDraw_Follow("draw", 4);
        // Picks one of three backups for prize 2, so the index lies between 0 and 2. The pick must
        // survive the change to six prizes.
        int backup = Profile.LuckyDraw_ChooseBackupReward(2, 3);

        Profile.LuckyDraw_Follow("draw", 6);
        Profile.LuckyDraw_SetConfirmedCollectedAllRewards();
        // After the confirmation the same draw no longer takes a new count, so it stays at 6. A
        // draw with another id starts afresh, with its own 3 prizes and no confirmation.
        Profile.LuckyDraw_Follow("draw", 8);

        Assert.Equal(6, Profile.LuckyDraw_GetRewardsCount());
        Assert.Equal(backup, Profile.LuckyDraw_GetBackupRewardIndex(2));
        Assert.InRange(backup, 0, 2);

        Profile.LuckyDraw_Follow("next", 3);
        Assert.Equal((3, false), (Profile.LuckyDraw_GetRewardsCount(), Profile.LuckyDraw_HasConfirmedCollectedAllRewards()));
    }

    [Fact]
    public void TheWheelsNewDayOffersTheFreeSpinAgainAndIsKept()
    {
        LotteryWheelManager.Instance.TakeFreeSpin();
        // The day is still the same, so nothing is renewed and the free spin stays taken.
        Assert.False(LotteryWheelManager.Instance.StartNewDay());

        Pass(24 * 3600);

        Assert.True(LotteryWheelManager.Instance.StartNewDay());
        Assert.False(Profile.GetIsGetFreeLotteryWheelReward());
        Assert.False(Profile.SaveJson(), "the new day was left for a later save");
    }

    [Fact]
    public void AnAdvertisementShortOfTheRoundIsKeptAndTheLastWaitsForItsReward()
    {
        Profile.SaveJson();

        // The first of two advertisements returns false and is saved at once. The second completes
        // the round and returns true, but its save is left to the caller: if it were written
        // alone, a game killed before the reward was queued would lose that reward. The count
        // stays at 2 and is not reset here.
        Assert.False(Profile.ShopAds_Watched("offer", needed: 2));
        Assert.False(Profile.SaveJson());
        Assert.True(Profile.ShopAds_Watched("offer", needed: 2));
        Assert.Equal(2, Profile.ShopAds_GetItemCount("offer"));
        Assert.True(Profile.SaveJson(), "the due round is kept with the transaction that pays it");
    }
}
