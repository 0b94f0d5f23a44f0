/*
 * Hosts the three equipment screens in one layer; each switch method hides them all through
 * HideAllScreens and then activates its own. OnCreated gathers their widgets into m_selections,
 * which has to happen before a switch, because hiding loops over that array. The request lives in
 * static fields, so it can be recorded without a tab instance, and OnShown turns it into one of
 * the switches. The tutorial methods and the state queries pass through to the screen concerned.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;

namespace Torvane.UI.Tabs;

/// <summary>
/// The equipment tab of the main menu. It shows one of its screens at a time: the caliber list, the weapon info screen or
/// the collectibles. Other screens open it on a chosen screen through <see cref="SetScreenOnEnter"/>, then switch the tab
/// bar to it; the request is read and cleared when the tab is shown, so one request serves one showing.
/// </summary>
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

    [Wired] CaliberSelection m_caliberSelection;
    [Wired] WeaponInfoSelection m_weaponInfoSelection;
    [Wired] CollectiblesSelection m_collectiblesSelection;
    /// <summary>
    /// Empty until OnCreated fills it; a screen missing from it would not be hidden on a switch.
    /// </summary>
    Widget[] m_selections = [];

    /// <summary>The tab of the menu that is loaded, if its screen is there.</summary>
    public static EquipmentTab? Current => MainMenu.MainMenu.Instance?.GetTab<EquipmentTab>(BottomButton.Type.Equipment);

    /// <summary>The request that the next showing will read; <c>Length</c> when there is none.</summary>
    public static ScreenType PendingScreen => s_selectedScreen;

    /// <summary>Records the screen that the tab opens on next; the caller then switches the tab bar to it.</summary>
    public static void SetScreenOnEnter(ScreenType screen, Armory.CaliberType caliberType, string? weaponKey,
        Armory.AttributeType attributeType, ArenaData? arenaData, string tournamentID) =>
        (s_selectedScreen, s_selectedCaliberType, s_selectedPrefabKey, s_selectedAttribute, s_arenaData, s_tournamentID) =
        (screen, caliberType, weaponKey, attributeType, arenaData, tournamentID);

    /// <summary>
    /// Length, null and the empty text are the values of no request, the same that the fields start
    /// with.
    /// </summary>
    static void ClearRequest() => SetScreenOnEnter(ScreenType.Length, Armory.CaliberType.Length, null,
        Armory.AttributeType.Length, null, "");

    /// <summary>
    /// Leaves the list's remembered caliber as it is, so coming back from the weapon info screen
    /// opens the same row again.
    /// </summary>
    public void SwitchToCaliberSelection()
    {
        HideAllScreens();
        m_caliberSelection.Widget.Active = true;
    }

    public void SwitchToWeaponSelection(Armory.CaliberType caliberType)
    {
        HideAllScreens();
        // Both fields are set before the list becomes active, because its OnShown reads them when
        // it decides which row to open and where to scroll.
        m_caliberSelection.m_selectedCaliber = caliberType;
        m_caliberSelection.m_scrollToSelectedCaliber = true;
        m_caliberSelection.Widget.Active = true;
    }

    public void SwitchToWeaponInfoSelection(Armory.CaliberType type, string weaponKey, Armory.AttributeType attributeType,
        ArenaData? arenaData, string tournamentID)
    {
        HideAllScreens();
        m_weaponInfoSelection.Widget.Active = true;
        m_weaponInfoSelection.Init(this, type, weaponKey, attributeType, arenaData, tournamentID);
    }

    public void SwitchToCollectiblesSelection(Collectibles.Type collectibleType)
    {
        HideAllScreens();
        m_collectiblesSelection.Widget.Active = true;
        m_collectiblesSelection.Init(collectibleType);
    }

    public void HideAllScreens()
    {
        foreach (var screen in m_selections)
            screen.Active = false;
        // The list's weapons no longer count as open once it is hidden; the mark returns when a
        // row has next finished an animated opening.
        m_caliberSelection.ResetWeaponSelectionActive();
    }

    public bool IsCaliberSelectionActive() => m_caliberSelection.Widget.Active;

    /// <summary>
    /// True only while the list is the active screen, this caliber is its selected one and the
    /// list's open mark is set.
    /// </summary>
    public bool IsWeaponSelectionActive(Armory.CaliberType caliberType) =>
        IsCaliberSelectionActive() && m_caliberSelection.GetWeaponSelectionActive(caliberType);

    public bool IsWeaponInfoActive() => m_weaponInfoSelection.Widget.Active;

    public bool IsWeaponEquipped() => m_weaponInfoSelection.IsWeaponEquipped();

    public bool CanShowWeaponInfoTutorialDummy() => m_weaponInfoSelection.CanShowTutorialHand();

    /// <param name="caliberType"><c>Length</c> hides the hand.</param>
    public void ShowCaliberSelectionTutorialDummy(bool isActive, Armory.CaliberType caliberType) =>
        m_caliberSelection.ShowTutorialUpgradeHand(isActive, caliberType);

    /// <param name="weaponKey">None points at the first card.</param>
    public void ShowWeaponSelectionTutorialDummy(bool isActive, string? weaponKey) =>
        m_caliberSelection.ShowTutorialUpgradeHand(isActive, weaponKey);

    public void ShowWeaponInfoTutorialDummy(bool isActive) => m_weaponInfoSelection.ShowTutorialUpgradeHand(isActive);

    public void ShowWeaponInfoEquipButtonTutorialDummy(bool isActive) => m_weaponInfoSelection.ShowTutorialEquipHand(isActive);

    public void EnableCollectiblesTutorialSequence(string awardedBullet) =>
        m_collectiblesSelection.EnableCollectiblesTutorialSequence(awardedBullet);

    public WeaponInfoSelection GetWeaponInfoSelection() => m_weaponInfoSelection;

    public CaliberSelection GetCaliberSelection() => m_caliberSelection;

    protected override void OnCreated()
    {
        // The Layout has created the screens by now, so their widgets can be collected; all start
        // hidden, and OnShown picks the one to show.
        m_selections = [m_caliberSelection.Widget, m_weaponInfoSelection.Widget, m_collectiblesSelection.Widget];
        foreach (var screen in m_selections)
            screen.Active = false;
    }

    protected override void OnShown()
    {
        // The store is told of entering here and of leaving in OnHidden, both only while an online
        // manager exists.
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.CorvaleManager.OnEnterEquipmentStore(true);
        switch (s_selectedScreen)
        {
            case ScreenType.Caliber:
                // Opens the list with the requested caliber's row open and scrolled to; with
                // Length no row matches, so all stay closed.
                SwitchToWeaponSelection(s_selectedCaliberType);
                break;
            // The key is tested for null before the catalogue is asked, so WeaponExists is called
            // only with a real key.
            case ScreenType.WeaponInfo when s_selectedPrefabKey is { } key
                && Armory.Instance.WeaponExists(s_selectedCaliberType, key):
                SwitchToWeaponInfoSelection(s_selectedCaliberType, key, s_selectedAttribute, s_arenaData, s_tournamentID);
                break;
            // Also reached by a weapon request whose key is null or not in the catalogue for that
            // caliber, so the player gets the list instead of an info screen without a weapon.
            default:
                SwitchToCaliberSelection();
                break;
        }

        // Cleared only after the switch has read the fields; if they stayed set, the next plain
        // visit to the tab would open the same screen again.
        ClearRequest();
        MainMenu.MainMenu.Instance?.m_bottomPanel.RemTooltip(BottomButton.Type.Equipment);
    }

    protected override void OnHidden()
    {
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.CorvaleManager.OnEnterEquipmentStore(false);
    }

    /// <summary>
    /// The out parameters fill the screen fields while the tree is being built, and the
    /// collectibles screen also receives this tab.
    /// </summary>
    [Template(Path)]
    Widget Layout() => Kit.Layer(
            CaliberSelection.Create(out m_caliberSelection),
            WeaponInfoSelection.Create(out m_weaponInfoSelection),
            CollectiblesSelection.Create(out m_collectiblesSelection, this))
        .Named(nameof(EquipmentTab)).With(this);
}
