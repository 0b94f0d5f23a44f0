using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Torvane;
using Torvane.Online;
using Torvane.UI;

namespace Quillary;

public sealed partial class QYSdkMgr
{
    const int LoginGuardMilliseconds = 2000;

    /// <summary>Shown on the login scene before the next login.</summary>
    public string? ReLoginGameMsg;

    /// <summary>The SDK's report of an account switch, kept to be replayed as the next login's result.</summary>
    string mIsChangeAccountMessage = "";

    bool isLogining;
    Action? m_onLogoutEvent;

    /// <summary>Raised after a logout. Adding a handler twice keeps one.</summary>
    public event Action OnLogoutEvent
    {
        add => m_onLogoutEvent = m_onLogoutEvent - value + value;
        remove => m_onLogoutEvent -= value;
    }

    /// <summary>Whether the SDK had the account on this device before this launch, rather than made it for the login.</summary>
    bool m_isKnownAccount;

    /// <summary>
    /// The services knew nothing of an account that this device had before: whatever it played is not on this server, as
    /// where the data folder was only partly copied, or the server's records were lost.
    /// </summary>
    public bool IsProgressMissing { get; private set; }

    /// <summary>The preference that holds the account whose missing progress the player has not yet answered.</summary>
    public const string ProgressMissingKey = "ProgressMissingUntold";

    /// <summary>A logout has happened, and no login since.</summary>
    public bool NeedReLogin { get; private set; }

    public bool mIsChangeAccount => mIsChangeAccountMessage.Length > 0;

    /// <summary>The server's time at the last login, in seconds.</summary>
    public long mCurrentLoginTime { get; internal set; }

    public void login()
    {
        if (isLogining)
            return;

        Analytics.TrackEvent("sdk_login_begin");
        isLogining = true;
        CancelLogining().Forget();
        Log.Info("QYSdkMgr-login()");
        Sdk.login();
    }

    public void Logout()
    {
        Prefs.Delete("payMoney");
        Prefs.Delete("lastPayMoney");
        Prefs.Delete("lastPayTime");
        if (mIsChangeAccount)
            logoutCb("""{"code":0,"data":{"isOfficial":1},"message":"成功"}""");
        else
            Sdk.logout(RoleJson);
    }

    public void ReLoginGame(string? reLoginGameMsg = null)
    {
        ReLoginGameMsg = reLoginGameMsg;
        Logout();
    }

    /// <summary>The last step of a logout, once nothing more is to be sent under the old login.</summary>
    public void ReturnToLogin()
    {
        QYHttpUtil.GetInstance().HeaderRemove(QYHttpUtil.Authorization);

        // The logout may have cut into a match that was paused or in slow motion.
        Scenes.Load(SceneNames.Login).Completed += _ => Clock.TimeScale = 1;
    }

    public override void loginCb(string message)
    {
        var reply = QYReply.Parse(message);
        if (!reply.IsSuccess)
        {
            isLogining = false;
            ShowLoginButton(true);
            Analytics.TrackEvent("sdk_login_failed", Events.sdk_login_msg("", $"code:{reply.Code}"));
            return;
        }

        var openId = roleInfo.openId = reply.Data.RequireText("qyOpenId");
        m_isKnownAccount = (int?)reply.Data.Member("isKnownAccount") == 1;
        Analytics.TrackEvent("sdk_login_success", Events.sdk_login_msg(openId, ""));

        var channel = Sdk.getChannelId();
        var body = JsonConvert.SerializeObject(new
        {
            tokenStr = channel == QuillarySDK.TestChannel
                ? PartnerHost.Settings.TestChannelToken
                : reply.Data.RequireText("extra1"),
            gameVersion = Platform.Device.AppVersion,
            platform,
            channelld = channel,
        });
        Analytics.TrackEvent("game_server_login_begin");
        StartUp.Mark("login sent");
        PostLogin(QYConstanst.GAMEBASEURL + QYConstanst.GameLoginURL + Uri.EscapeDataString(openId), body).Forget();
    }

    public override void logoutCb(string message)
    {
        if (!Read(nameof(logoutCb), message).IsSuccess)
            return;

        mPrivacyPolicy.IfAlive()?.IsOn = false;
        Prefs.Set(ConsentKey, 0);
        NeedReLogin = true;
        m_onLogoutEvent?.Invoke();

        // The online manager leads back once it has saved the profile. Early in the start-up there is none yet.
        if (!OnlineManager.HasInstance)
            ReturnToLogin();
    }

