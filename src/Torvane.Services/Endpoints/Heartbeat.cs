namespace Torvane.Services;

/// <summary>
/// Answers the poll by which a running game learns the time and what waits for its player: unread messages, and paid orders and
/// rewards not yet granted. The orders and rewards go out even while the operator's mail or notices cannot be read: the
/// flag of such a file is left out, and the game keeps the one it had.
/// </summary>
sealed class Heartbeat(Inbox inbox, Orders orders, Deliveries deliveries, TimeProvider clock, Action<string> logError)
    : IEndpoints
{
    public void Map(Routes routes) => routes.Get("/game_online/normal/heart/{player}", Beat);

    Dictionary<string, object> Beat(Call call)
    {
        var beat = new Dictionary<string, object> { ["time"] = clock.NowMilliseconds };
        Flag(beat, "hasUnreadMail", () => inbox.HasUnreadMail(call.Player));
        Flag(beat, "hasUnreadNotice", () => inbox.HasUnreadNotice(call.Player));
        beat["orderSendList"] = orders.AwaitingGrant(call.Player);
        beat["rewardSendList"] = deliveries.AwaitingGrant(call.Player);
        return beat;
    }

    void Flag(Dictionary<string, object> beat, string name, Func<bool> isSet)
    {
        try
        {
            beat[name] = isSet();
        }
        catch (InvalidDataException unreadable)
        {
            logError($"The heartbeat leaves out {name}: {unreadable.Message}");
        }
    }
}
