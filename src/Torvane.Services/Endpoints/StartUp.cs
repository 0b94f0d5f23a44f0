using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvane.Services;

/// <summary>What anybody may ask before logging in: the time, the server list, the configuration and the legal pages.</summary>
sealed class StartUp(OperatorFiles files, ConfigDocument configuration, TimeProvider clock) : IEndpoints
{
    static readonly string[] s_legalPages = ["license", "privacy", "privacy-children"];

    public void Map(Routes routes)
    {
        routes.Get("/velmora-storage-minigame-prod/game_init/game/getTime", _ => new { time = clock.NowMilliseconds });
        routes.Get("/velmora-storage-prod/game_init/game/url", ServerList);
        routes.Get("/game_init/game/customInfo", _ => new { gameConfig = configuration.Build() });
        foreach (var page in s_legalPages)
            routes.Page($"/legal/zh-CN/{page}.html", () => files.ReadText($"legal/{page}.html"));
    }

    JsonObject ServerList(Call call)
    {
        var list = JsonObject.Create(files.Read<JsonElement>("server.json")) ?? [];
        list["serverUrl"] ??= call.Origin;
        return list;
    }
}
