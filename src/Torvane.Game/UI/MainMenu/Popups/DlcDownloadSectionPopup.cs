namespace Torvane.UI.MainMenu;

/// <summary>Asks whether to download a section of content of a given size; the opener says how to download it.</summary>
public sealed class DlcDownloadSectionPopup() : PopupBehaviour(Layers.Popup.MM_DlcDownloadSection)
{
    public const string Path = "UI/MainMenu/DlcDownloadSectionPopup";

    [Wired] Label m_bodyText;

    long m_downloadSize;
    Action? m_downloadAction;

    /// <summary>Whether a download would go over a network that is paid by the byte, or over none.</summary>
    public static bool IsOffLocalNetwork => !Platform.IsReachable || Platform.Host.IsMetered;

    /// <param name="downloadAction">Runs when the player agrees and there is room.</param>
    public void Init(long downloadSize, Action? downloadAction)
    {
        (m_downloadSize, m_downloadAction) = (downloadSize, downloadAction);
        string body = Strings.Format(Str.DOWNLOAD_SECTION, Formatting.GetBytesMultiplier(downloadSize));
        m_bodyText.Text = IsOffLocalNetwork ? body + Strings.Get(Str.DOWNLOAD_SECTION_DATA_WARNING) : body;
    }

    /// <summary>Without room for the section it asks for room, and the question stays open.</summary>
    public void DownloadButton()
    {
        UiSound.Play(UiSound.Confirm);
        if (!Game.HasEnoughFreeDiskSpace(m_downloadSize))
        {
            Layers.CreatePopup<NotEnoughDiskSpacePopup>(Layers.Popup.NotEnoughDiskSpace, NotEnoughDiskSpacePopup.Path)
                ?.Init(m_downloadSize, withEventSystem: false);
            return;
        }
        m_downloadAction?.Invoke();
        Close();
    }

    public void CloseButton() => Close(UiSound.Close);

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Str.INFO_TITLE, CloseButton,
        Kit.Emblem("glyphs/storage", Tone.Blue),
        Kit.Message(out m_bodyText),
        Kit.Button(Str.DOWNLOAD_BUTTON, ButtonStyle.Confirm, DownloadButton));
}
