using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Covers the screen while an interstitial is shown, and closes once the advertisement manager has none queued.
/// </summary>
public sealed partial class PendingInterstitialPopup() : PopupBehaviour(Layers.Popup.PendingTransaction)
{
    public const string Path = "UI/MainMenu/PendingInterstitialPopup";

    /// <summary>The timer falls ten times as fast as the clock, so this checks every few milliseconds.</summary>
    const float CHECK_PERIOD = 0.05f;

    float m_timeout;

    public void Init() => m_timeout = CHECK_PERIOD;

    protected override void OnUpdate()
    {
        m_timeout -= 10 * Clock.DeltaTime;
        if (m_timeout > 0)
            return;
        m_timeout = CHECK_PERIOD;
        if (!AdsManager.GetInstance().HasInterstitialToShow())
            Close();
    }

    [Template(Path)]
    Widget Layout() => Kit.Popup(null, Kit.Spinner());
}
