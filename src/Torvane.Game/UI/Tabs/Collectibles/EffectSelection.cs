/*
 * Supplies the effect kind and builds the tab through the base's layout, while all loading,
 * selecting, buying and equipping stays in the base.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>The collectibles screen's tab of hit effects.</summary>
public sealed class EffectSelection : PerkCollectibleSelection<CollectibleEffectCard, Collectibles.Effect>
{
    protected override PerkKind Kind => PerkKind.Effect;

    public static Widget Create(out EffectSelection selection) =>
        (selection = new EffectSelection()).SelectionLayout(nameof(EffectSelection));
}
