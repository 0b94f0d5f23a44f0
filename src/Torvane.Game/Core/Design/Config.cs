using System.Net;

namespace Torvane;

/// <summary>The limits and addresses of duel networking. The launcher may change the addresses.</summary>
public static class Config
{
    public const int MAX_CLIENTS = 2;
    public const int DATA_BUFFER_SIZE = 8192;
    public const int CLOCK_SYNC_MSG_NUMBER = 20;
    public const int CLOCK_SYNC_WAIT = 5;

    /// <summary>The duel server that a client joins without the matchmaker.</summary>
    public static string LOCAL_SERVER_IP { get; set; } = "127.0.0.1";

    /// <summary>A duel server's TCP port.</summary>
    public static int LOCAL_PORT { get; set; } = 20950;

    /// <summary>A duel server's UDP port, which it tells its clients.</summary>
    public static int UdpPort { get; set; } = 27022;

    public static IPAddress ListenAddress { get; set; } = IPAddress.Loopback;

    /// <summary>The matchmaker's address.</summary>
    public static string QUICKWELL_HOST { get; set; } = "127.0.0.1";

    public static int QUICKWELL_PORT { get; set; } = 20951;
}
