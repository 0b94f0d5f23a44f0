namespace Torvane.Engine;

/// <summary>Web requests to http and https addresses. They never throw, and they complete on the main thread.</summary>
public static class Web
{
    static readonly object s_gate = new();
    static int s_underWay;

    public static Task<WebReply> Send(WebCall call)
    {
        MainThread.Adopt();
        var reply = new TaskCompletionSource<WebReply>();
        var (mainThread, network) = (MainThread.Current, Platform.Host.Network);

        // The caller may change its headers as soon as this returns.
        call = call with { Headers = call.Headers.ToDictionary() };
        var trace = call.ArrivalStep is { } arrival && !StartUp.IsOver ? new WebTrace(arrival) : null;
        Count(+1);
        Task.Run(async () =>
        {
            trace?.Mark("on a worker");
            var result = await Exchange(call, trace?.Over(network) ?? network);
            if (call.ArrivalStep is { } step)
                StartUp.Mark(step);
            trace?.Mark("read");
            trace?.Tell();
            mainThread.PostAnswer(_ => reply.SetResult(result), null);
            Count(-1);
        });
        return reply.Task;
    }

    /// <summary>
    /// Waits on the main thread for other work outside the stage, such as servers that this process starts for itself: the
    /// headless clock keeps real time meanwhile, as it does while a request is under way. As a request's reply does, the
    /// work's end is handed to the main thread before it stops counting, so the clock cannot leap ahead in between; and it
    /// stops counting then, not in the frame that resumes the caller, which never comes if the stage starts again first.
    /// </summary>
    public static Task<T> Await<T>(Task<T> work)
    {
        MainThread.Adopt();
        var (mainThread, resumed) = (MainThread.Current, new TaskCompletionSource<T>());
        Count(+1);
        work.ContinueWith(done =>
            {
                mainThread.PostAnswer(_ => Hand(done, resumed), null);
                Count(-1);
            },
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return resumed.Task;
    }

    static void Hand<T>(Task<T> done, TaskCompletionSource<T> resumed)
    {
        if (done.IsCanceled)
            resumed.SetCanceled();
        else if (done.Exception is { } failure)
            resumed.SetException(failure.InnerExceptions);
        else
            resumed.SetResult(done.Result);
    }

    /// <summary>
    /// Counts work that runs on by itself on another thread, such as a file written in the background: the headless clock
    /// keeps real time while it is under way, as it does while a request is. Any thread may call this.
    /// </summary>
    public static void Track(Task work)
    {
        Count(+1);
        work.ContinueWith(static _ => Count(-1), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>
    /// Whether nothing that the stage waits for is under way outside it: no request, no work handed to <see cref="Await"/>
    /// or <see cref="Track"/>. Nor, then, does anything hold the headless clock to real time.
    /// </summary>
    public static bool IsIdle
    {
        get
        {
            lock (s_gate)
                return s_underWay == 0;
        }
    }

    internal static void WaitUntilIdle(TimeSpan limit)
    {
        lock (s_gate)
        {
            if (s_underWay > 0)
                Monitor.Wait(s_gate, limit);
        }
    }

    static void Count(int change)
    {
        lock (s_gate)
        {
            s_underWay += change;
            if (s_underWay == 0)
                Monitor.PulseAll(s_gate);
        }
    }

    static async Task<WebReply> Exchange(WebCall call, HttpMessageHandler network)
    {
        if (!Uri.TryCreate(call.Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return new(0, [], "The address is not http or https.");

        try
        {
            using var client = new HttpClient(network, disposeHandler: false)
            {
                Timeout = call.Timeout,
                MaxResponseContentBufferSize = call.MaxReplyBytes,
            };
            using var request = Compose(call, address);
            using var response = await client.SendAsync(request);
            return new((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync());
        }
        catch (Exception exception)
        {
            return new(0, [], exception.Message);
        }
    }

    static HttpRequestMessage Compose(WebCall call, Uri address)
    {
        var request = call.Body is null
            ? new HttpRequestMessage(HttpMethod.Get, address)
            : new HttpRequestMessage(HttpMethod.Post, address) { Content = new ByteArrayContent(call.Body) };

        foreach (var (name, value) in call.Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header {name} holds a line break.");
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }
}
