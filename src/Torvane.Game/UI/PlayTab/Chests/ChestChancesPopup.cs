using Torvane.Economy;

namespace Torvane.UI.PlayTab;

/// <summary>Lists, per rarity, the chance and the guaranteed count of a chest's cards.</summary>
[NotBuilt]
public sealed partial class ChestChancesPopup() : PopupBehaviour(Layers.Popup.MM_ChestChances)
{
    public const string Path = "UI/MainMenu/ChestChancesPopup";

    public void Init(Gacha.ChestType chestType, int arenaId) { }
}
