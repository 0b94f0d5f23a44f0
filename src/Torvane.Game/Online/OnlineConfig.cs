/*
 * Supplies the fixed values by which the game identifies itself to the online services; the
 * constant Target picks one row of Identity, so platform, store, store type and family change
 * together.
 */
using Quillary;

namespace Torvane.Online;

/// <summary>How this build names itself to the online services.</summary>
public sealed class OnlineConfig
{
    public enum BuildTarget
    {
        Other,
        IOS,
        Android,
    }

    /// <summary>The partner's edition speaks as the Android build, on whatever machine it runs.</summary>
    const BuildTarget Target = BuildTarget.Android;

    public string GameNamespace => "velmora";
    public string GamePid => "0";
    public int HXN => 0;
    public string GameVersion => "1.3.0a";
    public string GamePlatform => Identity(Target).Platform;
    public string GameStore => Identity(Target).Store;
    public string StoreType => Identity(Target).StoreType;
    public string DeviceFamily => Identity(Target).Family;
    public string AppStoreUrl => PartnerHost.Settings.StorePageUrl;
    public string ClientId => GetClientIdForBuildTarget(Target);
    public string NVSOpalinAsset => "NVS.json";
    public string MaintenanceOpalinAsset => "Maintenance.json";

    /// <summary>
    /// Joins six parts with colons, in fixed order; for Android the result is
    /// "velmora:0:0:1.3.0a:android:googleplay". Changing GameVersion therefore changes the client
    /// id too.
    /// </summary>
    public string GetClientIdForBuildTarget(BuildTarget target) =>
        $"{GameNamespace}:{GamePid}:{HXN}:{GameVersion}:{Identity(target).Platform}:{Identity(target).Store}";

    /// <summary>
    /// Other, like a value outside the enum, takes the last row: it shares the iOS platform and
    /// store and differs only in family.
    /// </summary>
    static (string Platform, string Store, string StoreType, string Family) Identity(BuildTarget target) => target switch
    {
        BuildTarget.Android => ("android", "googleplay", "google", "Android"),
        BuildTarget.IOS => ("ios", "appstore", "apple", "iPhone"),
        _ => ("ios", "appstore", "apple", "Win32Desktop"),
    };
}
