/*
 * Drives what the loading screen shows while scenes change. Show picks the picture or the hint;
 * after that, ShowLoading and ShowDownloadSize each switch their own area on and the other off,
 * and HideProgress clears both. Texts go through TextOr, so the screen also works before the
 * string table is ready.
 */
using static Torvane.CustomSceneManager;

namespace Torvane.UI;

/// <summary>The screen behind every change of scenes: a picture or a hint, and the loading bar or the download.</summary>
public sealed partial class LoadingScreen : Behaviour, ILoadingScreen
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

    public float Fill
    {
        get => m_loadingProgressBar.Value;
        set => m_loadingProgressBar.Value = value;
    }

    public void Show(HintsType hint)
    {
        ShowHint(hint);
        m_copyright.Text = TextOr(Str.COPYRIGHT, "");
    }

    public void HideProgress() => m_dlcScreen.Active = m_loadingBar.Active = false;

    /// <summary>
    /// Fill goes back to 0 before the routine starts, because CreepForward continues from whatever
    /// the bar holds.
    /// </summary>
    public void ShowLoading(bool showBar)
    {
        m_dlcScreen.Active = false;
        m_loadingBar.Active = showBar;
        Fill = 0;
        if (showBar)
            StartRoutine(CreepForward());
    }

    public void ShowDownloadSize(long totalBytes)
    {
        m_dlcScreen.Active = true;
        m_loadingBar.Active = false;
        ShowDownloading(Strings.AreInitialized()
            ? Formatting.GetBytesMultiplier(totalBytes)
            : Formatting.GetEnglishBytesMultiplier(totalBytes));
    }

    /// <summary>
    /// Writes only the text, so ShowDownloadSize has to have made the download area active. The
    /// percentage is whole and rounds down: 50 bytes left of 200 gives 150 * 100 / 200 = 75. A
    /// total of 0 counts as 0 percent, which avoids a division by zero.
    /// </summary>
    public void ShowDownloadProgress(DlcDownloadStatus status, long bytesLeft, long totalBytes)
    {
        if (status == DlcDownloadStatus.Unpacking)
            m_dlcText.Text = TextOr(Str.DLC_UNPACKING, "Unpacking...");
        else
            ShowDownloading(Formatting.GetPercentText(totalBytes == 0 ? 0 : (totalBytes - bytesLeft) * 100 / totalBytes));
    }

    protected override void OnHidden() => ShowHint(HintsType.None);

    // The loader runs before the settings are read, when a lookup would initialise the string table too early.
    static string TextOr(Str id, string fallback) => Strings.AreInitialized() ? Strings.Get(id) : fallback;

    /// <summary>
    /// Any value but Distance and Wind brings the character back and clears the picture. The hint's
    /// panel follows the picture, so it stays hidden when no sprite is found.
    /// </summary>
    void ShowHint(HintsType hint)
    {
        var hasHint = hint is HintsType.Distance or HintsType.Wind;
        m_hint.Sprite = hasHint ? Sprites.Find($"UI/Generic/LoadingHints/LoadingHints{hint}") : null;
        m_characterContainer.Active = !hasHint;
        m_hintsContainer.Active = m_hint.Sprite != null;
        if (hasHint)
            m_hintsText.Text = TextOr(hint == HintsType.Wind ? Str.LOADING_HINTS_WIND : Str.LOADING_HINTS_DISTANCE, "");
    }

    /// <summary>
    /// Moves the bar without any real progress to report: a hundredth per step, in real time, until
    /// it has just passed 0.9. The rest is left for whoever sets Fill, and a value set above the
    /// limit ends the routine.
    /// </summary>
    IEnumerable<Wait> CreepForward()
    {
        while (Fill <= FILL_CREEP_LIMIT)
        {
            Fill += FILL_STEP;
            yield return Wait.RealSeconds(0.01f);
        }
    }

    void ShowDownloading(string value) => m_dlcText.Text = TextOr(Str.DOWNLOADING, "Downloading: %v").Replace("%v", value);
}
