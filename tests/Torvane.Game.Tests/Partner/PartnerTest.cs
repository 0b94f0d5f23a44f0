using System.Collections.Concurrent;
using Newtonsoft.Json;
using Quillary;
using Torvane.Engine.Tests;

namespace Torvane.Tests;

/// <summary>A logged-in player, an SDK that records its calls, and a server whose answers the test sets by path.</summary>
public abstract class PartnerTest : GameTest, IPartnerActivity
{
    protected PartnerTest()
    {
        PartnerHost.Activity = this;
        PartnerHost.Settings = new() { StartUpHost = "http://start.test" };
        QYConstanst.GAMEBASEURL = "http://game.test";
        Sdk.roleInfo.roleId = "7";
        QYHttpUtil.GetInstance().HeaderAdd(QYHttpUtil.Authorization, "token");
        Network.Answer = (request, body) =>
        {
            var path = request.RequestUri?.AbsolutePath ?? "";
            Requests.Enqueue(new(path, body, request.Headers.ToDictionary(header => header.Key,
                header => header.Value.Single())));
            return Server.FirstOrDefault(route => path.Contains(route.Key)).Value?.Invoke(body);
        };
    }

    protected static QYSdkMgr Sdk => QYSdkMgr.getInstance();

    /// <summary>From a part of a path to its handler. A path without one, or a null answer, cannot be reached.</summary>
    protected ConcurrentDictionary<string, Func<string, FakeReply?>> Server { get; } = [];

    protected ConcurrentQueue<Request> Requests { get; } = [];

    protected List<string> SdkCalls { get; } = [];

    protected string Channel { get; set; } = "1";

    public string? Call(string method, params object[] arguments)
    {
        SdkCalls.Add(method);
        return Channel;
    }

    protected static string Reply(object? data = null, int code = 0) =>
        JsonConvert.SerializeObject(new { code, message = "M", data });

    protected List<Request> RequestsTo(string path) => [.. Requests.Where(request => request.Path.Contains(path))];

    protected sealed record Request(string Path, string Body, Dictionary<string, string> Headers);
}
