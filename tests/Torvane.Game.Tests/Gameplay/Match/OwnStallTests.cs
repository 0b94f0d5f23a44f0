using Torvane.MP;

namespace Torvane.Tests;

/// <summary>
/// A client gives its link up when the server has answered none of its pings for ten seconds. A frame that held the client
/// itself up, as a load on a busy machine or a long collection of garbage does, sent no pings meanwhile, so the server had
/// nothing to answer: that is no silence of the server's, and the link stays. A server that then answers nothing is still
/// given up on, ten seconds on.
/// </summary>
public sealed class OwnStallTests : MatchTest
{
    [Fact]
    public void AStallOfTheClientsOwnIsNoSilenceOfTheServers()
    {
        using var server = JoinSemiAutomaticRound(2);
        string? lost = null;
        void Note(int senderId, Message message)
        {
            if (message is Message.API_Disconnect disconnect)
                lost ??= disconnect.reason;
        }
        MessageManager.MessageReceivedEvents += Note;
        try
        {
            Host.Run(1);
            Host.SkipAhead(TimeSpan.FromSeconds(12));
            Host.Run(1);
            Assert.Null(lost);
            var client = ClientManager.Get();
            Assert.NotNull(client);
            Assert.Equal(ClientManager.State.Running, client.GetState());

            server.EchoesPings = false;
            double silent = 0;
            for (; lost == null && silent < 12; silent += 0.25)
            {
                Host.SkipAhead(TimeSpan.FromSeconds(0.25));
                Host.Step();
            }
            Assert.Equal("Timeout", lost);
            Assert.InRange(silent, 8, 11);
        }
        finally
        {
            MessageManager.MessageReceivedEvents -= Note;
        }
        TakeErrors();
    }
}
