namespace Torvane.Services;

/// <summary>The codes of a reply's envelope.</summary>
enum ReplyCode
{
    Success = 0,
    ServerFault = 10001,

    /// <summary>The caller has asked too often; the game says so at its login.</summary>
    TooFrequent = 10002,

    NotAuthenticated = 10003,
    BadRequest = 10004,

    /// <summary>The game returns to its login scene and shows the message.</summary>
    LoginEnded = 10005,

    NotAvailable = 10006,

    /// <summary>The upload was built on an older document than the one stored, which it would roll back.</summary>
    Superseded = 10007,
}

/// <summary>Ends a request with an error reply. A transaction that it passes through is rolled back.</summary>
sealed class Refusal(ReplyCode code, string message) : Exception(message)
{
    public ReplyCode Code => code;

    public static Refusal Malformed(string what) => new(ReplyCode.BadRequest, $"The request's {what} is missing or malformed.");

    public static Refusal NotAvailable(string message) => new(ReplyCode.NotAvailable, message);

    public static Refusal TooFrequent() => new(ReplyCode.TooFrequent, "Too many requests. Please try again later.");
}
