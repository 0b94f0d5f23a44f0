namespace Quillary;

/// <summary>Builds the properties of analytics events.</summary>
[NotBuilt]
public sealed partial class AnalyticsDicMgr
{
    public static AnalyticsDicMgr getInstance() => new();

    public Dictionary<string, object> game_loading(string explain, float step_num) => [];
}
