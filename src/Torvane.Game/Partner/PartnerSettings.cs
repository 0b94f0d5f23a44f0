namespace Quillary;

/// <summary>
/// The addresses and keys of one installation, from <c>content/config/Partner.json</c>. The keys are never logged.
/// </summary>
public sealed record PartnerSettings
{
    /// <summary>Where the server time and the server list are asked for.</summary>
    public string StartUpHost { get; init; } = "";

    /// <summary>Where the legal pages are; empty for the start-up host.</summary>
    public string LegalHost { get; init; } = "";

    public string StorePageUrl { get; init; } = "";
    public string SupportAddress { get; init; } = "";

    /// <summary>The login token on the test channel.</summary>
    public string TestChannelToken { get; init; } = "";

    public string AnalyticsAppId { get; init; } = "";
    public string AnalyticsUrl { get; init; } = "";
    public string CrashReportAppId { get; init; } = "";
}
