using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>Every perk that a weapon of a caliber's class can get, with its tier.</summary>
[NotBuilt]
public sealed partial class PerkListPopup() : PopupBehaviour(Layers.Popup.MM_PerkList)
{
    public const string Path = "UI/MainMenu/PerkListPopup";

    public void Init(Armory.CaliberType caliberType) { }

    public void CloseButton() { }
}
