using System.Diagnostics;

namespace Torvane.Engine;

/// <summary>How serious a log entry is.</summary>
public enum LogType { Info, Warning, Error, Exception }

/// <summary>One line of the log. Errors and exceptions carry a stack, as lines of "Type.Method (at File.cs:12)".</summary>
public readonly record struct LogEntry(LogType Type, string Message, string Stack)
{
    public bool IsFailure => Type >= LogType.Error;

    public override string ToString() => Stack.Length == 0 ? $"{Type}: {Message}" : $"{Type}: {Message}\n{Stack}";
}

/// <summary>The engine's log. Any thread may write to it, and listeners are called on that thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogType.Info, message, ""));

    public static void Warning(string message) => Written?.Invoke(new(LogType.Warning, message, ""));

    public static void Error(string message) =>
        Written?.Invoke(new(LogType.Error, message, Describe(new StackTrace(skipFrames: 1, fNeedFileInfo: true))));

    public static void Exception(Exception exception)
    {
        var cause = exception.GetBaseException();
        string stack = Describe(new StackTrace(cause, fNeedFileInfo: true));
        Written?.Invoke(new(LogType.Exception, $"{cause.GetType().Name}: {cause.Message}", stack));
    }

    /// <summary>Runs somebody else's callback. A failure is logged, and the caller goes on.</summary>
    public static void Guard(Action? callback) => Guard(static action => action?.Invoke(), callback);

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    static string Describe(StackTrace trace) => string.Join('\n',
        from frame in trace.GetFrames()
        let method = frame.GetMethod()
        where frame.GetFileName() is not null
        let file = Path.GetFileName(frame.GetFileName())
        select $"{method?.DeclaringType?.Name}.{method?.Name} (at {file}:{frame.GetFileLineNumber()})");
}
