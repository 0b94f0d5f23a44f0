/*
 * Follows a shop order from its request through payment to the upload that settles it, with the
 * heartbeat's list as the witness: Order asks for an id, Pay reports the money as the partner
 * does, and Listed reads what still waits. The constructor puts one product, pack, into the shop
 * before each test.
 */
namespace Torvane.Services.Tests;

public sealed class OrderTests : ServicesTest
{
    public OrderTests() => Edit("config/shopData.json", """[{"maxTrophies":0,"shop":{"money":{"token":[{"id":"pack"}]}}}]""");

    [Fact]
    public async Task APaidOrderIsListedUntilItsOwnersUploadNamesIt()
    {
        var (alice, mallory) = (await LogIn("alice"), await LogIn("mallory"));
        var id = $"{(await Order(alice, "pack")).Data["orderId"]}";
        await Upload(alice, Profile("Alice"), grantedOrders: id);
        Assert.NotEqual(0, (await Pay("mallory", id)).Code);
        Assert.Empty(await Listed(alice));

        await Pay("alice", id);
        // None of these three may settle the order: one names no order, one is mangled and one is
        // not the owner's; the restart shows that the order outlives the running service.
        await Upload(alice, Profile("Alice"));
        await Upload(alice, "mangled", grantedOrders: id);
        await Upload(mallory, Profile("Mallory"), grantedOrders: id);
        Restart();
        Assert.Equal([$"{id} E T"], await Listed(alice));

        await Upload(alice, Profile("Alice"), grantedOrders: $"other,{id}");
        await Pay("alice", id);
        Assert.Empty(await Listed(alice));
        // Paid twice at 600 cents, yet counted once: 6, not 12.
        Assert.Equal(6, (int?)(await LogIn("alice")).Reply["payMoney"]);
    }

    [Fact]
    public async Task UnknownGoodsAreRefused() => Assert.Equal(10006, (await Order(await LogIn("alice"), "nothing")).Code);

    Task<Reply> Order(Login login, string goodsId) =>
        Send(login, "/game_online/order/getOrderId/@", new { goodsId, shopElement = "E", transaction = "T" });

    Task<Reply> Pay(string openId, string order) =>
        Send(null, $"/partner/pay/{order}", new { openId, secret = Secret, cents = 600 });

    async Task<IEnumerable<string>> Listed(Login login) => ((await Beat(login))["orderSendList"]?.AsArray() ?? [])
        .Select(order => $"{order?["orderId"]} {order?["shopElement"]} {order?["transaction"]}");
}
