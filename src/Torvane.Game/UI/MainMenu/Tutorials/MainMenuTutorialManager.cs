namespace Torvane.UI.MainMenu;

/// <summary>The tutorials of the main menu.</summary>
public enum MenuTutorialType { GachaUpgrades, EquipWeapon, GachaFullSlots, Length }

/// <summary>
/// Decides which main-menu tutorials exist, starts them, records them as done, and answers the menu screens' questions
/// about them.
/// </summary>
[NotBuilt]
public sealed class MainMenuTutorialManager : Behaviour
{
    public static MainMenuTutorialManager Get() => new();

    public void StartTutorials() { }

    public void StartTutorial(MenuTutorialType type) { }

    public void MarkTutorialDoneInProfile(MenuTutorialType type) { }

    public void ResetTutorials() { }

    public bool IsTutorialActive(MenuTutorialType type) => false;

    public static bool ShouldGetTutorialRewards() => false;

    public static bool IsGachaAndUpgradesTutorialPassTheGachaOpenStage() => true;

    public static bool IsGachaAndUpgradesTutorialPassTheGoToEquipmentStage() => false;

    public static bool IsGachaFullSlotsTutorialForChestSlot(int chestSlot) => false;

    /// <summary>While true the play tab holds its automatic popups back.</summary>
    public static bool IsGachaFullSlotsTutorialDelayPopups() => false;

    public static bool CanStartGachaFullSlotsTutorial() => false;
}
