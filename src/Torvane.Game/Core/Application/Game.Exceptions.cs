using System.Text;

namespace Torvane;

public sealed partial class Game
{
    const int MAX_SHRUNK_SIZE = 10240;
    const int MAX_SHOWN_SIZE = 200;

    // Written from whichever thread logs, and read once a frame.
    static volatile bool s_sendException = true;
    static volatile string? s_exceptionString;

    /// <summary>Keeps the first exception of the run, to be shown when debug information is on. Safe from any thread.</summary>
    public static void HandleLog(string? logString, string? stackTrace, LogType type)
    {
        if (!s_sendException || type != LogType.Exception)
            return;

        s_sendException = false;
        s_exceptionString = DescribeException(logString, stackTrace);
    }

    internal static string DescribeException(string? logString, string? stackTrace)
    {
        var text = (logString == null ? "" : $"[{logString}]\n") + (stackTrace == null ? "" : $" [{ShrinkStack(stackTrace)}]");
        var plain = string.Concat(text.Where(c => char.IsLetterOrDigit(c) || char.IsWhiteSpace(c) || char.IsPunctuation(c)));
        return plain.Length > 0 ? plain : "!UNKNOWN ERROR!";
    }

    /// <summary>
    /// Drops the "(at ...)" groups that have no source line, whatever follows the last group, and the middle of a long stack.
    /// </summary>
    static string ShrinkStack(string stack)
    {
        var result = new StringBuilder();
        var rest = stack.AsSpan();
        while (rest.IndexOf("(at") is var start and >= 0 && rest[start..].IndexOf(')') is var length and >= 0)
        {
            var end = start + length + 1;
            result.Append(rest[..(rest[start..end].IndexOf(":0") >= 0 ? start : end)]);
            rest = rest[end..];
        }

        var text = result.ToString();
        return text.Length > MAX_SHRUNK_SIZE
            ? $"{text[..(MAX_SHRUNK_SIZE / 2)]}\n\n[...]\n\n{text[^(MAX_SHRUNK_SIZE / 2)..]}"
            : text;
    }

    static void OnLogWritten(LogEntry entry) => HandleLog(entry.Message, entry.Stack, entry.Type);

    void ShowCapturedException()
    {
        if (s_exceptionString is not { } text)
            return;

        s_exceptionString = null;
        if (IsDebugInfoEnabled())
            PopupRequests.Interface?.ShowExceptionMessage(text[..Math.Min(text.Length, MAX_SHOWN_SIZE)].Replace('\n', ' '));
    }
}
