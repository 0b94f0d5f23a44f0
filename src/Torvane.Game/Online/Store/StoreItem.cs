using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Torvane.Online;

/// <summary>One item of the <see cref="OfflineStore"/>.</summary>
public sealed class StoreItem
{
    /// <summary>Names of <see cref="OfflineStore.Categories"/>.</summary>
    public List<string> Category { get; set; } = [];

    public string? Group { get; set; }
    [JsonProperty("bundle")] public List<BundleItem> BundleItems { get; set; } = [];
    public string? Item { get; set; }
    [JsonProperty("billing_methods")] public BillingMethods? Billing { get; set; }
    [JsonProperty("hidden")] public bool IsHidden { get; set; }
    [JsonProperty("_id")] public string? ItemId { get; set; }
    public int Quantity { get; set; }

    /// <summary>The former amount, shown struck through; -1 when there is none.</summary>
    [JsonProperty("replaced_quantity")] public int ReplacedQuantity { get; set; } = -1;

    public Promotion Promotion { get; set; } = new();
    [JsonExtensionData] public Dictionary<string, JToken> AdditionalData { get; set; } = [];
}

/// <summary>One part of a bundled store item.</summary>
public sealed class BundleItem
{
    public string? item { get; set; }
    public int quantity { get; set; }
    public int? replaced_quantity { get; set; }
}

/// <summary>The promotion that a store item is part of.</summary>
public sealed class Promotion
{
    public string? end_date { get; set; }
}
