using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Torvane.Services;

/// <summary>
/// Tells in each reply how long the services spent on it, in the standard <c>Server-Timing</c> header: from the moment its
/// head had been read to the moment the reply's head goes out, waits for the disk and for a turn included. Under load, a client
/// can then tell the services' part of a slow call from the network's and its own.
/// </summary>
static class HandlingTime
{
    public static void Tell(WebApplication app) => app.Use((context, next) =>
    {
        context.Response.OnStarting(WriteHeader, (context.Response, Stopwatch.GetTimestamp()));
        return next(context);
    });

    static Task WriteHeader(object state)
    {
        var (response, start) = ((HttpResponse, long))state;
        response.Headers["Server-Timing"] =
            string.Create(CultureInfo.InvariantCulture, $"app;dur={Stopwatch.GetElapsedTime(start).TotalMilliseconds:0.###}");
        return Task.CompletedTask;
    }
}
