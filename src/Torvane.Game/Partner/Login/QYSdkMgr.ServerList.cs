/*
 * Carries the start-up from the SDK's answer to the first login attempt. initCb passes on the
 * document already read, if there is one, and GetServerList enters the same path with none, so
 * that FetchServerList requests it. A successful reply goes through StoreServerList before
 * FollowServerList picks a maintenance notice, a forced update or OfferLogin; that order matters
 * because loginCb posts to the base address stored there. A transport failure leads to a wait and
 * another fetch, whereas an unusable reply ends in FailServerList.
 */
using Torvane;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Torvane.Online;
using Torvane.UI;

namespace Quillary;

public sealed partial class QYSdkMgr
{
    /// <summary>
    /// HasConsent takes 1 as accepted, and logoutCb writes 0, so a successful logout withdraws the
    /// consent.
    /// </summary>
    public const string ConsentKey = "PrivacyPolicy";

    // Handed over by the login scene, and dead once it has gone.
    public Node? LoginButton;
    public Toggle? mPrivacyPolicy;

    /// <summary>The address of the document that holds the age rating and the server list.</summary>
    public static string InitDocumentUrl =>
        $"{PartnerHost.Settings.StartUpHost}{QYConstanst.GameServerlistURL}?platform=android"
        + $"&gameVersion={Uri.EscapeDataString(Platform.Device.AppVersion)}&channelId={Uri.EscapeDataString(Sdk.getChannelId())}";

    /// <summary>On these channels the player must accept the agreements before logging in.</summary>
    public static bool ChannelNeedsConsent => Sdk.getChannelId() is "9000000101" or "9000000301";

    public static bool HasConsent => Prefs.GetInt(ConsentKey) == 1;

    /// <summary>The start-up document that the login scene has just read, until the SDK answers its start.</summary>
    string? m_startUpDocument;

    public override void initCb(string message)
    {
        // Taken and cleared first, so one document serves a single start; a later initCb with no
        // new document fetches the list instead.
        var document = m_startUpDocument;
        m_startUpDocument = null;
        isInitialized = Read(nameof(initCb), message).IsSuccess;
        Analytics.Init();
        GameInfo.getInstance();
        Analytics.TrackEvent("sdk_init", Events.sdk_init(isInitialized ? "成功" : "SDK初始化失败"));
        if (isInitialized)
        {
            FetchServerList(document).Forget();
            return;
        }

        Sdk.showToast(Strings.Get(Str.SDK_INIT_FAILED));
        Log.Error("SDK初始化失败！！！");
    }

    /// <summary>Asks where the game server is and whether it takes logins, and logs in if it does.</summary>
    public void GetServerList() => FetchServerList(null).Forget();

    /// <summary>
    /// A serverUrl that is no web address throws before anything is stored, and FetchServerList
    /// catches that exception.
    /// </summary>
    static void StoreServerList(JToken? list)
    {
        var address = list.RequireText("serverUrl");
        QYConstanst.GAMEBASEURL = WebAddress.IsWeb(address)
            ? address
            : throw new JsonException("\"serverUrl\" is no web address.");

        var server = QYGameServerConfig.GetInstance();
        server.GameServerId = list.RequireText("serverId");
        server.GameServeName = list.RequireText("env");
        if (list.Member("surveyUrl") is { } survey)
            server.SurveyUrl = WebAddress.OrEmpty(survey.ToString());
        GameInfo.getInstance().SetVersion();

        // A missing supportAdver keeps the present value, while a missing advertiseLocalTime
        // becomes 30 whatever it was before.
        QYConstanst.supportAdver = (bool?)list.Member("supportAdver") ?? QYConstanst.supportAdver;
        QYConstanst.advertiseLocalTime = (long?)list.Member("advertiseLocalTime") ?? 30;
    }

    static void TrackServerList(string type) => Analytics.TrackEvent("server_list_success", Events.server_list_success(type));

