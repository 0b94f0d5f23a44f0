using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.UI;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

/// <summary>
/// A player leaves a duel as soon as their own copy has shown its end. A copy that a stall left a little behind hears of it
/// while it still shows the last round's result: a match that was over on both copies ends as it was played, and a round
/// that leaves more to play still goes to the player who stayed.
/// </summary>
public sealed class LeaveAfterTheEndTests : MatchTest
{
    const int Own = 2, Peer = 1;

    [Theory]
    [InlineData(ActorType.Player, false)]
    [InlineData(ActorType.Opponent, false)]
    [InlineData(ActorType.None, true)]
    public void APeerWhoLeavesOnceTheMatchIsDecidedLeavesNoMatchToWin(ActorType roundWinner, bool isTheLeaveTold)
    {
        Launch(0, CaliberType.BA_ShortRange);
        using var server = Join(Own);
        Match.GetOpponentAI()?.Wait(600);
        Match.EndRoundCheat(roundWinner, sendMessage: false);
        Until(() => Match.state == GameState.PostRound, 30);

        Match.OnMessageReceivedThreadSafe(0, new Message.API_Disconnect { clientId = Peer, reason = "GRACEFUL_CLOSE" });
        Host.Run(0.5f);
        Assert.Equal(isTheLeaveTold, IsLeaveTold());
        Until(() => IsOver, 60);

        // A round that the leaver won stands: leaving once the match is over changes nothing of it.
        var expected = roundWinner == ActorType.None ? ActorType.Player : roundWinner;
        Assert.Equal(expected, Results[^1].Winner);
        Assert.Equal(isTheLeaveTold, IsLeaveTold());
    }

    static bool IsLeaveTold() => Layers.GetPopup(Layers.Popup.GenericMessage) is { } popup
        && Layers.IsPopupActive(Layers.Popup.GenericMessage)
        && popup.GetAllInChildren<Label>().Any(label => label.PlainText == Strings.Get(Str.MP_OPPONENT_DISCONNECTED_MESSAGE));
}
