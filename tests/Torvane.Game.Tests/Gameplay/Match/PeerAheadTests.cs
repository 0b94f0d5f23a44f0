using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.UI;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// A copy of a duel that a stall or a slow load held up hears what its peer did in a turn that this copy has not begun yet. It
/// keeps it, in the order it came, and plays it once it gets there. And a copy's own end of a turn stands only where the other
/// copy had it too.
/// </summary>
public sealed class PeerAheadTests : MatchTest
{
    static int Now => Time.Get().GetServerFrameTime();

    /// <summary>
    /// This copy ends its own turn; before that end falls due here, the peer's start of its next turn and the score of its shot
    /// have come, as they do to a copy that stood still meanwhile. The end drops what was left of its own turn, not the next.
    /// </summary>
    [Fact]
    public void APeersNextTurnThatCameBeforeThisCopyClosedItsOwnIsPlayedInIt()
    {
        using var server = JoinBoltActionRound(1, CaliberType.BA_ShortRange);
        while (!Match.IsPlayerTurn())
            EndPeersTurn();
        Until(() => Match.state == GameState.Turn);
        Shoot();
        Until(() => Match.state == GameState.MP_ClientWaitTurnEnd, 30);

        int announced = Now;
        Match.OnMessageReceivedThreadSafe(
            0, new Message.OnTurnStarted { serverFrameTime = announced + 10, targetRandomSeed = 7 });
        Match.OnMessageReceivedThreadSafe(
            0, new Message.AddScore { serverFrameTime = announced + 20, score = 9, multiplier = 1, player = Turn.Player });
        Until(() => Match.state == GameState.Turn && !Match.IsPlayerTurn(), 30);

        // The peer's shot, flown here, earns what it claimed.
        float before = Match.opponentScore;
        Match.AddScore(9, Turn.Opponent);
        Assert.Equal(before + 9, Match.opponentScore);
    }

    /// <summary>
    /// This copy ends the round's last turn, its own, as the link to the other player goes. Unless the server said that it
    /// passed that end on before it dropped the other client, the other copy never had it and ends the match with the turn
    /// still open: so does this one, which gives the round its shared invented scores rather than those it shot.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOwnTurnEndThatTheServerNeverPassedOnIsWithdrawnWhenTheOtherPlayerIsDropped(bool isPassedOn)
    {
        const int id = 1;
        using var server = JoinBoltActionRound(id, CaliberType.BA_ShortRange, CaliberType.BA_LongRange);
        var end = EndOwnLastTurnOfTheMatch(server, id);
        if (isPassedOn)
            Match.OnMessageReceivedThreadSafe(0, end);
        Match.OnMessageReceivedThreadSafe(0, new Message.API_Disconnect { clientId = 3 - id, reason = "Timeout" });
        Until(() => IsOver, 60);

        Assert.Equal(isPassedOn, Results[1].OpponentScore == 0);
    }

    /// <summary>
    /// This copy ends the match's last turn and hears nothing of it from the server, as a link that died silently leaves it:
    /// the end waits rather than settle the match here alone. Should the link then be given up, the player loses with the turn
    /// still open, as on the other copy, which never had the end; should the server's word come late, the end is played then.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOwnTurnEndWaitsForTheServersWordThatItWasPassedOn(bool isLinkLost)
    {
        const int id = 1;
        using var server = JoinBoltActionRound(id, CaliberType.BA_ShortRange, CaliberType.BA_LongRange);
        var end = EndOwnLastTurnOfTheMatch(server, id);
        Host.Run(GameManager.MP_SCHEDULED_MESSAGE_DELAY / 1000f + 1);
        Assert.Equal(GameState.MP_ClientWaitTurnEnd, Match.state);
        Assert.Single(Results);

        if (isLinkLost)
            Match.OnMessageReceivedThreadSafe(id, new Message.API_Disconnect { clientId = id, reason = "Timeout" });
        else
            Match.OnMessageReceivedThreadSafe(0, end);
        Until(() => IsOver, 60);

        Assert.Equal(!isLinkLost, Results[1].OpponentScore == 0);
    }

