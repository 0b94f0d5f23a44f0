/*
 * Tracks how far each social network's link has come, in snsData, and opens the popups that go
 * with it. GetAppleRefreshToken starts a link, which ends in Success or in the conflict popup; the
 * player's choice there comes back through HandleConflictPopupChoice. LogoutSNS returns a network
 * to None, and snsLogs is emptied by whichever message shows it first.
 */
using Torvane.UI;

namespace Torvane.Online;

// This edition has no network sign-in, so every network counts as not linked.
public sealed partial class SocialManager
{
    const string kAppleUserId = "aUID";

    readonly Dictionary<SupportedSNS, SNSInfo> snsData = [];
    string snsLogs = "";

    public IReadOnlyList<string>? LinkedCredentials { get; private set; }

    /// <summary>
    /// Needs an id in the preferences, then either a successful link or a matching credential: id
    /// 42 looks for "apple:42".
    /// </summary>
    public bool IsAppleLoggedIn() =>
        Prefs.GetString(kAppleUserId) is { Length: > 0 } id
        && (Account(SupportedSNS.apple).aldState == LinkingState.Success || HasCredentialLinked($"apple:{id}"));

    public string GetLinkedSNSId(SupportedSNS sns) =>
        Account(sns) is { aldState: LinkingState.Success } account ? account.id : "";

    public string GetDisplayName(SupportedSNS sns) => Account(sns).displayName;

    public bool GPSIsAuthenticating() => false;

    public void AppleFullLogin() { }

    public void GPSAuthenticate() { }

    public void GPSLogout() =>
        OnlinePopups.Open<GoogleDisclaimerPopup>(Layers.Popup.GoogleDisclaimer, "UI/Generic/GoogleDisclaimerPopup")
            ?.Init(Str.GOOGLE_LOGOUT_INFO, Str.OK);

    /// <summary>Unlinks a network, and tells the player when its link had failed.</summary>
    public void LogoutSNS(SupportedSNS sns, bool trackDisconnect)
    {
        var account = Account(sns);
        // Tested before the state is reset below, since only a link in Error is reported, and not
        // over a message already open.
        if (account.aldState == LinkingState.Error && !Layers.IsPopupActive(Layers.Popup.GenericMessage))
        {
            var details = Game.Instance.IsDebugInfoEnabled() ? $"\n {TakeLogs()} \n {account.loginStatus}" : "";
            OnlinePopups.ShowMessage("", Strings.Get(Str.SNS_LINK_ERROR) + details);
        }
        account.aldState = LinkingState.None;
    }

    public void CheckAndShowSNSLogs()
    {
        if (snsLogs.Length == 0 || !Game.Instance.IsDebugInfoEnabled() || Layers.Find<ExceptionMessagePopup>() is not null)
            return;

        // When the popup does not open, ?. skips TakeLogs too, so the logs are kept for a later
        // call.
        Layers.Open<ExceptionMessagePopup>()?.Init(TakeLogs());
    }

    public void GetAppleRefreshToken(CancellationToken ct) => StartAldermeshLinking(SupportedSNS.apple, ct);

    /// <summary>
    /// Stores a blank entry on first use, so callers can write to what they get; its state starts
    /// as None.
    /// </summary>
    internal SNSInfo Account(SupportedSNS sns) => snsData.TryGetValue(sns, out var account) ? account : snsData[sns] = new();

    internal void HandleConflictPopupChoice(bool isLocal, SupportedSNS sns)
    {
        var account = Account(sns);
        if (isLocal)
        {
            account.loginStatus = "Cancelled";
            account.loginResponse = "Cancelled by User";
            account.aldState = LinkingState.Canceled;
            // Canceled lasts only until this call sets None, and as it is not Error, no message
            // appears.
            LogoutSNS(sns, false);
            return;
        }

        foreach (var other in Enum.GetValues<SupportedSNS>().Except([sns]))
        {
            if (Account(other).aldState == LinkingState.Success)
                LogoutSNS(other, false);
            // A new entry also drops the other network's id, password and name, which LogoutSNS
            // leaves in place.
            snsData[other] = new();
        }
        account.aldState = LinkingState.SwitchToSNSProgress;
    }

    /// <summary>
    /// No list of credentials counts as no match.
    /// </summary>
    bool HasCredentialLinked(string credential) => LinkedCredentials?.Contains(credential) == true;

    string TakeLogs()
    {
        var logs = snsLogs;
        snsLogs = "";
        return logs;
    }

    void StartAldermeshLinking(SupportedSNS sns, CancellationToken ct)
    {
        var account = Account(sns);
        account.aldState = LinkingState.StartLinking;
        if (HasCredentialLinked(account.id))
        {
            account.aldState = LinkingState.Success;
            CheckAndShowSNSLogs();
        }
        else if (!ct.IsCancellationRequested)
        {
            account.aldState = LinkingState.Success;
        }
        else
        {
            ShowConflictPopup(sns, isOprhanAnon: true);
        }
    }

    void ShowConflictPopup(SupportedSNS sns, bool isOprhanAnon)
    {
        var popup = OnlinePopups.Open<AccountLinkingConflictPopup>(
            Layers.Popup.AccountLinkingConflict, "UI/Generic/OnlinePopups/AccountLinkingConflictPopup");
        // Error must be set before LogoutSNS runs, because that is what makes it tell the player;
        // the state then ends as None.
        Account(sns).aldState = popup is null ? LinkingState.Error : LinkingState.DisplayProgressConflict;
        if (popup is null)
            LogoutSNS(sns, false);
        else
            popup.Init(sns, isOprhanAnon, 0, 0, 0, HandleConflictPopupChoice);
    }
}
