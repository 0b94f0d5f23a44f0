using Torvane;
using Torvane.Online;

namespace Quillary;

/// <summary>The first scene, and the one that every logout returns to. It is left only by a successful login.</summary>
public sealed partial class QYStartUp : Behaviour
{
    const int DefaultAge = 12;

    [Wired] Widget m_canvas;
    [Wired] Widget LoginButton;
    [Wired] Toggle m_PrivacyPolicy;
    [Wired] Image m_Age;

    int age = DefaultAge;

    public void LoginGamePressed()
    {
        if (!QYSdkMgr.ChannelNeedsConsent || QYSdkMgr.HasConsent)
            QYSdkMgr.getInstance().login();
        else
            QYCustomUIManager.Instance.ShowCommonDialog(Strings.Get(Str.LOGIN_ACCEPT_TERMS_FIRST));
    }

    public void On_ClickPrivacyPolicy(bool isOn) => Prefs.Set(QYSdkMgr.ConsentKey, isOn ? 1 : 0);

    public void AgeBtnClick()
    {
        if (m_canvas.GetInChildren<AgeDialog>() is null)
            Templates.Get<AgeDialog>(AgeDialog.TemplatePath).Instantiate(m_canvas).Init(age);
    }

    protected override void OnStart()
    {
        var sdk = QYSdkMgr.getInstance();
        sdk.LoginButton = LoginButton;
        sdk.mPrivacyPolicy = m_PrivacyPolicy;
        Log.Info($"QYStartUp - Start():NeedReLogin={sdk.NeedReLogin}");
        AskFirst(sdk).Forget();
    }

    /// <summary>The scene's controls go with it: the SDK, which outlives it, must not keep its tree.</summary>
    protected override void OnDestroyed()
    {
        var sdk = QYSdkMgr.getInstance();
        if (sdk.LoginButton == LoginButton)
            sdk.LoginButton = null;
        if (sdk.mPrivacyPolicy == m_PrivacyPolicy)
            sdk.mPrivacyPolicy = null;
    }

    /// <summary>
    /// Asks for the server's time and, on a plain start, for the start-up document at once: neither answer depends on the
    /// other, and waiting for one before asking the other would hold the login up by a frame.
    /// </summary>
    async Task AskFirst(QYSdkMgr sdk)
    {
        if (!await sdk.TellIfLate(HostIsSet()))
            return;
        bool isPlainStart = !sdk.NeedReLogin && !sdk.mIsChangeAccount;
        var time = Ask(PartnerHost.Settings.StartUpHost + QYConstanst.GameGetServerTime);
        var document = isPlainStart ? Ask(QYSdkMgr.InitDocumentUrl) : null;
        OnServerTime(await sdk.TellIfLate(time));
        if (document is null)
            return;

        // With nothing answering, the player is told so, and the document is asked for again until the services are back.
        var text = await sdk.TellIfLate(document);
        while (text is null && Node.IsAlive() && await sdk.WaitToTryAgain(ServicesWaitDialog.Reason.Unreachable))
            text = await sdk.TellIfLate(Ask(QYSdkMgr.InitDocumentUrl));
        if (text is null || !Node.IsAlive())
            return;
        sdk.EndWaiting();
        StartUp.Mark("start-up document read");
        OnInitDocument(text);
    }

    /// <summary>
    /// A launch shows this scene while the services that stand in for the partner still come up, which are late as any answer
    /// is when they take long: false when the scene has gone meanwhile. It goes on in the moment that the host is set, so that
    /// the first questions leave in that frame rather than wait for the next, which may be the scene's first drawn one.
    /// </summary>
    async Task<bool> HostIsSet()
    {
        if (PartnerHost.Activity is null)
            await PartnerHost.ActivitySet;
        return Node.IsAlive();
    }

    /// <summary>The answer's text, none when no answer came.</summary>
    static Task<string?> Ask(string url)
    {
        var answer = new TaskCompletionSource<string?>();
        QYHttpUtil.GetInstance().Get(url, (result, text) => answer.SetResult(result == QYCallbackResult.SUCCESS ? text : null));
        return answer.Task;
    }

    void OnServerTime(string? text)
    {
        var sdk = QYSdkMgr.getInstance();
        if (QYReply.TryParse(text ?? "") is { IsSuccess: true } reply
            && long.TryParse(reply.Data.Member("time")?.ToString(), out var time))
            sdk.mAnalyticsServerTime = time;

        if (!sdk.NeedReLogin && !sdk.mIsChangeAccount)
            return;
        if (!sdk.mIsChangeAccount && sdk.ReLoginGameMsg is { Length: > 0 } message)
        {
            sdk.ReLoginGameMsg = null;
            QYCustomUIManager.Instance.ShowCommonDialog(message, sdk.GetServerList);
        }
        else
        {
            sdk.GetServerList();
        }
    }

    void OnInitDocument(string text)
    {
        if (QYReply.TryParse(text) is not { } reply)
        {
            QuillarySDK.getInstance().showToast(Strings.Get(Str.SDK_INIT_FAILED));
            return;
        }

        if (int.TryParse(reply.Data.Member("age")?.ToString(), out var rating))
        {
            age = rating;
            m_Age.Show(BadgeFor(age));
        }
        m_Age.Node.Active = true;
        QYSdkMgr.getInstance().init(text);
    }

    static string BadgeFor(int age) => $"login/age_{(age is 16 or 18 ? age : DefaultAge)}";
}
