/*
 * Treats the card as equipped when its id equals the one effect id that the profile holds as
 * equipped.
 */
using Torvane.Economy;

namespace Torvane.UI;

/// <summary>An effect for the player's bullseyes.</summary>
public sealed class CollectibleEffectCard()
    : ChargedCollectibleCard<Collectibles.Effect>(CardType.CollectibleEffect, Collectibles.Type.Effect)
{
    protected override bool IsEquipped(PlayerProfile profile, string uniqueId) =>
        profile.GetEquippedCollectibleEffect() == uniqueId;
}
