using Torvane.Economy;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Tests;

/// <summary>
/// What a screen asks of the profile is kept in the same step as it is made, so that a game killed just after loses none of
/// it: nothing is left for a later save.
/// </summary>
public sealed class ProfileKeepsTests : ProfileTest
{
    static string Equipped => Profile.GetEquippedWeapon(ShortRange);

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
        }),
        ["a chest set unlocking"] = (() => Profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 0),
            () => Profile.ChestSlot_Unlock(0)),
        ["the day's login"] = (() => { }, () => DailyLogin.Instance.Claim(new PendingReward("", 40, RewardCardType.Coins))),
        ["an arena's match begun"] = (() => Profile.GiftBooster(Boosters.BoosterType.CyberEye, 1),
            () => Profile.BookArenaMatch(0, 0, passMatch: false, lesson: true, ignoredPerksMask: 0)),
        ["a tournament's match begun"] = (() =>
        {
            Profile.GiftBooster(Boosters.BoosterType.CyberEye, 1);
            Profile.GetTournamentPlayerInfo().entries = 1;
        },
            () => Tournaments.Instance.BookMatch(ignoredPerksMask: 0)),
        ["a paid run of the gallery"] = (() => Profile.AddHardCurrencyFree(50), () => Profile.ShootingGallery_Enter(false, 10)),
        ["a spin of the high wheel"] = (() => Profile.AddHardCurrencyFree(50),
            () => LotteryWheelManager.Instance.PayHighSpin(10)),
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
            Profile.AddHardCurrencyFree(50);
            Profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 0);
            Profile.ChestSlot_Unlock(0);
        }, () => UI.MainMenu.ChestGrant.Open(Gacha.ChestType.Rare, 0, 0, skipPrice: 10, skippedSeconds: 60)),
        ["an offer of the chain shown"] = (() => { },
            () => Profile.CountOfferShown(PendingTransactionType.ShopChainedBundlePaid)),
        ["an offer of the movie marathon shown"] = (() => { },
            () => Profile.CountOfferShown(PendingTransactionType.AdsMarathon)),
    };

    public static TheoryData<string> Asks => [.. s_asks.Keys];

    [Theory]
    [MemberData(nameof(Asks))]
    public void WhatIsAskedIsKeptAtOnce(string ask)
    {
        var (before, act) = s_asks[ask];
        before();
        Profile.SaveJson();
        int changes = Profile.GetChangesCountSinceStart();

        act();

        Assert.True(Profile.GetChangesCountSinceStart() > changes, $"{ask} changed nothing");
        Assert.False(Profile.SaveJson(), $"{ask} left its change for a later save");
    }

    [Fact]
    public void TheWheelsNewDayOffersTheFreeSpinAgainAndIsKept()
    {
        LotteryWheelManager.Instance.TakeFreeSpin();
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

        Assert.False(Profile.ShopAds_Watched("offer", needed: 2));
        Assert.False(Profile.SaveJson());
        Assert.True(Profile.ShopAds_Watched("offer", needed: 2));
        Assert.Equal(2, Profile.ShopAds_GetItemCount("offer"));
        Assert.True(Profile.SaveJson(), "the due round is kept with the transaction that pays it");
    }
}
