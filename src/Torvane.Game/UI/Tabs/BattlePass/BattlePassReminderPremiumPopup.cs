namespace Torvane.UI.Tabs;

/// <summary>Reminds the player that the premium track can be bought.</summary>
[NotBuilt]
public sealed class BattlePassReminderPremiumPopup() : PopupBehaviour(Layers.Popup.MM_BattlePassReminder)
{
    public const string Path = "UI/MainMenu/BattlePassReminderPremiumPopup";

    public void Init() { }
}
