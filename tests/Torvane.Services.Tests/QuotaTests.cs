/*
 * Checks the limits on new accounts, orders and kept scores by sending requests to real services
 * and reading the reply codes. Time passes only when a test moves Clock, so quotas refill by exact
 * amounts and no test waits. Each test takes its bounds from ServicesOptions, Orders or Rankings,
 * so it follows a changed limit.
 */
namespace Torvane.Services.Tests;

/// <summary>What one caller can make the server store, with the quotas as shipped.</summary>
public sealed class QuotaTests : ServicesTest
{
    const int TooFrequent = 10002;

    /// <summary>
    /// The base constructor has already started the services, so this replaces the catalogue under
    /// them. Order asks for the "pack" listed here.
    /// </summary>
    public QuotaTests() => Edit("config/shopData.json", """[{"maxTrophies":0,"shop":{"money":{"token":[{"id":"pack"}]}}}]""");

    [Fact]
    public async Task AFloodOfNewAccountsFromOneAddressIsSlowedButNeverShutsItForTheDay()
    {
        var quota = new ServicesOptions("", "").NewAccounts;
        // The time in which one use comes back: at 10 a minute, for example, six seconds.
        var (minuteToken, dayToken) = (TimeSpan.FromMinutes(1) / quota.PerMinute, TimeSpan.FromDays(1) / quota.PerDay);
        int opened = 0;
        for (; opened < quota.PerMinute; opened++)
            await LogIn($"player{opened}");
        Assert.Equal(TooFrequent, (await TryLogIn("one-too-many")).Code);
        // An account that exists logs in even with the quota spent, as only new ones count.
        Assert.Equal(0, (await TryLogIn("player0")).Code);
        Clock.Now += minuteToken;
        Assert.Equal(0, (await TryLogIn("one-too-many")).Code);

        // Whoever floods the address at the minute's pace spends the day's quota, and is then held to the day's pace.
        var start = Clock.Now;
        // Ends at the first refusal, whose step is included in the time measured below.
        for (int code = 0; code == 0; opened++)
        {
            Clock.Now += minuteToken;
            code = (await TryLogIn($"player{opened}")).Code;
        }
        Assert.InRange(Clock.Now - start, TimeSpan.FromMinutes(30), TimeSpan.FromHours(1));
        Assert.Equal(0, (await TryLogIn("player1")).Code);

        Clock.Now += dayToken;
        Assert.Equal(0, (await TryLogIn("a-neighbour")).Code);
        Assert.Equal(TooFrequent, (await TryLogIn("another-neighbour")).Code);
        Clock.Now += dayToken;
        Assert.Equal(0, (await TryLogIn("another-neighbour")).Code);
    }

    [Fact]
    public async Task APlayerPlacesOnlySoManyOrdersAndKeepsOnlyTheLatestUnpaidOnes()
    {
        var quota = new ServicesOptions("", "").Orders;
        var alice = await LogIn("alice");
        List<string> placed = [];
        // The clock also moves after the last batch, so the minute's quota is full again for the
        // count at the end.
        for (int minute = 0; placed.Count < Orders.MaxUnpaid + 5; minute++, Clock.Now += TimeSpan.FromMinutes(1))
        {
            // Data throws on any code but 0, so a refused order fails the test here.
            for (int i = 0; i < quota.PerMinute && placed.Count < Orders.MaxUnpaid + 5; i++)
                placed.Add($"{(await Order(alice)).Data["orderId"]}");
        }

        // The oldest unpaid orders made way; the latest can still be paid.
        Assert.Equal(10006, (await Pay(placed[0])).Code);
        Assert.Equal(0, (await Pay(placed[^1])).Code);

        for (int i = 0; i < quota.PerMinute; i++)
            Assert.Equal(0, (await Order(alice)).Code);
        Assert.Equal(TooFrequent, (await Order(alice)).Code);
    }

    [Fact]
    public async Task APlayerKeepsOnlySoManyScores()
    {
        var alice = await LogIn("alice");
        for (int week = 0; week < Rankings.MaxScoresPerPlayer + 10; week++)
        {
            // Gives each score a later time than the one before, so week 0 is the oldest.
            Clock.Now += TimeSpan.FromSeconds(1);
            await Send(alice, "/game_online/ranking/rankScore/@",
                new { rankName = "mTournamentPlayerInfo", branch = 1, startTime = week, score = 5 });
        }

        async Task<int> Listed(int week) => (await Send(alice, "/game_online/ranking/gameRank/@/mTournamentPlayerInfo",
            new { branch = 1, startTime = week })).Data.AsArray().Count;
        Assert.Equal((0, 1), (await Listed(0), await Listed(Rankings.MaxScoresPerPlayer + 9)));
    }

    /// <summary>
    /// Undoes the base's raised quotas. The base constructor calls this, so it must not use
    /// anything that this class's constructor sets.
    /// </summary>
    protected override ServicesOptions Adjust(ServicesOptions options) => options;

    /// <summary>
    /// Unlike LogIn, hands back the reply without reading Data, so that a refusal can be compared.
    /// </summary>
    Task<Reply> TryLogIn(string openId) => Send(null, $"/game_online/player/login/{openId}", new { tokenStr = Secret });

    Task<Reply> Order(Login login) =>
        Send(login, "/game_online/order/getOrderId/@", new { goodsId = "pack", shopElement = "E", transaction = "T" });

    Task<Reply> Pay(string order) => Send(null, $"/partner/pay/{order}", new { openId = "alice", secret = Secret, cents = 600 });
}
