namespace Torvane.Desktop;

/// <summary>
/// Ends the game on a failure: one clear line on the terminal, with the whole of it in the session's log, whose path the line
/// names.
/// </summary>
static class Stopping
{
    /// <summary>For failures on other threads, which would otherwise end the process with a stack on the terminal.</summary>
    public static void StopOnUnhandledExceptions() => AppDomain.CurrentDomain.UnhandledException += (_, thrown) =>
    {
        Telling.Failed(Explain(thrown.ExceptionObject as Exception ?? new Exception($"{thrown.ExceptionObject}")));
        Environment.Exit(1);
    };

    /// <summary>The line for the terminal, once the log has the failure.</summary>
    public static string Explain(Exception failure)
    {
        if (failure is StoppedException)
            return failure.Message;
        if (failure is WindowException or IOException or UnauthorizedAccessException)
            return Explain(failure.Message);
        string line = Find<DllNotFoundException>(failure) is { } missing
            ? DescribeMissingLibrary(missing.Message)
            : $"Torvane stopped on an error: {failure.GetBaseException().Message}";
        return Explain(line, failure.ToString());
    }

    /// <summary>
    /// With no game's log, as when serving, the details are the line: whoever runs a server wants to see them.
    /// </summary>
    public static string Explain(string line, string? details = null)
    {
        if (SessionLog.Current is not { } log)
            return details ?? line;
        log.Stopped(details ?? line);
        return $"{line} The log: {log.Path}";
    }

    /// <summary>
    /// The runtime says which library it looked for, then what the system answered for each file that it tried: a path that
    /// was not there, or, where the file was, the library that the file itself needs and the system lacks.
    /// </summary>
    static string DescribeMissingLibrary(string message)
    {
        string name = message.Split('\'') is [_, var quoted, ..] ? quoted : "a library";
        string? dependency = message.Split('\n').Skip(1).Select(MissingDependency).FirstOrDefault(found => found is not null);
        return dependency is null
            ? $"Torvane could not find {name}, one of its own libraries: unpack the game anew."
            : $"Torvane could not load {name}: the system lacks {dependency}, which it needs.";
    }

    /// <summary>From "libGL.so.1: cannot open ..." or "/game/libraylib.so: libGL.so.1: cannot open ...".</summary>
    static string? MissingDependency(string answer) => answer.Trim().Split(": ") switch
    {
        [_, var needed, _, _, ..] => needed,
        [var needed, _, _] when !needed.Contains('/') && !needed.Contains('\\') => needed,
        _ => null,
    };

    static T? Find<T>(Exception? failure) where T : Exception
    {
        for (; failure is not null; failure = failure.InnerException)
        {
            if (failure is T found)
                return found;
        }
        return null;
    }
}

/// <summary>A failure that has been logged and explained in its message.</summary>
sealed class StoppedException(string line, Exception cause) : Exception(line, cause);
