using Torvane.Economy;

namespace Quillary;

/// <summary>
/// What the host supplies to the partner layer. It is set before the first scene asks anything of it: the login scene, which
/// a launch shows while the host is still being set up, waits for <see cref="Activity"/>. What is missing stays silent.
/// </summary>
public static class PartnerHost
{
    static PartnerSettings? s_settings;
    static IPartnerActivity? s_activity;
    static TaskCompletionSource s_activitySet = new();

    static PartnerHost() => ProcessState.OnReset(() =>
    {
        (s_settings, s_activity, Analytics, CrashReports, DecodePicture) = (null, null, null, null, null);
        s_activitySet = new();
    });

    public static PartnerSettings Settings
    {
        get => s_settings ??= ConfigAsset.Require<PartnerSettings>("Partner");
        set => s_settings = value;
    }

    /// <summary>The platform's side of the SDK. A host sets it last, so that whoever waits for it finds the rest.</summary>
    public static IPartnerActivity? Activity
    {
        get => s_activity;
        set
        {
            s_activity = value;
            if (value is null)
            {
                if (s_activitySet.Task.IsCompleted)
                    s_activitySet = new();
            }
            else
            {
                s_activitySet.TrySetResult();
            }
        }
    }

    /// <summary>
    /// Completes, on the thread that sets it, once <see cref="Activity"/> is there: a waiter goes on in that very moment,
    /// not a frame later.
    /// </summary>
    public static Task ActivitySet => s_activitySet.Task;
    public static IAnalyticsSdk? Analytics { get; set; }
    public static ICrashReportSdk? CrashReports { get; set; }

    /// <summary>Turns an image file into a texture; null when it is none.</summary>
    public static Func<byte[], Texture?>? DecodePicture { get; set; }
}
