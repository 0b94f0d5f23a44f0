/*
 * Checks the partner's server side: the clock that advances with the frames, the heartbeat that
 * polls and reads replies, and the storing of the shop configuration. Replies come from handlers
 * set by path, and results are read from shared partner objects.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quillary;

namespace Torvane.Tests;

public sealed class ServerTests : PartnerTest
{
    [Fact]
    public void TheClockKeepsUpWithFramesThatAreNoWholeMilliseconds()
    {
        PartnerObjects.Ensure<QYTimeUtil>();
        QYTimeUtil.localTime = 86_400_000;
        // One day after the epoch reads as 08:00, so Now runs eight hours ahead of UTC.
        Assert.Equal(new DateTime(1970, 1, 2, 8, 0, 0), QYTimeUtil.Now);
        Host.Run(100);
        Assert.InRange(QYTimeUtil.localTime - 86_400_000, 99_998, 100_002);
    }

    [Fact]
    public void TheHeartbeatOutlivesBadRepliesAndEndsWithTheLogin()
    {
        // In turn: unreachable, unreadable (the one error), a good reply, and the code that ends
        // the login. A fifth request would find the queue empty.
        var replies = new Queue<string?>([null, "<html>", Reply(new { time = 5000, hasUnreadMail = true }), Reply(code: 10005)]);
        Server[QYConstanst.GameHeartBeatURL] = _ => replies.Dequeue();
        var heartbeat = PartnerObjects.Ensure<HeartBeat>();
        Host.Run(20);

        Assert.Single(TakeErrors());
        Assert.Equal((4, 5000, true, "M"), (Requests.Count, QYTimeUtil.localTime, heartbeat.HasUnreadMail, Sdk.ReLoginGameMsg));
    }

    [Fact]
    public void ShopTiersAreSortedWithTheirDiscountFlagsBeforeAFaultyKeyEndsTheReading()
    {
        // Equal trophy counts keep their order, so a stays before c.
        var config = JObject.Parse("""
            {
              shopData: [
                {maxTrophies: 400, id: 'a', shop: {money: {offer: [{new_price: 60}]}}},
                {maxTrophies: 0, id: 'b'},
                {maxTrophies: 400, id: 'c', shop: {money: {offer: [], token: [{new_price: 60, old_price: 100}]}}}],
              activityMoney: null
            }
            """);
        Assert.Throws<JsonException>(() => QYGameServerConfig.GetInstance().Store(config));
        Assert.Equal(["b", "a", "c"], QYGameServerConfig.GetInstance().ShopData.Select(tier => $"{tier["id"]}"));
        Assert.Equal([false, false, true], QYGameConfig.GetInstance().shopTabShowNotification);
    }
}
