namespace Torvane.Engine;

/// <summary>The game's window on the machine: date, device, clipboard and links.</summary>
public static class Platform
{
    public static Host Host
    {
        get => field ?? throw new InvalidOperationException("The stage has not been started.");
        internal set;
    }

    public static DateTime UtcNow => Host.UtcNow;

    public static TimeSpan UtcOffset => Host.UtcOffset;

    public static DateTime LocalNow => DateTime.SpecifyKind(UtcNow + UtcOffset, DateTimeKind.Unspecified);

    public static DeviceInfo Device => Host.Device;

    public static bool IsReachable => Host.IsReachable;

    public static string Clipboard
    {
        get => Host.Clipboard;
        set => Host.Clipboard = value;
    }

    /// <summary>For an address that a server supplied: opens it only when it is http or https.</summary>
    public static bool OpenWebPage(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && OpenLink(address);

    /// <summary>
    /// Opens an absolute http, https or mailto address, and refuses anything else; false also when no program could open it.
    /// </summary>
    public static bool OpenLink(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https" or "mailto"
        && Host.OpenLink(uri);
}
