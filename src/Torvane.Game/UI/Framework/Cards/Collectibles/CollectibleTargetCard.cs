/*
 * Treats the card as equipped when its id equals the one target id that the profile holds as
 * equipped.
 */
using Torvane.Economy;

namespace Torvane.UI;

/// <summary>A frame for the player's targets.</summary>
public sealed class CollectibleTargetCard()
    : ChargedCollectibleCard<Collectibles.Target>(CardType.CollectibleTarget, Collectibles.Type.Target)
{
    protected override bool IsEquipped(PlayerProfile profile, string uniqueId) =>
        profile.GetEquippedCollectibleTarget() == uniqueId;
}
