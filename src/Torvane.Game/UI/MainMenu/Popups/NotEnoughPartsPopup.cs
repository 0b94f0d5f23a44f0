using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>Tells of missing parts for an attribute's next stage, and finishes it with wild cards or tokens.</summary>
[NotBuilt]
public sealed partial class NotEnoughPartsPopup() : PopupBehaviour(Layers.Popup.MM_NotEnoughParts)
{
    public const string Path = "UI/MainMenu/NotEnoughPartsPopup";

    public void Init(Armory.AttributeType attributeType, Armory.RarityType rarityType, Armory.CaliberType caliberType,
        string weaponKey, int attributeIdx, Action? levelUpAction)
    { }

    public void UpgradeButton() { }

    public void WildCardButton() { }

    public void RedirectButton(int idx) { }

    public void CloseButton() { }
}
