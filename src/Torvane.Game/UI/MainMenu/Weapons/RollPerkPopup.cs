using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>A weapon's perk, with a reroll for tokens that spins like a slot reel.</summary>
[NotBuilt]
public sealed partial class RollPerkPopup() : PopupBehaviour(Layers.Popup.MM_RollPerk)
{
    public const string Path = "UI/MainMenu/RollPerkPopup";

    public void Init(Armory.CaliberType caliberType, string weaponKey) { }

    public void RollPerk() { }

    public void ContinueButton() { }

    public void CloseButton() { }

    public void InfoButton() { }
}
