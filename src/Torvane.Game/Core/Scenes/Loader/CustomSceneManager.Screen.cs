namespace Torvane;

[NotBuilt]
public sealed partial class CustomSceneManager
{
    long m_downloadTotalSize;

    /// <summary>How full the loading bar is, from 0 to 1.</summary>
    public float Fill { get; private set; }

    [Scene(SceneNames.Loader)]
    Node Layout() => new(SceneNames.Loader);

    void ShowScreen(HintsType hint) => Node.Active = true;

    void HideProgress() { }

    void ShowLoading(bool showBar) => Fill = 0;

    void ShowDownloadSize() { }

    void ShowDownloadProgress(DlcDownloadStatus status, long bytesLeft) { }
}
