using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Torvane.Online;

namespace Quillary;

/// <summary>The envelope of every answer from the partner's servers and SDK.</summary>
public sealed record QYReply(int Code, string Message, JToken? Data)
{
    public const int Success = 0;

    /// <summary>
    /// The SDK's answer to a payment that it asked for and heard nothing back of: whether it went through is known only once
    /// the order is reported paid, or never is.
    /// </summary>
    public const int PaymentUnsettled = 2;

    /// <summary>The server failed to handle the request; the same request may succeed later.</summary>
    public const int ServerFault = 10001;

    /// <summary>The server turns the request away for now; the same request may succeed later.</summary>
    public const int TooFrequent = 10002;

    /// <summary>The request carries no login that the server accepts.</summary>
    public const int NotAuthenticated = 10003;

    /// <summary>The server no longer accepts this login.</summary>
    public const int LoginEnded = 10005;

    /// <summary>An upload was built on an older copy than the one stored, which a later upload, from elsewhere, left.</summary>
    public const int Superseded = 10007;

    public bool IsSuccess => Code == Success;

    /// <exception cref="JsonException">The text is no envelope.</exception>
    public static QYReply Parse(string text)
    {
        var root = RemoteJson.Parse(text);
        if (!int.TryParse(root.Member("code")?.ToString(), out var code))
            throw new JsonException("The reply has no code.");
        return new(code, root.Member("message")?.ToString() ?? "", root.Member("data"));
    }

    public static QYReply? TryParse(string text)
    {
        try
        {
            return Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The items of a successful reply's list, each read by <paramref name="read"/>; none when the reply is a refusal or no
    /// envelope. An item that cannot be read is logged as the <paramref name="what"/> it should be, and left out.
    /// </summary>
    public static List<T>? ReadList<T>(string text, string what, Func<JToken, T> read)
    {
        if (TryParse(text) is not { IsSuccess: true } reply)
            return null;
        List<T> items = [];
        foreach (var item in reply.Data as JArray ?? [])
        {
            try
            {
                items.Add(read(item));
            }
            catch (Exception e)
                when (e is JsonException or InvalidCastException or ArgumentException or FormatException or OverflowException)
            {
                Log.Warning($"A {what} cannot be read: {e.Message}");
            }
        }
        return items;
    }

    /// <summary>Null when the request failed or its answer is no envelope.</summary>
    public static QYReply? TryRead(QYHttpUtil.Result result) =>
        result.result == QYHttpUtil.RequestOutcome.Success ? TryParse(result.GetText()) : null;
}
