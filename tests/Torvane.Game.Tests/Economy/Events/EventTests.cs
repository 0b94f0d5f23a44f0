/*
 * Plays the timed events and the prize games on a simulated clock. Open travels to a Monday,
 * publishes the survival windows and unlocks the features, after which Travel moves time and each
 * manager is asked to update. The longest test plays 400 days with regular restarts and counts the
 * chests of each occurrence; the others look at one rule each, such as energy, records, stars or
 * prices.
 */
using Quillary;
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.Tests;

public sealed class EventTests : ProgressionTest
{
    static readonly DateTime s_monday = new(2027, 1, 4, 10, 0, 0);

    static QYGameServerConfig Server => QYGameServerConfig.GetInstance();

    /// <summary>
    /// The days come in pairs of start and end. With windows 2 to 4 and 5 to 7, day 4 lies outside,
    /// as an end is exclusive, and the next start is 5; on day 6 the next is 2 plus a week, so 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 7, 0, 2)]
    [InlineData(3, -1, -1, 7, 0, 2)]
    [InlineData(4, -1, -1, 5, 2, 4, 5, 7)]
    [InlineData(6, 5, 7, 9, 2, 4, 5, 7)]
    public void AWeekScheduleFindsTodaysWindowAndTheNext(int today, int start, int end, int next, params int[] days)
    {
        // A negative day stands for no window, which the schedule reports as a pair of zeros.
        static long At(int day) => day < 0 ? 0 : CTime.GetUtcSeconds(s_monday.AddDays(day));
        var schedule = new WeekSchedule(days, At(today));

        Assert.Equal(((At(start), At(end)), At(next)), (schedule.CurrentWindow(), schedule.NextStart()));
    }

    [Fact]
    public void EachEventPaysOnceOverFourHundredDaysWithRestarts()
    {
        // Fifty-eight weeks are 406 days, so survival windows last through all 400.
        Open(survivalWeeks: 58);
        // Keyed by kind and start time, so a second payment for the same occurrence adds to its
        // entry and breaks the exact counts checked at the end.
        Dictionary<(TLEManager.TLEType, long), int> paid = [];
        List<int> documentSizes = [];
        void Play(TLEManagerBase manager, Action winAndClaim)
        {
            if (!manager.IsEventJoined())
                return;
            winAndClaim();
            var occurrence = (manager.GetTLEEventType(), manager.GetEventStartTime());
            paid[occurrence] = paid.GetValueOrDefault(occurrence)
                + TakeQueuedRewards().Count(reward => reward.type == PlayerProfile.RewardCardType.Chest);
        }

        for (int day = 0; day < 400; day++, Travel(TimeSpan.FromDays(1)))
        {
            // Nine and seven share no factor, so the restarts fall on every day of the week in
            // turn.
            if (day % 9 == 0)
            {
                TLEManager.DestroyInstance();
                Restart();
            }
            TLEManager.Instance.Update();
            // Fetched anew each day, because a restart may have replaced the instances.
            var (attack, cards, survival) =
                (ScoreAttackManager.Instance, BlackjackTLEManager.Instance, SurvivalTLEManager.Instance);
            Play(attack, () =>
            {
                attack.CheatAddScore(100_000, isPremium: false);
                attack.ClaimRewards(attack.GetActiveRewardsIndex(isPremium: false, checkClaimed: true));
            });
            Play(cards, () =>
            {
                cards.Restart();
                cards.CheatAddScore(100, isPremium: false);
                cards.ClaimRewards(-1);
            });
            Play(survival, () =>
            {
                while (!survival.IsEventCompleted())
                {
                    survival.StartMatch();
                    survival.CheatSetEndStageWave();
                    survival.EndStage();
                }
            });
            Assert.Equal(day < 4, HuntingIntroTLEManager.Instance.IsEventJoined());
            documentSizes.Add(Profile.Serialize().Length);
        }

        // 400 days hold 57 whole weeks, and each of the three kinds must have paid in at least
        // that many occurrences.
        Assert.Equal(3, paid.GroupBy(entry => entry.Key.Item1).Count(kind => kind.Count() >= 57));
        Assert.All(paid, entry => Assert.Equal(
            entry.Key.Item1 switch { TLEManager.TLEType.ScoreAttack => 6, TLEManager.TLEType.Blackjack => 3, _ => 10 },
                entry.Value));
        // The saved profile may grow by at most a tenth over its size on day 30, so finished
        // events can't pile up in it.
        Assert.InRange(documentSizes.Max(), 0, documentSizes[30] * 1.1);
    }

