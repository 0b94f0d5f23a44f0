using Newtonsoft.Json;
using Quillary;
using Torvane.Utils;

namespace Torvane.Desktop;

/// <summary>Takes the place of the partner's native SDK. Like it, this answers each call later, by the callback's name.</summary>
public sealed class PartnerStandIn : IPartnerActivity
{
    /// <summary>An ordinary channel: neither the test channel nor one that asks for consent.</summary>
    const string ChannelId = "9000000001";

    const int Failed = 1;
    const int AdRewarded = 0;
    const int AdStarted = 1;
    const int AdClosed = 3;
    const int AdMilliseconds = 500;

    PartnerAccount m_account = PartnerAccount.LoadOrCreate();
    string m_listener = "";

    /// <summary>Gives a started stage everything that the partner layer needs of its host.</summary>
    /// <param name="servicesUrl">The start-up host.</param>
    /// <param name="logFolder">Where analytics and crash reports are kept. They never leave the machine.</param>
    public static void Install(string servicesUrl, string logFolder)
    {
        PartnerHost.Settings = PartnerHost.Settings with { StartUpHost = servicesUrl.TrimEnd('/') };
        var activity = new PartnerStandIn();
        PartnerHost.Analytics = new LocalAnalytics(new RollingLog(Path.Combine(logFolder, "analytics.log")));
        PartnerHost.CrashReports = new LocalCrashReports(new RollingLog(Path.Combine(logFolder, "crashes.log")));
        PartnerHost.DecodePicture = PictureDecoder.Decode;
        // Last: the login scene asks its first questions as soon as this is set.
        PartnerHost.Activity = activity;
    }

    public string? Call(string method, params object[] arguments)
    {
        if (method == "getChannelIdStr")
            return ChannelId;

        Perform(method, arguments).Forget();
        return null;
    }

    static bool IsSensitive(string word) => (Assets.ReadText("services/sensitive-words.txt") ?? "")
        .Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .Any(banned => word.Contains(banned, StringComparison.OrdinalIgnoreCase));

    /// <summary>The role reports and the remaining calls need no answer.</summary>
    async Task Perform(string method, object[] arguments)
    {
        await Clock.NextFrame();
        switch (method, arguments)
        {
            case ("setListener", [string name]):
                m_listener = name;
                Answer("initCb");
                break;
            case ("SDK_Login", _):
                m_account = await Settled(m_account);
                Answer("loginCb", data: new
                {
                    qyOpenId = m_account.OpenId,
                    extra1 = m_account.Secret,
                    isKnownAccount = m_account.MayHaveProgress ? 1 : 0,
                });
                break;
            case ("SDK_GameRoleLogin", _):
                m_account.LoggedIn();
                break;
            case ("SDK_Logout", _):
                Answer("logoutCb");
                break;
            case ("SDK_Exit", _):
                Answer("exitCb", await ExitSheet.Ask() ? QYReply.Success : Failed);
                break;
            case ("SDK_Pay", [_, int cents, string product, _, string orderId, _]):
                Answer("payCb", await PaymentSheet.Ask(product, cents) ? await Pay(orderId, cents) : Failed);
                break;
            case ("showAd", _):
                Answer("showAdCb", AdStarted);
                await Clock.Delay(AdMilliseconds);
                Answer("showAdCb", AdRewarded);
                await Clock.NextFrame();
                Answer("showAdCb", AdClosed);
                break;
            case ("checkSensitiveWord", [string word]):
                Answer("checkSensitiveWordCb", data: new { hasSensitiveWord = IsSensitive(word) ? "1" : "0" });
                break;
            case ("showToast", [string text]):
                PartnerToast.Show(text);
                break;
            case ("sdkGameUpdate", _):
                PartnerToast.Show(Strings.Get(Str.PARTNER_UPDATE_NEEDED));
                Answer("sdkGameUpdateCb");
                break;
        }
    }

    /// <summary>
    /// Of an account file and a copy that hold different accounts, the one that the services know, now kept in both; the
    /// file's, with both files left as they are, while the services cannot be asked or know neither.
    /// </summary>
    static async Task<PartnerAccount> Settled(PartnerAccount account)
    {
        if (account.Rival is not { } rival)
            return account;
        if (await IsKnownToServices(account))
            return account.KeptOver(rival);
        return await IsKnownToServices(rival) ? rival.KeptOver(account) : account;
    }

    static async Task<bool> IsKnownToServices(PartnerAccount account)
    {
        var body = JsonConvert.SerializeObject(new { openId = account.OpenId, secret = account.Secret });
        return QYReply.TryRead(await QYHttpUtil.GetInstance().PostAsync($"{QYConstanst.GAMEBASEURL}/partner/account", body))
            is { IsSuccess: true };
    }

    /// <returns>
    /// The payment's code: a refusal fails it, while with no answer the services may have taken it all the same, which the
    /// order tells later.
    /// </returns>
    async Task<int> Pay(string orderId, int cents)
    {
        var body = JsonConvert.SerializeObject(new { openId = m_account.OpenId, secret = m_account.Secret, cents });
        var url = $"{QYConstanst.GAMEBASEURL}/partner/pay/{Uri.EscapeDataString(orderId)}";
        var result = await QYHttpUtil.GetInstance().PostAsync(url, body);
        if (result.code is 0 or >= 500)
            return QYReply.PaymentUnsettled;
        return QYReply.TryRead(result) switch
        {
            { IsSuccess: true } => QYReply.Success,
            null when result.code < 400 => QYReply.PaymentUnsettled,
            _ => Failed,
        };
    }

    void Answer(string callback, int code = QYReply.Success, object? data = null) =>
        QuillarySDKListener.Deliver(m_listener, callback,
            JsonConvert.SerializeObject(new { code, data = data ?? new(), message = "" }));
}
