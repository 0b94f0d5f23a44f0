using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI;
using Torvane.UI.Tabs;
using LiveEventDetails = Brannock.Aldermesh.SocialService.Model.EventDetails;
using Status = Torvane.UI.Tabs.TournamentPlayerItem.LeaderboardItemStatus;

namespace Torvane.Tests;

/// <summary>The tournament's screen, standings and rewards, with this week's tournament joined.</summary>
public sealed class TournamentScreenTests : CompetitionTest
{
    public TournamentScreenTests()
    {
        Load(LateGame("new_tournament_enrolled_first_time: true, tournament_tier: 1, tournament_tickets: 0"));
        Strings.Init();
        Root = Layers.CreateCanvas().Spawn();
    }

    Widget Root { get; }

    static Tournaments Manager => Tournaments.Instance;

    static Tournaments.TournamentPlayerInfo Player => Profile.GetTournamentPlayerInfo();

    static void Schedule(string id, int startsIn)
    {
        var start = CTime.GetUtcDateFromSeconds(Now + startsIn);
        var details = new LiveEventDetails { Id = id, StartDate = start, EndDate = start.AddDays(7) };
        OnlineManager.Instance.SocialManager.TournamentTleList[id] = new TournamentTle(details);
        Manager.ResetPlayerInfo();
        Profile.SetTournamentCheatTime(0);
        Manager.Touch(null);
    }

    EventsInterface Screen()
    {
        EventsInterface.Create(out var screen).Fill().Spawn(Root);
        Host.Run(0.5f);
        return screen;
    }

    /// <summary>
    /// The warning's confirm goes on through the entry's checks, so a match with neither entries nor tickets is not free.
    /// </summary>
    [Fact]
    public void TheFullChestSlotsWarningLeadsToTheTicketCheck()
    {
        Schedule("week", startsIn: -60);
        EventsInterface.CheckTournamentJoin();
        Player.entries = 0;
        while (Profile.HasFreeChestSlots())
            Profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, 1);
        RemoteConfig.AbTestChestsFullSlotsAfterMatch = false;
        var screen = Screen();
        Assert.True(screen.CanPlay);

        screen.PlayButton().Forget();
        Host.Run(0.5f);
        var warning = Layers.GetPopup(Layers.Popup.MM_ChestFullSlots)!.Require<UI.PlayTab.ChestFullSlotsPopup>();
        warning.OKButton();
        Host.Run(0.5f);

