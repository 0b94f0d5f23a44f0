using Torvane.UI;

namespace Torvane.Online;

/// <summary>Opens the shared popups through which the online services speak to the player.</summary>
static class OnlinePopups
{
    public const string CustomerCarePath = "Assets/UI/remote/CustomerCare/CustomerCarePopup";

    public static T? Open<T>(Layers.Popup slot, string path) where T : class => Layers.CreatePopup(slot, path)?.Get<T>();

    public static void ShowMessage(string title, string text) =>
        Open<GenericMessagePopup>(Layers.Popup.GenericMessage, GenericMessagePopup.Path)
            ?.Init(title, text, topBarCloseButton: false);
}
