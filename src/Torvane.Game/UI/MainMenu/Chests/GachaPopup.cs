using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Shows a chest being opened whose content was granted already: it drops, shakes and opens, its cards come out one by one
/// and gather in a grid, and the player claims.
/// </summary>
[NotBuilt]
public sealed partial class GachaPopup() : PopupBehaviour(Layers.Popup.MM_Gacha)
{
    public const string Path = "UI/Generic/GachaPopup";

    public Gacha.ChestType m_chestType = Gacha.ChestType.Length;

    /// <param name="withMysteryReward">Whether the player may be offered to double the reward for an advertisement.</param>
    public void Init(Gacha.ChestResult result, bool withMysteryReward) => m_chestType = result.chest_type;

    public Gacha.ChestType GetChestType() => m_chestType;
}
