using Torvane.Economy;

namespace Torvane;

/// <summary>The player's answer to the request for the advertising identifier.</summary>
public enum IDFAPermissionResult
{
    StatusNotDetermined,
    StatusRestricted,
    StatusDenied,
    StatusAuthorized,
}

/// <summary>The advertising-identifier permission. This platform has no such identifier, so it refuses at once.</summary>
public static class IOSHelper
{
    static volatile bool s_IDFAPermissionRequested;
    static volatile bool s_IDFAPermissionCallbackDone;

    public static IDFAPermissionResult GetIDFAPermissionStatus() => IDFAPermissionResult.StatusRestricted;

    public static void RequestIDFAPermission()
    {
        s_IDFAPermissionRequested = true;
        IDFAPermissionCallback();
    }

    /// <summary>May be called from any thread.</summary>
    public static void IDFAPermissionCallback() => s_IDFAPermissionCallbackDone = true;

    /// <summary>Reports the answer to each request once.</summary>
    public static void UpdateIDFAPermissionStatusTracking()
    {
        if (!s_IDFAPermissionRequested || !s_IDFAPermissionCallbackDone)
            return;

        TrackingMap.Instance.TrackingAuthorizationStatus(GetIDFAPermissionStatus());
        s_IDFAPermissionRequested = false;
    }
}
