using Torvane.MP;
using static Torvane.MP.ScheduledMessages;

namespace Torvane.Tests;

public sealed class ScheduledMessagesTests : GameTest
{
    /// <summary>
    /// A peer that floods the schedule, newest first as the worst order for keeping it sorted, has what it sends beyond its
    /// share refused, and told once a flood; the others' actions still wait and come due in order.
    /// </summary>
    [Fact]
    public void AFloodingPeerIsRefusedBeyondItsShareAndHoldsUpNoOther()
    {
        var schedule = Get();
        const int Flooder = 1, Other = 2, Late = 1_000_000;
        var admissions = Enumerable.Range(0, MOST_WAITING_PER_SENDER + 3)
            .Select(sent => schedule.AddMessage(Late - sent, Flooder, new Message.OnEndAim()))
            .ToList();
        Assert.All(admissions.Take(MOST_WAITING_PER_SENDER), admission => Assert.Equal(Admission.Waiting, admission));
        Assert.Equal([Admission.RefusedFirst, Admission.Refused, Admission.Refused], admissions[MOST_WAITING_PER_SENDER..]);

        Assert.Equal(Admission.Waiting, schedule.AddMessage(5, Other, new Message.OnStartAim()));
        Assert.Equal(Admission.Waiting, schedule.AddMessage(5, Other, new Message.OnEndAim()));
        Assert.Equal(
            [(5, Other, Message.MessageType.OnStartAim), (5, Other, Message.MessageType.OnEndAim),
                (Late - MOST_WAITING_PER_SENDER + 1, Flooder, Message.MessageType.OnEndAim)],
            Enumerable.Range(0, 3).Select(_ => schedule.PopMessage()!).Select(due =>
                (due.time, due.senderId, due.messageData.GetMessageType())));

        // What has come due leaves room; a new flood is told again.
        Assert.Equal(Admission.Waiting, schedule.AddMessage(Late, Flooder, new Message.OnEndAim()));
        Assert.Equal(Admission.RefusedFirst, schedule.AddMessage(Late, Flooder, new Message.OnEndAim()));
        schedule.ClearMessages();
        Assert.Equal(Admission.Waiting, schedule.AddMessage(Late, Flooder, new Message.OnEndAim()));
    }
}
