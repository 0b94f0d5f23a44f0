using Quillary;
using Torvane.Audio;
using Torvane.Online;

namespace Torvane.Economy;

/// <summary>Shows rewarded and interstitial advertisements. The application root steps it every frame.</summary>
public sealed partial class AdsManager : ProcessSingleton<AdsManager>
{
    const string LOCAL_AD_POPUP = "Assets/UI/remote/AdvCommon/AdCommonPopup";

    static AdDebugState s_adDebugState;

    AdPosId m_placement = AdPosId.no_reward;
    Action? m_VideoAdsRewardFunc;
    AdsReward m_adRewardType = AdsReward.NO_REWARD;
    AdState m_state;
    VideoRewardState m_AVState;
    bool m_isAdReady = true;
    string m_errorString = "";
    bool m_isLocalAdLoading;
    bool m_initPending;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static AdsManager GetInstance() => Instance;

    /// <summary>Has the manager connect to the partner as soon as the online services exist.</summary>
    public void SetDelayInit() => m_initPending = true;

    public void Update()
    {
        bool trackingIsSettled = IOSHelper.GetIDFAPermissionStatus() != IDFAPermissionResult.StatusNotDetermined;
        if (m_initPending && trackingIsSettled && OnlineManager.HasInstance)
            Init();
        if (m_AVState == VideoRewardState.AVReceived && m_state is AdState.AdClosed or AdState.AdFailed)
            DeliverReward();
        StepInterstitial();
    }

    public AdsReward GetRewardType() => m_adRewardType;

    public AdState GetAdManagerState() => m_state;

    public bool CanPlayAd() => m_isAdReady;

    /// <summary>What the advertisement service last reported of a failure; empty when it reported none.</summary>
    public string GetErrorString() => m_errorString;

    public void ClearRewardState() => m_adRewardType = AdsReward.NO_REWARD;

    /// <summary>Prepares a rewarded advertisement for <see cref="ShowRewardedAd"/>.</summary>
    /// <param name="rewardFct">Grants the reward; called once, after an advertisement watched to its end has closed.</param>
    public void InitAdData(AdsReward adsReward, Action? rewardFct, AdPosId adPosId)
    {
        if (adsReward == AdsReward.NO_REWARD)
        {
            GameDebug.Log("AdsManager: Can't play rewarded ads with adsReward = NO_REWARDS");
            return;
        }
        m_adRewardType = adsReward;
        m_state = AdState.AdNotStarted;
        m_VideoAdsRewardFunc = rewardFct;
        m_placement = adPosId;
    }

    /// <summary>Pauses the audio, which the caller resumes once the state is closed or failed.</summary>
    public async void ShowRewardedAd()
    {
        AudioManager.Instance.Pause();
        m_state = AdState.AdPlaying;

        if (Profile.GetLifeTimeBuyCard())
            SkipAd("终身卡跳过广告");
        else if (m_placement == AdPosId.reduce_chest_time && Profile.GetMonthlyCard())
            SkipAd("月卡跳过广告");
        else if (QYConstanst.supportAdver)
            QYSdkMgr.getInstance().ShowAd("rewardAD", m_placement.ToString());
        else if (!m_isLocalAdLoading)
            await ShowLocalAd();
    }

    public void RewardedVideoAdRewardedEvent() => m_AVState = VideoRewardState.AVReceived;

    public void RewardedVideoAdClosedEvent()
    {
        if (m_state == AdState.AdPlaying)
            m_state = AdState.AdClosed;
    }

    public void RewardedVideoAvailabilityChangedEvent(bool canShowAd) => m_isAdReady = canShowAd;

    public AdDebugState GetDebugAdState() => s_adDebugState;

    public AdDebugState IncDebugAdState(int dir) =>
        s_adDebugState = (AdDebugState)(((int)s_adDebugState + dir + (int)AdDebugState.Length) % (int)AdDebugState.Length);

    /// <summary>Ends the rewarded advertisement as the debug tools ask; false when they ask nothing.</summary>
    public bool CheatDebugAdState()
    {
        if (s_adDebugState == AdDebugState.AdNoResult)
            return false;
        if (s_adDebugState == AdDebugState.AdSuccessful)
            RewardedVideoAdRewardedEvent();
        m_state = s_adDebugState == AdDebugState.AdSuccessful ? AdState.AdClosed : AdState.AdFailed;
        return true;
    }

    void Init()
    {
        m_initPending = false;
        QYSdkMgr.getInstance().onRewardedVideoAdRewardedEvent += RewardedVideoAdRewardedEvent;
        QYSdkMgr.getInstance().onRewardedVideoAdClosedEvent += RewardedVideoAdClosedEvent;
    }

    void SkipAd(string reason)
    {
        var properties = AnalyticsDicMgr.getInstance().ad_show_success_get_reward_success(m_placement.ToString(), reason);
        AnalyticsMgr.getInstance().TrackEvent("ad_show_success_get_reward_success", properties);
        RewardedVideoAdRewardedEvent();
        RewardedVideoAdClosedEvent();
    }

    async Task ShowLocalAd()
    {
        m_isLocalAdLoading = true;
        Node? popup = PopupRequests.Interface is { } popups ? await popups.ShowLocalAd(LOCAL_AD_POPUP) : null;
        m_isLocalAdLoading = false;

        if (popup?.Get<AdCommonPopup>() is { } ad)
            ad.Init(RewardedVideoAdRewardedEvent, RewardedVideoAdClosedEvent, m_placement.ToString());
        else
        {
            m_errorString = "The advertisement could not be shown.";
            m_state = AdState.AdFailed;
        }
    }

    void DeliverReward()
    {
        Action? grant = m_VideoAdsRewardFunc;
        m_VideoAdsRewardFunc = null;
        try
        {
            grant?.Invoke();
        }
        catch (Exception failure)
        {
            GameDebug.LogException(failure);
        }

        m_adRewardType = AdsReward.NO_REWARD;
        m_AVState = VideoRewardState.AVDONE;
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.ProfileManager.TrackRewardedAdReceived();

        // The player has given the advertisement its time, which a game killed a moment later must not take back.
        if (PlayerProfile.HasInstance)
            Profile.SaveJson(forceOnlineSave: true);
    }
}
