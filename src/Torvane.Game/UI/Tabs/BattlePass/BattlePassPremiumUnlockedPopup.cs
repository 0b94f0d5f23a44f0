namespace Torvane.UI.Tabs;

/// <summary>Celebrates the battle pass's premium track.</summary>
[NotBuilt]
public sealed class BattlePassPremiumUnlockedPopup
{
    public const string Path = "UI/MainMenu/BattlePassPremiumUnlockedPopup";

    /// <summary>Opens it in its slot.</summary>
    public static void Show(int premiumPlusPerks) { }
}