    [Fact]
    public void TimeSpentAtFullEnergyEarnsNone()
    {
        Open(survivalWeeks: 1);
        var survival = SurvivalTLEManager.Instance;
        survival.UpdateEvent();
        // A whole day at full energy must not be credited once the two matches below have spent
        // some.
        Travel(TimeSpan.FromDays(1));
        survival.StartMatch();
        survival.StartMatch();

        Travel(TimeSpan.FromHours(3));
        survival.UpdateEvent();

        // Two units are spent and one comes back, with about an hour left for the next. That fits
        // two hours a unit: three hours give one unit and half of another.
        Assert.Equal(survival.GetEnergyCapping() - 1, Profile.GetSurvivalPlayerInfo().energy);
        Assert.InRange(survival.GetRemainingEnergyTimer(), 3590, 3600);
    }

    /// <summary>Each wave's save keeps the record at once; the end screen's "new best" still measures the run against the
    /// record that stood before it.</summary>
    [Fact]
    public void ASurvivalRunIsANewBestOnlyPastTheRecordKeptBeforeIt()
    {
        Open(survivalWeeks: 1);
        var survival = SurvivalTLEManager.Instance;
        survival.UpdateEvent();
        survival.StartMatch();
        survival.EndWave();
        survival.EndWave();
        Assert.True(survival.IsBestRecord(), "a first run's two waves beat no record");
        // Ends the run, which leaves two waves as the record that the next run is measured
        // against.
        survival.OutOfLives(0);

        survival.StartMatch();
        List<bool> best = [];
        for (int wave = 1; wave <= 3; wave++)
        {
            survival.EndWave();
            best.Add(survival.IsBestRecord());
        }
        // Waves 1 and 2 only reach the record of two; wave 3 is the first to pass it.
        Assert.Equal([false, false, true], best);
    }

    [Fact]
    public void AConfigurationWithoutSurvivalHasNoWindows()
    {
        Server.CorvaleGameConfigData = "{}";

        Assert.Equal(-1, SurvivalTLEManager.Instance.GetNextEventStartTime());
    }

    [Fact]
    public void ALiveHuntKeepsItsStarsOnlyWithinOneEvent()
    {
        Open(survivalWeeks: 0);
        var hunt = HuntingTLEManager.Instance;
        // Joins with the same dates and stages each time, so the id alone decides whether the
        // stars are kept.
        int StarsAfterJoining(string id)
        {
            hunt.JoinEvent(new HuntingTLE(new() { Id = id, StartDate = s_monday, EndDate = s_monday.AddDays(2) })
            {
                stages = [new() { Scores = [new(100, 249), new(250, 399), new(400, int.MaxValue)] }],
            });
            return hunt.GetTotalStars();
        }

        StarsAfterJoining("spring");
        hunt.OnMatchEnd(250);
        // A score of 250 falls in the second band and earns two stars; the weaker 100 afterwards
        // must not lower them.
        hunt.OnMatchEnd(100);

        // The tuple is evaluated from left to right, so spring is joined again before autumn
        // replaces it.
        Assert.Equal((2, 0), (StarsAfterJoining("spring"), StarsAfterJoining("autumn")));
    }

