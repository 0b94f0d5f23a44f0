using Torvane.Economy;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu.TUI;

/// <summary>
/// The tab bar at the foot of the main menu. It owns the tabs: one root is active at a time, and every screen that shows
/// another tab goes through <see cref="SwitchToMenu"/>. It also gives its place to a back button for sub-screens, and turns
/// the back key into menu navigation.
/// </summary>
[NotBuilt]
public sealed partial class BottomPanel : WidgetBehaviour
{
    public enum State { None, Transition }

    public const int BUTTONS_COUNT = 5;
    public const float TRANSITION_TIME = 0.3f;
    public const float UNSELECTED_PERCENTAGE = 0.18f;
    public const float SELECTED_PERCENTAGE = 0.28f;
    public const float SELECTED_IMAGE_POSY = 10;
    public const float SELECTED_IMAGE_SCALE = 1;
    public const float TUTORIAL_HAND_OFFSET = 85;

    /// <summary>The tab that the next main menu opens on.</summary>
    public static BottomButton.Type s_selectedTabAtStart = BottomButton.Type.Play;

    public static bool s_showDailyDealsTooltip = true;
    public static bool s_showNewTleEventTooltip = true;

    public BottomButton.Type m_previousTab = BottomButton.Type.Play;
    public BottomButton.Type m_currentTab = BottomButton.Type.Play;

    /// <summary>A pointer that the menu tutorials show over the equipment button.</summary>
    public Widget m_gachaUpgradesTutorialDummy = new();

    /// <summary>A tutorial hand that the play tab shows or hides.</summary>
    public Widget m_Hand = new();

    /// <summary>A tooltip of a tab button; the lower priority wins.</summary>
    public sealed record Tooltip(int priority, string message = "");

    /// <summary>
    /// The template of a tab's screen. The menu builds each tab's root from it; a tab whose screen has no template keeps
    /// its button hidden.
    /// </summary>
    public static string TabPath(BottomButton.Type tab) => "UI/MainMenu/Tabs/" + tab;

    public static void OnGameReset() => s_showNewTleEventTooltip = true;

    public static void SelectTabAtStart(BottomButton.Type type) => s_selectedTabAtStart = type;

    public static BottomButton.Type GetTabAtStart() => s_selectedTabAtStart;

    public void SwitchToMenu(BottomButton.Type newMenu) { }

    /// <param name="backCallback">Null shows the tabs again.</param>
    public void SetBackButton(Action? backCallback, Str str) { }

    public void BackButton() { }

    public void OnBackPressed() { }

    public void ButtonEvent(BottomButton.Type buttonType) { }

    public BottomButton.Type GetCurrentMenu() => m_currentTab;

    public void SetHint(BottomButton.Type tab, BottomButton.Hint hint, bool value) { }

    public bool GetHint(BottomButton.Type tab, BottomButton.Hint hint) => false;

    public void AddTooltip(BottomButton.Type tab, string message, int priority) { }

    public void RemTooltip(BottomButton.Type tab) { }

    public void RemTooltip(BottomButton.Type tab, int priority) { }

    public static void RefreshNewOrUpgradableWeapons() { }

    public static int GetNewOrUpgradableWeapons(Armory.CaliberType caliber) => 0;

    public static int GetNewOrUpgradableWeapons() => 0;

    public Widget GetGachaUpgradesTutorialDummy() => m_gachaUpgradesTutorialDummy;

    public Widget GetHand() => m_Hand;

    public TLEHubInterface? GetTLEHubInterface() => null;
}
