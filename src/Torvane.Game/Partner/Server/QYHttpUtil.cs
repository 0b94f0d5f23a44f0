namespace Quillary;

/// <summary>The client of the partner's game server.</summary>
[NotBuilt]
public sealed class QYHttpUtil
{
    public static QYHttpUtil GetInstance() => new();
    public void Post(string url, string jsonString, Action<bool, string>? callback) { }
}
