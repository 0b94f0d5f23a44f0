/*
 * Writes crash reports to a rolling log. Once EnableExceptionHandler has subscribed, each log
 * entry raises Logged, and one at or above AutoReportLevel also goes through ReportException;
 * Print goes there whatever its level.
 */
using Quillary;

namespace Torvane.Desktop;

/// <summary>Takes the place of the crash-report SDK, and writes what it would send to a local log.</summary>
sealed class LocalCrashReports(RollingLog log) : ICrashReportSdk
{
    public event Action<CrashLogLevel, string>? Logged;

    public bool IsDebugMode { get; set; }
    public string UserId { get; set; } = "";
    public CrashLogLevel AutoReportLevel { get; set; } = CrashLogLevel.Exception;

    public void Start(string appId) { }

    public void EnableExceptionHandler()
    {
        // Removing the handler first keeps one subscription when this is called again; two would
        // report each entry twice.
        Log.Written -= OnLogWritten;
        Log.Written += OnLogWritten;
    }

    public void ReportException(string name, string message, string stackTrace) =>
        log.Write(new { time = Platform.UtcNow, user = UserId, name, message, stackTrace });

    public void Print(CrashLogLevel level, string line) => ReportException($"{level}", line, "");

    void OnLogWritten(LogEntry entry)
    {
        // The cast goes by number, so the threshold holds only while both enums rank their levels
        // alike.
        var level = (CrashLogLevel)entry.Type;
        Logged?.Invoke(level, entry.Message);
        if (level >= AutoReportLevel)
            ReportException($"{level}", entry.Message, entry.Stack);
    }
}
