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
/// <c>{player}</c> is served only to the holder of that player's current token.
/// </summary>
sealed class Routes(IEndpointRouteBuilder app, Accounts accounts, Action<string> logError)
{
    public void Get(string path, Func<Call, object?> handler) => app.MapGet(path, Answering(handler));

    public void Get(string path, Action<Call> handler) => Get(path, WithoutData(handler));

    public void Post(string path, Func<Call, object?> handler) => app.MapPost(path, Answering(handler));

    public void Post(string path, Action<Call> handler) => Post(path, WithoutData(handler));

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

    RequestDelegate Answering(Func<Call, object?> handler) =>
        async context => await context.Response.WriteAsJsonAsync(await Answer(context.Request, handler));

    async Task<Envelope> Answer(HttpRequest request, Func<Call, object?> handler)
    {
        try
        {
            var player = request.RouteValues["player"] is string id
                ? accounts.Authenticate(id, $"{request.Headers.Authorization}")
                : 0;
            using var reader = new StreamReader(request.Body);
            return new(ReplyCode.Success, "", handler(new Call(request, await reader.ReadToEndAsync(), player)));
        }
        catch (Refusal refusal)
        {
            return new(refusal.Code, refusal.Message);
        }
        catch (Exception e) when (e is BadHttpRequestException || request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            request.HttpContext.Response.StatusCode = (e as BadHttpRequestException)?.StatusCode
                ?? StatusCodes.Status400BadRequest;
            return new(ReplyCode.BadRequest, "The request's body is too large or incomplete.");
        }
        catch (Exception e)
        {
            logError($"{request.Path} failed: {e}");
            return new(ReplyCode.ServerFault, "The server had a problem. Please try again.");
        }
    }

    sealed record Envelope(ReplyCode Code, string Message, object? Data = null);
}
