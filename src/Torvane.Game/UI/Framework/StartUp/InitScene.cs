using Quillary;
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.UI;

/// <summary>
/// Brings the game up after a login or a soft restart, and then loads the first real scene. Each frame takes the steps up to
/// the next one that has to wait, for an answer or a popup, and an answer takes the steps that follow it as it comes: a frame
/// drawn between two steps that need none would only hold the start-up back.
/// </summary>
public sealed partial class InitScene : Behaviour
{
    enum Step { Reset, FetchConfiguration, StartClock, StartOnline, AwaitProfile, StartDownloads, LoadFirstScene, Done }


    Step m_state;
    bool m_isWait;
    bool m_needGetGameCustomInfo = true;
    bool m_ageGateWasChecked;
    bool m_checkDiskSpace;
    double m_pauseAppLastTime;

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            m_pauseAppLastTime = Clock.RealTime;
        else if (Clock.RealTime - m_pauseAppLastTime > DesignConfig.CHECK_DISK_SPACE_MIN_TIME)
            m_checkDiskSpace = true;
    }

    protected override void OnUpdate() => TakeSteps();

    /// <summary>
    /// The scene wakes after the updates of the frame that shows it first: it takes its first steps in that frame all the same,
    /// so that its first question leaves before the frame is drawn, not after.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (m_state == Step.Reset)
            TakeSteps();
    }

    /// <summary>
    /// Takes the steps up to one that waits. A step whose answer was there already, as the configuration that the login asked
    /// for, has moved on by itself, and the next one follows in the same frame.
    /// </summary>
    void TakeSteps()
    {
        for (var step = m_state; !m_isWait && HasDiskSpace(); step = m_state)
        {
            if (RunStep())
                m_state++;
            else if (m_state == step)
                return;
        }
    }

    static void StoreFirstLanguageAndUnits() => Save.Instance.KeepFirstLanguageAndUnits(Strings.CurrentLanguage(),
        () => OnlineManager.Instance.ProfileManager.GetFirstCountryID() != "US");

    static void CheckInternetConnection()
    {
        const Layers.Popup Slot = Layers.Popup.LoadingInternetConnection;
        if (!OnlineManager.Instance.HasConnectivity && !Layers.IsPopupActive(Slot))
            Layers.CreatePopup<InternetConnectionMMPopup>(Slot, InternetConnectionMMPopup.Path)?.Init();
    }

    static void LoadFirstScene()
    {
        PlayTab.PlayTab.SetChestFullSlotsPopupAvailable();
        if (IOSHelper.GetIDFAPermissionStatus() == IDFAPermissionResult.StatusNotDetermined)
            IOSHelper.RequestIDFAPermission();

        string scene = SceneConfigManager.Get().GetFirstSceneName(Save.Instance.GetScenesConfigSeed());
        CustomSceneManager.Get()?.LoadScenes([scene], arenaId: scene == SceneNames.MainMenu ? -1 : 0);
    }

    /// <summary>False for as long as the storage warning is open.</summary>
    bool HasDiskSpace()
    {
        const Layers.Popup Slot = Layers.Popup.NotEnoughDiskSpace;
        if (m_checkDiskSpace && !Layers.IsPopupActive(Slot) && !Game.HasEnoughFreeDiskSpace(0))
            Layers.CreatePopup<NotEnoughDiskSpacePopup>(Slot, NotEnoughDiskSpacePopup.Path)?.Init(0, withEventSystem: false);
        m_checkDiskSpace = false;
        return !Layers.IsPopupActive(Slot);
    }

    /// <returns>Whether the step is over. One that awaits something moves on by itself.</returns>
    bool RunStep()
    {
        switch (m_state)
        {
            case Step.Reset:
                ResetGame();
                ShowConnecting();
                return true;
            case Step.FetchConfiguration:
                m_checkDiskSpace = true;
                if (m_needGetGameCustomInfo)
                    Await(GetGameCustomInfo()).Forget();
                return false;
            case Step.StartClock:
                PartnerObjects.Ensure<QYTimeUtil>();
                Game.Instance.SetTargetFPS(Game.TargetFps.Unlimited);
                Save.Instance.GenerateABTestSeed();
                return true;
            case Step.StartOnline:
                if (OnlineManager.HasInstance)
                    OnlineManager.Instance.Init();
                else
                    OnlineManager.CreateInstance();
                OnlineManager.Instance.AskForProfileNow();
                return true;
            case Step.AwaitProfile when OnlineManager.Instance.ProfileManager.LedrithProfileDone:
                OnProfileReady();
                return !Layers.IsPopupActive(Layers.Popup.MM_AgeGate);
            case Step.StartDownloads when CustomSceneManager.DLC_ContentCatalogUpdateDone():
                Await(CustomSceneManager.DLC_StartBackgroundDownloads()).Forget();
                return true;
            case Step.LoadFirstScene:
                LoadFirstScene();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Holds the steps back until the task is over, however it ends, and then takes them in the frame of its end: what follows
    /// an answer goes on with it, rather than a frame later.
    /// </summary>
    async Task Await(Task task)
    {
        m_isWait = true;
        // A task over already leaves the steps to the loop that is taking them.
        bool isAnswer = !task.IsCompleted;
        try
        {
            await task;
        }
        finally
        {
            m_isWait = false;
        }
        if (isAnswer && IsLive)
            TakeSteps();
    }

    /// <summary>It is asked for once. When that fails, the partner layer sends the player back to the login.</summary>
    async Task GetGameCustomInfo()
    {
        m_needGetGameCustomInfo = false;
        if (await QYGameServerConfig.GetGameCustomInfo())
        {
            StartUp.Mark("configuration read");
            m_state++;
        }
    }

    void OnProfileReady()
    {
        StartUp.Mark("profile ready");
        PartnerObjects.Ensure<HeartBeat>();
        StoreFirstLanguageAndUnits();
        PlayerProfile.Instance.RecordLogin(QYTimeUtil.Now);
        PlayerAlias.ShowOnce(m_playerAlias, PlayerAlias.Online);
        PlayerAlias.ShowOnce(m_playerAlias, RichText.Escape(Save.Instance.GetSavedPlayerAlias()));
        CheckInternetConnection();
        if (!m_ageGateWasChecked)
            CheckAgeGate();
        m_ageGateWasChecked = true;
    }

    /// <summary>With the online services, the partner's login has checked the age already.</summary>
    void CheckAgeGate()
    {
        HideConnecting();
        if (!OnlineManager.HasInstance && !PlayerProfile.Instance.IsAgeSet())
            Layers.CreatePopup(Layers.Popup.MM_AgeGate, AgeGatePopup.Path);
    }
}
