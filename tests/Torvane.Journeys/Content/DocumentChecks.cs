using Quillary;
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.Journeys;

/// <summary>Reads the documents that the local services serve, through the readers of the game that asked for them.</summary>
static class DocumentChecks
{
    /// <summary>Every shop tab builds both catalogues, and every offer of them can be shown to somebody.</summary>
    [ContentCheck("shop-documents")]
    static async Task ShopTabs(Player player)
    {
        await player.Start();
        ShopInterface.RefreshOfflineData("");
        await player.Until(() => ShopData.s_hasOnlineItems && ShopData.s_hasOfflineItems, seconds: 30f, "the shop catalogue");

        int tabs = QYGameServerConfig.GetInstance().ShopData.Count;
        if (tabs < 2)
            Log.Error($"The shop has {tabs} tabs.");
        var profile = PlayerProfile.Instance;
        profile.SetUnlockedArenas(Armory.Instance.GetArenasCount());
        profile.SetHuntingModeUnlocked(true);
        for (int tab = 0; tab < tabs; tab++)
        {
            ShopTab.clickTabIndex = tab;
            ShopInterface.CreateOnlineItemsIAP();
            ShopInterface.CreateOfflineItems("");
            ShopInterface.PostProcessOnlineItems();
            ShopInterface.PostProcessOfflineItems();
            foreach (var (offer, index) in ShopData.s_onlineOfferList.Select((offer, index) => (offer, index)))
            {
                if (ShopData.GetRewardsFromOffer(offer, index).Count == 0)
                    Log.Error($"Tab {tab}: the offer {offer.id} shows nothing.");
            }
        }
        ShopTab.clickTabIndex = 0;
    }
}
