using Newtonsoft.Json;

namespace Torvane.Online;

/// <summary>An offer's texts, by lower-case language code.</summary>
public sealed class BundleLocalisation
{
    public Dictionary<string, string>? Title { get; set; }
    [JsonProperty("desc")] public Dictionary<string, string>? Description { get; set; }
}
