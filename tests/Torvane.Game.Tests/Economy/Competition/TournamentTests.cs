/*
 * Follows a tournament from joining through matches, daily entries and the final rank to the
 * reward, with restarts in between. Join publishes an event in the online manager's list and
 * enters it; Restart drops the Tournaments singleton and touches the new one, which must recover
 * from the profile and the opponents file. The player's record lives in the profile, so tests
 * change it directly through Player to set up a rank, a tier or a fault. StoredField writes an
 * opponents file by hand for the cases where one stored value doesn't fit.
 */
using Torvane.Economy;
using Torvane.Online;
using LiveEventDetails = Brannock.Aldermesh.SocialService.Model.EventDetails;
using Result = Torvane.Economy.Tournaments.TournamentLdbResult;

namespace Torvane.Tests;

public sealed class TournamentTests : CompetitionTest
{
    const string OpponentsFile = TournamentOpponents.TOURNAMENT_OPPONENTS_SAVE_FILE;

    public TournamentTests() => Load(LateGame("new_tournament_enrolled_first_time: false, tournament_tier: 0"));

    static Tournaments Manager => Tournaments.Instance;
    static Tournaments.TournamentPlayerInfo Player => Profile.GetTournamentPlayerInfo();

    [Fact]
    public void EveryRankOfEveryTierHasARewardThatExists()
    {
        Join("first");
        foreach (int tier in Enumerable.Range(0, Manager.GetTiersCount()))
        {
            // Ranks count from 1, and a board holds 50 places: the player and 49 opponents.
            Assert.All(Enumerable.Range(1, 50), rank => Assert.NotNull(Manager.m_config.GetRewardForRank(0, tier, rank)));
            string? weapon = Manager.m_config.GetTopRewardWeapon(0, tier)?.GetTopRewardName();
            Assert.Contains(Armory.Calibers, caliber => Armory.Instance.WeaponExists(caliber, weapon));
            Assert.NotNull(Sprites.Find(Manager.m_config.m_tournamentTiers[tier].IconName));
        }
    }

    [Fact]
    public void AnEventWithARewardSetThatTheTablesLackPaysNoBracket()
    {
        // An index equal to the count is the first one past the end of the reward table.
        Join("first", rewardsIndex: Manager.m_config.m_rewards.Count);
        // The enum's Length value is the answer for no chest, while the bracket count is zero and
        // the top weapon null.
        Assert.Equal(Gacha.ChestType.Length, Manager.GetEndChestType(1));
        Assert.Equal(0, Manager.m_config.GetRewardsRanksCount(Player.rewardsIndex, Player.difficulty));
        Assert.Null(Manager.m_config.GetTopRewardWeapon(Player.rewardsIndex, Player.difficulty));
        Assert.Equal(50, Manager.m_config.GetRewardsRanksCount(0, Manager.GetTiersCount() - 1));
    }

    [Fact]
    public void AYearOfTournamentsWithRestartsOffersEachRewardOnce()
    {
        HashSet<string> seasons = [];
        for (int week = 0; week < 57; week++)
        {
            string id = $"week{week}";
            // Read before joining, because the first join of a new season lowers the tier.
            int tier = Profile.GetTournamentTier();
            Join(id);
            // Add returns true only for an identifier not met before. It does so in week 0 as
            // well, where no earlier season exists to come down from, hence the check on week.
            bool isNewSeason = seasons.Add(Manager.GetCurrentTournamentSeasonIdentifier());
            // A new season takes three tiers but stops at zero: 5 becomes 2, and 2 becomes 0.
            if (week > 0)
                Assert.Equal(isNewSeason ? Math.Max(0, tier - 3) : tier, Player.difficulty);
            Manager.CheatsPlayMatch(win: true, submitScore: true, updateLeaderboard: true);
            Assert.False(Manager.CanClaimRewards(id));

            Pass(Week);
            // The event vanishes from the online list before the restart, so the claim has to rest
            // on what was saved.
            OnlineManager.Instance.SocialManager.TournamentTleList.Clear();
            Restart();
            Manager.Update(null);
            Assert.True(Manager.CanClaimRewards(id));
            Assert.Contains(Manager.GetOpponents().m_opponents, opponent => opponent.score > 2);

            // Raised by hand each week, so that the next season start has tiers to take away.
            Profile.IncTournamentTier();
            Manager.ClaimRewards();
            Assert.False(Manager.CanClaimRewards(id));
            // After the claim, this update is what clears the finished tournament from the
            // player's record.
            Manager.Update(null);
            Assert.Equal("", Player.tournamentId);
        }
        Assert.Equal(7, seasons.Count);
    }

