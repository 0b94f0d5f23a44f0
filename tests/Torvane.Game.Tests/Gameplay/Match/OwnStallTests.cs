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
        using var loss = new LossWatch();
        Host.Run(1);
        Host.SkipAhead(TimeSpan.FromSeconds(12));
        Host.Run(1);
        Assert.Null(loss.Reason);
        var client = ClientManager.Get();
        Assert.NotNull(client);
        Assert.Equal(ClientManager.State.Running, client.GetState());

        server.EchoesPings = false;
        double silent = 0;
        for (; loss.Reason == null && silent < 12; silent += 0.25)
        {
            Host.SkipAhead(TimeSpan.FromSeconds(0.25));
            Host.Step();
        }
        Assert.Equal("Timeout", loss.Reason);
        Assert.InRange(silent, 8, 11);
        TakeErrors();
    }

    /// <summary>
    /// On a busy machine the frames at both ends take seconds, and an echo waits for a frame at each: the server's to answer
    /// the ping, the client's to hear the answer. No frame of the client's comes near ten seconds and the server hears it in
    /// each, yet fourteen seconds pass between echoes.
    /// </summary>
    [Fact]
    public void FramesOfSecondsAtBothEndsAreNoSilenceOfTheServers()
    {
        using var server = JoinSemiAutomaticRound(2);
        using var loss = new LossWatch();
        Host.Run(1);
        server.AnswersInOneFrameOf = 4;
        for (int frame = 0; frame < 7; frame++)
        {
            Host.SkipAhead(TimeSpan.FromSeconds(3.5));
            Host.Step();
        }
        Assert.Null(loss.Reason);
        Assert.Equal(ClientManager.State.Running, ClientManager.Get()?.GetState());
        TakeErrors();
    }

    /// <summary>The reason of the first loss of its link that the client tells while it is watched.</summary>
    sealed class LossWatch : IDisposable
    {
        public LossWatch() => MessageManager.MessageReceivedEvents += Note;

        public string? Reason { get; private set; }

        public void Dispose() => MessageManager.MessageReceivedEvents -= Note;

        void Note(int senderId, Message message)
        {
            if (message is Message.API_Disconnect disconnect)
                Reason ??= disconnect.reason;
        }
    }
}
