namespace Torvane.Online;

/// <summary>The partner's clock on the scale of <see cref="CTime"/>, read once a frame so that all readers agree.</summary>
[RunOrder(-999)]
public sealed class OnlineTime : Singleton<OnlineTime>
{
    long m_totalMilliseconds = CTime.GetUtcMilliseconds();

    public static bool DestroyInstance()
    {
        if (!HasInstance)
            return false;

        Instance.Node.DestroyNow();
        return true;
    }

    public long GetTotalSeconds() => m_totalMilliseconds / 1000;

    public long GetTotalMilliseconds() => m_totalMilliseconds;

    protected override void OnUpdate() => m_totalMilliseconds = CTime.GetUtcMilliseconds();
}
