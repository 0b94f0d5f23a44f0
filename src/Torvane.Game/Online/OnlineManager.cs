using System.Diagnostics.CodeAnalysis;
using Quillary;
using Torvane.Economy;
using Torvane.Shop;

namespace Torvane.Online;

/// <summary>The hub of the online services: it owns them, steps them while the device is online, and loads the profile.</summary>
[SuppressMessage("Design", "CA1001",
    Justification = "A behaviour ends in OnDestroyed, which cancels and disposes its steps' source.")]
public sealed partial class OnlineManager : Singleton<OnlineManager>
{
    /// <summary>The steps of the start-up flow, which compares them by order. It rests in waitLegalRestrictions.</summary>
    public enum State
    {
        waitForTerrowinInit,
        terrowinInitFailed,
        totalError,
        checkLanguagePopup,
        waitLanguagePopup,
        initAld,
        initAldSync,
        waitInitAldResponse,
        getLedrithProfile,
        waitLedrithProfile,
        getLegalRestrictions,
        waitLegalRestrictions,
        checkAndHandleRestrictions,
        initIAP,
        waitIAPInit,
        getCorvale,
        waitCorvale,
        checkDidomiUI,
        waitDidomiUI,
        waitGoogleStoreDisclaimer,
        Done,
        Count,
    }

    const int RETRY_REQUEST_TIMER = 1;
    const int MAX_ATTEMPTS = 3;

    public static readonly OnlineConfig onlineConfig = new();

    public string debugErrorLogMessage = "";

    readonly int[] m_retryCountsDict = new int[(int)State.Count];

    /// <summary>Cancels the running steps. <see cref="CancelSteps"/> replaces it.</summary>
    CancellationTokenSource m_generalCancellationToken = new();
    State m_state = State.getLedrithProfile;
    long m_retryRequestTime;
    long m_lastStatusCheck;

    public SummoraLBManager LeaderboardsManager { get; } = new();
    public CorvaleManager CorvaleManager { get; } = new();
    public SocialManager SocialManager { get; } = new();
    public ProfileManager ProfileManager { get; } = new();

    /// <summary>The result of the last reachability poll.</summary>
    public bool HasConnectivity { get; private set; } = true;

    /// <summary>Never true in this edition: wait for <see cref="ProfileManager.LedrithProfileDone"/>.</summary>
    public bool InitialDataLoaded => m_state == State.Done;

    public long LoginFlowDoneTimestamp => 0;

    public bool SendUserDemographicsTracking { get; set; }

    public static void CreateInstance() => _ = Instance;

    /// <summary>Shows an error in the application's exception display.</summary>
    public static void OnlineLogError(string message)
    {
        if (Game.HasInstance)
            Game.HandleLog(message, "CustomLog(OnlineLogError)", LogType.Exception);
        if (HasInstance)
            Instance.debugErrorLogMessage = message;
    }

    public State GetState() => m_state;

    public string GetAnonId() => "anonymous:developer";

    /// <summary>Starts the flow anew: reads the configuration, uploads what is unsaved, and loads the stored profile.</summary>
    public void Init()
    {
        ProfileManager.Restart();
        m_state = State.getLedrithProfile;
        CancelSteps();
        CorvaleManager.Init();
        UI.PlayTab.HomeAhead.Prepare();
        QYSdkMgr.getInstance().OnLogoutEvent += OnLogout;
        ShopInterface.RefreshOnlineData("");
    }

    /// <summary>
    /// Asks for the profile in this frame, where the flow has just started: the next frame, which would ask for it otherwise,
    /// comes late while a first start compiles and paints. A manager switched off asks nothing.
    /// </summary>
    public void AskForProfileNow()
    {
        if (Enabled && HasConnectivity && m_state == State.getLedrithProfile)
            StepFlow(CTime.GetUtcSeconds());
    }

    protected override void OnCreated()
    {
        Log.Info("OnlineManager CreateInstanceInternal");
        Stage.Quitting += ProfileManager.SaveBeforeExit;
        Init();
    }

    protected override void OnDestroyed()
    {
        Stage.Quitting -= ProfileManager.SaveBeforeExit;
        m_generalCancellationToken.Cancel();
        m_generalCancellationToken.Dispose();
    }

    protected override void OnUpdate()
    {
        var now = CTime.GetUtcSeconds();
        PollConnectivity(now);
        if (!HasConnectivity)
            return;

        StepFlow(now);
        SocialManager.Update(now);
        ProfileManager.Update(now);
        OnlineLeaguesManager.Instance.Update();
        ShopInterface.CheckForUpdatesInQuietFrame();
    }

    void PollConnectivity(long now)
    {
        if (Math.Abs(now - m_lastStatusCheck) <= 1)
            return;

        m_lastStatusCheck = now;
        HasConnectivity = Platform.IsReachable;
    }

    void StepFlow(long now)
    {
        switch (m_state)
        {
            case State.getLedrithProfile:
                m_state = State.waitLedrithProfile;
                m_retryRequestTime = 0;
                LoadProfile(m_generalCancellationToken.Token).Forget();
                break;
            case State.waitLedrithProfile when m_retryRequestTime != 0 && m_retryRequestTime < now:
                m_state = State.getLedrithProfile;
                break;
            case State.getLegalRestrictions:
                m_state = State.waitLegalRestrictions;
                ProfileManager.GetFirstCountryID();
                break;
        }
    }

    async Task LoadProfile(CancellationToken cancellation)
    {
        try
        {
            await ProfileManager.CheckInitialPlayerProfile(cancellation);
            m_state = State.getLegalRestrictions;
            // The answer is taken in the frame that it came in, where it can be: a frame drawn before it is would only hold the
            // start-up back, long as a first start's frames are.
            if (IsLive && HasConnectivity)
            {
                var now = CTime.GetUtcSeconds();
                StepFlow(now);
                ProfileManager.Update(now);
            }
        }
        catch (Exception e)
        {
            if (!cancellation.IsCancellationRequested)
                SetStateWithTimer(State.waitLedrithProfile, RETRY_REQUEST_TIMER, e);
        }
    }

    /// <summary>
    /// A reply may be cut short on its way, so a damaged document is asked for again before the player is told.
    /// </summary>
    void SetStateWithTimer(State state, int retryTime, Exception error)
    {
        m_state = state;
        var failures = ++m_retryCountsDict[(int)state];
        if (failures < MAX_ATTEMPTS)
        {
            m_retryRequestTime = CTime.GetUtcSeconds() + retryTime * failures;
            return;
        }

        Array.Clear(m_retryCountsDict);
        m_state = State.totalError;
        if (error is DamagedDocumentException)
            ProfileManager.ReportUnreadableProfile($"获取用户数据失败: {error.Message}", Str.SAVED_PROGRESS_DAMAGED);
        else
            ProfileManager.ReportLoadFailure($"获取用户数据失败: {error.Message}");
    }

    void CancelSteps()
    {
        m_generalCancellationToken.Cancel();
        m_generalCancellationToken.Dispose();
        m_generalCancellationToken = new();
    }
}
