namespace Torvane.MP;

/// <summary>
/// The clock that a duel's peers share, in milliseconds since the server's match began. A client sets it from its fastest ping.
/// The pings also tell each side that the other is still there.
/// </summary>
public sealed class Time : ProcessSingleton<Time>
{
    public const int CLOCK_SYNC_COUNT_MIN = 1;
    public const int CLOCK_SYNC_COUNT_MAX = 5;
    public const int CLOCK_SYNC_MAX_TRAVEL_TIME = 100;
    public const int PING_COUNT = 20;
    public const int PING_INTERVAL = 500;
    public const int MAX_CLIENTS = 2;
    public const int CLIENT_DISCONNECT_TIMEOUT = 10000;

    /// <summary>The latest round trips, as a ring.</summary>
    readonly int[] m_pings = new int[PING_COUNT];

    /// <summary>
    /// On the server, when each client's last ping came. A client's silence counts from the clock's start until its first
    /// ping, so that one whose first ping is still on its way as the match begins is not taken for one that went silent.
    /// </summary>
    readonly long[] m_serverLastClientPings = [.. Enumerable.Repeat(Now, MAX_CLIENTS)];
    int m_pingIndex;
    int m_pingMin = 1000000;
    int m_pingSum;
    long m_pingLastTime = Now;
    long m_clientLastPingReceivedTime;

    /// <summary>When this client last looked for the server's echoes, and from when the server's silence counts.</summary>
    long m_clientLastLooked = Now, m_clientSilentFrom;
    bool m_isReady;

    /// <summary>When the server's clock started, on this machine's.</summary>
    public long m_serverStartTime { get; private set; } = Now;

    /// <summary>The shared time at the start of this frame.</summary>
    public int m_serverFrameTime { get; private set; }
    public int m_pingMax { get; private set; }

    static long Now => CTime.GetUtcMilliseconds();

    public static Time Get() => Instance;

    public bool IsReady() => m_isReady;
    public bool IsSynchronizing() => !m_isReady;
    public void StopSynchronization() => m_isReady = true;

    public bool IsEnoughSynchronized() => !ClientManager.HasInstance || m_pingIndex >= CLOCK_SYNC_COUNT_MAX
        || (m_pingIndex >= CLOCK_SYNC_COUNT_MIN && m_pingMin <= CLOCK_SYNC_MAX_TRAVEL_TIME);

    public long GetServerStartTime() => m_serverStartTime;
    public int GetServerFrameTime() => m_serverFrameTime;

    /// <summary>The shared time at this very moment.</summary>
    public int GetServerTime() => unchecked((int)(Now - m_serverStartTime));

    /// <summary>The shared time at a moment of this machine's clock, such as a message's arrival.</summary>
    public int GetServerTimeAt(long machineMilliseconds) => unchecked((int)(machineMilliseconds - m_serverStartTime));

    public int GetPingMin() => m_pingMin;
    public int GetPingMed() => m_pingIndex == 0 ? 0 : Maths.RoundToInt((float)m_pingSum / m_pingIndex);
    public int GetPingMedShort() => Maths.RoundToInt((float)m_pings.Sum() / PING_COUNT);

    public void Update()
    {
        m_serverFrameTime = GetServerTime();
        if (ClientManager.HasInstance)
            UpdateClient();
        else if (ServerManager.HasInstance && m_isReady)
            DropSilentClients();
    }

    public void OnMessageReceivedThreadSafe(int senderId, Message messageData)
    {
        if (messageData is not Message.Ping ping)
            return;
        if (!ServerManager.HasInstance)
            MeasureEcho(ping);
        else if (senderId is >= 1 and <= MAX_CLIENTS)
        {
            ServerManager.Instance.SendMessage(
                new Message.Ping { clientTime = ping.clientTime, senderDT = GetServerTime() }, senderId);
            m_serverLastClientPings[senderId - 1] = Now;
        }
        m_pingIndex++;
    }

    protected override void OnInstanceCreated() => MessageManager.MessageReceivedEventsThreadSafe += OnMessageReceivedThreadSafe;

    protected override void OnInstanceDestroyed() =>
        MessageManager.MessageReceivedEventsThreadSafe -= OnMessageReceivedThreadSafe;

    /// <summary>
    /// Pings the server, and drops the link when the server has answered nothing for so long. A frame that held this client up,
    /// a load or a long collection, sent no pings meanwhile, so nothing was due back: the silence counts from the ping that it
    /// sends once it runs again, and the server has the whole time to answer that.
    /// </summary>
    void UpdateClient()
    {
        long now = Now;
        if (now - m_clientLastLooked > 2 * PING_INTERVAL)
            m_clientSilentFrom = now;
        m_clientLastLooked = now;
        if (now - m_pingLastTime >= (m_isReady ? PING_INTERVAL : Clock.FixedStep * 1000))
        {
            m_pingLastTime = now;
            ClientManager.Instance.SendMessage(new Message.Ping { clientTime = m_pingLastTime, senderDT = -1 });
        }
        if (m_isReady && now - Math.Max(m_clientLastPingReceivedTime, m_clientSilentFrom) > CLIENT_DISCONNECT_TIMEOUT)
            ClientManager.Instance.Disconnect("Timeout");
    }

    void DropSilentClients()
    {
        for (int clientId = 1; clientId <= MAX_CLIENTS; clientId++)
        {
            if (Now - m_serverLastClientPings[clientId - 1] > CLIENT_DISCONNECT_TIMEOUT)
                ServerManager.Instance.Disconnect("Timeout", clientId);
        }
    }

    /// <summary>The echo is taken to have spent half of the round trip on its way back.</summary>
    void MeasureEcho(Message.Ping echo)
    {
        long now = m_clientLastPingReceivedTime = Now;
        int roundTrip = (int)(now - echo.clientTime);
        if (roundTrip < m_pingMin && !m_isReady)
            m_serverStartTime = now - roundTrip / 2 - echo.senderDT;
        m_pingMin = Math.Min(m_pingMin, roundTrip);
        m_pingMax = Math.Max(m_pingMax, roundTrip);
        m_pings[m_pingIndex % PING_COUNT] = roundTrip;
        m_pingSum += roundTrip;
    }
}
