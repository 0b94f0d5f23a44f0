/*
 * Runs a countdown in place of an advertisement and tells the caller how it ended. Init hands over
 * the two callbacks and the ad position, which must happen before the player clicks. OnStart sets
 * the seconds and starts the CountDown routine, which lowers mCountDown. On_ClickSkipAd reads that
 * field to choose between Pay and a close without reward, then destroys the popup.
 */
using Torvane;
using Torvane.UI;

namespace Quillary;

/// <summary>
/// Stands in for a rewarded advertisement when the partner shows none: a countdown that pays the reward only once it has
/// run out, or on the partner's test channel.
/// </summary>
public sealed partial class AdCommonPopup() : PopupBehaviour(Layers.Popup.AdCommonPopup)
{
    public const string Path = "Assets/UI/remote/AdvCommon/AdCommonPopup";

    /// <summary>The channel on which closing early still pays.</summary>
    const string TEST_CHANNEL = "123456";

    [Wired] Label m_Time;
    [Wired] Label m_Skip;
    long mCountDown = -1;
    string mAdPosIdString = "";
    Routine? m_countdown;

    public event Action? onRewardedVideoAdRewardedEvent;
    public event Action? onRewardedVideoAdClosedEvent;

    public long SecondsLeft => mCountDown;

    static AnalyticsDicMgr Events => AnalyticsDicMgr.getInstance();

    /// <summary>
    /// Plain assignment replaces the handlers that the two events had, so further ones must be
    /// added after this call.
    /// </summary>
    public void Init(Action RewardedVideoAdRewarded, Action RewardedVideoAdClosed, string AdPosIdString)
    {
        onRewardedVideoAdRewardedEvent = RewardedVideoAdRewarded;
        onRewardedVideoAdClosedEvent = RewardedVideoAdClosed;
        mAdPosIdString = AdPosIdString;
    }

    public void On_ClickSkipAd()
    {
        // Below 1 the time has run out and the reward is due; the note says that the local ad was
        // watched and rewarded.
        if (mCountDown < 1)
        {
            Pay("观看本地广告成功且获得奖励");
            m_countdown?.Stop();
        }
        else if (QuillarySDK.getInstance().getChannelId() == TEST_CHANNEL)
        {
            Pay("渠道号为123456,手动关闭广告获得奖励");
        }
        else
        {
            // Only the closed callback runs here, which is how the caller learns that no reward is
            // due. The reason text means "closed by hand".
            onRewardedVideoAdClosedEvent?.Invoke();
            AnalyticsMgr.getInstance().TrackEvent("ad_show_success_get_reward_failed",
                Events.ad_show_success_get_reward_failed(mAdPosIdString, "手动关闭"));
        }
        Layers.DestroyPopup(Layers.Popup.AdCommonPopup);
    }

    protected override void OnStart()
    {
        mCountDown = QYConstanst.advertiseLocalTime;
        ShowTime();
        m_countdown = StartRoutine(CountDown());
        Layers.DestroyPopup(Layers.Popup.PendingTransaction);
    }

    /// <summary>
    /// From 3 the label goes to 2, 1 and 0 at one-second steps, and then the skip button takes its
    /// closing text. A start below 1 changes that text without a wait.
    /// </summary>
    IEnumerable<Wait> CountDown()
    {
        while (mCountDown >= 1)
        {
            yield return Wait.RealSeconds(1);
            mCountDown--;
            ShowTime();
        }
        m_Skip.Say(Str.AD_CLOSE);
    }

    /// <summary>
    /// The rewarded callback runs before the closed one, so a caller that finishes up on closing
    /// already has the reward.
    /// </summary>
    void Pay(string notes)
    {
        AnalyticsMgr.getInstance().TrackEvent("ad_show_success_get_reward_success",
            Events.ad_show_success_get_reward_success(mAdPosIdString, notes));
        onRewardedVideoAdRewardedEvent?.Invoke();
        onRewardedVideoAdClosedEvent?.Invoke();
    }

    /// <summary>The seconds left, with the chosen language's unit rather than an English "s".</summary>
    void ShowTime() => m_Time.Text = Formatting.GetDisplayTime(mCountDown);

    [Template(Path)]
    Widget Layout() => Kit.Popup(null,
        Kit.Panel(
            Kit.Icon(Icons.Video, 192),
            Kit.Label(Str.AD_COMMON_PLAYING, TextStyle.Heading),
            Kit.Label(out m_Time, TextStyle.Hero).Named("Countdown"),
            Kit.Button(ButtonStyle.Neutral, On_ClickSkipAd,
                    Kit.Label(out m_Skip, Str.AD_COMMON_SKIP, ButtonStyle.Neutral.Lettering))
                .Named("SkipAd")).Gap(Kit.Gap).Pad(Kit.Gap).Wide(816));
}
