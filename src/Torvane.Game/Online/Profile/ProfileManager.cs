using System.Globalization;
using System.Web;
using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Online;

/// <summary>
/// Keeps the player's profile on the game server, which holds its only copy: downloads it at start-up, and uploads it a few
/// seconds after a change and before the game pauses, restarts, logs out or quits.
/// </summary>
public sealed partial class ProfileManager
{
    public enum LedrithState
    {
        waitLedrithProfile,
        initCompliancyInfo,
        initLocalProfile,
        checkForUnprocessedIAP,
        checkForUnprocessedChainIAP,
        checkGoogleAutologin,
        Done,
        Count,
    }

    const int AliasShift = 3;

    /// <summary>The scores and promotion reports on their way to the rankings.</summary>
    public RankPosts RankPosts { get; } = new();

    /// <summary>The query of a deep link that waits for the main menu.</summary>
    public static string dynamicLinkReceived = "";

    LedrithState m_ledrithState;
    JObject m_ledrithProfile = [];
    Task<PlayerProfile.ReadDocument>? m_readingSave;

    /// <summary>Raised after a stored profile has been applied.</summary>
    public event Action? onlineProfileReceivedCallback;

    /// <summary>The stored profile has been applied, or there is none. The start-up waits for this.</summary>
    public bool LedrithProfileDone { get; private set; }

    public string LegalJson { get; private set; } = "";
    public string ActionStateJson { get; private set; } = "";

    public static string ShiftString(string text, int count) => Step(text, count, static c => c switch
    {
        '9' => '0',
        'z' => 'a',
        'Z' => 'A',
        _ => (char)(c + 1),
    });

    public static string UnshiftString(string text, int count) => Step(text, count, static c => c switch
    {
        '0' => '9',
        'a' => 'z',
        'A' => 'Z',
        _ => (char)(c - 1),
    });

    public bool IsProfileParsed() => m_ledrithState > LedrithState.initLocalProfile;

    public string GetAldID() => Stored(StorageDocument.AccountId) ?? "invalid";

    /// <summary>Whether the stored document says that the player has spent money.</summary>
    public bool IsPAU() =>
        double.TryParse(Stored(StorageDocument.TotalSpent), CultureInfo.InvariantCulture, out var spent) && spent > 0;

    public int GetTotalIapTransactions() => int.TryParse(Stored(StorageDocument.TotalTransactions), out var count) ? count : 0;

    public string GetPlayerAlias() => Stored(StorageDocument.Alias) ?? "";

    public string GetPlayerAliasShifted() =>
        Stored(StorageDocument.Alias) is { } alias ? ":" + ShiftString(alias, AliasShift) : "";

    /// <summary>The country of the first launch. The stored document's overrules this device's.</summary>
    public string GetFirstCountryID()
    {
        var settings = Save.Instance;
        if (Stored(StorageDocument.FirstCountry) is { } stored && stored != settings.GetFirstLaunchCountryCode())
        {
            settings.SetFirstLaunchCountryCode(stored);
            settings.SaveJson();
        }
        return settings.GetFirstLaunchCountryCode();
    }

    /// <summary>Accepts every name. The callback takes: it is valid, the name, there was an error.</summary>
    public void SetDisplayName(string newName, Action<bool, string, bool> onResponseReceived)
    {
        onResponseReceived(true, newName, false);
        QYSdkMgr.getInstance().roleInfo.roleName = newName;
    }

    public void ChangeActionStateJson(string text)
    {
        hasActionStateChanges |= text != ActionStateJson;
        ActionStateJson = text;
    }

    public void SetIAPProcessed(string id) => pendingIapProcessed.Add(id);

    public void AddMarkIap(string id) => pendingIapProcessed.Add(id);

    /// <summary>Screens report their visits here; this edition keeps no record of them.</summary>
    public void EnterSection(string section) { }

    public void Update(long currentTime)
    {
        switch (m_ledrithState)
        {
            case LedrithState.initCompliancyInfo:
                ReadComplianceRecords();
                m_ledrithState = LedrithState.initLocalProfile;
                // In the same frame where it can be: a frame drawn between the two would only hold the start-up back.
                ApplyStoredProfileOnceRead();
                break;
            case LedrithState.initLocalProfile:
                ApplyStoredProfileOnceRead();
                break;
            case LedrithState.checkForUnprocessedIAP:
                m_ledrithState = LedrithState.checkGoogleAutologin;
                break;
            case LedrithState.checkGoogleAutologin:
                OnlineManager.Instance.SocialManager.GPSAuthenticate();
                m_ledrithState = LedrithState.Done;
                break;
            case LedrithState.Done when !IsMatchInPlay():
                UploadIfDue(currentTime);
                RankPosts.Update(currentTime);
                TellSaveTrouble();
                FollowDeepLink();
                break;
        }
    }

    void ApplyStoredProfileOnceRead()
    {
        if (OnlineManager.Instance.CorvaleManager.OnlineGameParamsReceived && IsStoredProfileRead)
            ApplyStoredProfile();
    }

    /// <summary>An upload could cost a frame, so during a match it waits for a popup that holds the play.</summary>
    static bool IsMatchInPlay() =>
        GameManager.Get() != null && (!Layers.HasActivePopups() || Layers.IsPopupActive(Layers.Popup.IM_BoosterInfo));

    static string Step(string text, int count, Func<char, char> step)
    {
        for (var i = 0; i < count; i++)
            text = string.Concat(text.Select(step));
        return text;
    }

    string? Stored(string key) => m_ledrithProfile.Member(key) switch
    {
        JValue value => value.ToString(CultureInfo.InvariantCulture),
        var other => other?.ToString(Newtonsoft.Json.Formatting.None),
    };

    void FollowDeepLink()
    {
        if (dynamicLinkReceived.Length == 0 || Scenes.Active.Name != SceneNames.MainMenu)
            return;

        var query = HttpUtility.ParseQueryString(dynamicLinkReceived);
        dynamicLinkReceived = "";
        if (query["frId"] != null)
            return;

        if (query["ctg"] is { } promotion)
            TrackDeepLinkPromo(promotion);
        if (query["redirect"] is { } redirect)
            WelcomeScreenPopup.ProcessRedirectString(redirect);
    }
}
