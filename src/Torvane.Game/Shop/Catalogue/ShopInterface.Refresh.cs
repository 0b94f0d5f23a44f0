using Quillary;
using Torvane.Online;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;

namespace Torvane.Shop;

/// <summary>
/// Builds the catalogue. Any thread may ask for a rebuild; the main thread performs it a part a frame in <see
/// cref="CheckForUpdatesInQuietFrame"/>, which the online manager calls each frame while there is a network, or whole at once
/// in <see cref="BringUpToDate"/> where a screen is about to read the catalogue. Requests made in between are merged into one
/// build. What reads the catalogue once, as a popup does when it opens, brings it up to date first; what follows it every
/// frame waits while a rebuild is pending, its last part too.
/// </summary>
public static partial class ShopInterface
{
    /// <summary>Told after each online build.</summary>
    public delegate void RefreshEvent();

    /// <summary>The catalogue lock: every request and the whole check hold it. It is re-entrant.</summary>
    public static readonly object s_mutex = new();

    /// <summary>The texts of the last requests, kept though no build reads them.</summary>
    public static string? s_onlineData;

    public static string? s_offlineData;

    public static bool s_newOnlineData;
    public static bool s_newOfflineData;

    /// <summary>A part of the build has been made, in an earlier frame, and what follows from both parts has not.</summary>
    static bool s_finishing;

    /// <summary>Raised on the main thread, under the catalogue lock.</summary>
    public static event RefreshEvent? OnRefreshOnline;

    static ShopInterface() => ProcessState.OnReset(() =>
    {
        lock (s_mutex)
        {
            (s_onlineData, s_offlineData, s_newOnlineData, s_newOfflineData) = (null, null, false, false);
            s_finishing = false;
            OnRefreshOnline = null;
        }
    });

    /// <summary>Asks for a rebuild of the money part of the catalogue; several requests before a check give one build.</summary>
    public static void RefreshOnlineData(string? data)
    {
        lock (s_mutex)
            (s_onlineData, s_newOnlineData) = (data, true);
    }

    /// <summary>Asks for a rebuild of the part that is paid with in-game currency.</summary>
    public static void RefreshOfflineData(string? data)
    {
        lock (s_mutex)
            (s_offlineData, s_newOfflineData) = (data, true);
    }

    /// <summary>
    /// Whether a rebuild has been asked for and will be made: until it is, what the catalogue holds may be out of date, so
    /// that what shows its offers waits for it rather than show a stale price, stock or end.
    /// </summary>
    public static bool IsPending
    {
        get
        {
            lock (s_mutex)
            {
                return (s_newOnlineData || s_newOfflineData || s_finishing)
                    && QYGameServerConfig.GetInstance().ShopData.Count > 0;
            }
        }
    }

    /// <summary>
    /// Whether a pending rebuild comes in one of the next frames: the online manager makes it while there is a network. What
    /// acts on the catalogue by itself waits for it meanwhile, and goes on with what it holds while the device is offline.
    /// </summary>
    public static bool IsDue => IsPending && OnlineManager.HasInstance && OnlineManager.Instance.HasConnectivity;

    /// <summary>
    /// Performs the next part of the pending rebuild in a frame that no click needs: never while a press is held or in the
    /// moments after one. The money part, the part paid with in-game currency and what follows from both come in three
    /// frames, as one would take a frame several times over. It does not wait for the launch to settle, since the home's
    /// offer buttons wait for it and the home is not whole without them. A screen that is about to show the catalogue builds
    /// the rest at once instead.
    /// </summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The catalogue in the document is malformed.</exception>
    public static void CheckForUpdatesInQuietFrame()
    {
        if (IsPending && ClickFirst.IsIdle)
            Building(whole: false);
    }

    /// <summary>
    /// For a screen about to read the catalogue: a rebuild that waits for a quiet frame is made now, so that a popup opened
    /// in the moments after a click never shows the offers, prices or stock from before the last request.
    /// </summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The catalogue in the document is malformed.</exception>
    public static void BringUpToDate()
    {
        if (IsPending)
            MainThreadCheckForUpdates();
    }

    /// <summary>
    /// Performs the pending rebuilds now. A document that can't be read throws, and leaves both requests pending so that the
    /// next check tries again. Before the server's document has brought any shop tab, the requests simply wait.
    /// </summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The catalogue in the document is malformed.</exception>
    public static void MainThreadCheckForUpdates() => Building(whole: true);

    static void Building(bool whole)
    {
        lock (s_mutex)
        {
            // What a build tells may show the catalogue, and so ask for it again: that is the build already under way.
            if (s_building)
                return;
            s_building = true;
            try
            {
                while (BuildAPart() && whole)
                {
                }
            }
            finally
            {
                s_building = false;
            }
        }
    }

    /// <summary>A build is under way, on this thread since the lock is held.</summary>
    static bool s_building;

    /// <summary>
    /// Makes the next part of the pending build: the money part, the part paid with in-game currency, then what follows from
    /// both. A part that throws stays pending, and the next check tries it again.
    /// </summary>
    /// <returns>Whether a part was made.</returns>
    static bool BuildAPart()
    {
        if (QYGameServerConfig.GetInstance().ShopData.Count == 0)
            return false;
        if (s_newOnlineData)
        {
            CreateOnlineItemsIAP();
            // The document carries the server's stock; what this player has bought since is in the profile.
            foreach (var offer in ShopData.s_onlineOfferList)
                ShopTab.RefershOfferRemain(offer);
            ShopData.s_hasOnlineItems = true;
            PostProcessOnlineItems();
            (s_newOnlineData, s_finishing) = (false, true);
            OnRefreshOnline?.Invoke();
            return true;
        }
        if (s_newOfflineData)
        {
            CreateOfflineItems(s_offlineData);
            ShopData.s_hasOfflineItems = true;
            PostProcessOfflineItems();
            (s_newOfflineData, s_finishing) = (false, true);
            return true;
        }
        if (!s_finishing)
            return false;

        s_finishing = false;
        PostProcessTokenGifts();
        ShopTab.ForceOnlineRefresh();
        LeftButtons.ForceOnlineRefresh();
        RightButtons.ForceOnlineRefresh();
        BundleIAPButton.ForceOnlineRefresh();
        PacksIAPButton.ForceOnlineRefresh();
        AdsIAPButton.ForceOnlineRefresh();
        ChestIAPButton.ForceOnlineRefresh();
        return true;
    }
}
