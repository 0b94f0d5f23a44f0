namespace Quillary;

/// <summary>Checks the addresses that a server hands to the game.</summary>
public static class WebAddress
{
    public static bool IsWeb(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    /// <summary>The address if it is http or https, else an empty text.</summary>
    public static string OrEmpty(string? address) => address != null && IsWeb(address) ? address : "";

    public static void Open(string? address) => Platform.OpenLink(OrEmpty(address));
}
