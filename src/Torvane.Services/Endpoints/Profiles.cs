using System.Security.Cryptography;

namespace Torvane.Services;

/// <summary>
/// Stores each player's document: Base64 of the gzip of a JSON object. An upload names the stored documents that it may
/// follow, by the SHA-256 of their bytes (<see cref="BuiltOnHeader"/>): the one that the game last downloaded or had
/// acknowledged, and each that it sent since whose answer never came. It is stored only over one of those, or over itself,
/// so that a request delayed or sent again after a later one was stored never rolls the player back; the game's own tries
/// again name what they follow as the first did.
/// </summary>
sealed class Profiles(Database database) : IEndpoints
{
    /// <summary>
    /// The digests, in hexadecimal and apart by commas, of the stored documents that the upload may follow; that of no
    /// document is the digest of nothing. An upload without it says nothing of what it follows, and is stored over anything.
    /// </summary>
    public const string BuiltOnHeader = "X-Built-On";

    /// <summary>Digests that an upload may name at most: the game keeps sixteen unanswered besides the stored one's.</summary>
    const int MaxBuiltOn = 32;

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
        var builtOn = BuiltOn(call);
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
        var digest = builtOn is null ? null : Digest(call.Body.Span);
        await database.TransactAsync(sql =>
        {
            if (builtOn is not null && Held(sql, call.Player) is { } held && held != digest && !builtOn.Contains(held))
                throw new Refusal(ReplyCode.Superseded, "A later copy of this profile has been saved since.");
            Orders.MarkGranted(call, sql);
            Deliveries.MarkGranted(call, sql);
            sql.Run($"UPDATE players SET name = {name} WHERE id = {call.Player} AND name <> {name}");
            sql.Run($"INSERT OR REPLACE INTO profiles VALUES ({call.Player}, zeroblob({call.Body.Length}), {time})");
            sql.WriteBlob("profiles", "document", call.Player, call.Body.Span);
            return 1;
        });
    }

    static HashSet<string>? BuiltOn(Call call)
    {
        var header = call.Header(BuiltOnHeader);
        if (header.Length == 0)
            return null;
        var digests = header.Split(',').Select(digest => digest.Trim().ToUpperInvariant()).ToHashSet();
        return digests.Count <= MaxBuiltOn && digests.All(digest => digest.Length == 64 && digest.All(char.IsAsciiHexDigit))
            ? digests
            : throw Refusal.Malformed(BuiltOnHeader);
    }

    /// <summary>The digest of the document stored, as the game takes it; none when none is.</summary>
    static string? Held(Sql sql, long player) => sql.Read(
        $"SELECT document FROM profiles WHERE player = {player}", row => Digest(row.GetFieldValue<byte[]>(0))).SingleOrDefault();

    static string Digest(ReadOnlySpan<byte> document) => Convert.ToHexString(SHA256.HashData(document));
}