        Assert.True(Layers.IsPopupActive(Layers.Popup.MM_NotEnoughResources));
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_FindingOpponent));
    }

    /// <summary>
    /// With no entry left, the tickets' shortfall opens only for a player who holds fewer than a match takes, and then shows
    /// what is held beside what is needed.
    /// </summary>
    [Theory]
    [InlineData(-2)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(3)]
    public void TheTicketShortfallOpensOnlyWhenTheTicketsFallShort(int moreThanAMatch)
    {
        Schedule("week", startsIn: -60);
        EventsInterface.CheckTournamentJoin();
        Player.entries = 0;
        int needed = Manager.m_config.m_genericConfig.TicketsPerMatch;
        int held = Math.Max(needed + moreThanAMatch, 0);
        Profile.SetTournamentTickets(held);
        var screen = Screen();

        screen.PlayButton().Forget();
        Host.Run(0.5f);

        var shortfall = Layers.GetPopup(Layers.Popup.MM_NotEnoughResources)?.Get<UI.MainMenu.NotEnoughTournamentTicketsPopup>();
        Assert.Equal(held < needed, shortfall is not null);
        if (shortfall is null)
            return;
        var texts = shortfall.Node.GetAllInChildren<Label>().Select(label => label.PlainText).ToList();
        Assert.Contains(Strings.Get(Str.YOU_HAVE).Replace("%v", $"{held}"), texts);
        Assert.Contains(Strings.Get(Str.YOU_NEED).Replace("%v", $"{needed}"), texts);
    }

    [Fact]
    public void NoMatchStartsBeforeTheTournamentRuns()
    {
        Schedule("soon", startsIn: 3600);
        EventsInterface.CheckTournamentJoin();
        var screen = Screen();
        Assert.False(screen.CanPlay);
        Assert.False(Root.FindDeep("Play")!.IsShown);

        screen.PlayButton().Forget();
        Host.Run(0.5f);
        Assert.False(Layers.IsPopupActive(Layers.Popup.MM_FindingOpponent));
    }

    /// <summary>
    /// Rows, then the promotion banner after the promoted, then the demotion banner before the demoted; in the top tier,
    /// with no promotion zone, the demotion banner stands at N - D.
    /// </summary>
    [Theory]
    [InlineData(20, 3, 5, 3, 16)]
    [InlineData(20, 0, 5, -1, 15)]
    [InlineData(20, 3, 0, 3, -1)]
    public void TheZoneBannersStandBetweenTheirZones(int count, int promotion, int demotion, int promotionAt, int demotionAt)
    {
        var rows = Enumerable.Range(0, count).Select(_ => Item()).ToList<TournamentGenericItem>();
        TournamentPromotionItem up = Item(), down = Item();
        TournamentLeaderboard.InsertBanners(rows, up, down, count, promotion, demotion);
        Assert.Equal((promotionAt, demotionAt), (rows.IndexOf(up), rows.IndexOf(down)));

        TournamentPromotionItem Item()
        {
            TournamentPromotionItem.Create(out var item).Spawn(Root);
            return item;
        }
    }

    [Theory]
    [InlineData(0, Status.Promotion)]
    [InlineData(2, Status.Promotion)]
    [InlineData(3, Status.SameTier)]
    [InlineData(14, Status.SameTier)]
    [InlineData(15, Status.Demotion)]
    public void EachRowTakesTheColourOfItsZone(int index, Status status) =>
        Assert.Equal(status, TournamentLeaderboard.StatusOf(index, 20, 3, 5));

    /// <summary>A row whose chest type counts the types names no chest: neither the list nor the popups show one.</summary>
    [Fact]
    public void ARewardRowWithoutAChestShowsNone()
    {
        var row = new TournamentConfig.RewardsConfig { chestType = Gacha.ChestType.Length, softCurrency = 100 };
        Assert.Equal([PlayerProfile.RewardCardType.Coins], TournamentRewards.Of(row).Select(reward => reward.type));
        TournamentPlayerItem.Create(out var item).Spawn(Root);
        item.SetRewards(row);
        Host.Step();
        Assert.DoesNotContain(item.Node.GetAllInChildren<Label>(), label => label.Widget.IsShown && label.Widget.Opacity > 0
            && label.PlainText == "x1" && label.Widget.ParentWidget!.Opacity > 0);
    }

    [Fact]
    public void ACompetitorsNameIsShownAsWritten()
    {
        TournamentPlayerItem.Create(out var item).Spawn(Root);
        item.SetName("<color=red>Bo</color><sprite=1>");
        Host.Step();
        Assert.Contains(item.Node.GetAllInChildren<Label>(), label => label.PlainText == "<color=red>Bo</color><sprite=1>");
    }

    /// <summary>
    /// A stage's dates name the start's month in the player's language, in the order of that language's text: it takes the
    /// culture data of all ten (the game never runs without it); a language without a culture of its own writes Chinese.
    /// </summary>
    [Theory]
    [InlineData(Language.EN, "Jan")]
    [InlineData(Language.CN, "1月")]
    [InlineData(Language.FR, "janv.")]
    [InlineData(Language.DE, "Jan.")]
    [InlineData(Language.IT, "gen")]
    [InlineData(Language.PT, "jan.")]
    [InlineData(Language.SP, "ene")]
    [InlineData(Language.JP, "1月")]
    [InlineData(Language.KO, "1월")]
    [InlineData(Language.RU, "янв.")]
    [InlineData(Language.NOT_SET, "1月")]
    public void AStagesDatesNameItsMonthInThePlayersLanguage(Language language, string month)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        try
        {
            string dates =
                UI.Tabs.EventsTab.TournamentStages.FormatDates(new DateTime(2027, 1, 6), new DateTime(2027, 1, 13), language);
            Assert.Equal(
                Strings.Get(Str.TOURNAMENT_DATES_FORMAT1).Replace("%v2", month).Replace("%v0", "6").Replace("%v1", "13"), dates);
        }
        finally
        {
            Save.Instance.SetGameLanguage(Language.EN);
            Strings.Init();
        }
    }

    /// <summary>
    /// Russian and German write a month after its day in the genitive, which is not its name standing alone, and as they write
    /// it in a date, not in capitals.
    /// </summary>
    [Theory]
    [InlineData(Language.RU, 5, "2–9 мая")]
    [InlineData(Language.RU, 3, "2–9 мар.")]
    [InlineData(Language.DE, 3, "2.–9. März")]
    public void AMonthAfterItsDayTakesItsGenitive(Language language, int month, string expected)
    {
        Save.Instance.SetGameLanguage(language);
        Strings.Init();
        try
        {
            Assert.Equal(expected,
                UI.Tabs.EventsTab.TournamentStages.FormatDates(
                    new DateTime(2027, month, 2), new DateTime(2027, month, 9), language));
        }
        finally
        {
            Save.Instance.SetGameLanguage(Language.EN);
            Strings.Init();
        }
    }

    [Fact]
    public void TheGameRunsWithTheCulturesData() =>
        Assert.False(AppContext.TryGetSwitch("System.Globalization.Invariant", out bool invariant) && invariant);

    /// <summary>The season's coins scale with the arena reached, and the card shows what the collect grants.</summary>
    [Fact]
    public void ASeasonCardShowsWhatItsCollectGrants()
    {
        var reward = TournamentTierReward.Reward(new TournamentConfig.SeasonReward
        {
            m_rewardType = PlayerProfile.RewardCardType.Coins,
            m_amount = 150,
        })!;
        int fee = Armory.Instance.GetArenaInfo(Profile.GetUnlockedArenas() - 1)!.entry_fee;
        Assert.Equal((int)Math.Ceiling(fee * 0.01 * 150), reward.intKey);
        var card = Assert.IsType<Shop.RewardCard>(Shop.RewardCard.Create(reward));
        Assert.Equal(reward.intKey, card.Count);
    }

    [Fact]
    public void TheRankingReportCarriesThePlayersOwnOutcomeAndTheZonesOfTheOthers()
    {
        Schedule("week", startsIn: -60);
        EventsInterface.CheckTournamentJoin();
        QYSdkMgr.getInstance().roleInfo.roleId = "me/../x";
        JObject[] competitors = [new() { ["promote"] = 0, ["playerId"] = "a" }, new() { ["promote"] = 0, ["playerId"] = "b" },
            new() { ["promote"] = 0, ["playerId"] = "gone" }];
        var rows = new[] { ("a", Status.Promotion), ("b", Status.Demotion), ("me/../x", Status.Player) }.Select(row =>
        {
            TournamentPlayerItem.Create(out var item).Spawn(Root);
            item.SetId(row.Item1);
            item.SetLeaderboardItemStatus(row.Item2, row.Item2);
            return item;
        }).ToList();
        TournamentResultsPopup.MarkZones(rows, competitors);
        Assert.Equal([1, -1, 0], competitors.Select(record => (int)record["promote"]!));

        var report = TournamentResultsPopup.Report(Tournaments.TournamentLdbResult.Promoted);
        Assert.Equal(["branch", "startTime", "rankName", "promoteInfo", "platform"], report.Properties().Select(p => p.Name));
        Assert.Equal(JTokenType.String, report["branch"]!.Type);
        var own = ((JArray)report["promoteInfo"]!).Last!;
        Assert.Equal(("me/../x", 1), ((string)own["playerId"]!, (int)own["promote"]!));
        Assert.EndsWith("/gameRank/me%2F..%2Fx/mTournamentPlayerInfo",
            QYSdkMgr.PlayerUrl(QYConstanst.GamehotTrophiesRankURL, "/" + TournamentResultsPopup.RankName));
    }
}
