/*
 * Routes the game's messages to the engine's log through two kinds of method. Those for errors and
 * exceptions are always compiled in and ask a switch at run time. The others carry a Conditional
 * attribute, so the compiler removes the calls to them where the symbol is not defined. The
 * variants with a format or a context only build the text and then take the same path as the plain
 * ones.
 */
using System.Diagnostics;
using System.Globalization;
using Quillary;
using EngineLog = Torvane.Engine.Log;

namespace Torvane;

/// <summary>
/// The game's log. Errors and exceptions are written when the server's configuration turns them on. Information, warnings and
/// assertions are compiled out, arguments and all, unless the build defines <c>VERBOSE_LOG</c>.
/// </summary>
public static class GameDebug
{
    /// <summary>
    /// Conditional looks at the symbols of the code that makes the call, so a project that calls
    /// these methods needs the symbol defined for itself.
    /// </summary>
    const string VERBOSE = "VERBOSE_LOG";

    /// <summary>Writes errors whatever the server says. The content check and the tests turn this on.</summary>
    public static bool ForceErrors { get; set; }

    /// <summary>
    /// ForceErrors comes first, so when it is set the server's configuration is not even fetched.
    /// </summary>
    static bool ErrorsEnabled => ForceErrors || QYGameServerConfig.GetInstance().ENABLE_GAME_ERROR;

    public static void LogError(object? message, object? context = null)
    {
        // The switch is tested before the text is built, but the caller's arguments are evaluated
        // either way. Keep costly work out of them.
        if (ErrorsEnabled)
            EngineLog.Error(Describe(message, context));
    }

    public static void LogErrorFormat(string format, params object?[] arguments)
    {
        if (ErrorsEnabled)
            EngineLog.Error(Format(format, arguments));
    }

    public static void LogException(Exception exception)
    {
        if (ErrorsEnabled)
            EngineLog.Exception(exception);
    }

    public static void MpLogError(object? message) => LogError(message);

    [Conditional(VERBOSE)]
    public static void Log(object? message, object? context = null) => EngineLog.Info(Describe(message, context));

    [Conditional(VERBOSE)]
    public static void LogFormat(string format, params object?[] arguments) => Log(Format(format, arguments));

    [Conditional(VERBOSE)]
    public static void LogWarning(object? message, object? context = null) => EngineLog.Warning(Describe(message, context));

    [Conditional(VERBOSE)]
    public static void LogWarningFormat(string format, params object?[] arguments) => LogWarning(Format(format, arguments));

    [Conditional(VERBOSE)]
    public static void MpLog(object? message) => Log(message);

    [Conditional(VERBOSE)]
    public static void MpLogWarning(object? message) => LogWarning(message);

    /// <summary>
    /// The condition vanishes together with the call, so it must have no side effects that the game
    /// needs. A failed assertion only logs a warning, and the caller carries on.
    /// </summary>
    [Conditional(VERBOSE)]
    public static void Assert(bool condition, object? message = null)
    {
        if (!condition)
            LogAssertion(message);
    }

    /// <summary>
    /// The text is formatted before the condition is looked at, so a verbose build pays for it even
    /// when the assertion holds.
    /// </summary>
    [Conditional(VERBOSE)]
    public static void AssertFormat(bool condition, string format, params object?[] arguments) =>
        Assert(condition, Format(format, arguments));

    [Conditional(VERBOSE)]
    public static void LogAssertion(object? message, object? context = null) =>
        LogWarning($"Assertion failed: {message}", context);

    [Conditional(VERBOSE)]
    public static void LogAssertionFormat(string format, params object?[] arguments) => LogAssertion(Format(format, arguments));

    /// <summary>
    /// The invariant culture keeps numbers alike on every device, such as 1.5 and not 1,5. A format
    /// that names more arguments than were given throws a FormatException.
    /// </summary>
    static string Format(string format, object?[] arguments) => string.Format(CultureInfo.InvariantCulture, format, arguments);

    /// <summary>
    /// A null message becomes an empty text rather than an error.
    /// </summary>
    static string Describe(object? message, object? context) => context == null ? $"{message}" : $"{message} [{context}]";
}
