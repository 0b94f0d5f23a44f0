namespace Torvane.Services;

/// <summary>Stores each player's document: Base64 of the gzip of a JSON object. The last one to arrive is kept.</summary>
sealed class Profiles(Database database) : IEndpoints
{
    /// <summary>
    /// Documents unpacked at once: one for each processor, since unpacking only computes. Each takes some 16 KB, and up to 2 MB
    /// for a document with a long text.
    /// </summary>
    static readonly SemaphoreSlim s_unpacking = new(Math.Clamp(Environment.ProcessorCount, 2, 16));

    public void Map(Routes routes)
    {
        routes.Get("/game_online/storage/get/{player}", Download);
        routes.Post("/game_online/storage/push/{player}/{time}", Upload, SavedGame.MaxPackedBytes);
    }

    object? Download(Call call) => database
        .Read(
            $"SELECT document FROM profiles WHERE player = {call.Player}",
            row => new { storageStr = new Utf8Text(row.GetFieldValue<byte[]>(0)) })
        .SingleOrDefault();

    /// <summary>The time is the player's wall clock, which can go backwards, so it decides nothing.</summary>
    async Task Upload(Call call)
    {
        var time = call.NumberArgument("time");
        await s_unpacking.WaitAsync();
        string? name;
        try
        {
            name = SavedGame.ReadName(call.Body);
        }
        finally
        {
            s_unpacking.Release();
        }
        await database.TransactAsync(sql =>
        {
            Orders.MarkGranted(call, sql);
            Deliveries.MarkGranted(call, sql);
            sql.Run($"UPDATE players SET name = {name} WHERE id = {call.Player} AND name <> {name}");
            sql.Run($"INSERT OR REPLACE INTO profiles VALUES ({call.Player}, zeroblob({call.Body.Length}), {time})");
            sql.WriteBlob("profiles", "document", call.Player, call.Body.Span);
            return 1;
        });
    }
}
