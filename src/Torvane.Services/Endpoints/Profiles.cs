using System.IO.Compression;
using System.Text.Json;

namespace Torvane.Services;

/// <summary>Stores each player's document: Base64 of the gzip of a JSON object. The last one to arrive is kept.</summary>
sealed class Profiles(Database database) : IEndpoints
{
    const int MaxUnpackedBytes = 8 << 20;

    public void Map(Routes routes)
    {
        routes.Get("/game_online/storage/get/{player}", Download);
        routes.Post("/game_online/storage/push/{player}/{time}", Upload);
    }

    /// <summary>Checks that the game could load the document, and takes the player's name from it.</summary>
    static string? Inspect(string document)
    {
        try
        {
            using var json = JsonDocument.Parse(Unpack(document));
            var save = json.RootElement.GetProperty("_game_save");
            return save.TryGetProperty("name", out var name) && name.GetString() is { Length: <= Accounts.MaxNameLength } text
                ? text
                : null;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or JsonException or KeyNotFoundException
            or InvalidOperationException)
        {
            throw Refusal.Malformed("document");
        }
    }

    static byte[] Unpack(string document)
    {
        using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(document)), CompressionMode.Decompress);
        var json = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        while (gzip.Read(chunk) is > 0 and var count)
        {
            json.Write(chunk[..count]);
            if (json.Length > MaxUnpackedBytes)
                throw new InvalidDataException();
        }
        return json.ToArray();
    }

    object? Download(Call call) => database
        .Read($"SELECT document FROM profiles WHERE player = {call.Player}", row => new { storageStr = row.GetString(0) })
        .SingleOrDefault();

    /// <summary>The time is the player's wall clock, which can go backwards, so it decides nothing.</summary>
    void Upload(Call call)
    {
        var time = call.NumberArgument("time");
        var name = Inspect(call.Body);
        database.Transact(sql =>
        {
            Orders.MarkGranted(call, sql);
            sql.Run($"UPDATE players SET name = {name} WHERE id = {call.Player} AND name <> {name}");
            return sql.Run($"INSERT OR REPLACE INTO profiles VALUES ({call.Player}, {call.Body}, {time})");
        });
    }
}
