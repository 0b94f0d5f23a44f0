/*
 * Takes a collectible's type and key through Init, which leaves both unused.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Explains a collectible.</summary>
[NotBuilt]
public sealed partial class CollectibleInfoPopup : Behaviour
{
    public void Init(Collectibles.Type type, string key) { }
}
