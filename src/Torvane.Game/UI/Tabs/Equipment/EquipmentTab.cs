using Torvane.Economy;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.Tabs;

/// <summary>
/// The equipment tab of the main menu. It shows one of its screens at a time: the caliber list, the weapon info screen or
/// the collectibles. Other screens open it on a chosen screen through <see cref="SetScreenOnEnter"/>, then switch the tab
/// bar to it; the request is read and cleared when the tab is shown.
/// </summary>
[NotBuilt]
public sealed partial class EquipmentTab : WidgetBehaviour
{
    public const string Path = "UI/MainMenu/Tabs/" + nameof(BottomButton.Type.Equipment);

    public enum ScreenType { Caliber, WeaponInfo, Collectibles, Length }

    static ScreenType s_selectedScreen = ScreenType.Length;
    static Armory.CaliberType s_selectedCaliberType = Armory.CaliberType.Length;
    static string? s_selectedPrefabKey;
    static Armory.AttributeType s_selectedAttribute = Armory.AttributeType.Length;
    static ArenaData? s_arenaData;
    static string s_tournamentID = "";

    /// <summary>The tab of the menu that is loaded, if its screen is there.</summary>
    public static EquipmentTab? Current => MainMenu.MainMenu.Instance?.GetTab<EquipmentTab>(BottomButton.Type.Equipment);

    /// <summary>Records the screen that the tab opens on next; the caller then switches the tab bar to it.</summary>
    public static void SetScreenOnEnter(ScreenType screen, Armory.CaliberType caliberType, string? weaponKey,
        Armory.AttributeType attributeType, ArenaData? arenaData, string tournamentID) =>
        (s_selectedScreen, s_selectedCaliberType, s_selectedPrefabKey, s_selectedAttribute, s_arenaData, s_tournamentID) =
        (screen, caliberType, weaponKey, attributeType, arenaData, tournamentID);

    public void SwitchToCaliberSelection() { }

    public void SwitchToWeaponSelection(Armory.CaliberType caliberType) { }

    public void SwitchToWeaponInfoSelection(Armory.CaliberType type, string weaponKey, Armory.AttributeType attributeType,
        ArenaData? arenaData, string tournamentID)
    { }

    public void SwitchToCollectiblesSelection(Collectibles.Type collectibleType) { }

    public void HideAllScreens() { }

    public bool IsCaliberSelectionActive() => false;

    public bool IsWeaponSelectionActive(Armory.CaliberType caliberType) => false;

    public bool IsWeaponInfoActive() => false;

    public bool IsWeaponEquipped() => false;

    public bool CanShowWeaponInfoTutorialDummy() => false;

    /// <param name="caliberType"><c>Length</c> hides the hand.</param>
    public void ShowCaliberSelectionTutorialDummy(bool isActive, Armory.CaliberType caliberType) { }

    /// <param name="weaponKey">None points at the first card.</param>
    public void ShowWeaponSelectionTutorialDummy(bool isActive, string? weaponKey) { }

    public void ShowWeaponInfoTutorialDummy(bool isActive) { }

    public void ShowWeaponInfoEquipButtonTutorialDummy(bool isActive) { }

    public void EnableCollectiblesTutorialSequence(string awardedBullet) { }

    public WeaponInfoSelection? GetWeaponInfoSelection() => null;
}
