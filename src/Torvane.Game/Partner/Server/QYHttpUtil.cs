using System.Text;
using Torvane;

namespace Quillary;

/// <summary>Whether a request got an answer. The answer may still be a refusal.</summary>
public enum QYCallbackResult
{
    SUCCESS,
    FAIL,
}

/// <summary>The one HTTP client of the partner's servers. Callbacks and continuations run on the main thread.</summary>
public sealed class QYHttpUtil : Behaviour
{
    public enum RequestOutcome
    {
        InProgress,
        Success,
        ConnectionError,
        ProtocolError,
        DataProcessingError,
    }

    /// <summary>How one attempt ended. The code is the HTTP status, 0 when no reply arrived.</summary>
    public sealed record Result(long code, RequestOutcome result, byte[]? data)
    {
        public bool IsTransportFailure => result is RequestOutcome.ConnectionError or RequestOutcome.ProtocolError;

        public string GetText() => Encoding.UTF8.GetString(data ?? []);
    }

    /// <summary>Repeats a request until the predicate holds or the attempts are used up. A count of 0 sets no limit.</summary>
    public sealed record LoopArgs(ushort Count, ushort MsDelay, Func<Result, bool>? AbortUntil)
    {
        /// <summary>For the requests without which the game cannot start.</summary>
        public static readonly LoopArgs StartUp = new(3, 1000, result => !result.IsTransportFailure);
    }

    public const string Authorization = "Authorization";

    static QYHttpUtil? _instance;

    readonly Dictionary<string, string> requestHeader = new() { ["Content-Type"] = "application/json" };

    public bool IsAuthorized => requestHeader.ContainsKey(Authorization);

    public static QYHttpUtil GetInstance() => _instance.IfAlive() ?? (_instance = PartnerObjects.Ensure<QYHttpUtil>());

    public void HeaderAdd(string key, string value) => requestHeader[key] = value;

    public void HeaderRemove(string key) => requestHeader.Remove(key);

    public void Get(string url, Action<QYCallbackResult, string>? action = null) => Report(Call(url, null), action).Forget();

    /// <param name="arrivalStep">A step of the launch marked as the reply arrives: see <see cref="WebCall.ArrivalStep"/>.</param>
    public void Post(string url, string jsonString, Action<QYCallbackResult, string>? action = null,
        string? arrivalStep = null) =>
        Report(Call(url, jsonString) with { ArrivalStep = arrivalStep }, action).Forget();

    public Task<Result> GetAsync(string url, LoopArgs? loopArgs = null) => Loop(() => Call(url, null), loopArgs);

    public Task<Result> PostAsync(string url, string jsonString, LoopArgs? loopArgs = null,
        IEnumerable<KeyValuePair<string, string>>? extraHeaders = null) =>
        Loop(() => Call(url, jsonString) with { Headers = Headers().Concat(extraHeaders ?? []).ToDictionary() }, loopArgs);

    static async Task<Result> Loop(Func<WebCall> request, LoopArgs? loopArgs)
    {
        for (var attempt = 1; ; attempt++)
        {
            var result = ResultOf(await Send(request()));
            if (loopArgs is null || loopArgs.AbortUntil?.Invoke(result) == true || attempt == loopArgs.Count)
                return result;
            await Clock.Delay(loopArgs.MsDelay);
        }
    }

    static async Task Report(WebCall call, Action<QYCallbackResult, string>? action)
    {
        var reply = await Send(call);
        if (!ResultOf(reply).IsTransportFailure)
        {
            action?.Invoke(QYCallbackResult.SUCCESS, reply.Text);
            return;
        }

        // An outage is no fault of the game's, and every caller copes with it.
        Log.Warning($"{Loggable(call.Url)}___{reply.Error ?? $"HTTP {reply.Status}"}");
        action?.Invoke(QYCallbackResult.FAIL, "");
    }

    static Task<WebReply> Send(WebCall call)
    {
        Log.Info($"url:{Loggable(call.Url)}");
        return Web.Send(call);
    }

    /// <summary>Queries and bodies carry gift codes, tokens and whole profiles, so the log gets neither.</summary>
    static string Loggable(string url) => url.Split('?')[0];

    static Result ResultOf(WebReply reply) => new(reply.Status, reply.Status switch
    {
        0 => RequestOutcome.ConnectionError,
        >= 400 => RequestOutcome.ProtocolError,
        _ => RequestOutcome.Success,
    }, reply.Body);

    WebCall Call(string url, string? body) =>
        new(url, body is null ? null : Encoding.UTF8.GetBytes(body)) { Headers = Headers() };

    /// <summary>
    /// The headers of every request, with the language that the player reads, in which the server writes its notices, mail
    /// and refusals.
    /// </summary>
    Dictionary<string, string> Headers()
    {
        var language = Strings.AreInitialized() ? Strings.CurrentLanguage() : Language.NOT_SET;
        if (language == Language.NOT_SET)
            return requestHeader;
        return new(requestHeader) { ["Accept-Language"] = language == Language.CN ? "zh" : Strings.GameLangToAldLang(language) };
    }
}
