using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>The league's standings and the report that an ended league sends before its prizes.</summary>
public sealed class LeagueScreenTests : PopupTest
{
    static OnlineLeaguesManager Leagues => OnlineLeaguesManager.Instance;

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Filled before the reply is chosen, so a report that then fails is still counted here.
    /// </summary>
    readonly List<(string Url, JObject Body)> m_reports = [];

    /// <summary>The server's replies to the reports in turn; a null one is a failed request.</summary>
    readonly Queue<string?> m_replies = [];

    public LeagueScreenTests()
    {
        Strings.Init();
        QYConstanst.GAMEBASEURL = "http://game.test";
        // A role id with slashes, dots and a question mark shows whether it is escaped when it
        // goes into the report's path.
        QYSdkMgr.getInstance().roleInfo.roleId = "7/../x?y";
        Network.Answer = (request, body) =>
        {
            string url = $"{request.RequestUri}";
            // Both the path and the body must match; any other request gets null and is not
            // recorded.
            if (!url.Contains("/gameRank/", StringComparison.Ordinal) || !body.Contains("promoteInfo", StringComparison.Ordinal))
                return null;
            m_reports.Add((url, JObject.Parse(body)));
            return m_replies.Count > 0 ? m_replies.Dequeue() : null;
        };
        _ = Leagues;
        // The season starts at the current online time and lasts seven days, written as start and
        // end joined by a comma. It has to be set before Leagues.Update below, which runs with
        // this configuration.
        var start = CTime.GetUtcDateFromSeconds(Online.OnlineTime.Instance.GetTotalSeconds());
        QYGameServerConfig.GetInstance().LeaguesConfigData =
            JObject.FromObject(new { timePeriod = new[] { $"{start:s},{start.AddDays(7):s}" } }).ToString();
        Leagues.Update();
        Profile.SetGachaUpgradesTutorialDone(true);
        Leagues.BuildOfflineCompetitorList();
    }

    /// <summary>
    /// 1 is a climb, 0 a stay and -1 a drop. League 0 promotes down to place 30 and league 5 down
    /// to 25; league 5 drops from place 41 on.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 1)]
    [InlineData(0, 31, 0)]
    [InlineData(5, 25, 1)]
    [InlineData(5, 26, 0)]
    [InlineData(5, 40, 0)]
    [InlineData(5, 41, -1)]
    [InlineData(13, 1, 1)]
    public void AReportedPlaceClimbsOrDropsByFixedRanks(int league, int rank, int outcome) =>
        Assert.Equal(outcome, LeagueResultsPopup.Outcome(league, rank));

    [Fact]
    public void TheReportsNumbersAreNumbersAndTheRoleIdIsOneSegment()
    {
        var body = JObject.Parse(
            LeagueResultsPopup.Report(3, 1_767_000_000, [new JObject { ["promote"] = 1, ["playerId"] = "a" }], "android"));

        // Compares the sequence, so the order of the properties counts as well as their names.
        Assert.Equal(["branch", "startTime", "rankName", "promoteInfo", "platform"],
            body.Properties().Select(property => property.Name));
        Assert.Equal((JTokenType.Integer, JTokenType.Integer), (body["branch"]!.Type, body["startTime"]!.Type));
        // Unescaped, the slashes would add path segments and the question mark would begin a
        // query.
        Assert.EndsWith("/gameRank/7%2F..%2Fx%3Fy/mTournamentPlayerInfo", LeagueResultsPopup.ReportUrl());
    }

    /// <summary>
    /// Acceptance needs an object whose code is the number 0. The string "0", an array and text
    /// that is not JSON are refusals, and must give false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":0}", true)]
    [InlineData("{\"code\":3}", false)]
    [InlineData("{\"code\":\"0\"}", false)]
    [InlineData("not json", false)]
    [InlineData("[0]", false)]
    public void OnlyAnAcceptingReplyLetsThePlayerOn(string reply, bool accepted) =>
        Assert.Equal(accepted, LeagueResultsPopup.IsAccepted(reply));

    [Fact]
    public void TheStandingsHoldFiftyRowsWithThePlayerAndNamesAsWritten()
    {
        // The tags must come out as plain characters of the name, not as formatting.
        Profile.SetName("<b>Me</b>");
        LeaguePlayersList.Create(out var list).Tall(1200).Spawn(Root);
        list.Init();
        Host.Step();

        var rows = list.Items.OfType<LeagueScrollableCompetitor>().ToList();
        Assert.Equal(OnlineLeaguesManager.TOTAL_COMPETITORS_IN_LEAGUE, rows.Count);
        // Ranks run from 1 to 50 in list order without gaps or repeats, the player's row included.
        Assert.Equal(Enumerable.Range(1, 50), rows.Select(row => row.GetRank()));
        var player = Assert.Single(rows, row => row.GetItemType() == LeagueScrollableItem.Type.LeaguePlayer);
        Assert.Contains(player.Node.GetAllInChildren<Label>(), label => label.PlainText == "<b>Me</b>");
        Assert.Contains(list.Items, item => item is LeagueScrollablePromotion);
    }

