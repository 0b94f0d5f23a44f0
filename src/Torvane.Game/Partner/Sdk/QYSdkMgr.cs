using Newtonsoft.Json;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;

namespace Quillary;

/// <summary>The game's whole access to the partner's SDK: login, payment, advertisements, word check and exit.</summary>
public sealed partial class QYSdkMgr : QuillarySDKListener
{
    /// <param name="verdict">0 clean, 1 holds a sensitive word, 2 the check failed.</param>
    public delegate void CheckSensitiveWordDelegate(int verdict);

    // What UploadRoleInfo reports.
    public const int RoleLoggedIn = 0;
    public const int RoleCreated = 1;
    public const int RoleLevelUp = 2;
    public const int RoleVipLevelUp = 3;

    static QYSdkMgr? s_instance;

    public readonly GameRoleInfo roleInfo = new();
    public string platform = "android";

    /// <summary>Reported with payment analytics. The SDK never tells it.</summary>
    public string mPaytype = "";

    /// <summary>The server's time at start-up, in milliseconds; 0 when unknown.</summary>
    public long mAnalyticsServerTime;

    /// <summary>The placement of the last advertisement that was asked for.</summary>
    public string mAdPosId = "";

    // The SDK's answers name no request, so only the latest caller of each kind is answered.
    Action<bool>? payResultCallback;
    Action? m_payUnsettledCallback;
    CheckSensitiveWordDelegate? checkSensitiveWordDelegate;
    Action? m_sdkGameUpdateCancelCallback;

    bool mIsUpdate;

    public event Action? onRewardedVideoAdRewardedEvent;
    public event Action? onRewardedVideoAdClosedEvent;

    public static bool HasInstance => s_instance.IsAlive();

    public GameRoleInfo RoleInfo => roleInfo;

    public bool isInitialized { get; private set; }

    static QuillarySDK Sdk => QuillarySDK.getInstance();
    static AnalyticsMgr Analytics => AnalyticsMgr.getInstance();
    static AnalyticsDicMgr Events => AnalyticsDicMgr.getInstance();

    string RoleJson => JsonConvert.SerializeObject(roleInfo);

    public static QYSdkMgr getInstance() =>
        s_instance.IfAlive() ?? (s_instance = PartnerObjects.Ensure<QYSdkMgr>("___QYSdkObj___"));

    /// <summary>
    /// The address of one of the player's paths on the game server. Ids in <paramref name="rest"/> must be escaped.
    /// </summary>
    public static string PlayerUrl(string path, string rest = "") =>
        QYConstanst.GAMEBASEURL + path + Uri.EscapeDataString(getInstance().roleInfo.roleId ?? "") + rest;

    /// <param name="startUpDocument">
    /// The start-up document as just fetched, which also holds the server list: the login reads it from there rather than
    /// asking for it again.
    /// </param>
    public void init(string? startUpDocument = null)
    {
        m_startUpDocument = startUpDocument;
        Sdk.setListener(this);
        QYSdkServerList.Instance.Init();
    }

    public string GetPlatform() => platform;

    /// <param name="unsettled">Called in place of a failure when the SDK cannot know whether the payment went through.</param>
    public void pay(ShopElement m_shopElement, string orderId, Action<bool> payResult, Action? unsettled = null)
    {
        (payResultCallback, m_payUnsettledCallback) = (payResult, unsettled);
        var productId = m_shopElement.GetEntryId();
        Log.Info($"QYSdkMgr-pay():pid={productId}");
        Sdk.pay("DEFAULT", (int)m_shopElement.GetNewPrice(), m_shopElement.GetName(), productId, orderId, RoleJson);
    }

    public void UploadRoleInfo(int type)
    {
        var kind = type switch
        {
            RoleCreated => "createRole",
            RoleLevelUp => "levelUp",
            RoleVipLevelUp => "vipLevelUp",
            _ => null,
        };
        if (type == RoleLoggedIn)
            Sdk.gameRoleLogin(RoleJson);
        else if (kind != null)
            Sdk.submitExtendData(kind, RoleJson);
    }

    public void Exit() => Sdk.exit(RoleJson);

    public void ShowAd(string sdkType, string posId)
    {
        mAdPosId = posId;
        Sdk.showAd(sdkType, posId);
    }

