using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.UI;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// A peer that speaks for a turn's end decides neither how long the other waits nor how long the other shoots: a peer that
/// lets the time run out and never ends the turn holds nobody's duel, and one that ends a turn in which both shoot at once
/// before its time cuts nobody short.
/// </summary>
public sealed class SilentPeerTests : MatchTest
{
    const int FIRST_CLIENT = 1, SECOND_CLIENT = 2;

    static float TurnDuration => Match.currentRoundContainer!.round!.turnDuration;

    [Fact]
    public void AClientWhoseOpponentNeverEndsItsTurnWinsAsIfTheOpponentHadLeft()
    {
        Launch(0, CaliberType.BA_ShortRange);

        // The match began on its own, so the clock has yet to hear its first echo.
        Time.Get().OnMessageReceivedThreadSafe(1, new Message.Ping { clientTime = CTime.GetUtcMilliseconds() });
        using var server = SilentDuelServer.Connect(MatchType.Progression, echoesPings: true);
        Until(() => ClientManager.Get()?.GetState() == ClientManager.State.Running, 10);
        Assert.All(TakeErrors(), error => Assert.Contains("not ready to send messages", error));

        // The player's own turns go on; the opponent's first one is never ended.
        Until(() => Match.state == GameState.Turn && !Match.IsPlayerTurn(), 120);
        (double start, double due) = (Clock.RealTime, TurnDuration + GameManager.CLIENT_TURN_END_GRACE);
        Until(() => Layers.IsPopupActive(Layers.Popup.GenericMessage), 150);
        Assert.InRange(Clock.RealTime - start, due - 0.1, due + 1);

        Assert.False(ClientManager.HasInstance);
        var popup = Layers.GetPopup(Layers.Popup.GenericMessage)!;
        Assert.Contains(Strings.Get(Str.MP_OPPONENT_DISCONNECTED_MESSAGE),
            popup.GetAllInChildren<Label>().Select(label => label.PlainText));
        Until(() => IsOver, 30);
        Assert.All(Results, round => Assert.True(round.PlayerScore > round.OpponentScore));
    }

    /// <summary>
    /// A peer stamps an action ten minutes ahead, which waits here for its time, and then leaves: the player is told at once and
    /// wins, rather than wait for whatever time the peer chose.
    /// </summary>
    [Fact]
    public void APeersActionStampedFarAheadHoldsUpNoWinWhenThePeerLeaves()
    {
        Launch(0, CaliberType.BA_ShortRange);
        using var server = Join(FIRST_CLIENT);
        Until(() => Match.state == GameState.Turn, 60);

        int now = Time.Get().GetServerFrameTime();
        Match.OnMessageReceivedThreadSafe(0, new Message.OnStartAim { serverFrameTime = now + 600_000 });
        Match.OnMessageReceivedThreadSafe(0, new Message.API_Disconnect { clientId = SECOND_CLIENT, reason = "Timeout" });
        Until(() => Layers.IsPopupActive(Layers.Popup.GenericMessage), 10);

        var popup = Layers.GetPopup(Layers.Popup.GenericMessage)!;
        Assert.Contains(Strings.Get(Str.MP_OPPONENT_DISCONNECTED_MESSAGE),
            popup.GetAllInChildren<Label>().Select(label => label.PlainText));
        Until(() => IsOver, 30);
        Assert.All(Results, round => Assert.True(round.PlayerScore > round.OpponentScore));
    }

    /// <summary>
    /// When a duel's link goes, each copy gives the rounds still open to the side that kept its link, with the same scores on
    /// both, however much of the round each had played: one copy may have heard shots that never reached the other.
    /// </summary>
    [Fact]
    public void BothCopiesOfADuelWhoseLinkWentEndItAlike()
    {
        const ulong seed = 0x5EED;
        var first = EndWhenTheSecondsLinkGoes(FIRST_CLIENT, seed, scoredHere: 0);
        var second = EndWhenTheSecondsLinkGoes(SECOND_CLIENT, seed, scoredHere: 40);

        Assert.Equal(
            first.Select(round => (round.PlayerScore, round.OpponentScore)),
            second.Select(round => (round.OpponentScore, round.PlayerScore)));
        Assert.All(first, round => Assert.True(round.PlayerScore > round.OpponentScore));
    }

    /// <returns>The rounds of a bolt-action duel, as this client of it scored them.</returns>
    RoundScore[] EndWhenTheSecondsLinkGoes(int client, ulong seed, float scoredHere)
    {
        Launch(0, CaliberType.BA_ShortRange);
        Time.Get().OnMessageReceivedThreadSafe(client, new Message.Ping { clientTime = CTime.GetUtcMilliseconds() });
        using var server = SilentDuelServer.Connect(MatchType.Progression, echoesPings: true, id: client);
        Until(() => ClientManager.Get()?.GetState() == ClientManager.State.Running, 10);
        TakeErrors();

        GameManager.SetRandomSeed(seed);
        Match.AddScore(scoredHere, Turn.Player);
        Match.OnMessageReceivedThreadSafe(0, new Message.API_Disconnect { clientId = SECOND_CLIENT, reason = "Timeout" });
        Until(() => IsOver, 30);
        return [.. Results];
    }

    [Fact]
    public void TheFirstClientCannotEndTheSecondsSemiAutomaticTurnBeforeItsTime()
    {
        Launch(0, CaliberType.SA_ShortRange);
        Time.Get().OnMessageReceivedThreadSafe(2, new Message.Ping { clientTime = CTime.GetUtcMilliseconds() });
        using var server = SilentDuelServer.Connect(MatchType.Progression, echoesPings: true, id: 2);
        Until(() => ClientManager.Get()?.GetState() == ClientManager.State.Running, 10);
        Assert.All(TakeErrors(), error => Assert.Contains("not ready to send messages", error));
        Until(() => Match.state == GameState.Turn && Match.IsRound(RoundType.SemiAutomaticNew), 30);
        (float left, double sent) = (Match.turnTimer, Clock.RealTime);

        Match.OnMessageReceivedThreadSafe(0, new Message.OnTurnEnded { serverFrameTime = Time.Get().GetServerFrameTime() });
        Host.Run(1);
        Assert.Equal(GameState.Turn, Match.state);

        // Its end counts once this side's own time has run out.
        Until(() => Match.state is GameState.EndRound or GameState.PostRound || IsOver, left + 15);
        Assert.True(Clock.RealTime - sent >= left - 0.1, $"The turn closed {Clock.RealTime - sent} s after the end came.");
        Assert.False(Layers.IsPopupActive(Layers.Popup.GenericMessage));
    }
}