    /// <summary>
    /// Every tier, the top one first, each with the collectible the player lacks under it; the player's tier is the one
    /// with the time left, and the line stops at both ends.
    /// </summary>
    [Fact]
    public void TheListOfEveryTierStandsTopFirstWithTheMissingCollectibles()
    {
        // Two steps up from league 0 put the player in tier 2, the chapter expected as current
        // below.
        Profile.IncLeague();
        Profile.IncLeague();
        LeagueChaptersList.Create(out var list).Tall(1200).Spawn(Root);
        list.Init();
        Host.Step();

        var tiers = Leagues.GetConfig().Leagues;
        var chapters = list.Items.OfType<LeagueScrollableChapterGeneric>().ToList();
        // The names count down from the highest index, so chapters[0] is the top tier.
        Assert.Equal(Enumerable.Range(0, tiers.Length).Reverse().Select(i => $"Chapter_{i}"),
            chapters.Select(row => row.Widget.Name));
        Assert.Equal("Chapter_2", list.CurrentChapter!.Widget.Name);
        // The expected number comes from the same ownership check for each tier; the positional
        // pattern does not match null, so a tier without a collectible would not count.
        int rewards = Enumerable.Range(0, tiers.Length)
            .Count(i => LeagueCollectible.Of(i) is var (kind, id) && !LeagueCollectible.IsOwned(kind, id));
        Assert.Equal(rewards, list.Items.OfType<LeagueScrollableReward>().Count());
        Assert.All(list.Items.OfType<LeagueScrollableReward>(),
            row => Assert.NotEqual(Collectibles.Type.Length, row.CollectibleType));
        Assert.False(chapters[0].Node.FindDeep("Box")!.Active);
        Assert.Equal(LeagueChaptersList.LevelUpState.None, list.State);
        Assert.Equal(list.CurrentChapter.Widget.AnchoredPosition + list.CurrentChapter.GetDotDelta(), list.MarkerPosition);
    }

    /// <summary>A failed report leaves the prizes where they are until a retry is taken; then Continue pays them, once.</summary>
    [Fact]
    public void AFailedReportCanBeSentAgainAndOnlyContinuePays()
    {
        m_replies.Enqueue(null);
        m_replies.Enqueue("{\"code\":0}");
        // The entry carries the player's own role id and a promote of 0. The report has to send
        // the outcome of the final rank in it, which is compared after the retry.
        Leagues.m_RealCompetitors.Add(new JObject { ["promote"] = 0, ["playerId"] = "7/../x?y" });
        var popup = Layers.CreatePopup<LeagueResultsPopup>(Layers.Popup.MM_LeagueResults, LeagueResultsPopup.Path)!;
        popup.Init();
        Host.Run(1);

        var cont = popup.Node.FindDeep("Continue")!;
        Assert.Equal((false, true), (cont.Active, popup.Node.FindDeep("Retry")!.Active));

        popup.RetryButton();
        Host.Run(1);
        Assert.True(cont.Active);
        // The failed attempt and the retry.
        Assert.Equal(2, m_reports.Count);
        // The rank is read from the popup's own player row, so the report is checked against what
        // the player sees.
        int rank = popup.Node.GetAllInChildren<LeagueScrollableCompetitor>()
            .Single(row => row.GetItemType() == LeagueScrollableItem.Type.LeaguePlayer).GetRank();
        Assert.Equal(LeagueResultsPopup.Outcome(0, rank), (int)m_reports[^1].Body["promoteInfo"]![0]!["promote"]!);

        popup.ContinueButton();
        Host.Step();
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_LeagueResults));
        // Twenty pops drain the queue, and OfType drops the nulls that come once it is empty. The
        // query is lazy: the pops run inside Assert.Single, and enumerating it again would pop
        // again.
        var queued = Enumerable.Range(0, 20)
            .Select(_ => Profile.PopOfflineTransaction())
            .OfType<PlayerProfile.PendingTransaction>();
        Assert.Single(queued, transaction => transaction.type == PlayerProfile.PendingTransactionType.League);
    }
}
