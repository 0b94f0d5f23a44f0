using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>The collectibles screen's tab of targets, the frames that the opponent shoots at.</summary>
public sealed class TargetSelection : PerkCollectibleSelection<CollectibleTargetCard, Collectibles.Target>
{
    protected override PerkKind Kind => PerkKind.Target;

    public static Widget Create(out TargetSelection selection) =>
        (selection = new TargetSelection()).SelectionLayout(nameof(TargetSelection));
}
