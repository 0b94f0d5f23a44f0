namespace Torvane.Online;

/// <summary>The social networks that an account could be linked to.</summary>
public enum SupportedSNS
{
    facebook,
    apple,
    gamecenter,
    googleplaygames,
}

/// <summary>How far the link to one network has come.</summary>
public enum LinkingState
{
    None,
    StartLinking,
    DisplayProgressConflict,
    SwitchToSNSProgress,
    Success,
    Error,
    Canceled,
    Count,
}

/// <summary>The player's account on one social network.</summary>
public sealed class SNSInfo
{
    public string id = "";

    /// <summary>Never logged or shown.</summary>
    public string password = "";

    public string displayName = "";
    public LinkingState aldState;
    public string loginResponse = "";
    public string loginStatus = "";
}
