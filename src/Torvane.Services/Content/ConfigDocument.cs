using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvane.Services;

/// <summary>Assembles the game's configuration document from <c>config/</c>, one file for each key.</summary>
sealed class ConfigDocument(OperatorFiles files, TimeProvider clock)
{
    const string Shop = "shopData";

    static readonly string[] s_valueKeys = [Shop, "timeLimitOffers", "corvaleGameConfig", "leaguesConfig", "showDebug"];

    /// <summary>The game expects each of these as a text that holds a JSON document.</summary>
    static readonly string[] s_textKeys =
    [
        "activityMoney", "tournamentConfig", "monthlyAndLifeTimeInfo", "lotteryWheelNormalReward", "lotteryWheelMilestonesReward",
        "lotteryWheelHighReward", "NoviceTaskInfo", "NoviceTaskInfoNew", "resetThreeTimesTokensRewards", "TrophyPass",
    ];

    public JsonObject Build()
    {
        var document = new JsonObject();
        foreach (var key in s_valueKeys)
            document[key] = Part(key);
        foreach (var key in s_textKeys)
            document[key] = Part(key)?.ToJsonString();
        return document;
    }

    /// <summary>
    /// Whether the shop or the offline store has an entry of this id, or the operator lists it as further goods.
    /// </summary>
    public bool Sells(string goodsId) =>
        HoldsId(Part(Shop), goodsId) || HoldsId(Part("activityMoney"), goodsId)
            || files.Read<string[]>("goods.json").Contains(goodsId);

    static bool HoldsId(JsonNode? node, string id) => node switch
    {
        JsonObject entry => entry.Any(member =>
            member.Key is "id" or "_id" ? member.Value?.ToString() == id : HoldsId(member.Value, id)),
        JsonArray list => list.Any(item => HoldsId(item, id)),
        _ => false,
    };

    JsonNode? Part(string key) => ServedConfig.Of(files.Read<JsonElement>($"config/{key}.json"), clock.GetUtcNow().DateTime);
}
