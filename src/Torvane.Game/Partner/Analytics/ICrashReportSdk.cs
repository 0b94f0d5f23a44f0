namespace Quillary;

/// <summary>The crash-report SDK that the host provides.</summary>
public interface ICrashReportSdk
{
    bool IsDebugMode { get; set; }
    string UserId { get; set; }

    /// <summary>Lines of the game's log at least this severe are reported by themselves.</summary>
    CrashLogLevel AutoReportLevel { get; set; }

    /// <summary>Raised for each line that the SDK takes from the game's log.</summary>
    event Action<CrashLogLevel, string>? Logged;

    void Start(string appId);
    void EnableExceptionHandler();
    void ReportException(string name, string message, string stackTrace);
    void Print(CrashLogLevel level, string line);
}

/// <summary>The severity of a line in a crash report's log.</summary>
public enum CrashLogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
