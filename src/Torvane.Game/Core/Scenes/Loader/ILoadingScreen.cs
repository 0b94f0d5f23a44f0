namespace Torvane;

/// <summary>What the scene loader shows while it changes scenes; the interface draws it on the loader's own scene.</summary>
public interface ILoadingScreen
{
    /// <summary>How full the loading bar is, from 0 to 1.</summary>
    float Fill { get; set; }

    /// <summary>The loading screen's picture, or the hint that it teaches, and the copyright line under them.</summary>
    void Show(CustomSceneManager.HintsType hint);

    /// <summary>Neither the loading bar nor the download's progress.</summary>
    void HideProgress();

    /// <summary>The loading bar from empty, creeping forward by itself, or no bar at all.</summary>
    void ShowLoading(bool showBar);

    /// <summary>The size of the download that is due.</summary>
    void ShowDownloadSize(long totalBytes);

    /// <summary>How far the download has come, or that it is being unpacked.</summary>
    void ShowDownloadProgress(CustomSceneManager.DlcDownloadStatus status, long bytesLeft, long totalBytes);
}