    public override void floatLogoutCb(string message)
    {
        if (Read(nameof(floatLogoutCb), message).IsSuccess)
            Sdk.logout(RoleJson);
    }

    public override void floatAccountChangeCb(string message)
    {
        if (!QYReply.Parse(message).IsSuccess)
            return;

        mIsChangeAccountMessage = message;
        Logout();
    }

    async Task CancelLogining()
    {
        await Clock.Delay(LoginGuardMilliseconds);
        isLogining = false;
    }

    async Task PostLogin(string url, string body)
    {
        var answer = new TaskCompletionSource<string>();
        QYHttpUtil.GetInstance().Post(url, body, (_, text) => answer.SetResult(text), arrivalStep: "login answered");
        FinishLogin(QYReply.TryParse(await TellIfLate(answer.Task)), url, body);
    }

    void FinishLogin(QYReply? reply, string url, string body)
    {
        bool isTurnedAwayForNow = reply?.Code == QYReply.TooFrequent;
        if (!isTurnedAwayForNow)
        {
            EndWaiting();
            isLogining = false;
        }
        if (reply is { IsSuccess: true })
        {
            StartUp.Mark("logged in");
            AcceptLogin(reply.Data);
            QYGameServerConfig.AskAtLogin();
            Scenes.Load(SceneNames.Logo);
            return;
        }

        Analytics.TrackEvent("game_server_login_failed", Events.server_login_msg("", $"{reply?.Code}"));
        if (isTurnedAwayForNow)
        {
            LogInAgainLater(url, body).Forget();
            return;
        }
        ShowLoginButton(true);
        var text = reply switch
        {
            null => Strings.Get(Str.LOGIN_REQUEST_FAILED),
            { Message: "" } => Strings.Get(Str.LOGIN_FAILED),
            _ => reply.Message,
        };
        UpdateVersion(true, text, UpdateVersionPopup.State.Other);
    }

    /// <summary>
    /// The services open only so many new accounts from one address at a time, and more as time passes: the player sees why
    /// the game waits, and when it tries again. Leaving the login scene ends the tries.
    /// </summary>
    async Task LogInAgainLater(string url, string body)
    {
        Log.Info("The services turned the login away for now; trying again later.");
        if (await WaitToTryAgain(ServicesWaitDialog.Reason.Busy))
            await PostLogin(url, body);
        else
            isLogining = false;
    }

    void AcceptLogin(JToken? login)
    {
        var playerId = login.RequireText("playerId");
        var time = (long)login.Require("time", JTokenType.Integer);
        QYHttpUtil.GetInstance().HeaderAdd(QYHttpUtil.Authorization, login.RequireText("Authorization"));
        QYTimeUtil.localTime = time;
        PartnerObjects.Ensure<QYTimeUtil>();
        mCurrentLoginTime = time / 1000;

        Log.Info($"playerid:{playerId}");
        roleInfo.roleId = playerId;
        roleInfo.shareNum = (int?)login.Member("shareNum") ?? 0;
        roleInfo.payMoney = (int?)login.Member("payMoney") ?? 0;
        roleInfo.lastPayMoney = (int?)login.Member("lastPayMoney") ?? 0;
        roleInfo.lastPayTime = ((long?)login.Member("lastPayTime") ?? 0) / 1000;
        NeedReLogin = false;
        mIsChangeAccountMessage = "";

        GameInfo.getInstance().SetPlayId(playerId);
        bool isNewPlayer = (bool?)login.Member("isNewPlayer") == true;
        // A player who was told and quit before answering is told again: the services know the account since that login.
        bool untold = Prefs.GetString(ProgressMissingKey) is { Length: > 0 } account && account == roleInfo.openId;
        IsProgressMissing = (isNewPlayer && m_isKnownAccount) || untold;
        TrackLogin(playerId, isNewPlayer);
        CrashReportMgr.getInstance().SetUserId(playerId);
    }

    void TrackLogin(string playerId, bool isNewPlayer)
    {
        var (environment, channel) = (QYGameServerConfig.GetInstance().GameServeName, Sdk.getChannelId());
        Analytics.SetAccountId(playerId);
        Analytics.SetSuperProperties(environment, channel);
        if (isNewPlayer)
        {
            Analytics.TrackEvent("register");
            Analytics.SetUser(new() { ["register_time"] = QYTimeUtil.localTime });
        }
        Analytics.SetUser(new() { ["open_id"] = roleInfo.openId ?? "", ["server_id"] = environment, ["channelid"] = channel });
        Analytics.TrackEvent("game_server_login_success", Events.server_login_msg(playerId, ""));
    }
}