    /// <summary>
    /// The server goes as this copy's end of the match's last turn waits to be played: whether or not the server said that it
    /// passed the end on, it may not have reached the other copy, which ends the match with no result. This one does too, at
    /// once: it settles nothing by that end, and tells the player that the match has no result.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOwnTurnEndStillToBePlayedIsDroppedWithTheServer(bool isPassedOn)
    {
        const int id = 2;
        using var server = JoinBoltActionRound(id, CaliberType.BA_ShortRange, CaliberType.BA_LongRange);
        var end = EndOwnLastTurnOfTheMatch(server, id);
        if (isPassedOn)
            Match.OnMessageReceivedThreadSafe(0, end);
        Match.OnMessageReceivedThreadSafe(
            id, new Message.API_Disconnect { clientId = Message.API_Disconnect.SERVER, reason = ClientInterface.SERVER_GONE });
        Host.Run(GameManager.MP_SCHEDULED_MESSAGE_DELAY / 1000f + 1);

        Assert.False(IsOver);
        Assert.Single(Results);
        Assert.Equal(GameState.MP_ClientWaitTurnEnd, Match.state);
        var notice = Layers.GetPopup(Layers.Popup.GenericMessage)?.GetAllInChildren<Label>().Select(label => label.PlainText);
        Assert.Contains(notice ?? [],
            text => text == Strings.Get(Str.MP_SERVER_GONE_MESSAGE) || text == Strings.Get(Str.MP_SERVER_GONE_EVENT_MESSAGE));
    }

    /// <summary>
    /// Plays to the match's last turn, the player's in the second round, and ends it with a shot, of which the server says
    /// nothing. Returns the end that this copy sent, which waits here to be played.
    /// </summary>
    Message.OnTurnEnded EndOwnLastTurnOfTheMatch(SilentDuelServer server, int id)
    {
        if (Match.Round.startingTurn == Turn.Player)
            Match.EndRoundCheat(ActorType.None, sendMessage: false);
        Until(() => Match.GetCurrentRoundNo() == 2 && Match.state == GameState.Turn, 60);
        Assert.Equal(Turn.Opponent, Match.Round.startingTurn);
        for (var round = Match.Round; round.currentTurn < round.GetTurnsCount() - 1 || !Match.IsPlayerTurn();)
        {
            if (Match.IsPlayerTurn())
                TakeOwnTurn();
            else
                EndPeersTurn();
            Until(() => Match.state == GameState.Turn, 30);
        }

        server.ConfirmsTurnEnds = false;
        Shoot();
        Until(() => Match.state == GameState.MP_ClientWaitTurnEnd, 30);
        var end = ScheduledMessages.Get().PeekMessage(Message.MessageType.OnTurnEnded, id);
        Assert.NotNull(end);
        return (Message.OnTurnEnded)end;
    }

    void TakeOwnTurn()
    {
        Shoot();
        Until(() => Match.state == GameState.MP_ClientWaitTurnEnd, 30);
        Until(() => Match.state != GameState.MP_ClientWaitTurnEnd, 30);
    }

    /// <summary>The match just launched, as the duel client of the given id, with the opponent's bot at rest.</summary>
    SilentDuelServer JoinBoltActionRound(int id, params CaliberType[] calibers)
    {
        Launch(0, calibers);
        Time.Get().OnMessageReceivedThreadSafe(id, new Message.Ping { clientTime = CTime.GetUtcMilliseconds() });
        var server = SilentDuelServer.Connect(MatchType.Progression, echoesPings: true, id: id);
        Until(() => ClientManager.Get()?.GetState() == ClientManager.State.Running, 10);
        Assert.All(TakeErrors(), error => Assert.Contains("not ready to send messages", error));
        Match.GetOpponentAI()?.Wait(600);
        return server;
    }

    /// <summary>Waits for the peer's turn to be under way, and ends it as the peer's client does, with no shot.</summary>
    void EndPeersTurn()
    {
        Until(() => Match.state == GameState.Turn && !Match.IsPlayerTurn(), 60);
        var end = new Message.OnTurnEnded { serverFrameTime = Now - GameManager.MP_SCHEDULED_MESSAGE_DELAY };
        Match.OnMessageReceivedThreadSafe(0, end);
        Until(() => Match.state != GameState.Turn, 10);
    }
}