    [Fact]
    public void EntriesComeBackJustAfterEachDayOfTheTournament()
    {
        // The tournament began ten hours ago, so its day turns 50400 seconds from now and not a
        // full day after joining.
        Join("first", startedAgo: 36000);
        Player.entries = 0;
        // Lands exactly 24 hours after the start, where no entries are due yet; the next second
        // brings them.
        Pass(Day - 36000);
        Manager.Update(null);
        Assert.False(Manager.HasEntries());
        Pass(1);
        Manager.Update(null);
        Assert.Equal(Manager.m_config.m_genericConfig.NumFreeEntries, Player.entries);
    }

    /// <summary>
    /// With ten places each way among 50, ranks 1 to 10 promote and 41 to 50 demote. At tier 5 even
    /// the first rank changes nothing, and at tier 0 neither does the last.
    /// </summary>
    [Theory]
    [InlineData(2, 10, Result.Promoted)]
    [InlineData(2, 11, Result.Unchanged)]
    [InlineData(2, 40, Result.Unchanged)]
    [InlineData(2, 41, Result.Demoted)]
    [InlineData(5, 1, Result.Unchanged)]
    [InlineData(0, 50, Result.Unchanged)]
    public void TheFinalRankMovesTheTier(int tier, int rank, Result expected)
    {
        Profile.SetTournamentTier(tier);
        (Player.rank, Player.promotionPosition, Player.demotionPosition) = (rank, 10, 10);
        Assert.Equal(expected, Manager.GetTournamentLdbResult());
    }

    /// <summary>
    /// The second date is eight weeks after the first, which turns week 1 of the season into week
    /// 9.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02", 1, 1, 9)]
    [InlineData("2026-04-27", 1, 9, 9)]
    [InlineData("2026-12-28", 5, 9, 9)]
    public void AStartDateGivesTheSeasonAndItsWeek(string date, int season, int week, int weeks)
    {
        // The override takes the place of a tournament's start time, so no tournament has to be
        // joined.
        Tournaments.s_seasonOverrideStartTime = CTime.GetUtcSeconds(DateTime.Parse(date, null));
        Assert.Equal((season, (week, weeks)), (Manager.GetCurrentSeasonIndex(), Manager.GetSeasonWeekInfo()));
    }

    [Fact]
    public void RealPlayersReplaceOpponentsAndThePlayerWinsTies()
    {
        // Set before joining, so that the board's first request already finds these players.
        Rows = [Row("Ann", 2), Row("Bo", 9)];
        Join("first");
        Manager.StartMatch();
        // A score of 2 ties with Ann and stays below Bo's 9, so the player's place depends on the
        // tie rule alone.
        Manager.EndMatch(2, 0, submitPlayerScore: true);
        var board = Assert.IsType<Leaderboard>(Manager.GetLeaderboard());
        Assert.True(Host.RunUntil(board.HasOnlineData));

        Assert.Equal(["Bo", Profile.GetName(), "Ann"], board.entries.Take(3).Select(entry => entry.displayName));
        // Real players take the places of generated opponents, so the board stays at 50 entries.
        Assert.Equal((50, 2), (board.entries.Count, Player.rank));
        // The score goes out apart from the board's request, so its answer may come first.
        Assert.True(Host.RunUntil(() => Posts.Any(post => $"{post["rankName"]} {post["score"]}" == "mTournamentPlayerInfo 2")));
    }

    [Fact]
    public void OpponentsSurviveARestartButNotIntoAnotherTournament()
    {
        // Three days in, the opponents have had time to score, so the comparison covers more than
        // fresh names.
        Join("first", startedAgo: 3 * Day);
        var field = Field();
        Restart();
        Assert.Equal(field, Field());

        // The saved opponents belong to the first tournament, so under another id the restart must
        // draw new ones.
        Player.tournamentId = "second";
        Restart();
        Assert.NotEqual(field, Field());

        static List<(string, int, int)> Field() =>
            Manager.GetOpponents().m_opponents.ConvertAll(opponent => (opponent.displayName, opponent.score, opponent.balance));
    }

