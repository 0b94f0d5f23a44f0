namespace Torvane.UI;

/// <summary>Opens and closes popups by their id.</summary>
[NotBuilt]
public sealed class Layers
{
    public enum Popup { DlcError = 140, NotEnoughDiskSpace = 141, ExceptionMessage = 142 }

    public static Node? CreatePopup(Popup id, string path) => null;

    public static bool IsPopupActive(Popup id) => false;
}
