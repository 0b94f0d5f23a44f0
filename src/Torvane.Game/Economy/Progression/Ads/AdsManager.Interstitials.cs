/*
 * Decides when an interstitial may appear and steps it through its states. A screen queues a
 * placement with ShowInterstitial, then polls HasInterstitialToShow until the placement is
 * cleared. Update calls StepInterstitial each frame, which makes at most one transition per call,
 * while the advertisement events set the state from outside. The state and the queued placement
 * are separate, so an advertisement can be ready with nothing queued.
 */
using Torvane.Audio;
using Torvane.Online;

namespace Torvane.Economy;

public sealed partial class AdsManager
{
    /// <summary>
    /// These must equal the names in the config's activePointcuts, so renaming the enum member also
    /// changes what the config has to list. They are constants because the patterns below need
    /// them.
    /// </summary>
    const string HOME = nameof(AdsReward.ENTER_SECTION_HOME);
    const string ARENA_SELECT = nameof(AdsReward.ENTER_SECTION_ARENA_SELECT);
    const string FREE_CHEST = nameof(AdsReward.EXIT_FREE_CHEST);
    const string MATCH_WON = nameof(AdsReward.EXIT_SECTION_END_MATCH_WIN);
    const string MATCH_LOST = nameof(AdsReward.EXIT_SECTION_END_MATCH_LOSE);

    InterstitialState m_interstitialState;
    string? m_interstitialPlacement;

    /// <summary>When today's first match ended; 0 before it.</summary>
    long m_firstMatchPlayedTimestamp;

    static InterstitialsAds Rules => CorvaleManager.corvaleGameConfig.InterstitialsSettings;

    static int MatchesToday => OnlineManager.Instance.ProfileManager.GetMatchesPlayedToday();

    /// <summary>
    /// The count rises when an advertisement opens, not when one is queued, so a failed placement
    /// uses up nothing. With a dayCapping of 3, the third opening ends the day's allowance.
    /// </summary>
    static bool HasAllowanceToday => Rules.enabled && Profile.GetDailyInterstitialsAdsCount() < Rules.dayCapping;

    /// <summary>Queues an interstitial if the rules allow one. Screens wait while <see cref="HasInterstitialToShow"/>.</summary>
    public bool ShowInterstitial(string placementName)
    {
        if (!CanShowAd(placementName))
            return false;
        // Only the name is stored here; StepInterstitial does the rest. A later accepted call
        // replaces a placement that is still waiting.
        m_interstitialPlacement = placementName;
        return true;
    }

    public bool HasInterstitialToShow() => m_interstitialPlacement is not null;

    public bool IsInterstitialShowing() =>
        m_interstitialState is InterstitialState.InterstitialShow or InterstitialState.InterstitialWaitShow;

    public bool CanPreloadAd() => OnlineManager.HasInstance && OnlineManager.Instance.InitialDataLoaded && HasAllowanceToday;

    public bool CanShowAd(string placementName)
    {
        if (!HasAllowanceToday || !Rules.activePointcuts.Contains(placementName, StringComparer.OrdinalIgnoreCase))
            return false;
        // The "or" belongs to the pattern, so the test setting governs both match results. They
        // then skip the fatigue, login and match rules below, but not the daily cap or the list of
        // active placements.
        if (Rules.AbTestMatchPlayed && placementName is MATCH_WON or MATCH_LOST)
            return true;

        long now = CTime.GetUtcSeconds();
        // The wait has to be exceeded, not just met: shown at 1000 with a fatigue of 60, the next
        // is refused at 1060 and allowed at 1061.
        if (Profile.GetDailyLastInterstitialShownTimestamp() + Rules.fatigue >= now)
            return false;
        // The free chest is judged by the number of chests opened and returns here, so the login
        // delay and the match rule don't apply to it.
        if (placementName == FREE_CHEST)
            return Profile.GetNrFreeChestsOpened() >= Rules.FreeChestFatigue;
        return OnlineManager.Instance.LoginFlowDoneTimestamp + Rules.delayForDisplay < now && HasPlayedEnough(now);
    }

    public void CheckAndSetFirstMatchPlayedTimestamp()
    {
        // Only the first call after a reset counts, so later matches don't push the delay in
        // HasPlayedEnough back.
        if (m_firstMatchPlayedTimestamp == 0)
            m_firstMatchPlayedTimestamp = CTime.GetUtcSeconds();
    }

    public void ResetFirstMatchPlayedTimestamp() => m_firstMatchPlayedTimestamp = 0;

    public void InterstitialAdReadyEvent() => m_interstitialState = InterstitialState.InterstitialReadyToShow;

    public void InterstitialAdOpenedEvent() => Profile.IncDailyInterstitialsAdsCount();

    public void InterstitialAdClosedEvent() => m_interstitialState = InterstitialState.InterstitialClosed;

    /// <summary>
    /// The delay matters only while exactly one match has been played today; from the second on,
    /// the time of the first is ignored.
    /// </summary>
    bool HasPlayedEnough(long now) => !Rules.playMatchEnabled || MatchesToday switch
    {
        0 => false,
        1 => m_firstMatchPlayedTimestamp + Rules.delayAfterFirstMatch <= now,
        _ => true,
    };

    void StepInterstitial()
    {
        switch (m_interstitialState)
        {
            // A screen is waiting and nothing is loaded: let it go on.
            case InterstitialState.InterstitialNone or InterstitialState.InterstitialWaitLoad when HasInterstitialToShow():
                // This case stands before the preload, so no load starts while a placement is
                // queued. The failed state makes the next step clear the placement, which releases
                // the screen.
                m_interstitialState = InterstitialState.InterstitialFailed;
                break;
            case InterstitialState.InterstitialNone when CanPreloadAd():
                m_interstitialState = InterstitialState.InterstitialLoad;
                break;
            case InterstitialState.InterstitialLoad:
                m_interstitialState = InterstitialState.InterstitialWaitLoad;
                break;
            // A ready advertisement stays in this state until a placement is queued and, for the
            // home screen, the popups are gone.
            case InterstitialState.InterstitialReadyToShow when HasInterstitialToShow() && !WaitsForPopups():
                if (Rules.loadingScreenEnabled && m_interstitialPlacement is HOME or ARENA_SELECT or FREE_CHEST)
                    OpenWaitingPopup();
                m_interstitialState = InterstitialState.InterstitialShow;
                break;
            case InterstitialState.InterstitialShow:
                GameDebug.LogWarning($"InterstitialShow but not ready for {m_interstitialPlacement}");
                m_interstitialState = InterstitialState.InterstitialNone;
                break;
            case InterstitialState.InterstitialClosed or InterstitialState.InterstitialFailed:
                // Clearing the placement is what ends the wait of screens that poll
                // HasInterstitialToShow, after a failure as well as after a normal close.
                m_interstitialPlacement = null;
                AudioManager.Instance.UnPause();
                m_interstitialState = InterstitialState.InterstitialNone;
                break;
        }
    }

    /// <summary>
    /// Only the home placement is held back by active popups, and an open pending transaction lifts
    /// even that. Without a popup interface nothing waits.
    /// </summary>
    bool WaitsForPopups() =>
        m_interstitialPlacement == HOME && PopupRequests.Interface is { } popups && popups.HasActivePopups()
        && !popups.IsPendingTransactionOpen();

    static void OpenWaitingPopup() => PopupRequests.Interface?.ShowPendingInterstitial();
}
