using Quillary;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.Tabs;

namespace Torvane.UI.MainMenu;

/// <summary>
/// The root of the main menu: it starts the meta-game's features when the menu comes up, steps them every frame, shows
/// pending rewards one popup at a time, opens chests, and gives the menu's screens its tabs and bars.
/// </summary>
public sealed partial class MainMenu : Behaviour
{
    /// <summary>Seconds that the game must have been away before the disk is checked again.</summary>
    const float CHECK_DISK_SPACE_MIN_TIME = 10;

    [Wired] Widget m_canvasRect;
    [Wired] public Widget backgroundPicture;
    [Wired] public Node m_3dContainer;
    [Wired] public TopPanel m_topPanel;
    [Wired] public BottomPanel m_bottomPanel;
    [Wired] Widget m_blockInputLayer;
    [Wired] NotificationUIManager m_notificationUIManager;
    [Wired] GuideMask m_guideMask;

    bool m_checkDiskSpace = true;
    float m_pauseAppLastTime;

    static PlayerProfile Profile => PlayerProfile.Instance;

    public static MainMenu? Instance { get => field.IfAlive(); private set; }

    /// <summary>The play tab, once its screen is in the menu.</summary>
    public PlayTab.PlayTab? m_playTab => GetTab<PlayTab.PlayTab>(BottomButton.Type.Play);

    public Vector2 GetCanvasSize() => m_canvasRect.Size;

    public Vector3 GetCanvasScale() => m_canvasRect.LocalScale;

    public TopPanel GetTopPanel() => m_topPanel;

    public BottomPanel GetBottomPanel() => m_bottomPanel;

    public Widget GetBlockInputLayer() => m_blockInputLayer;

    public NotificationUIManager GetNotificationUIManager() => m_notificationUIManager;

    public GuideMask GetGuideMask() => m_guideMask;

    public PlayTab.PlayTab? GetPlayTab() => m_playTab;

    /// <summary>The behaviour of a tab's screen, once that screen is in the menu.</summary>
    public T? GetTab<T>(BottomButton.Type tab) where T : class =>
        m_bottomPanel.GetTabRoot(tab)?.GetInChildren<T>(includeHidden: true);

    protected override void OnCreated()
    {
        Instance = this;
        Game.Instance.SetTargetFPS(Game.TargetFps.Dynamic);
        ShopInterface.RefreshOfflineData("");
        backgroundPictureOriginalPosition = backgroundPicture.AnchoredPosition;
        HapticsManager.Instance.InitializeHaptics();
        m_3dContainer.Active = true;
        MenuStages.Install(m_3dContainer);
        ChallengesManager.Instance.InitChallenges();
        DailyTasksManager.Instance.InitChallenges();
        LotteryWheelManager.DestroyInstance();
        LotteryWheelManager.Instance.Touch();
        PassManager.GetInstance().Init();
        m_blockInputLayer.Active = false;
        m_guideMask.Init();
    }

    protected override void OnStart() => StartUp().Forget();

    /// <summary>
    /// The home's offer buttons wait for the catalogue, and the home is not whole without them: what the menu's start asked
    /// for is built before its first frame, behind the loading screen, rather than a part a frame in the frames it shows
    /// first. A catalogue that can't be read stays pending, as the quiet frames leave it, and the menu starts all the same.
    /// </summary>
    static void BuildTheCatalogue()
    {
        try
        {
            ShopInterface.BringUpToDate();
        }
        catch (Newtonsoft.Json.JsonException malformed)
        {
            Log.Exception(malformed);
        }
    }

    async Task StartUp()
    {
        FeaturesUnlockManager.Instance.Touch();
        Gacha.Instance.Touch();
        Tournaments.Instance.Touch(EventsInterface.RefreshLeaderboardIfActive);
        Boosters.Instance.Touch();
        TLEManager.Instance.Touch();
        CareerManager.Instance.Touch();
        IngameNotifications.Instance.Touch();
        TrophiesUnlockManager.Instance.Touch();
        UAMinigameConfigManager.Instance.Touch();
        HOFManager.Instance.Touch(HOFLeadearboardSelection.RefreshLeaderboard);
        OnlineLeaguesManager.Instance.GetLedBord();
        TimeLimitOfferManager.Instance.Init();
        AnnManager.Instance.SetAnnDictionary();
        if (!CorvaleManager.corvaleGameConfig.FeaturesUnlockTrophiesABTest)
            CheckUnlockedArenas();
        CheckPlayerName();

        var audio = AudioManager.Instance;
        audio.Init();
        audio.SetMainMenuSnapshot();
        audio.Music_Play("Music/m_bgm_menu", 2f);
        audio.Ambience_Stop(2f);
        BuildTheCatalogue();
        await Clock.NextFrame();
        if (!IsLive)
            return;

        MainMenuTutorialManager.Get().StartTutorials();
        backgroundPictureOriginalGyroQuat = currentGyroQuaternion = ReadAttitude();
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.CorvaleManager.OnLaunchCascadePointcut();
        IngameNotifications.Instance.DelayAllNotifications(false);
        MonthlyAndLifeTimeManager.GetInstance();
        NoviceTaskManager.Instance.Init();
        CumulativeRewardManager.Instance.Init();
        AnalyticsMgr.getInstance().TrackEvent("enter_lobby");
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            m_pauseAppLastTime = Clock.UnscaledNow;
        else if (Clock.UnscaledNow - m_pauseAppLastTime > CHECK_DISK_SPACE_MIN_TIME)
            m_checkDiskSpace = true;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        MenuStages.Uninstall();
        BattlePass.CleanupHeaderImage();
        EventsInterface.CleanupLogoSprite();
    }
}
