using Torvane.Managers.Gameplay;
using static Torvane.MP.Message;

namespace Torvane.Tests;

/// <summary>Clients that say that they are ready before any ping of theirs has reached the clock of the server's match.</summary>
public sealed class ReadyAtOnceTests : DuelPeersTest
{
    [Fact]
    public void AClientWhoseFirstPingIsStillOnItsWayIsNotDroppedAsSilent()
    {
        IsPinging = false;
        Wait(() => GameManager.Get()?.state == GameState.MP_ServerIsWaitingToStart, 30);
        foreach (var peer in Peers)
            peer.Link.SendMessage(new ClientReady());
        Wait(() => Peers.All(peer => peer.Got<ServerReady>() != null), 10);

        IsPinging = true;
        bool isAnyoneDropped = RunUntil(() => Peers.Any(peer => peer.Lost != null || peer.Got<API_Disconnect>() != null), 3);
        Assert.False(isAnyoneDropped, string.Join(" ", Peers.Select(peer => peer.Lost ?? peer.Got<API_Disconnect>()?.reason)));
    }
}
