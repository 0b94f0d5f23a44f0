namespace Torvane.Services;

/// <summary>What a player can do once with something that the operator has published.</summary>
enum Receipt
{
    MailRead,
    MailClaimed,
    NoticeRead,
    GiftCodeUsed,
}

static class Receipts
{
    /// <returns>False when the player has done it before.</returns>
    public static async Task<bool> RecordAsync(this Database database, long player, Receipt kind, string item) =>
        await database.WriteAsync($"INSERT OR IGNORE INTO receipts VALUES ({player}, {kind.ToString()}, {item})") == 1;

    public static List<string> Recorded(this Database database, long player, Receipt kind) =>
        database.Read($"SELECT item FROM receipts WHERE player = {player} AND kind = {kind.ToString()}", row => row.GetString(0));
}
