using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>The collectibles screen's tab of reticles, which are always drawn flat.</summary>
public sealed class ReticleSelection : PerkCollectibleSelection<CollectibleReticleCard, Collectibles.Reticle>
{
    protected override PerkKind Kind => PerkKind.Reticle;

    public static Widget Create(out ReticleSelection selection) =>
        (selection = new ReticleSelection()).SelectionLayout(nameof(ReticleSelection));
}
