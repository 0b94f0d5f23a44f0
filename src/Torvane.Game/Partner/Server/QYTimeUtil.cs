namespace Quillary;

/// <summary>The game's clock: the server's time, carried forward between two heartbeats. Any thread may read it.</summary>
[RunOrder(-1000)]
public sealed class QYTimeUtil : Behaviour
{
    const float OnlineEventSeconds = 60;

    static long s_localTime;

    double m_countedUntil = Clock.RealTime;
    float timer;

    static QYTimeUtil() => ProcessState.OnReset(() => localTime = 0);

    /// <summary>The server's time in Unix milliseconds; 0 until the login.</summary>
    public static long localTime
    {
        get => Volatile.Read(ref s_localTime);
        set => Volatile.Write(ref s_localTime, value);
    }

    /// <summary>The date and time in the device's zone; the device's own until the login.</summary>
    public static DateTime Now => localTime is not 0 and var time
        ? new DateTime(DateTime.UnixEpoch.Ticks + time * TimeSpan.TicksPerMillisecond) + Platform.UtcOffset
        : Platform.LocalNow;

    /// <summary>The same as <see cref="Now"/>: a local time, which is what <see cref="CTime"/> counts from.</summary>
    public static DateTime UtcNow => Now;

    protected override void OnUpdate()
    {
        // The fraction of a millisecond stays uncounted until a later frame completes it.
        var milliseconds = (long)((Clock.RealTime - m_countedUntil) * 1000);
        m_countedUntil += milliseconds / 1000.0;
        if (localTime == 0)
            return;

        localTime += milliseconds;
        timer += Clock.DeltaTime;
        if (timer >= OnlineEventSeconds)
        {
            timer -= OnlineEventSeconds;
            AnalyticsMgr.getInstance().TrackEvent("on_line");
        }
    }
}
