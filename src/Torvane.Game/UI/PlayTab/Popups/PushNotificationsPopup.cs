namespace Torvane.UI.PlayTab;

/// <summary>Asks to allow notifications, with a bell that rises and rings.</summary>
[NotBuilt]
public sealed class PushNotificationsPopup() : PopupBehaviour(Layers.Popup.MM_PushNotifications)
{
    public const string Path = "UI/MainMenu/PushNotificationsPopup";

    public enum BellState { FIRST_WAIT, MOVE_UP, ROTATE_LEFT, ROTATE_RIGHT, ROTATE_ZERO, END }

    public void Init() { }

    public void YesButton() { }

    public void NoButton() { }

    public void AllowedNotificationsCheck() { }
}
