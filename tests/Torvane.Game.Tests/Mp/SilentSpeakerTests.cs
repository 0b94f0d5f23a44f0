using Torvane.Managers.Gameplay;
using Torvane.MP;
using static Torvane.MP.Message;

namespace Torvane.Tests;

/// <summary>Two hostile peers on a real duel server: one never ends its turn, or one never says that it is ready.</summary>
public sealed class SilentSpeakerTests : DuelPeersTest
{
    [Fact]
    public void TheServerDropsASpeakerThatLetsItsTimeRunOutAndTellsTheOtherThatItHasLeft()
    {
        StartDuel();
        Wait(() => Match.state == GameState.Turn, 30);

        // The server plays from the first client's side; the speaker is the shooter's client.
        int speaker = Match.IsPlayerTurn() ? 1 : 2;
        var (silent, waiting) = (Peers[speaker - 1], Peers[2 - speaker]);
        float turn = Match.currentRoundContainer!.round!.turnDuration;
        double start = Clock.RealTime;

        // The other side cannot end the turn in the speaker's place.
        waiting.Link.SendMessage(new OnTurnEnded { serverFrameTime = Time.Get().GetServerFrameTime() });
        Wait(() => Match.state == GameState.MP_ClientWaitTurnEnd, turn + 5);
        Wait(() => silent.Lost != null, GameManager.TURN_END_GRACE + 5);

        // Never before the turn and its grace are out; a busy machine may be late by a few of the server's frames.
        Assert.InRange(Clock.RealTime - start, turn + GameManager.TURN_END_GRACE - 0.1, turn + GameManager.TURN_END_GRACE + 3);
        Wait(() => waiting.Got<API_Disconnect>() != null, 5);
        var told = waiting.Got<API_Disconnect>()!;
        Assert.Equal((speaker, GameManager.TURN_NOT_ENDED), (told.clientId, told.reason));
        Assert.Null(waiting.Lost);
    }

    [Fact]
    public void TheServerDropsAClientThatNeverSaysItIsReady()
    {
        Wait(() => GameManager.Get()?.state == GameState.MP_ServerIsWaitingToStart, 30);
        double start = Clock.RealTime;
        Peers[0].Link.SendMessage(new ClientReady());

        Wait(() => Peers[1].Lost != null, GameManager.READY_GRACE + 5);
        Assert.InRange(Clock.RealTime - start, GameManager.READY_GRACE - 1, GameManager.READY_GRACE + 3);
        Wait(() => Peers[0].Got<API_Disconnect>() != null, 5);
        var told = Peers[0].Got<API_Disconnect>()!;
        Assert.Equal((2, GameManager.NEVER_READY), (told.clientId, told.reason));
        Assert.Null(Peers[0].Lost);
    }
}
