using Quillary;
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.Journeys;

/// <summary>Reads the documents that the local services serve, through the readers of the game that asked for them.</summary>
static class DocumentChecks
{
    /// <summary>
    /// Every shop tab builds both catalogues and every offer of them can be shown to somebody; every count of unlocked
    /// arenas has a whole normal and high wheel; the league periods read.
    /// </summary>
    [ContentCheck("documents")]
    static async Task ServerDocuments(Player player)
    {
        await player.Start();
        ShopTabs();
        Wheels();
        OnlineLeaguesManager.Instance.Update();
        if (OnlineLeaguesManager.Instance.LeagueInfoError())
            Log.Error("The league periods give no tiers.");
    }

    static void ShopTabs()
    {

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

    /// <summary>A wheel that is not whole logs an error as it is read.</summary>
    static void Wheels()
    {
        var server = QYGameServerConfig.GetInstance();
        for (int arenas = 1; arenas <= Armory.Instance.GetArenasCount(); arenas++)
        {
            PlayerProfile.Instance.SetUnlockedArenas(arenas);
            LotteryWheelManager.DestroyInstance();
            var wheel = LotteryWheelManager.Instance;
            if (wheel.m_milestoneRewardsData.Count == 0)
                Log.Error($"The lottery wheel has no milestones for {arenas} arenas.");
            wheel.ChangeLotteryWheelManager(server.LotteryWheelHighRewardInfo);
        }
        LotteryWheelManager.DestroyInstance();
    }
}
