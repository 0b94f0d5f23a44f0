using Newtonsoft.Json.Linq;
using Torvane.Online;

namespace Quillary;

/// <summary>
/// The product list that the SDK's own server can deliver. This edition's shop uses the configuration document.
/// </summary>
public sealed class QYSdkServerList : ProcessSingleton<QYSdkServerList>
{
    /// <summary>One product; the price is in hundredths of the currency unit.</summary>
    public sealed record ProductItem(string? pid, string? name, int price);

    public List<ProductItem> productItems = [];
    public bool IsUpdate;
    public string? UpdateUrl;
    public bool IsNeedPrivacyPolicy;

    public void Init() => productItems = [];

    public void Parse(JToken json)
    {
        Log.Info($"QYSdkServerList - Parse() - Begin: Json = {json}");
        var config = json.Member("GameConfigInfo");
        if (config.Member("IsUpdate") is { } isUpdate)
            IsUpdate = (int)isUpdate == 1;
        if (config.Member("IsNeedPrivacyPolicy") is { } needsConsent)
            IsNeedPrivacyPolicy = (int)needsConsent == 1;
        UpdateUrl = (string?)config.Member("UpdateUrl") ?? UpdateUrl;

        productItems.AddRange((json.Member("GameExchangeInfo") as JArray ?? []).Select(item => new ProductItem(
            (string?)item.Member("GameProductId"), (string?)item.Member("PriceName"), (int?)item.Member("Price") ?? 0)));
    }

    public ProductItem? GetProductItem(string pid) => productItems.Find(item => item.pid == pid);
}
