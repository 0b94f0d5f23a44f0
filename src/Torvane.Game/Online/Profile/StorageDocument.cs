using System.IO.Compression;
using System.Text;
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

    /// <summary>Throws when the text is damaged or unpacks to more than any profile could need.</summary>
    public static JObject Unpack(string text)
    {
        using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(text)), CompressionMode.Decompress);
        var json = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        while (gzip.Read(chunk) is > 0 and var count)
        {
            json.Write(chunk[..count]);
            if (json.Length > MaxUnpackedBytes)
                throw new InvalidDataException("The stored document is too large.");
        }
        return RemoteJson.Read<JObject>(Encoding.UTF8.GetString(json.ToArray()));
    }
}
