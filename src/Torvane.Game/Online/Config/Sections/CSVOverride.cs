using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Torvane.Online;

/// <summary>Text patches of the shipped tables, by the exact patch name of each table.</summary>
public sealed class CSVOverride
{
    [JsonExtensionData] public Dictionary<string, JToken> AdditionalData { get; set; } = [];

    /// <summary>The patch of a table, or null when the table is used as shipped.</summary>
    public string? GetPatch(string name) => AdditionalData.TryGetValue(name, out var patch) ? patch.ToString() : null;
}
