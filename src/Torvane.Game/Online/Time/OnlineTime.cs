namespace Torvane.Online;

/// <summary>The trusted clock.</summary>
[NotBuilt]
public sealed class OnlineTime : ProcessSingleton<OnlineTime>
{
    public long GetTotalSeconds() => CTime.GetUtcSeconds();

    public long GetTotalMilliseconds() => GetTotalSeconds() * 1000;
}