    [Fact]
    public void AMalfunctionTakesThePrizesUntilThePlayerPays()
    {
        var gallery = ShootingGallery.Instance;
        while (gallery.GetCurrentWaveIdx() < gallery.GetWavesCount())
        {
            // A missing reward marks the malfunction, which must not fall on a special wave.
            if (gallery.GetCurrentRewards(1)[1] == null)
            {
                Assert.DoesNotContain(gallery.GetCurrentWaveIdx(), gallery.GetSpecialWaveIndices());
                gallery.Fail();
                Assert.False(Profile.HasShootingGalleryRewards());
                gallery.ContinueAfterFail();
                Assert.NotNull(gallery.GetCurrentRewards(3)[3]);
            }
            gallery.Continue();
        }

        // Makes sure that a malfunction came up at all, as otherwise the checks inside the loop
        // never ran.
        Assert.True(gallery.GetFailsCount() > 0);
        Assert.Equal(20, Profile.PopShootingGalleryRewards().Count);
    }

    [Fact]
    public void TheWheelDrawsOnlyMissingMilestonesAndCapsItsPrice()
    {
        static string Document(string name) => Assets.ReadText($"services/config/lotteryWheel{name}Reward.json") ?? "";
        (Server.LotteryWheelRewardInfo, Server.LotteryWheelMilestonesRewardInfo) = (Document("Normal"), Document("Milestones"));
        var wheel = LotteryWheelManager.Instance;
        // With milestone 0 already owned, two draws must bring the count to three, so neither may
        // repeat one.
        Profile.AddLotteryMilestoneReward(0);

        Assert.Equal((14, 14), (wheel.GenerateMilestoneRandomRewards(), wheel.GenerateMilestoneRandomRewards()));
        Assert.Equal(3, Profile.GetNumberOfMilestoneRewards());
        // Items below 4 and items from 4 up alternate around the wheel, the low ones at even
        // positions.
        Assert.All(wheel.m_shuffledIndices.Index(), at => Assert.Equal(at.Index % 2 == 1, at.Item >= 4));
        Assert.All(wheel.m_rewardData.Where(slice => slice.id >= 0), slice =>
            Assert.All(wheel.m_weaponBlueprints[(Armory.RarityType)slice.id], weapon =>
                Assert.Equal((Armory.RarityType)slice.id, Armory.Instance.GetWeaponRarity(weapon.Caliber, weapon.Id))));
        wheel.UpdateWeaponRewards();
        Assert.All(wheel.m_rewardData.Where(slice => slice.type == LotteryWheelManager.RewardType.Weapon),
            slice => Assert.Contains(
                wheel.m_weaponBlueprints[(Armory.RarityType)slice.id], weapon => weapon.Id == slice.stringId));

        wheel.ChangeLotteryWheelManager(Document("High"));
        Assert.Equal(20, wheel.GetHighPrice());
        // Forty draws in a day take the price from 20 to its cap of 120.
        Profile.SetTodayExtractTimes(40);
        Assert.Equal(120, wheel.GetHighPrice());
    }

    /// <summary>Unlocks everything on a Monday, with survival running for the first four days of so many weeks.</summary>
    void Open(int survivalWeeks)
    {
        // The windows open at ten o'clock, so an hour later the first one is already running.
        TravelTo(s_monday.AddHours(1));
        var windows = Enumerable.Range(0, survivalWeeks).Select(week => s_monday.AddDays(7 * week))
            .Select(start => $$"""{ "startTime": "{{start:s}}", "endTime": "{{start.AddDays(4):s}}" }""");
        Server.CorvaleGameConfigData = $$"""{ "survival": [{{string.Join(',', windows)}}] }""";
        Profile.SetUnlockedArenas(8);
        SetTrophies(2000);
        foreach (var feature in Enum.GetValues<TrophiesUnlockManager.RewardType>()
            .Where(TrophiesUnlockManager.Instance.HasFeatureUnlock))
            TrophiesUnlockManager.Instance.FeatureUnlock(feature);
    }
}
