namespace Quillary;

/// <summary>The analytics SDK that the host provides. It never reports a failure to the game.</summary>
public interface IAnalyticsSdk
{
    string DeviceId { get; }
    string DistinctId { get; set; }
    string? AccountId { get; set; }
    bool IsLogEnabled { get; set; }

    /// <summary>Attached to every event.</summary>
    Dictionary<string, object> SuperProperties { get; }

    /// <summary>Asked for further properties each time an event is sent.</summary>
    IDynamicSuperProperties? DynamicProperties { get; set; }

    void Start(string appId, string receiverUrl);
    void CalibrateTime(long serverMilliseconds);
    void EnableAutoTrack(AutoTrackEvents events);
    void Track(string eventName, IReadOnlyDictionary<string, object> properties);

    /// <summary>Starts measuring the duration that the next event of this name carries.</summary>
    void StartTimer(string eventName);

    void UpdateUser(UserUpdate update, IReadOnlyDictionary<string, object> properties);
    void Flush();
}

/// <summary>A source of event properties that change from one event to the next.</summary>
public interface IDynamicSuperProperties
{
    Dictionary<string, object> GetDynamicSuperProperties();
}

/// <summary>The events that the analytics SDK can send by itself.</summary>
[Flags]
public enum AutoTrackEvents
{
    AppStart = 1,
    AppEnd = 2,
    AppInstall = 32,
}

/// <summary>The ways in which the properties of a user can be changed.</summary>
public enum UserUpdate
{
    Set,
    SetOnce,
    Add,
    Unset,
    Append,
    AppendUnique,
    Delete,
}
