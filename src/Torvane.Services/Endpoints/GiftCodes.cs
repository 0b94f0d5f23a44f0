using System.Text.Json;
using System.Text.Json.Nodes;

namespace Torvane.Services;

/// <summary>
/// The operator's gift codes. Each player can use each once, in any letter case. The reply is the reward with the id of its
/// delivery, which the heartbeat lists until an upload names it.
/// </summary>
sealed class GiftCodes(Deliveries deliveries, OperatorFiles files, TimeProvider clock) : IEndpoints
{
    public void Map(Routes routes) => routes.Get("/game_online/item/cdKey/{player}", Redeem);

    async Task<object?> Redeem(Call call)
    {
        var typed = call.Argument("CDKey").Trim();
        var gift = files.Read<List<Gift>>("gift-codes.json")
            .Find(gift => gift.Code.Equals(typed, StringComparison.OrdinalIgnoreCase));
        if (gift is null || gift.Until <= clock.GetUtcNow())
            throw Refusal.NotAvailable("This code is not valid.");

        var id = await deliveries.GiveAsync(call.Player, Receipt.GiftCodeUsed, gift.Code.ToUpperInvariant(), gift.Reward)
            ?? throw Refusal.NotAvailable("You have already used this code.");
        return WithId(gift.Reward, id);
    }

    /// <summary>A reward that is no object has nowhere to carry the id; the game cannot read it either.</summary>
    static JsonNode? WithId(JsonElement reward, string id)
    {
        var node = JsonSerializer.SerializeToNode(reward);
        if (node is JsonObject members)
            members[Deliveries.IdMember] = id;
        return node;
    }

    sealed record Gift(string Code, JsonElement Reward, DateTimeOffset? Until = null);
}
