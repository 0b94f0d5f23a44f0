using Quillary;
using Torvane.Audio;
using Torvane.Economy;

namespace Torvane.UI.MainMenu;

/// <summary>
/// Covers the screen while a rewarded advertisement is asked for and shown. The advertisement manager delivers the reward;
/// this only waits, and tells the player when no advertisement came.
/// </summary>
public sealed partial class PendingAdPopup() : PopupBehaviour(Layers.Popup.PendingTransaction)
{
    public const string Path = "UI/MainMenu/PendingAdPopup";

    /// <summary>The code that tells support that no advertisement was ready.</summary>
    const string NOT_READY_CODE = "1023";

    /// <summary>Seconds to wait for an advertisement that was not ready at first.</summary>
    const float READY_WAIT = 5;

    float m_timeout;
    bool m_isWaiting;

    static AdsManager Ads => AdsManager.GetInstance();

    /// <summary>
    /// Opens the wait for an advertisement that pays for a purchase of the shop, and tells the analytics that one begins.
    /// </summary>
    public static void OpenForPurchase(AdsManager.AdsReward reward, Action onWatched)
    {
        var pending = Layers.CreatePopup<PendingAdPopup>(Layers.Popup.PendingTransaction, Path);
        AnalyticsMgr.getInstance().TrackEvent("ad_show_begin",
            AnalyticsDicMgr.getInstance().ad_show_begin(nameof(AdsManager.AdPosId.no_reward)));
        pending?.Init(reward, onWatched, AdsManager.AdPosId.no_reward);
    }

    /// <summary>Until this is called the popup only covers the screen.</summary>
    public void Init(AdsManager.AdsReward adsRewardType, Action rewardFct, AdsManager.AdPosId adPosId)
    {
        m_isWaiting = true;
        if (AudioManager.HasInstance)
            AudioManager.Instance.Pause();
        if (!Ads.CanPlayAd())
            m_timeout = READY_WAIT;
        Ads.InitAdData(adsRewardType, rewardFct, adPosId);
    }

    protected override void OnHidden()
    {
        if (m_isWaiting)
            ResumeAudio();
    }

    protected override void OnUpdate()
    {
        if (!m_isWaiting)
            return;
        switch (Ads.GetAdManagerState())
        {
            case AdsManager.AdState.AdFailed:
                Fail(Strings.Get(Str.ERROR_PLAYING_AD));
                break;
            case AdsManager.AdState.AdClosed:
                ClosePopup();
                break;
            case AdsManager.AdState.AdNotStarted:
                m_timeout -= Clock.DeltaTime;
                if (m_timeout > 0)
                    break;
                if (Ads.CanPlayAd())
                    Ads.ShowRewardedAd();
                else
                    Fail(Strings.Get(Str.ERROR_PLAYING_AD));
                break;
        }
    }

    void Fail(string text)
    {
        string message = text + "\n" + Ads.GetErrorString();
        if (!Ads.CanPlayAd())
            message += NOT_READY_CODE;
        Layers.CreatePopup<GenericMessagePopup>(Layers.Popup.GenericMessage, GenericMessagePopup.Path)
            ?.Init(Strings.Get(Str.INFO_TITLE), message, topBarCloseButton: true, fontSize: 40, alignment: Anchor.Center);
        ClosePopup();
    }

    void ClosePopup()
    {
        ResumeAudio();
        m_isWaiting = false;
        Close();
    }

    static void ResumeAudio()
    {
        if (AudioManager.HasInstance)
            AudioManager.Instance.UnPause();
    }

    [Template(Path)]
    Widget Layout() => Kit.Popup(null, Kit.Spinner());
}
