using System.Security.Cryptography;

namespace Torvane.Services;

/// <summary>
/// Purchases, for which no real money moves. An order is placed by the game, paid through the SDK, and then listed in every
/// heartbeat until the player uploads a profile that holds its grant. A player may place only so many orders
/// (<paramref name="placing"/>), and keeps only the latest of those that were never paid.
/// </summary>
sealed class Orders(Database database, Accounts accounts, ConfigDocument configuration, TimeProvider clock, Allowance placing)
    : IEndpoints
{
    /// <summary>Unpaid orders kept per player; an older one is a payment that was given up long ago.</summary>
    public const int MaxUnpaid = 20;

    /// <summary>The header in which an upload names the orders that its profile has been granted.</summary>
    const string GrantedHeader = "X-Granted-Orders";

    const int MaxSnapshotLength = 64 << 10;

    public static List<(long Units, long Time)> PaymentsOf(long player, Sql sql) => sql.Read(
        $"SELECT cents / 100, paid_at FROM orders WHERE player = {player} AND paid_at IS NOT NULL ORDER BY paid_at",
        row => (row.GetInt64(0), row.GetInt64(1)));

    /// <summary>Part of the upload's transaction, so the grant and the end of the listing cannot come apart.</summary>
    public static void MarkGranted(Call upload, Sql sql)
    {
        foreach (var id in upload.Header(GrantedHeader).Split(',', StringSplitOptions.RemoveEmptyEntries))
            sql.Run($"UPDATE orders SET is_granted = 1 WHERE id = {id} AND player = {upload.Player} AND paid_at IS NOT NULL");
    }

    public void Map(Routes routes)
    {
        routes.Post("/game_online/order/getOrderId/{player}", Place);
        routes.Post("/partner/pay/{orderId}", Pay);
    }

    public object AwaitingGrant(long player) => database.Read($"""
        SELECT id, shop_element, purchase FROM orders
        WHERE player = {player} AND is_granted = 0 AND paid_at IS NOT NULL ORDER BY paid_at
        """, row => new { orderId = row.GetString(0), shopElement = row.GetString(1), transaction = row.GetString(2) });

    async Task<object?> Place(Call call)
    {
        var goods = call.Text("goodsId");
        var (element, purchase) = (call.Text("shopElement", MaxSnapshotLength), call.Text("transaction", MaxSnapshotLength));
        if (!configuration.Sells(goods))
            throw Refusal.NotAvailable("This item is not for sale.");
        placing.Take($"{call.Player}");

        var orderId = RandomNumberGenerator.GetHexString(24, lowercase: true);
        await database.TransactAsync(sql =>
        {
            sql.Run($"""
                INSERT INTO orders (id, player, goods, shop_element, purchase)
                    VALUES ({orderId}, {call.Player}, {goods}, {element}, {purchase})
                """);
            return sql.Run($"""
                DELETE FROM orders WHERE id IN (SELECT id FROM orders WHERE player = {call.Player} AND paid_at IS NULL
                    ORDER BY rowid DESC LIMIT -1 OFFSET {MaxUnpaid})
                """);
        });
        return new { orderId };
    }

    /// <summary>The SDK's call, under the partner account's own credentials. Paying twice changes nothing.</summary>
    async Task Pay(Call call)
    {
        var player = accounts.Identify(call.Text("openId"), call.Text("secret"));
        var cents = call.Number("cents") is >= 0 and <= int.MaxValue and var amount ? amount : throw Refusal.Malformed("cents");
        var changed = await database.WriteAsync($"""
            UPDATE orders SET cents = coalesce(cents, {cents}), paid_at = coalesce(paid_at, {clock.NowMilliseconds})
            WHERE id = {call.Argument("orderId")} AND player = {player}
            """);
        if (changed == 0)
            throw Refusal.NotAvailable("There is no such order.");
    }
}
