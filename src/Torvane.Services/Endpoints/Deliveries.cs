using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Torvane.Services;

/// <summary>
/// The rewards that the server hands out itself, those of gift codes and of mail. Handing one out spends it for good, and
/// lists it in every heartbeat until the player uploads a profile that names it, as a paid order is: so a reward whose reply
/// was lost, or whose grant was lost with the game before it was stored, still reaches the player, and only once.
/// </summary>
sealed class Deliveries(Database database, TimeProvider clock)
{
    /// <summary>The header in which an upload names the rewards that its profile has been granted.</summary>
    const string GrantedHeader = "X-Granted-Rewards";

    /// <summary>
    /// The member of a reply that hands out a reward, and of a heartbeat's listing, that holds the delivery's id.
    /// </summary>
    public const string IdMember = "rewardId";

    /// <summary>
    /// Spends the item and hands out its reward, in one transaction. A claim made again before an upload has named the reward
    /// is answered as the first was, since that answer may have been lost; the game grants each id once.
    /// </summary>
    /// <returns>The delivery's id; none when the player has spent the item and stored its reward.</returns>
    public Task<string?> GiveAsync(long player, Receipt kind, string item, JsonElement reward) => database.TransactAsync(sql =>
    {
        if (sql.Run($"INSERT OR IGNORE INTO receipts VALUES ({player}, {kind.ToString()}, {item})") == 0)
        {
            return sql.Read($"""
                SELECT id FROM deliveries
                WHERE player = {player} AND is_granted = 0 AND kind = {kind.ToString()} AND item = {item}
                """, row => row.GetString(0)).SingleOrDefault();
        }
        var id = RandomNumberGenerator.GetHexString(24, lowercase: true);
        sql.Run($"""
            INSERT INTO deliveries (id, player, kind, item, reward, given_at)
                VALUES ({id}, {player}, {kind.ToString()}, {item}, {reward.GetRawText()}, {clock.NowMilliseconds})
            """);
        return (string?)id;
    });

    /// <summary>Part of the upload's transaction, so the grant and the end of the listing cannot come apart.</summary>
    public static void MarkGranted(Call upload, Sql sql)
    {
        foreach (var id in upload.Header(GrantedHeader).Split(',', StringSplitOptions.RemoveEmptyEntries))
            sql.Run($"UPDATE deliveries SET is_granted = 1 WHERE id = {id} AND player = {upload.Player}");
    }

    /// <summary>The rewards handed out to the player that no upload has named yet, oldest first.</summary>
    public object AwaitingGrant(long player) => database.Read($"""
        SELECT id, reward, kind, item FROM deliveries WHERE player = {player} AND is_granted = 0 ORDER BY rowid
        """, row => new
    {
        rewardId = row.GetString(0),
        rewardDetails = row.GetString(1),
        emailId = row.GetString(2) == nameof(Receipt.MailClaimed)
            ? long.Parse(row.GetString(3), CultureInfo.InvariantCulture)
            : (long?)null,
    });
}
