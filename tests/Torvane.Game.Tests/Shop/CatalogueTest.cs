/*
 * Lets derived tests write shop tabs into the server configuration and build the catalogue from
 * them. A test calls Tabs first and then Check, which requests a refresh and runs the main-thread
 * check that acts on it.
 */
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Shop;

namespace Torvane.Tests;

/// <summary>The catalogue read from shop tabs that each test writes.</summary>
public abstract class CatalogueTest : ProfileTest
{
    protected int Builds { get; private set; }

    protected CatalogueTest()
    {
        // The selected tab is static state, so an index set by an earlier test would otherwise
        // carry over.
        ShopTab.clickTabIndex = 0;
        ShopInterface.OnRefreshOnline += () => Builds++;
    }

    /// <summary>Tabs whose "shop" objects are given as JSON, each with a "maxTrophies" of its position.</summary>
    protected static void Tabs(params string[] shops) => Tabs([.. shops.Select(JToken.Parse)]);

    protected static void Tabs(params JToken[] shops) =>
        QYGameServerConfig.GetInstance().ShopData =
            [.. shops.Select((shop, index) => new JObject { ["maxTrophies"] = index, ["shop"] = shop })];

    protected static void Check(bool online = true, bool offline = false)
    {
        if (online)
            ShopInterface.RefreshOnlineData("");
        if (offline)
            ShopInterface.RefreshOfflineData("");
        ShopInterface.MainThreadCheckForUpdates();
    }

    /// <summary>
    /// Extra members start with a comma and come last, so a repeated name such as "offerType"
    /// replaces the earlier value when parsed.
    /// </summary>
    protected static string Offer(string id, string members = "") =>
        "{ \"offerType\": \"Normal\", \"offerGroup\": \"Offers\", \"id\": \"" + id
        + "\", \"big_offer\": false, \"new_price\": 600, \"reward\": [{ \"name\": \"coins\", \"num\": 500 }] " + members + " }";
}