    public void ShowADTips(string tex) => Scenes.FindNode("ADTipsLabel")?.Get<Label>()?.Text = tex;

    public void CheckSensitiveWord(string word, CheckSensitiveWordDelegate checkSensitiveWord)
    {
        checkSensitiveWordDelegate = checkSensitiveWord;
        Sdk.checkSensitiveWord(word);
    }

    /// <param name="callback">Called when the player declines the update.</param>
    public void SDKGameUpdate(Action callback)
    {
        m_sdkGameUpdateCancelCallback = callback;
        Sdk.sdkGameUpdate();
    }

    /// <summary>Shows a notice of the login scene. That of a maintenance quits the game when it is confirmed.</summary>
    public void UpdateVersion(bool IsShow, string content, UpdateVersionPopup.State state)
    {
        const string Popup = "UI/Generic/OnlinePopups/UpdateVersionPopup";
        if (IsShow)
            QYCustomUIManager.Show<UpdateVersionPopup>(Popup)?.Init(state, content, exitCb);
    }

    /// <summary>
    /// A payment's one answer. Its callers are let go of before they hear it: they belong to the purchase's popup, which
    /// would otherwise hold the whole screen that it was bought from until the next payment.
    /// </summary>
    public override void payCb(string message)
    {
        var reply = Read(nameof(payCb), message);
        var (result, unsettled) = (payResultCallback, m_payUnsettledCallback);
        (payResultCallback, m_payUnsettledCallback) = (null, null);
        if (reply.Code == QYReply.PaymentUnsettled && unsettled is not null)
            unsettled();
        else
            result?.Invoke(reply.IsSuccess);
    }

    public override void exitCb(string message)
    {
        if (Read(nameof(exitCb), message).IsSuccess)
            Stage.Quit();
    }

    public override void showAdCb(string message)
    {
        switch (Read(nameof(showAdCb), message).Code)
        {
            case 0:
                Analytics.TrackEvent("ad_show_success_get_reward_success",
                    Events.ad_show_success_get_reward_success(mAdPosId, "正常播放广告,且获得奖励"));
                onRewardedVideoAdRewardedEvent?.Invoke();
                return;
            case 1:
                Analytics.TrackEvent("ad_show_success", Events.ad_show_success(mAdPosId));
                return;
            case 2:
                return;
            case 3:
                Analytics.TrackEvent("ad_show_success_close", Events.ad_show_success_close(mAdPosId));
                break;
            case 4:
                Analytics.TrackEvent("ad_show_success_get_reward_failed",
                    Events.ad_show_success_get_reward_failed(mAdPosId, "手动关闭"));
                break;
            case 5:
                Analytics.TrackEvent("ad_show_failed", Events.ad_show_failed(mAdPosId, "广告有异常"));
                break;
        }
        onRewardedVideoAdClosedEvent?.Invoke();
    }

    /// <summary>
    /// A word check's one answer. Its caller is let go of before it hears it: a name popup, which would otherwise hold the
    /// menu that it was opened from, closed scene and all, until the next name is checked.
    /// </summary>
    public override void checkSensitiveWordCb(string message)
    {
        var reply = Read(nameof(checkSensitiveWordCb), message);
        var found = reply.IsSuccess ? reply.Data.Member("hasSensitiveWord")?.ToString() : null;
        var caller = checkSensitiveWordDelegate;
        checkSensitiveWordDelegate = null;
        caller?.Invoke(found switch
        {
            null => 2,
            "1" => 1,
            _ => 0,
        });
    }

    public override void sdkGameUpdateCb(string message)
    {
        const int Declined = 2;
        if (Read(nameof(sdkGameUpdateCb), message).Code == Declined)
            m_sdkGameUpdateCancelCallback?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!mIsUpdate)
            return;

        // The update is mandatory: declining it asks again.
        mIsUpdate = false;
        SDKGameUpdate(() => mIsUpdate = true);
    }

    /// <summary>Logs and parses a callback's text. Not for those that carry a login token.</summary>
    static QYReply Read(string callback, string message)
    {
        Log.Info($"QYSdkMgr - {callback}():message={message}");
        return QYReply.Parse(message);
    }
}
