using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>
/// A battle-pass season ends while the game runs, with tiers reached and their rewards unclaimed, and the game dies at the
/// moments where the pass changes hands: as the season ends, a moment after a reward of the ended season is claimed, and a
/// moment after the player leaves it for the new one. After each restart the player finds what was earned: the ended season
/// with its XP and its rewards still to claim, the claim made once and paid once, and, once left, the new season from its
/// start, with what the old one paid still there. A season that ends while the game is closed is found ended the same way.
/// </summary>
static class SeasonEndsJourney
{
    /// <summary>
    /// Some minutes before the end of the season that runs from the first of March to the first of April, at ten in the
    /// morning in the time zone of the table's dates (UTC+8).
    /// </summary>
    static readonly DateTime s_beforeTheEnd = new(2026, 4, 1, 1, 56, 0, DateTimeKind.Utc);

    const int TiersReached = 3;
    const string XpKey = "xp", SeasonKey = "season", StandingKey = "standing";

    static PlayerProfile Profile => PlayerProfile.Instance;

    static ChallengesManager Pass => ChallengesManager.Instance;

    [Journey("season-ends")]
    static Story Play() => new Story(EarnAsTheSeasonEnds).Restart(ClaimFromTheEndedSeason).Restart(LeaveTheEndedSeason)
        .Restart(FindTheNewSeason, after: TimeSpan.FromHours(1));

    /// <summary>The season ends while the game is closed: the next start finds it ended, with what it earned.</summary>
    [Journey("season-ends-between-runs")]
    static Story BetweenRuns() => new Story(async player =>
    {
        await EarnBeforeTheEnd(player);
        player.Expect(Pass.m_seasonStatus, ChallengesManager.SeasonStatus.SEASON_ONGOING);
    }).Restart(async player =>
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        ExpectTheEndedSeason(player, claimed: []);
    }, after: TimeSpan.FromMinutes(10));

    static async Task EarnAsTheSeasonEnds(Player player)
    {
        await EarnBeforeTheEnd(player);
        await player.Until(Pass.IsSeasonEnded, 600, "the season to end");
        await ClaimsSurviveJourney.AMomentLater(player);
        player.Crash();
    }

    /// <summary>Tiers reached in a season some minutes from its end, their rewards unclaimed, and stored.</summary>
    static async Task EarnBeforeTheEnd(Player player)
    {
        player.Host.Epoch = s_beforeTheEnd;
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetBattlePassUnlockedPopupDisplayed(true);
            profile.SetBattlePassPremiumShownPopupOnStartup(true);
            profile.AddTrophiesNoCheck(0, 50);
            profile.CheckMaxTrophies();
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        player.Expect(Pass.m_seasonStatus, ChallengesManager.SeasonStatus.SEASON_ONGOING);
        player.Expect(Pass.m_currentSeason!.m_endTime > ChallengesManager.GetCurrentTime(), "the season to run still");

        var tiers = Pass.m_currentSeason.m_battlePassTiers;
        Profile.UpdateBattlePassXP(tiers[TiersReached - 1].m_totalRequiredXp + 5 - Profile.GetBattlePassXP());
        Profile.SaveJson();
        player.Remember(XpKey, Profile.GetBattlePassXP());
        player.Remember(SeasonKey, Profile.GetBattlePassSeasonIndex());
        await ClaimsSurviveJourney.Stored(player);
    }

    /// <summary>The season is found ended again, whole; a reward of it is claimed, and the game dies a moment later.</summary>
    static async Task ClaimFromTheEndedSeason(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        ExpectTheEndedSeason(player, claimed: []);

        await OpenThePass(player);
        await PassJourneys.ScrollToTheTop(player);
        await player.Shot("ended-season-to-claim");
        await ClaimsSurviveJourney.Stored(player);
        await player.Tap("FreeReward", on: "Tier0");
        await player.Until(() => Profile.GetClaimedBattlePassReward(false).Contains(0), 20, "the reward claimed");
        ExpectTheEndedSeason(player, claimed: [0]);
        await ClaimsSurviveJourney.AMomentLater(player);
        player.Crash();
    }

    /// <summary>The claim stands and is paid once; the player leaves the season, and the game dies a moment later.</summary>
    static async Task LeaveTheEndedSeason(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        ExpectTheEndedSeason(player, claimed: [0]);
        await Shopping.Claim(player);
        await player.DismissPopups();
        player.Expect(!Profile.HasOfflineTransactions(), "the claimed reward paid once");
        ExpectTheEndedSeason(player, claimed: [0]);

        await OpenThePass(player);
        await ClaimsSurviveJourney.Stored(player);
        player.Remember(StandingKey, Standing());
        await player.Tap(Str.BUTTON_BACK);
        await player.Sees(Str.SEASON_PASS_ENDED_DESC);
        await player.Shot("leave-the-ended-season");
        await player.Tap(Str.YES, on: Target.Of<GenericMessageYesNoPopup>());
        await player.Until(() => !Pass.IsSeasonEnded(), 20, "the ended season to be left");
        await ClaimsSurviveJourney.AMomentLater(player);
        player.Crash();
    }

    /// <summary>The new season from its start, and the old one neither back nor paying again.</summary>
    static async Task FindTheNewSeason(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        player.Expect(Pass.m_seasonStatus, ChallengesManager.SeasonStatus.SEASON_ONGOING);
        player.Expect(Profile.GetBattlePassSeasonIndex() != player.Recall<int>(SeasonKey), "a new season");
        player.Expect(Profile.GetBattlePassXP(), 0);
        player.Expect(Profile.GetClaimedBattlePassReward(false).Count, 0);
        player.Expect(!Profile.HasOfflineTransactions(), "nothing of the old season to pay again");
        player.Expect(Standing(), player.Recall<string>(StandingKey));
        await OpenThePass(player);
        await player.SeesNo(Str.SEASON_PASS_ENDED_DESC);
        await player.Shot("new-season");
    }

    static void ExpectTheEndedSeason(Player player, int[] claimed)
    {
        player.Expect(Pass.m_seasonStatus, ChallengesManager.SeasonStatus.SEASON_ENDED);
        player.Expect(Profile.GetBattlePassSeasonIndex(), player.Recall<int>(SeasonKey));
        player.Expect(Profile.GetBattlePassXP(), player.Recall<int>(XpKey));
        player.Expect(string.Join(", ", Profile.GetClaimedBattlePassReward(false)), string.Join(", ", claimed));
        player.Expect(Pass.GetUnclaimedRewardsCount(), TiersReached - claimed.Length);
    }

    /// <summary>
    /// The menu opens the pass of an ended season by itself; the way home is not taken, since leaving the pass leaves the
    /// season.
    /// </summary>
    static async Task OpenThePass(Player player)
    {
        await player.DismissPopups();
        if (!player.CanSee(Target.Of<BattlePass>()))
        {
            await player.Tap("BattlePassButton");
            await player.Sees(Target.Of<BattlePass>());
            await player.DismissPopups();
        }
    }

    static string Standing() => $"{Profile.GetSoftCurrency()} coins, {Profile.GetHardCurrency()} tokens, "
        + $"{Enumerable.Range(0, PlayerProfile.CHEST_SLOTS_COUNT).Count(slot => Profile.GetChestSlotData(slot).slot_type
            != PlayerProfile.ChestSlotType.Empty)} chests";
}
