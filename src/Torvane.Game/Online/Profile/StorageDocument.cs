using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Torvane.Online;

/// <summary>The text that the server keeps for each player: Base64 of the gzip of one JSON object.</summary>
public static class StorageDocument
{
    public const string GameSave = "_game_save";
    public const string FirstCountry = "_fcID";
    public const string CrmMatchers = "_crm_matchers";
    public const string FriendInvites = "_fr_invites";
    public const string ActionState = "_pointcutsState";
    public const string Inventory = "inventory";

    // Written by other editions only.
    public const string Compliance = "_compliancy";
    public const string Alias = "_alias";
    public const string AccountId = "ald_id";
    public const string TotalSpent = "total_spent";
    public const string TotalTransactions = "total_transactions";

    const int MaxUnpackedBytes = 8 << 20;

    public static string ProcessedTransaction(string id) => $"pending_transactions.{id}._iap_processed";

    public static string Pack(JObject document)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(document.ToString(Newtonsoft.Json.Formatting.None)));
        return Convert.ToBase64String(packed.ToArray());
    }

    /// <summary>The object that the text holds, read whole.</summary>
    /// <exception cref="DamagedDocumentException">
    /// The text is not Base64, its gzip stops short or fails its check, it unpacks to more than any profile could need, or
    /// what it unpacks to is not one whole JSON object.
    /// </exception>
    public static JObject Unpack(string text)
    {
        try
        {
            var packed = Convert.FromBase64String(text);
            var json = Unzip(packed);

            // The gzip trailer ends with the length unpacked; a stream cut short ends in the middle of its data instead, and
            // the decompressor reads such a stream to where it stops without a word.
            if (packed.Length < 4 || BinaryPrimitives.ReadUInt32LittleEndian(packed.AsSpan(^4)) != (uint)json.Length)
                throw new DamagedDocumentException("The stored document stops short.");
            return ReadWhole(Encoding.UTF8.GetString(json));
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or JsonException)
        {
            throw new DamagedDocumentException($"The stored document is damaged: {e.Message}", e);
        }
    }

    static byte[] Unzip(byte[] packed)
    {
        using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        var json = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        while (gzip.Read(chunk) is > 0 and var count)
        {
            json.Write(chunk[..count]);
            if (json.Length > MaxUnpackedBytes)
                throw new DamagedDocumentException("The stored document is too large.");
        }
        return json.ToArray();
    }

    /// <summary>One object and nothing after it; a text that ends before its object does is refused.</summary>
    static JObject ReadWhole(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var document = JObject.Load(reader);
        if (reader.Read())
            throw new DamagedDocumentException("The stored document goes on after its object.");
        return document;
    }
}

/// <summary>A stored document that cannot be read whole. It must never be replaced by what could be read of it.</summary>
public sealed class DamagedDocumentException(string message, Exception? cause = null) : IOException(message, cause);
