/*
 * Passes calls on to the analytics SDK of the host and holds no state of its own. Init starts the
 * SDK, sets its clock and turns on the automatic events. Events go through TrackEvent, properties
 * shared by events through the super property methods, and changes to the user through UpdateUser.
 */
namespace Quillary;

/// <summary>The game's one way to the analytics SDK. <see cref="AnalyticsDicMgr"/> builds the events' properties.</summary>
public sealed class AnalyticsMgr
{
    const string UserListProperty = "USER_LIST";

    static readonly AnalyticsMgr s_instance = new();

    /// <summary>
    /// Looked up at each use, and null when the host has no analytics. Calls then do nothing, and
    /// the getters return empty text or an empty dictionary.
    /// </summary>
    static IAnalyticsSdk? Sdk => PartnerHost.Analytics;

    public static AnalyticsMgr getInstance() => s_instance;

    public void Init()
    {
        Sdk?.Start(PartnerHost.Settings.AnalyticsAppId, PartnerHost.Settings.AnalyticsUrl);
        // A time of 0 counts as not received, and the SDK then keeps its own clock.
        if (QYSdkMgr.getInstance().mAnalyticsServerTime is not 0 and var serverTime)
            calibrateTime(serverTime);
        EnableAutoTrack();
    }

    public void calibrateTime(long time) => Sdk?.CalibrateTime(time);

    public void EnableAutoTrack() =>
        Sdk?.EnableAutoTrack(AutoTrackEvents.AppStart | AutoTrackEvents.AppEnd | AutoTrackEvents.AppInstall);

    public void EnableLog(bool IsOpen) => Sdk?.IsLogEnabled = IsOpen;

    public string GetDeviceId() => Sdk?.DeviceId ?? "";

    public string GetDistinctId() => Sdk?.DistinctId ?? "";

    public void SetIdentifyId(string UserID) => Sdk?.DistinctId = UserID;

    public void SetAccountId(string LoginId) => Sdk?.AccountId = LoginId;

    public void ClearAccoundId() => Sdk?.AccountId = null;

    public void TrackEvent(string EventName, Dictionary<string, object> properties) => Sdk?.Track(EventName, properties);

    public void TrackEvent(string EventName) => TrackEvent(EventName, []);

    public void RecordEventTimer(string EventName) => Sdk?.StartTimer(EventName);

    public void Flush() => Sdk?.Flush();

    /// <summary>
    /// Writes into the dictionary that GetSuperProperties returns and never hands it back, so it
    /// relies on the SDK exposing its live one. Existing entries under other names remain.
    /// </summary>
    public void SetSuperProperties(string name, string ChannelId)
    {
        var properties = GetSuperProperties();
        properties["server_id"] = name;
        properties["channelid"] = ChannelId;
        properties["platform_name"] = QYSdkMgr.getInstance().GetPlatform();
    }

    /// <summary>
    /// Without an SDK this is a new dictionary on each call, so what is written to it is lost.
    /// </summary>
    public Dictionary<string, object> GetSuperProperties() => Sdk?.SuperProperties ?? [];

    public void UnsetSuperProperty(string name) => Sdk?.SuperProperties.Remove(name);

    public void ClearSuperProperties() => Sdk?.SuperProperties.Clear();

    public void SetDynamicSuperProperties() => Sdk?.DynamicProperties = new DynamicProp();

    public void SetUser(Dictionary<string, object> userProperty) => UpdateUser(UserUpdate.Set, userProperty);

    public void SetOnceUser(Dictionary<string, object> OnceUserProperty) => UpdateUser(UserUpdate.SetOnce, OnceUserProperty);

    public void AddUser(Dictionary<string, object> NumProperty) => UpdateUser(UserUpdate.Add, NumProperty);

    /// <summary>
    /// The SDK takes a dictionary even here, so each name gets a 0 that only fills the place.
    /// Distinct is needed because ToDictionary throws on a repeated key: "a", "a", "b" becomes a
    /// and b.
    /// </summary>
    public void UnsetUser(params IEnumerable<string> names) =>
        UpdateUser(UserUpdate.Unset, names.Distinct().ToDictionary(name => name, object (_) => 0));

    public void DeleteUser() => UpdateUser(UserUpdate.Delete, []);

    /// <summary>
    /// This and UniqAppendUser write to the same user property; they differ only in the update
    /// kind, which decides whether repeated values are added.
    /// </summary>
    public void AppendUser(List<string> stringList) => UpdateUser(UserUpdate.Append, new() { [UserListProperty] = stringList });

    public void UniqAppendUser(List<string> stringList) =>
        UpdateUser(UserUpdate.AppendUnique, new() { [UserListProperty] = stringList });

    static void UpdateUser(UserUpdate update, Dictionary<string, object> properties) => Sdk?.UpdateUser(update, properties);
}
