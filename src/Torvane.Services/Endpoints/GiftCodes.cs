using System.Text.Json;

namespace Torvane.Services;

/// <summary>The operator's gift codes. Each player can use each once, in any letter case.</summary>
sealed class GiftCodes(Database database, OperatorFiles files, TimeProvider clock) : IEndpoints
{
    public void Map(Routes routes) => routes.Get("/game_online/item/cdKey/{player}", Redeem);

    async Task<object?> Redeem(Call call)
    {
        var typed = call.Argument("CDKey").Trim();
        var gift = files.Read<List<Gift>>("gift-codes.json")
            .Find(gift => gift.Code.Equals(typed, StringComparison.OrdinalIgnoreCase));
        if (gift is null || gift.Until <= clock.GetUtcNow())
            throw Refusal.NotAvailable("This code is not valid.");

        return await database.RecordAsync(call.Player, Receipt.GiftCodeUsed, gift.Code.ToUpperInvariant())
            ? gift.Reward
            : throw Refusal.NotAvailable("You have already used this code.");
    }

    sealed record Gift(string Code, JsonElement Reward, DateTimeOffset? Until = null);
}
