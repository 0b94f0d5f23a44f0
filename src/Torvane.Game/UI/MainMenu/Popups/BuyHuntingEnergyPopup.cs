using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>Sells hunting energy for tokens, and starts the match once it can be paid.</summary>
[NotBuilt]
public sealed partial class BuyHuntingEnergyPopup() : PopupBehaviour(Layers.Popup.MM_SurvivalEnergy)
{
    public const string Path = "UI/MainMenu/BuyHuntingEnergyPopup";

    public void Init(HuntingIntroTLEManager huntingTleManager, Action? callback) { }

    public void CloseButton() { }
}
