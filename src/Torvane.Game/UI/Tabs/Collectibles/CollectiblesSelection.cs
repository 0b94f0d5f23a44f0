using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>The equipment tab's screen where cosmetics are bought, equipped and recharged.</summary>
[NotBuilt]
public sealed partial class CollectiblesSelection : WidgetBehaviour
{
    public void Init(Collectibles.Type collectibleType) { }

    public void EnableCollectiblesTutorialSequence(string awardedBullet) { }
}
