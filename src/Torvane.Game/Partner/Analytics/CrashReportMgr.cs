/*
 * Wraps the crash-report SDK in a behaviour that getInstance creates and initialises when none is
 * alive. The other methods forward to the SDK and do nothing when the host provides none.
 */
namespace Quillary;

/// <summary>The game's one way to the crash-report SDK, which it starts on first use.</summary>
public sealed class CrashReportMgr : Behaviour
{
    static CrashReportMgr? s_instance;

    static ICrashReportSdk? Sdk => PartnerHost.CrashReports;

    public static CrashReportMgr getInstance()
    {
        // A destroyed instance fails this check as well, so a new one is made and Init runs again.
        if (s_instance.IsAlive())
            return s_instance;

        s_instance = PartnerObjects.Ensure<CrashReportMgr>("__CrashReport___");
        s_instance.Init();
        return s_instance;
    }

    /// <summary>
    /// Debug mode is set before Start, and the exception handler is enabled only after it.
    /// </summary>
    public void Init()
    {
        ConfigDebugMode(false);
        Sdk?.Start(PartnerHost.Settings.CrashReportAppId);
        Sdk?.EnableExceptionHandler();
    }

    public void SetUserId(string userId) => Sdk?.UserId = userId;

    public void ReportException(string name, string message, string stackTrace) =>
        Sdk?.ReportException(name, message, stackTrace);

    /// <summary>
    /// Without an SDK the handler is dropped, not kept for later.
    /// </summary>
    public void RegisterLogCallback(Action<CrashLogLevel, string> handler) => Sdk?.Logged += handler;

    public void ConfigAutoReportLogLevel(CrashLogLevel level) => Sdk?.AutoReportLevel = level;

    public void PrintLog(CrashLogLevel level, string format) => Sdk?.Print(level, format);

    public void ConfigDebugMode(bool enable) => Sdk?.IsDebugMode = enable;
}
