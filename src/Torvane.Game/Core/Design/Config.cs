namespace Torvane;

/// <summary>The limits and addresses of duel networking. The launcher may change the addresses.</summary>
public static class Config
{
    public const int MAX_CLIENTS = 2;
    public const int DATA_BUFFER_SIZE = 8192;
    public const int CLOCK_SYNC_MSG_NUMBER = 20;
    public const int CLOCK_SYNC_WAIT = 5;

    public const string LOCAL_SERVER_IP = "127.0.0.1";

    public static int LOCAL_PORT { get; set; } = 20950;

    /// <summary>The matchmaker's address.</summary>
    public static string QUICKWELL_HOST { get; set; } = LOCAL_SERVER_IP;

    public static int QUICKWELL_PORT { get; set; } = 20950;
}
