/*
 * Treats the card as equipped when its id equals the one reticle id that the profile holds as
 * equipped.
 */
using Torvane.Economy;

namespace Torvane.UI;

/// <summary>A reticle for the player's scope.</summary>
public sealed class CollectibleReticleCard()
    : ChargedCollectibleCard<Collectibles.Reticle>(CardType.CollectibleReticle, Collectibles.Type.Reticle)
{
    protected override bool IsEquipped(PlayerProfile profile, string uniqueId) =>
        profile.GetEquippedCollectibleReticle() == uniqueId;
}
