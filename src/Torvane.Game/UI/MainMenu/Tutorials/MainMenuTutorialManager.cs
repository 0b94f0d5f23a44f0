namespace Torvane.UI.MainMenu;

/// <summary>Runs the main menu's tutorials.</summary>
[NotBuilt]
public sealed class MainMenuTutorialManager
{
    public static bool IsGachaAndUpgradesTutorialPassTheGoToEquipmentStage() => false;
}
