namespace Torvane.UI.MainMenu;

/// <summary>Asks the player to download content of a given size before a screen can show it.</summary>
[NotBuilt]
public sealed partial class DlcDownloadSectionPopup() : PopupBehaviour(Layers.Popup.MM_DlcDownloadSection)
{
    public const string Path = "UI/MainMenu/DlcDownloadSectionPopup";

    /// <param name="downloadAction">Runs when the player agrees.</param>
    public void Init(long downloadSize, Action? downloadAction) { }
}
