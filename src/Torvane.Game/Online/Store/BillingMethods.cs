using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Torvane.Online;

/// <summary>How a store item is paid for.</summary>
public sealed class BillingMethods
{
    public StoreInfo? Store { get; set; }
    [JsonExtensionData] public Dictionary<string, JToken>? _additionalData { get; set; }
}

/// <summary>The price of a store item and its purchase limit.</summary>
public sealed class StoreInfo
{
    [JsonProperty("purchases_info")] public PurchasesInfo? PurchaseInfo { get; set; }

    /// <summary>The first entry is the one charged.</summary>
    public List<PriceData> Price { get; set; } = [];

    [JsonProperty("replaced_price")] public List<PriceData> ReplacedPrice { get; set; } = [];

    /// <summary>The number of a payment type, as text.</summary>
    public string? Type { get; set; }

    public string? Name { get; set; }
    public string? Key { get; set; }
}

/// <summary>An amount of one currency.</summary>
public sealed class PriceData
{
    public string? Currency { get; set; }
    public int Price { get; set; }
}

/// <summary>How often a store item was and can still be bought.</summary>
public sealed class PurchasesInfo
{
    [JsonProperty("limit_rules_id")] public string? LimitRuleId { get; set; }
    public int Purchased { get; set; }
    public int Remaining { get; set; }
}
