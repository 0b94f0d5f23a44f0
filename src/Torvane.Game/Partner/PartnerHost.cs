using Torvane.Economy;

namespace Quillary;

/// <summary>
/// What the host supplies to the partner layer. It is set before the first scene asks anything of it: the login scene, which
/// a launch shows while the host is still being set up, waits for <see cref="Activity"/>. What is missing stays silent.
/// </summary>
public static class PartnerHost
{
    static PartnerSettings? s_settings;

    static PartnerHost() => ProcessState.OnReset(() =>
        (s_settings, Activity, Analytics, CrashReports, DecodePicture) = (null, null, null, null, null));

    public static PartnerSettings Settings
    {
        get => s_settings ??= ConfigAsset.Require<PartnerSettings>("Partner");
        set => s_settings = value;
    }

    public static IPartnerActivity? Activity { get; set; }
    public static IAnalyticsSdk? Analytics { get; set; }
    public static ICrashReportSdk? CrashReports { get; set; }

    /// <summary>Turns an image file into a texture; null when it is none.</summary>
    public static Func<byte[], Texture?>? DecodePicture { get; set; }
}
