/*
 * Brings the loading screen to the front and passes it the fill level and the download figures.
 */
namespace Torvane;

public sealed partial class CustomSceneManager
{
    /// <summary>
    /// Set by FetchContent before a download starts; 0 when the size query failed.
    /// </summary>
    long m_downloadTotalSize;

    /// <summary>How full the loading bar is, from 0 to 1.</summary>
    public float Fill
    {
        get => screen.Fill;
        private set => screen.Fill = value;
    }

    void ShowScreen(HintsType hint)
    {
        if (Node.Scene is { } own)
        {
            Scenes.Active = own;
            own.SetRootsActive(true);
        }
        screen.Show(hint);
    }

    void ShowDownloadSize() => screen.ShowDownloadSize(m_downloadTotalSize);

    void ShowDownloadProgress(DlcDownloadStatus status, long bytesLeft) =>
        screen.ShowDownloadProgress(status, bytesLeft, m_downloadTotalSize);
}
