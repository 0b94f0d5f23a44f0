/*
 * Appends analytics events to a rolling log through Write, which stamps each with the corrected
 * time and the account. Track merges the properties and closes a running timer first, while user
 * updates and the app's start go to Write directly.
 */
using Quillary;

namespace Torvane.Desktop;

/// <summary>Takes the place of the analytics SDK, and writes what it would send to a local log.</summary>
sealed class LocalAnalytics(RollingLog log) : IAnalyticsSdk
{
    readonly Dictionary<string, double> m_timers = [];
    TimeSpan m_clockCorrection;

    public string DeviceId => Platform.Device.Id;
    public string DistinctId { get; set; } = Platform.Device.Id;
    public string? AccountId { get; set; }
    public bool IsLogEnabled { get; set; }
    public Dictionary<string, object> SuperProperties { get; } = [];
    public IDynamicSuperProperties? DynamicProperties { get; set; }

    public void Start(string appId, string receiverUrl) { }

    public void Flush() { }

    /// <summary>
    /// Keeps the difference between the clocks, not the time itself, so later stamps move on with
    /// this one: a server 5 seconds ahead gives +5 seconds.
    /// </summary>
    public void CalibrateTime(long serverMilliseconds) =>
        m_clockCorrection = DateTime.UnixEpoch.AddMilliseconds(serverMilliseconds) - Platform.UtcNow;

    public void EnableAutoTrack(AutoTrackEvents events)
    {
        if (events.HasFlag(AutoTrackEvents.AppStart))
            Write("app_start", SuperProperties);
    }

    public void StartTimer(string eventName) => m_timers[eventName] = Clock.RealTime;

    public void Track(string eventName, IReadOnlyDictionary<string, object> properties)
    {
        // A copy, so one event's values do not linger in SuperProperties. On a shared key the
        // dynamic value replaces the super one, and the event's own replaces both.
        var all = new Dictionary<string, object>(SuperProperties);
        foreach (var (key, value) in (DynamicProperties?.GetDynamicSuperProperties() ?? []).Concat(properties))
            all[key] = value;
        // Removing the timer spends it: started at 10 and tracked at 12.5, the event gets 2.5, and
        // the next has no duration unless StartTimer runs again.
        if (m_timers.Remove(eventName, out var start))
            all["duration"] = Clock.RealTime - start;
        Write(eventName, all);
    }

    public void UpdateUser(UserUpdate update, IReadOnlyDictionary<string, object> properties) =>
        Write($"user.{update}", properties);

    void Write(string name, IReadOnlyDictionary<string, object> properties)
    {
        log.Write(new { time = Platform.UtcNow + m_clockCorrection, account = AccountId, name, properties });
        if (IsLogEnabled)
            Log.Info($"Analytics: {name}");
    }
}
