namespace Torvane;

public sealed partial class CustomSceneManager
{
    const float FILL_STEP = 0.01f;
    const float FILL_CREEP_LIMIT = 0.9f;

    [Wired] Widget m_dlcScreen;
    [Wired] Label m_dlcText;
    [Wired] Widget m_loadingBar;
    [Wired] FillBar m_loadingProgressBar;
    [Wired] Label m_copyright;
    [Wired] Widget m_characterContainer;
    [Wired] Widget m_hintsContainer;
    [Wired] Image m_hint;
    [Wired] Label m_hintsText;

    long m_downloadTotalSize;

    /// <summary>How full the loading bar is, from 0 to 1.</summary>
    public float Fill
    {
        get => m_loadingProgressBar.Value;
        private set => m_loadingProgressBar.Value = value;
    }

    protected override void OnHidden() => ShowHint(HintsType.None);

    // The loader runs before the settings are read, when a lookup would initialise the string table too early.
    static string TextOr(Str id, string fallback) => Strings.AreInitialized() ? Strings.Get(id) : fallback;

    void ShowScreen(HintsType hint)
    {
        if (Node.Scene is { } own)
        {
            Scenes.Active = own;
            own.SetRootsActive(true);
        }
        ShowHint(hint);
        m_copyright.Text = TextOr(Str.COPYRIGHT, "");
    }

    void ShowHint(HintsType hint)
    {
        var hasHint = hint is HintsType.Distance or HintsType.Wind;
        m_hint.Sprite = hasHint ? Sprites.Find($"UI/Generic/LoadingHints/LoadingHints{hint}") : null;
        m_characterContainer.Active = !hasHint;
        m_hintsContainer.Active = m_hint.Sprite != null;
        if (hasHint)
            m_hintsText.Text = TextOr(hint == HintsType.Wind ? Str.LOADING_HINTS_WIND : Str.LOADING_HINTS_DISTANCE, "");
    }

    void HideProgress() => m_dlcScreen.Active = m_loadingBar.Active = false;

    void ShowLoading(bool showBar)
    {
        m_dlcScreen.Active = false;
        m_loadingBar.Active = showBar;
        Fill = 0;
        if (showBar)
            StartRoutine(CreepForward());
    }

    IEnumerable<Wait> CreepForward()
    {
        while (Fill <= FILL_CREEP_LIMIT)
        {
            Fill += FILL_STEP;
            yield return Wait.RealSeconds(0.01f);
        }
    }

    void ShowDownloadSize()
    {
        m_dlcScreen.Active = true;
        m_loadingBar.Active = false;
        ShowDownloading(Strings.AreInitialized()
            ? Formatting.GetBytesMultiplier(m_downloadTotalSize)
            : Formatting.GetEnglishBytesMultiplier(m_downloadTotalSize));
    }

    void ShowDownloadProgress(DlcDownloadStatus status, long bytesLeft)
    {
        if (status == DlcDownloadStatus.Unpacking)
            m_dlcText.Text = TextOr(Str.DLC_UNPACKING, "Unpacking...");
        else
        {
            var percent = m_downloadTotalSize == 0 ? 0 : (m_downloadTotalSize - bytesLeft) * 100 / m_downloadTotalSize;
            ShowDownloading(Formatting.GetPercentText(percent));
        }
    }

    void ShowDownloading(string value) => m_dlcText.Text = TextOr(Str.DOWNLOADING, "Downloading: %v").Replace("%v", value);
}
