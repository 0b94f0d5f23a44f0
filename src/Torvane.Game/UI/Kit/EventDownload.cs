using Torvane.UI.MainMenu;
using static Torvane.CustomSceneManager;

namespace Torvane.UI;

/// <summary>
/// The content check before a match, and the download that it may start: the screen shows its download button while
/// <see cref="IsDownloading"/> and calls <see cref="Follow"/> every frame, which writes the progress on the button.
/// </summary>
/// <param name="owner">The screen; once it is gone, an answer that comes back changes nothing.</param>
public sealed class EventDownload(Behaviour? owner = null)
{
    IReadOnlyList<string>? m_assets;
    bool m_isWaiting;

    bool IsGone => owner is { IsLive: false };

    public bool IsDownloading => m_assets is not null;

    /// <summary>
    /// True when the content is all here. Otherwise it follows a download already under way, asks to download what is
    /// missing or reports the failure, and the match waits.
    /// </summary>
    /// <param name="onChanged">Runs when the download starts or ends, for the screen to swap its buttons.</param>
    /// <param name="askFirst">Whether the player confirms the download of missing content, or it starts at once.</param>
    public async Task<bool> IsReady(IReadOnlyList<string> assets, Action onChanged, bool askFirst = true)
    {
        var (status, bytes) = await DLC_GetDownloadSize(assets);
        if (IsGone)
            return false;
        switch (status)
        {
            case DlcDownloadStatus.Downloading or DlcDownloadStatus.Unpacking:
                m_assets = assets;
                onChanged();
                return false;
            case DlcDownloadStatus.Failed:
                OpenError(bytes);
                return false;
            case not DlcDownloadStatus.Succeeded when bytes != 0 && !askFirst:
                Start(assets, onChanged);
                return false;
            // Downloads report nothing to analytics, so the confirmation is opened without telling anyone it was.
            case not DlcDownloadStatus.Succeeded when bytes != 0:
                Layers.CreatePopup<DlcDownloadSectionPopup>(Layers.Popup.MM_DlcDownloadSection, DlcDownloadSectionPopup.Path)
                    ?.Init(bytes, () => Start(assets, onChanged));
                return false;
            default:
                return true;
        }
    }

    public void Start(IReadOnlyList<string> assets, Action onChanged)
    {
        m_assets = assets;
        DLC_StartDownload(assets, DlcDownloadOpType.Manual);
        onChanged();
    }

    /// <summary>One look at the download; a look still awaited makes this one do nothing.</summary>
    public async Task Follow(ButtonCore button, Action onChanged)
    {
        if (m_assets is not { } assets || m_isWaiting)
            return;

        m_isWaiting = true;
        var (status, bytes) = await DLC_GetDownloadSize(assets);
        m_isWaiting = false;
        if (IsGone)
            return;
        switch (status)
        {
            case DlcDownloadStatus.None or DlcDownloadStatus.Failed:
                m_assets = null;
                onChanged();
                if (!Layers.IsPopupActive(Layers.Popup.DlcError))
                    OpenError(status == DlcDownloadStatus.Failed ? bytes : -1);
                break;
            case DlcDownloadStatus.Downloading:
                button.SetLabel(Strings.Format(Str.DOWNLOADING, Formatting.GetBytesMultiplier(bytes)));
                break;
            case DlcDownloadStatus.Unpacking:
                button.SetLabel(Strings.Get(Str.DLC_UNPACKING));
                break;
            case DlcDownloadStatus.Succeeded:
                m_assets = null;
                onChanged();
                break;
        }
    }

    static void OpenError(long code) =>
        Layers.CreatePopup<DlcErrorPopup>(Layers.Popup.DlcError, DlcErrorPopup.Path)?.Init(code, false);
}