    /// <param name="fetched">The start-up document, which holds the list, if it has just been fetched.</param>
    async Task FetchServerList(string? fetched)
    {
        Analytics.TrackEvent("server_list_begin");
        string text;
        if (fetched is not null)
            text = fetched;
        else
        {
            var result = await TellIfLate(QYHttpUtil.GetInstance().GetAsync(InitDocumentUrl, QYHttpUtil.LoopArgs.StartUp));
            if (result.IsTransportFailure)
            {
                // Nothing answered: the player is told so, and the list is asked for again until the services are back.
                Analytics.TrackEvent("server_list_failed", Events.server_list_failed(result.result.ToString()));
                if (await WaitToTryAgain(ServicesWaitDialog.Reason.Unreachable))
                    GetServerList();
                // GetServerList starts a fetch of its own, so this one ends here whether or not
                // the wait allowed another try.
                return;
            }
            text = result.GetText();
        }
        EndWaiting();

        // Storing and following the list lie inside the try too, so a JsonException from either
        // ends in FailServerList, as does a reply whose code is not a success.
        try
        {
            var reply = QYReply.Parse(text);
            if (reply.IsSuccess)
            {
                StoreServerList(reply.Data);
                FollowServerList(reply.Data);
                return;
            }
            Log.Error($"服务器列表获取失败！！！code:{reply.Code}");
        }
        catch (JsonException e)
        {
            Log.Error($"服务器列表获取失败！！！{e.Message}");
        }
        FailServerList("服务器列表获取失败");
    }

    /// <summary>
    /// Hides the login button, unlike a failed login, which shows it again.
    /// </summary>
    void FailServerList(string reason)
    {
        ShowLoginButton(false);
        Analytics.TrackEvent("server_list_failed", Events.server_list_failed(reason));
        Sdk.showToast(Strings.Get(Str.SERVER_LIST_FAILED));
    }

    void FollowServerList(JToken? list)
    {
        // Maintenance outranks an update. An update needs both the flag and a way: updateFlag true
        // with an empty updateWay still goes on to OfferLogin.
        if ((bool)list.Require("updateDown", JTokenType.Boolean))
        {
            var notice = list.Member("downMsg")?.ToString() ?? "";
            UpdateVersion(true, notice, UpdateVersionPopup.State.MaintainanceNotice);
            TrackServerList(notice);
        }
        else if ((bool?)list.Member("updateFlag") == true && list.Member("updateWay")?.ToString() is { Length: > 0 } way)
        {
            ForceUpdate(way, list.Member("updateUrl")?.ToString());
            TrackServerList("强更");
        }
        else
        {
            OfferLogin();
        }
    }

    void ForceUpdate(string way, string? address)
    {
        // The flag stays set once raised. "sdkUrl" does no more than raise it, "url" opens the
        // update popup, and no way leads on to a login.
        mIsUpdate |= way == "sdkUrl";
        if (way != "url")
            return;

        QYGameServerConfig.GetInstance().UpdateUrl = WebAddress.OrEmpty(address);
        UpdateVersion(true, "", UpdateVersionPopup.State.MandatoryUpdate);
    }

    void OfferLogin()
    {
        ShowLoginButton(true);
        var needsConsent = ChannelNeedsConsent;
        if (needsConsent && mPrivacyPolicy.IsAlive())
        {
            mPrivacyPolicy.Node.Active = true;
            mPrivacyPolicy.IsOn = HasConsent;
        }
        // The button and the unticked toggle stay on show, but no login starts from here until the
        // consent is stored.
        if (needsConsent && !HasConsent)
            return;

        TrackServerList("开始登陆");
        // A kept account switch is replayed as the login's result, so the SDK is not asked again;
        // where consent is needed, login() runs even with a switch kept.
        if (mIsChangeAccount && !needsConsent)
            loginCb(mIsChangeAccountMessage);
        else
            login();
    }

    void ShowLoginButton(bool shown) => LoginButton.IfAlive()?.Active = shown;
}
