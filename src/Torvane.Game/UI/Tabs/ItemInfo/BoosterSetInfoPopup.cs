/*
 * Takes a booster type through Init, whose empty body leaves the popup unchanged.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Explains a booster.</summary>
[NotBuilt]
public sealed partial class BoosterSetInfoPopup : Behaviour
{
    public void Init(Boosters.BoosterType type) { }
}
