using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Equips a booster that is not for sale.</summary>
[NotBuilt]
public sealed partial class BuyBoosterSetDefaultPopup : Behaviour
{
    public void Init(Boosters.BoosterType type) { }
}
