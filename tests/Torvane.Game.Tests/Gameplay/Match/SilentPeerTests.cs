using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.UI;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>A peer that lets its turn's time run out and then never ends the turn holds nobody's duel.</summary>
public sealed class SilentPeerTests : MatchTest
{
    static float TurnDuration => Match.currentRoundContainer!.round!.turnDuration;

    [Fact]
    public void AClientWhoseOpponentNeverEndsItsTurnWinsAsIfTheOpponentHadLeft()
    {
        Launch(0, CaliberType.BA_ShortRange);

        // The match began on its own, so the clock has yet to hear its first echo.
        Time.Get().OnMessageReceivedThreadSafe(1, new Message.Ping { clientTime = CTime.GetUtcMilliseconds() });
        using var server = SilentDuelServer.Connect(MatchType.Progression, echoesPings: true);
        Until(() => ClientManager.Get()?.GetState() == ClientManager.State.Running, 10);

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
}
