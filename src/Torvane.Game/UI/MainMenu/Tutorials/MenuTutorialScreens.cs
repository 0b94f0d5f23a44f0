using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

/// <summary>
/// What the menu's tutorials watch and point at: the tab bar, the home screen, the equipment tab and the popups.
/// </summary>
static class MenuTutorialScreens
{
    public static BottomPanel? TabBar => MainMenu.Instance?.m_bottomPanel;

    public static MainSelection? Home => MainMenu.Instance?.GetTab<MainSelection>(BottomButton.Type.Play);

    public static EquipmentTab? Equipment => EquipmentTab.Current;

    public static bool IsOnEquipmentTab => TabBar?.m_currentTab == BottomButton.Type.Equipment;

    /// <summary>The equipment tab is current and shows its caliber list.</summary>
    public static bool IsOnCaliberList => IsOnEquipmentTab && Equipment?.IsCaliberSelectionActive() == true;

    public static T? Popup<T>(Layers.Popup slot) where T : class => Layers.GetPopup(slot)?.Get<T>();

    public static ChestSlotPopup? ChestPopup => Popup<ChestSlotPopup>(Layers.Popup.MM_ChestCard);

    public static void ShowTabBarHand(bool show) => TabBar?.GetGachaUpgradesTutorialDummy().Active = show;

    public static void ShowSlotArrow(int slot, bool show) => Home?.ToggleTutorialArrowOnChestSlot(slot, show);

    public static void HideSlotArrows()
    {
        for (int slot = 0; slot < Economy.PlayerProfile.CHEST_SLOTS_COUNT; slot++)
            ShowSlotArrow(slot, false);
    }

    public static void HideEquipmentHands()
    {
        ShowTabBarHand(false);
        Equipment?.ShowCaliberSelectionTutorialDummy(false, Economy.Armory.CaliberType.Length);
        Equipment?.ShowWeaponSelectionTutorialDummy(false, null);
        Equipment?.ShowWeaponInfoTutorialDummy(false);
    }
}
