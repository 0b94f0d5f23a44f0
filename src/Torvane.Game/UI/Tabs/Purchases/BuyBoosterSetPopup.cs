/*
 * Names its template path and takes a booster type and a tutorial flag through an empty Init.
 */
using Torvane.Economy;

namespace Torvane.UI.Tabs;

/// <summary>Sells and equips a booster.</summary>
[NotBuilt]
public sealed partial class BuyBoosterSetPopup : Behaviour
{
    public const string Path = "UI/MainMenu/BuyBoosterSetPopup";

    public void Init(Boosters.BoosterType type, bool showTutorialHand) { }
}
