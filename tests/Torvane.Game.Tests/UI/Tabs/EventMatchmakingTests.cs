using Torvane.Economy;
using Torvane.MP;
using Torvane.UI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;
using static Torvane.MP.Message;

namespace Torvane.Tests;

/// <summary>
/// The pre-match screens of the tournament and the card game, against a duel server that accepts and stays silent.
/// </summary>
public sealed class EventMatchmakingTests : PreMatchTest
{
    const int ARENA = 3;

    public EventMatchmakingTests() : base(ARENA)
    {
        long now = Online.OnlineTime.Instance.GetTotalSeconds();
        BlackjackTLEManager.Instance.JoinEvent(now, now + 86400);
        Profile.GetTournamentPlayerInfo().entries = 3;
    }

    public static TheoryData<string> Screens => ["tournament", "card game"];

    static EventFindingOpponent Open(string screen) => screen == "tournament"
        ? TournamentFindingOpponent.Open(ARENA)!
        : BlackjackFindingOpponent.Open(ARENA)!;

    static bool Started(EventFindingOpponent screen) => screen switch
    {
        TournamentFindingOpponent tournament => tournament.m_state == TournamentFindingOpponent.State.Started,
        BlackjackFindingOpponent cards => cards.m_state == BlackjackFindingOpponent.State.Started,
        _ => false,
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void WithoutADuelClientTheBotComesAfterTheSearchAndTheMatchAfterTheCountdown(string kind)
    {
        var screen = Open(kind);
        Host.Run(EventFindingOpponent.TIME_FINDIND_OPPONENT - 0.2f);
        Assert.Equal("", screen.Opponent.name);
        Host.Run(0.5f);
        Assert.NotEqual("", screen.Opponent.name);
        Host.Run(WHOLE_LAUNCH);
        Assert.True(Started(screen));
        Assert.True(Loadout.isValid);
    }

    /// <summary>
    /// A peer whose match start never comes leaves the back key dead no longer: its shown opponent plays as a bot.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void AnOpponentWithoutAStartPlaysAsABotAndKeepsItsNameAsWritten(string kind)
    {
        ConnectToSilentServer();
        var screen = Open(kind);
        screen.OnMessageReceivedThreadSafe(0, Describe("<b>Bo</b>", LateGamePeer));
        Host.Run(WHOLE_LAUNCH);
        Assert.False(Started(screen));
        Assert.True(ClientManager.HasInstance);

        Host.Run(EventFindingOpponent.TIME_MP_TIMEOUT);
        Assert.True(Started(screen));
        Assert.False(ClientManager.HasInstance);
        Assert.Equal("<b>Bo</b>", Loadout.hisName);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.PlainText == "<b>Bo</b>");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void AnUnreadableOrOversizedProfileBringsABot(string kind)
    {
        ConnectToSilentServer();
        var screen = Open(kind);
        screen.OnMessageReceivedThreadSafe(0, Describe("Bo", UnreadableProfile));
        Host.Run(WHOLE_LAUNCH);
        Assert.False(ClientManager.HasInstance);
        Assert.True(Started(screen));
        Assert.NotEqual("Bo", Loadout.hisName);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void ADuelServerThatNeverPairsGivesWayToABot(string kind)
    {
        ConnectToSilentServer();
        var screen = Open(kind);
        Host.Run(EventFindingOpponent.TIME_MP_TIMEOUT - 1);
        Assert.Equal("", screen.Opponent.name);
        Host.Run(2 + WHOLE_LAUNCH);
        Assert.False(ClientManager.HasInstance);
        Assert.True(Started(screen));
    }

    /// <summary>
    /// Each copy of a card-game match draws its cards from its own track, so the card game looks for no second player of
    /// its own, whatever the operator's document says: only a duel client that exists already brings one.
    /// </summary>
    [Fact]
    public void TheCardGameOpensNoDuelConnectionOfItsOwn()
    {
        var (settings, build) = (Online.CorvaleManager.corvaleGameConfig, Game.Instance.GetMultiplayerBuildType());
        try
        {
            Online.CorvaleManager.corvaleGameConfig = Online.RemoteJson.Read<Online.CorvaleGameConfig>("""
                {"MultiplayerSettings":{"arena_mp_enabled":true,"tournaments_mp_enabled":true,"blackjack_mp_enabled":true}}
                """);
            Game.Instance.SetMultiplayerBuildType(Game.MultiplayerBuildType.Online);
            var screen = Open("card game");
            Assert.False(ClientManager.HasInstance);
            Assert.False(Host.RunUntil(() => ClientManager.HasInstance, seconds: 1));
            Host.Run(WHOLE_LAUNCH);
            Assert.True(Started(screen));
        }
        finally
        {
            Online.CorvaleManager.corvaleGameConfig = settings;
            Game.Instance.SetMultiplayerBuildType(build);
        }
    }

    /// <summary>Coins are no prize of a tournament; in the first three arenas the wind is left to the player too.</summary>
    [Theory]
    [InlineData(0, 0x200000E800L)]
    [InlineData(2, 0x200000E800L)]
    [InlineData(3, 0xE000L)]
    [InlineData(9, 0xE000L)]
    public void ATournamentMatchIgnoresTheCoinPerksAndEarlyTheWindPerks(int arena, long mask) =>
        Assert.Equal(mask, TournamentFindingOpponent.IgnoredPerksMask(arena));

    [Fact]
    public void ATournamentMatchSpendsAnEntryWhileAnyIsLeftAndTicketsAfterThat()
    {
        var player = Profile.GetTournamentPlayerInfo();
        Profile.AddTournamentTickets(5);
        player.entries = 1;
        Tournaments.SpendEntry(player, 2);
        Assert.Equal((0, 5), (player.entries, Profile.GetTournamentTickets()));
        Tournaments.SpendEntry(player, 2);
        Assert.Equal((0, 3), (player.entries, Profile.GetTournamentTickets()));
    }

    [Fact]
    public void ACardGameMatchSpendsALifeOfTheTrackOnShow()
    {
        var track = Profile.GetBlackjackPlayerInfo(BlackjackTLEManager.Instance.IsPremium);
        int lives = track.lives;
        BlackjackFindingOpponent.Open(ARENA);
        Host.Run(WHOLE_LAUNCH);
        Assert.Equal(lives - 1, track.lives);
    }

    /// <summary>During the countdown the stats take the room between the players and the start text, not just its top.</summary>
    [Fact]
    public void TheTournamentCountdownSpreadsTheStatsDownThePage()
    {
        var screen = (TournamentFindingOpponent)Open("tournament");
        Assert.True(Host.RunUntil(() => screen.m_state == TournamentFindingOpponent.State.PrepareToStart, seconds: 10));
        Host.Run(1.2f);

        var stats = screen.Node.GetAllInChildren<StatsCompare>().Single().Widget.ParentWidget!.ScreenRect;
        var players = screen.Node.GetAllInChildren<Avatar>()
            .Select(avatar => avatar.Widget.ScreenRect)
            .Aggregate((all, one) => all.Union(one));
        var start = ((Widget)screen.Node.FindDeep("Countdown")!).ScreenRect;
        float room = Math.Max(start.Min.Y - players.Max.Y, players.Min.Y - start.Max.Y);
        Assert.False(stats.Overlaps(players) || stats.Overlaps(start));
        Assert.InRange(stats.Height / room, 0.6f, 1f);
    }

    /// <summary>The server draws a duel's rounds once, from the start it sends; a tournament's copy plays those rounds.</summary>
    [Fact]
    public void ATournamentDuelPlaysTheRoundsThatTheServerDrawsFromItsStart()
    {
        ConnectToSilentServer();
        var screen = Open("tournament");
        screen.OnMessageReceivedThreadSafe(0, Describe("Bo", LateGamePeer));
        for (ulong seed = 1; seed <= 20; seed++)
        {
            var start = DuelStart.Draw();
            start.roundsConfigManagerSeed = seed;
            screen.OnMessageReceivedThreadSafe(0, start);
            string here = string.Join(",", RoundsConfigManager.Get().roundCaliberTypes);
            DuelStart.Seed(start, ARENA);
            Assert.Equal(string.Join(",", RoundsConfigManager.Get().roundCaliberTypes), here);
        }
    }

    void ConnectToSilentServer() => ConnectToSilentServer(Managers.Gameplay.MatchType.Tournament);
}