    [Fact]
    public void DamagedFilesNeverStopATournament()
    {
        Join("first");
        Pass(Day);
        foreach (byte[] bytes in Damaged(DataFolder.ReadBytes(OpponentsFile) ?? []))
        {
            DataFolder.WriteBytes(OpponentsFile, bytes);
            // With reset false the constructor tries the stored file. Whether it can be read or
            // not, 49 opponents must result.
            var opponents = new TournamentOpponents(reset: false);
            opponents.UpdateScores(null);
            Assert.Equal(49, opponents.m_opponents.Count);
        }

        byte[] oldFile = [8, 0, 0, 0, .. new byte[8], 1, 0, 0, 0, 1, (byte)'x', .. new byte[4], .. BitConverter.GetBytes(Now)];
        foreach (byte[] bytes in Damaged(oldFile))
        {
            DataFolder.WriteBytes(Tournaments.TOURNAMENT_SAVE_FILE, bytes);
            Restart();
            // The tournament's id comes from the profile, so damage to the old save file can't
            // change it, and the restart removes that file.
            Assert.Equal("first", Manager.GetTournamentId());
            Assert.False(DataFolder.Exists(Tournaments.TOURNAMENT_SAVE_FILE));
        }
        TakeErrors();
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void ARecordOfATierThatDoesNotExistIsDroppedAsUnreadable(int difficulty)
    {
        Join("first");
        Player.difficulty = difficulty;
        // Without the file the restart has to build opponents anew, which it can't do from a tier
        // that doesn't exist.
        DataFolder.Delete(OpponentsFile);

        Restart();
        TakeErrors();

        Assert.Equal(("", 0), (Player.tournamentId, Player.difficulty));
        Assert.DoesNotContain(Manager.GetOpponents().m_opponents, opponent => opponent.displayName == "");
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("id", false)]
    [InlineData("stage", false)]
    [InlineData("count", false)]
    [InlineData("category", false)]
    [InlineData("negative category", false)]
    [InlineData("matches left", false)]
    public void AStoredFieldIsKeptOnlyWhenItFitsTheTournament(string fault, bool isKept)
    {
        Join("first", startedAgo: Day);
        DataFolder.WriteBytes(OpponentsFile, StoredField(fault));
        List<string> warned = [];
        void Note(LogEntry entry) => warned.Add(entry.Message);
        Log.Written += Note;

        var opponents = new TournamentOpponents(reset: false);
        opponents.UpdateScores(null);
        // Ends the recording, so warned holds only what the load and the score update logged.
        Log.Written -= Note;

        Assert.Equal(49, opponents.m_opponents.Count);
        // The name prefix tells stored opponents from newly drawn ones.
        Assert.Equal(isKept, opponents.m_opponents.TrueForAll(opponent => opponent.displayName.StartsWith("Stored")));
        Assert.All(opponents.m_opponents,
            opponent => Assert.InRange(opponent.botType, 0, TournamentConfig.BOT_CATEGORIES_COUNT - 1));

        // A field of another stage is simply not this one's; a value out of range is damage, and is warned of.
        Assert.Equal(fault.Contains("category") || fault == "matches left" ? 1 : 0,
            warned.Count(message => message.StartsWith(OpponentsFile, StringComparison.Ordinal)));
    }

    /// <summary>A field of 49 opponents for the player's tournament, with one thing wrong unless the fault is empty.</summary>
    static byte[] StoredField(string fault)
    {
        // The binary format carries no field names, so these writes must keep the order and types
        // in which the game reads them.
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes))
        {
            writer.Write(TournamentOpponents.TOURNAMENT_OPPONENTS_FILE_VERSION);
            writer.Write(fault == "id" ? "second" : "first");
            writer.Write(fault == "stage" ? (int)TournamentStage.Length : (int)TournamentStage.Final);
            // Only 48 opponents are written when 48 is announced, so the file is well formed and
            // the number alone is wrong.
            int count = fault == "count" ? 48 : 49;
            writer.Write(count);
            for (int index = 0; index < count; index++)
            {
                // The fault sits in the last opponent, so a check that stops early would miss it.
                bool isFaulty = index == count - 1;
                writer.Write($"Stored {index}");
                writer.Write(50);
                writer.Write(0);
                writer.Write(isFaulty ? fault switch { "category" => 3, "negative category" => -1, _ => 1 } : 1);
                writer.Write(7);
                for (int day = 0; day < 7; day++)
                {
                    // One entry for each of the seven days, a minute after the day begins.
                    writer.Write(day * Day + 60);
                    writer.Write(isFaulty && fault == "matches left" ? 4 : 3);
                }
                writer.Write(0);
            }
        }
        // Disposing the writer has flushed it, and a MemoryStream still gives its bytes once
        // closed.
        return bytes.ToArray();
    }

    static void Restart()
    {
        Tournaments.DestroyInstance();
        Manager.Touch(null);
    }

    static void Join(string id, int startedAgo = 0, int rewardsIndex = 0)
    {
        var start = CTime.GetUtcDateFromSeconds(Now - startedAgo);
        var details = new LiveEventDetails { Id = id, StartDate = start, EndDate = start.AddDays(7) };
        OnlineManager.Instance.SocialManager.TournamentTleList[id] = new TournamentTle(details) { rewardsIndex = rewardsIndex };
        // Clears the record of an earlier tournament first, so that one test can join several in a
        // row.
        Manager.ResetPlayerInfo();
        Profile.SetTournamentCheatTime(0);
        Manager.Touch(null);
        Assert.True(Manager.CanJoinTournaments());
        Manager.JoinTournament(id);
    }
}
