/*
 * Checks the profile's counters that depend on the clock or on limits: days and weeks, trophies,
 * match statistics, chests, reminders and offers. Pass moves the test clock on by seconds, and
 * most tests stop one second before or after a boundary to pin it exactly.
 */
using Torvane.Economy;

namespace Torvane.Tests;

public sealed class ProfileCounterTests : ProfileTest
{
    const int Hour = 3_600;
    const int Day = 24 * Hour;

    [Fact]
    public void DaysAndWeeksStartAtTenInThePlayersTimeZone()
    {
        // Created on Tuesday 14 November 2023 at 17:13, five hours behind UTC.
        Load(LateGame());
        Assert.Equal(DateTimeOffset.Parse("2023-11-14T10:00-05:00").ToUnixTimeSeconds(), Profile.GetFirstDayStartTime());
        Assert.Equal(DateTimeOffset.Parse("2023-11-13T10:00-05:00").ToUnixTimeSeconds(), Profile.GeFirstWeekStartTime());

        Profile.IncPlayerGiftCount();
        // The day length is the time already spent in the current day, so this stops one second
        // before the next day starts, where both gifts still count.
        Pass(Day - Profile.GetCurrentDayLength() - 1);
        Profile.IncPlayerGiftCount();
        Assert.Equal(2, Profile.GetPlayerGiftCount());
        Pass(1);
        Assert.Equal(0, Profile.GetPlayerGiftCount());
    }

    [Fact]
    public void TrophiesStayBetweenZeroAndTheArenasCap()
    {
        int cap = Armory.Instance.GetArenaInfo(1)!.trophy_capping;
        // AddTrophies returns the change really made: -5 at zero gives 0, 99,999 from 20 gives cap
        // - 20, and 1 at the cap gives 0. The order matters, as each change starts from the last.
        List<int> changes = [-5, 20, 99_999, 1, -99_999];
        Assert.Equal([0, 20, cap - 20, 0, -cap], changes.ConvertAll(change => Profile.AddTrophies(1, change)));
        Profile.AddTrophies(-10, 7);
        Assert.Equal((0, cap, 7), (Profile.GetTrophies(), Profile.GetMaxTrophies(), Profile.GetHOFMaxTrophies()));
    }

    [Fact]
    public void MatchesFeedTheStatisticsCard()
    {
        Profile.IncWins(0);
        Profile.IncWins(3);
        Profile.IncWins(-10);
        Profile.IncFails(3, 1);

        var stats = Profile.GetPlayerStatsDictionary();
        // Three matches are counted, two of them won, and 66.7 is cut to 66, not rounded up.
        Assert.Equal(66, PlayerProfile.GetStat(stats, PlayerProfile.PlayerStatistics.Winrate));
        Assert.Equal(3, PlayerProfile.GetStat(stats, PlayerProfile.PlayerStatistics.TotalMatches));
        Assert.Equal([1, 2, 4, 5], Enumerable.Range(-10, 20).Where(Profile.IsFreeMatch));
    }

    [Fact]
    public void TheFreeChestSurvivesTheShorterTableOfTheFourthDay()
    {
        RemoteConfig.ChestTimeSettings.FreeChestOpenTimesLessThanThree = [10, 20, 30];
        RemoteConfig.ChestTimeSettings.FreeChestOpenTimes = [100, 200];
        // Five resets run past a table of three times, so the index has to stop at the last, 30.
        // After three days the shorter table applies and the same index would lie outside it; its
        // last entry, 200, is used.
        for (int i = 0; i < 5; i++)
            Profile.ResetFreeChestStartTime(withIndexCheck: true);
        Assert.Equal(30, Profile.GetFreeChestTotalTime());

        Pass(3 * Day + 1);

        Assert.Equal(200, Profile.GetFreeChestTotalTime());
    }

    [Fact]
    public void EachPiggyBankReminderIsGivenOnce()
    {
        long now = Profile.GetAppStartTime();
        Load(LateGame($"""
            app_start_time: {now}, piggy_bank_expire_time: {3 * Day}, piggy_bank_expire_reminder_mask: 0,
            piggy_bank_expire_durations: [{3 * Day}, {Day}, {Hour}]
            """));

        // The waits add up, leaving three days, one day and one hour before the end: the three
        // durations loaded above. Each gives one reminder, and asking again at the same moment
        // gives none.
        foreach (int wait in new[] { 0, 2 * Day, 23 * Hour })
        {
            Pass(wait);
            Assert.True(Profile.CheckAndUpdatePiggyBankExpireReminder());
            Assert.False(Profile.CheckAndUpdatePiggyBankExpireReminder());
            Assert.False(Profile.CheckPiggyBankExpireTime());
        }
        Pass(Hour + 1);
        Assert.True(Profile.CheckPiggyBankExpireTime());
    }

    [Fact]
    public void ChestSkipsRunOutAndComeBackAfterTheCooldown()
    {
        var ads = RemoteConfig.AdsSettings;
        // One call more than the cap allows, to show that the count stops at 0 and does not go
        // negative.
        for (int i = 0; i <= ads.Skip_chest_capping; i++)
            Profile.DecSkipChestCount();
        Pass(ads.Skip_chest_cooldown * Hour - 1);
        Assert.Equal(0, Profile.GetSkipChestCount());
        Pass(1);
        Assert.Equal(ads.Skip_chest_capping, Profile.GetSkipChestCount());
    }

    [Fact]
    public void ANewOccurrenceOfAnOfferCountsFromOneAndACardExtendsTheRunningOne()
    {
        // Two purchases count for expiration 100; the first for 200 starts again at 1 and drops
        // the old count.
        foreach (long expiration in new[] { 100, 100, 200 })
            Profile.AddTimeLimitAndCountLimitOfferBuyCount("offer", expiration, lifeTime: false);
        Assert.Equal(0, Profile.TimeLimitAndCountLimitOfferBuyCount("offer", 100));
        Assert.Equal(1, Profile.TimeLimitAndCountLimitOfferBuyCount("offer", 200));

        Profile.AddDailyLimitOfferBuyCount("daily");
        Assert.Equal([true, true, false], new int?[] { null, 2, 1 }.Select(max => Profile.CanBuyDailyLimitOffer("daily", max)));

        Profile.SetMonthlyCard(true, 1_000, "mOneDayCard");
        Profile.SetMonthlyCard(true, 2_000, "monthly");
        // The second card starts while the first runs, so its 30 days follow the first one's
        // single day. The sum is in milliseconds and exceeds an int, hence 31L.
        Assert.Equal(1_000 + 31L * Day * 1_000, Profile.GetMonthlyEndTime());
    }
}
