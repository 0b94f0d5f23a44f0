using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Torvane.Services;

/// <summary>A feature of the server that answers some paths.</summary>
interface IEndpoints
{
    void Map(Routes routes);
}

/// <summary>
/// Maps handlers to paths. What a handler returns becomes the "data" of the reply's envelope. A path that holds
/// <c>{player}</c> is served only to the holder of that player's current token. A reply is written whole, with its length,
/// once its envelope is ready: a small one in a single write, with none of the work of writing it as it is made.
/// </summary>
sealed class Routes(
    IEndpointRouteBuilder app, Accounts accounts, ReplyTexts replies, Action<string> logError, Action<string> logTimes)
{
    static readonly JsonSerializerOptions s_json = JsonSerializerOptions.Web;

    readonly BodyGate m_bodies = new(largeAtOnce: 2);

    public void Get(string path, Func<Call, object?> handler) => app.MapGet(path, Answering(Later(handler)));

    public void Get(string path, Action<Call> handler) => Get(path, WithoutData(handler));

    /// <summary>A handler that waits for the disk without holding a thread.</summary>
    public void Get(string path, Func<Call, Task<object?>> handler) => app.MapGet(path, Answering(handler));

    /// <inheritdoc cref="Get(string, Func{Call, Task{object?}})"/>
    public void Get(string path, Func<Call, Task> handler) => Get(path, WithoutData(handler));

    public void Post(string path, Func<Call, object?> handler) => Post(path, Later(handler));

    public void Post(string path, Action<Call> handler) => Post(path, WithoutData(handler));

    /// <summary>A handler that waits for the disk, or for its turn, without holding a thread.</summary>
    public void Post(string path, Func<Call, Task<object?>> handler) => app.MapPost(path, Answering(handler));

    /// <inheritdoc cref="Post(string, Func{Call, Task{object?}})"/>
    public void Post(string path, Func<Call, Task> handler) => Post(path, WithoutData(handler));

    /// <summary>
    /// A call that a player waits on: its stages, from its head read to its answer written, are told as a line under
    /// <paramref name="name"/> (<see cref="Timeline"/>). Its handler may mark stages of its own (<see cref="Call.Mark"/>).
    /// </summary>
    public void PostTimed(string path, string name, Func<Call, Task<object?>> handler) =>
        app.MapPost(path, Answering(handler, timed: name));

    /// <summary>A handler that takes bodies larger than any other request's, up to <paramref name="maxBodyBytes"/>.</summary>
    public void Post(string path, Func<Call, Task> handler, int maxBodyBytes) =>
        app.MapPost(path, Answering(WithoutData(handler), maxBodyBytes));

    public void Page(string path, Func<string> html) => app.MapGet(path, context =>
    {
        context.Response.ContentType = "text/html; charset=utf-8";
        return context.Response.WriteAsync(html());
    });

    static Func<Call, object?> WithoutData(Action<Call> handler) => call =>
    {
        handler(call);
        return null;
    };

    static Func<Call, Task<object?>> WithoutData(Func<Call, Task> handler) => async call =>
    {
        await handler(call);
        return null;
    };

    static Func<Call, Task<object?>> Later(Func<Call, object?> handler) => call => Task.FromResult(handler(call));

    RequestDelegate Answering(
        Func<Call, Task<object?>> handler, int maxBodyBytes = GameServices.MaxBodyBytes, string? timed = null) => async context =>
    {
        var timeline = timed is null ? null : new Timeline(timed, context);
        var reply = JsonSerializer.SerializeToUtf8Bytes(await Answer(context.Request, handler, maxBodyBytes, timeline), s_json);
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = reply.Length;
        await context.Response.Body.WriteAsync(reply);
        if (timeline is null)
            return;
        timeline.Mark("answer written");
        logTimes($"{timeline}");
    };

    async Task<Envelope> Answer(HttpRequest request, Func<Call, Task<object?>> handler, int maxBodyBytes, Timeline? timeline)
    {
        try
        {
            var player = request.RouteValues["player"] is string id
                ? accounts.Authenticate(id, $"{request.Headers.Authorization}")
                : 0;
            using var turn = await m_bodies.Admit(request);
            using var body = await RequestBody.Read(request, maxBodyBytes, BodyGate.Pace(request));
            timeline?.Mark("body read");
            var call = new Call(request, body.Bytes, player, timeline);
            return new(ReplyCode.Success, "", await handler(call));
        }
        catch (Refusal refusal)
        {
            return new(refusal.Code, Said(refusal.Message));
        }
        catch (Exception e) when (e is BadHttpRequestException || request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            request.HttpContext.Response.StatusCode = (e as BadHttpRequestException)?.StatusCode
                ?? StatusCodes.Status400BadRequest;
            return new(ReplyCode.BadRequest, Said("Something went wrong on the way to the server. Please try again."));
        }
        catch (Exception e)
        {
            logError($"{request.Path} failed: {e}");
            return new(ReplyCode.ServerFault, Said("The server had a problem. Please try again."));
        }

        // A refusal's message is shown to the player, in the language that the request names.
        string Said(string message) => replies.In(message, PlayerLanguage.Of(request));
    }

    sealed record Envelope(ReplyCode Code, string Message, object? Data = null);
}
