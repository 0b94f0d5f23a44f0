using Newtonsoft.Json;
using Quillary;
using Torvane.Economy;

namespace Torvane.Online;

/// <summary>Publishes the remote configuration and the offline store to the whole game.</summary>
public sealed class CorvaleManager
{
    /// <summary>When a refresh was last asked for; 0 for never. The configuration changes only in <see cref="Init"/>.</summary>
    public long m_corvaleRefreshTime;

    public readonly List<string> m_lastCorvaleTags = [];
    public bool isFirstLoadingSent;
    public bool isCascadePointcutSent;
    public bool shouldSendHuntingWeaponPointcut;

    static CorvaleManager() =>
        ProcessState.OnReset(() => (corvaleGameConfig, offlineItemsConfig, OfflineStore.items) = (new(), null, []));

    /// <summary>The configuration in force: the defaults until a document is read. Replaced whole, never changed.</summary>
    public static CorvaleGameConfig corvaleGameConfig { get; set; } = new();

    public static OfflineStore? offlineItemsConfig { get; set; }

    public bool OnlineGameParamsReceived { get; private set; }

    /// <summary>Reads the texts that the start-up has fetched. One that is empty or unreadable keeps what is in force.</summary>
    public void Init()
    {
        var server = QYGameServerConfig.GetInstance();
        corvaleGameConfig = TryRead<CorvaleGameConfig>(server.CorvaleGameConfigData) ?? corvaleGameConfig;
        offlineItemsConfig = TryRead<OfflineStore>(server.ShopActivityMoneyData) ?? offlineItemsConfig;
        OnlineManager.Instance.SocialManager.ParseCorvaleEvents("");
        OnlineGameParamsReceived = true;
    }

    public void ForceCorvaleRefresh(long refreshTime = 0) => m_corvaleRefreshTime = refreshTime == 0 ? 1 : refreshTime;

    public void OnLevelEnd(string levelId, bool win) => AdsManager.GetInstance().CheckAndSetFirstMatchPlayedTimestamp();

    public void OnLaunchCascadePointcut() => isCascadePointcutSent = true;

    public void OnFirstLaunchPointcut() => isFirstLoadingSent = true;

    // Screens report their visits here. No campaign of this edition reacts to them.
    public void OnEnterPlayTabPointcut(bool entering) { }
    public void OnEnterScoreAttackInterface(bool entering) { }
    public void OnEnterBlackJackInterface(bool entering) { }
    public void OnEnterUnderpoweredPopup(bool entering) { }
    public void OnEnterWeaponStarUpPopup(bool entering) { }
    public void OnWelcomeScreenPopup(bool entering) { }
    public void OnEnterNewWeaponPopup(bool entering) { }
    public void OnNewArenaPopupClose(int arenaId) { }
    public void OnEnterBuyBoostersPopup(bool entering, Boosters.BoosterType boosterType) { }
    public void OnEnterEquipmentStore(bool entering) { }
    public void OnEnterIAPStore(bool entering) { }
    public void OnEnterArenaSelect(bool entering) { }
    public void OnInterstitialAd(bool entering) { }

    static T? TryRead<T>(string? text) where T : class
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : RemoteJson.Read<T>(text);
        }
        catch (JsonException e)
        {
            Log.Error($"The server's {typeof(T).Name} cannot be read: {e.Message}");
            return null;
        }
    }
}
