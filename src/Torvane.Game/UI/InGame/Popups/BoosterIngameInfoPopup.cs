using Torvane.Economy;

namespace Torvane.UI.InGame;

/// <summary>Explains a booster.</summary>
[NotBuilt]
public sealed class BoosterIngameInfoPopup : Behaviour
{
    public void Init(Boosters.BoosterType type) { }
}
