using Torvane.Economy;
using static Torvane.Economy.Gacha;

namespace Torvane.UI.MainMenu;

// Every chest opened in the menu is rolled, granted and kept, by the chest grant, before the popup shows it being opened.
public sealed partial class MainMenu
{
    /// <summary>Rolls a chest, grants its content, frees its slot and shows it being opened.</summary>
    /// <param name="chestSlotIdx">-1 for the free chest.</param>
    /// <param name="cycleIdx">Unused: the roll does not depend on it.</param>
    /// <param name="skipPrice">The tokens paid to open it before its time, in the same step.</param>
    /// <param name="skippedSeconds">The unlocking time that the payment skips.</param>
    public static void OpenChest(ChestType chestType, int chestSlotIdx, int arenaId, int cycleIdx, int skipPrice = 0,
        long skippedSeconds = 0) =>
        ShowChest(ChestGrant.Open(chestType, chestSlotIdx, arenaId, skipPrice, skippedSeconds), withMysteryReward: true);

    /// <summary>Opens the first chest that another feature queued in the profile.</summary>
    public void PopPendingGacha()
    {
        if (ChestGrant.OpenPending() is { } result)
            ShowChest(result, withMysteryReward: false);
    }

    internal static void ShowChest(ChestResult result, bool withMysteryReward)
    {
        if (Layers.CreatePopup<GachaPopup>(Layers.Popup.MM_Gacha, GachaPopup.Path) is not { } popup)
            return;

        popup.Widget.SetOffsets(Vector2.Zero, Vector2.Zero);
        popup.Init(result, withMysteryReward);
    }
}
