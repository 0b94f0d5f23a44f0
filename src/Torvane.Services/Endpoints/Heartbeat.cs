namespace Torvane.Services;

/// <summary>
/// Answers the poll by which a running game learns the time and what waits for its player: unread messages, and paid orders and
/// rewards not yet granted.
/// </summary>
sealed class Heartbeat(Inbox inbox, Orders orders, Deliveries deliveries, TimeProvider clock) : IEndpoints
{
    public void Map(Routes routes) => routes.Get("/game_online/normal/heart/{player}", call => new
    {
        time = clock.NowMilliseconds,
        hasUnreadMail = inbox.HasUnreadMail(call.Player),
        hasUnreadNotice = inbox.HasUnreadNotice(call.Player),
        orderSendList = orders.AwaitingGrant(call.Player),
        rewardSendList = deliveries.AwaitingGrant(call.Player),
    });
}
