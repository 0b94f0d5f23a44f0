namespace Torvane.UI;

/// <summary>Opens and closes popups by their id.</summary>
[NotBuilt]
public sealed class Layers
{
    public enum Popup
    {
        IM_BoosterInfo = 91,
        IM_CommonDialog = 116,
        MM_CustomerCarePopup = 119,
        AdCommonPopup = 122, PendingTransaction = 127,
        GoogleDisclaimer = 128,
        GenericMessage = 131,
        Movie = 134,
        AccountLinkingConflict = 138,
        DlcError = 140,
        NotEnoughDiskSpace = 141,
        ExceptionMessage = 142,
    }

    public static Node? CreatePopup(Popup id, string path) => null;

    public static bool IsPopupActive(Popup id) => false;

    public static Task<Node?> CreatePopupExAsync(Popup id, string path) => Task.FromResult<Node?>(null);

    public static Node? GetPopup(Popup id) => null;

    public static void DestroyPopup(Popup id) { }

    public static bool HasActivePopups() => false;
}
