namespace Quillary;

/// <summary>Sends analytics events.</summary>
[NotBuilt]
public sealed class AnalyticsMgr
{
    public static AnalyticsMgr getInstance() => new();

    public void TrackEvent(string eventName, Dictionary<string, object> properties) { }
}
