namespace Torvane.Utils;

/// <summary>The points at which the online start-up's steps can be timed. This edition records nothing at them.</summary>
public static class CTimerReporter
{
    public static void Init()
    {
    }

    public static void LogStart(string key, string message = "")
    {
    }

    public static void LogEnd(string key, string message = "")
    {
    }

    public static string GetLogs() => "";
}
