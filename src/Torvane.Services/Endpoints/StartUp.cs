using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvane.Services;

/// <summary>What anybody may ask before logging in: the time, the server list, the configuration and the legal pages.</summary>
sealed class StartUp(OperatorFiles files, ConfigDocument configuration, TimeProvider clock) : IEndpoints
{
    static readonly string[] s_legalPages = ["license", "privacy", "privacy-children"];

    /// <summary>
    /// The languages of the legal pages besides the partner's own, zh-CN, whose page is the operator's first; a language
    /// without its own page shows that one.
    /// </summary>
    static readonly string[] s_locales = ["en-US", "fr-FR", "de-DE", "it-IT", "pt-BR", "es-ES", "ja-JP", "ko-KR", "ru-RU"];

    public void Map(Routes routes)
    {
        routes.Get("/velmora-storage-minigame-prod/game_init/game/getTime", _ => new { time = clock.NowMilliseconds });
        routes.Get("/velmora-storage-prod/game_init/game/url", ServerList);
        routes.Get("/game_init/game/customInfo", _ => new { gameConfig = configuration.Build() });
        foreach (var page in s_legalPages)
        {
            routes.Page($"/legal/zh-CN/{page}.html", () => files.ReadText($"legal/{page}.html"));
            foreach (var locale in s_locales)
                routes.Page($"/legal/{locale}/{page}.html", () => LegalPage(locale, page));
        }
    }

    string LegalPage(string locale, string page)
    {
        try
        {
            return files.ReadText($"legal/{locale}/{page}.html");
        }
        catch (IOException)
        {
            return files.ReadText($"legal/{page}.html");
        }
    }

    JsonObject ServerList(Call call)
    {
        var list = JsonObject.Create(files.Read<JsonElement>("server.json")) ?? [];
        list["serverUrl"] ??= call.Origin;
        return list;
    }
}
