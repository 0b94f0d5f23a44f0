/*
 * Holds the single Game object, which is created on the first use of Instance, put on a node that
 * survives scene changes, and then initialised. Init decides from the active scene whether this
 * process is a duel server and brings up the managers to match. From then on OnUpdate drives the
 * per-frame work: ads, a pending restart and the popup for a captured exception. Restart requests
 * and the unlock-order test live in static fields, so they can be set without an instance and are
 * put back by the process reset.
 */
using System.Text;
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Online;

namespace Torvane;

/// <summary>The application's root: it brings up the process-wide managers and outlives every scene.</summary>
public sealed partial class Game : Behaviour
{
    /// <summary>The frame-rate modes that scenes and screens ask for.</summary>
    public enum TargetFps
    {
        Unlimited,
        Dynamic,
        Relaxed,
    }

    /// <summary>How duels are reached.</summary>
    public enum MultiplayerBuildType
    {
        None,
        Local,
        Online,
    }

    static Game? s_instance;
    static bool s_restartApplication;
    static bool s_huntingUnlockedFirstAbTest;
    /// <summary>
    /// True until the first OnCorvaleRefresh, and again after ResetGame; only a refresh that finds
    /// it true may change the unlock order.
    /// </summary>
    static bool s_corvaleFirstRefresh = true;
    static bool s_hadEnoughFreeDiskSpace = true;

    NotificationsManager? m_notificationsManager;
    /// <summary>
    /// Starts as Unlimited, the enum's zero value. It keeps the last mode asked for even while the
    /// limit is off.
    /// </summary>
    TargetFps m_targetFps;
    MultiplayerBuildType m_multiplayerBuildType;
    bool m_isLimitedFPS = true;
    bool m_isServerInstance;

    /// <summary>
    /// These values repeat the field initialisers, so a changed initial value must be changed here
    /// too. The exception fields are included, which lets the next run capture its own first
    /// exception.
    /// </summary>
    static Game() => ProcessState.OnReset(() =>
    {
        (s_restartApplication, s_huntingUnlockedFirstAbTest) = (false, false);
        (s_corvaleFirstRefresh, s_hadEnoughFreeDiskSpace) = (true, true);
        (s_sendException, s_exceptionString) = (true, null);
        s_cheatsByLaunchOption = false;
    });

    /// <summary>
    /// Private, so that other classes get the object through Instance, which also attaches and
    /// initialises it.
    /// </summary>
    Game()
    {
    }

    /// <summary>
    /// A destroyed instance counts as none, so the next access builds a new one. Use HasInstance to
    /// ask without creating.
    /// </summary>
    public static Game Instance => s_instance.IfAlive() ?? Create();

    public static bool HasInstance => s_instance.IsAlive();

    /// <summary>Asks for the start-up scene again, as soon as the main menu is the active scene.</summary>
    public static void RestartApplication() => s_restartApplication = true;

    public static void ResetGame() => s_corvaleFirstRefresh = true;

    public static bool IsHuntingUnlockedFirstABTest() => s_huntingUnlockedFirstAbTest;

    /// <summary>
    /// Also stores the answer for HadEnoughFreeDiskSpaceLastTime. Free space exactly equal to the
    /// sum is not enough.
    /// </summary>
    public static bool HasEnoughFreeDiskSpace(long requiredBytes) =>
        s_hadEnoughFreeDiskSpace = DiskUtils.CheckAvailableSpace() > requiredBytes + DesignConfig.MIN_FREE_DISK_SPACE_REQUIRED;

    public static bool HadEnoughFreeDiskSpaceLastTime() => s_hadEnoughFreeDiskSpace;

    public static string Base64Encode(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    public bool IsServerInstance() => m_isServerInstance;

    public bool IsMultiplayerBuild() => m_multiplayerBuildType != MultiplayerBuildType.None;

    public MultiplayerBuildType GetMultiplayerBuildType() => m_multiplayerBuildType;

    public void SetMultiplayerBuildType(MultiplayerBuildType type) => m_multiplayerBuildType = type;

    public bool IsLimitedFPS() => m_isLimitedFPS;

    public void SetLimitedFPS(bool limited)
    {
        if (limited == m_isLimitedFPS)
            return;

        m_isLimitedFPS = limited;
        // Lifting the limit leaves m_targetFps alone, so with Dynamic asked for, switching the
        // limit off and on again returns to Dynamic.
        ApplyFrameRate(limited ? m_targetFps : TargetFps.Unlimited);
    }

    public void SetTargetFPS(TargetFps mode)
    {
        m_targetFps = mode;
        if (m_isLimitedFPS)
            ApplyFrameRate(mode);
    }

    /// <summary>A seed that no scene set can have becomes 0; -1 means none.</summary>
    public void SetDebugABTestSeed(int seed) =>
        Save.Instance.SetDebugABTestSeed(seed >= -1 && seed < SceneConfigManager.Get().m_Configs.Length ? seed : 0);

    /// <summary>
    /// Only the first refresh after a start counts, so that the order of unlocks does not change under the player.
    /// </summary>
    public void OnCorvaleRefresh()
    {
        var huntingFirst = CorvaleManager.corvaleGameConfig.AbTestHuntingUnlockedFirst;
        var changed = s_corvaleFirstRefresh && huntingFirst != s_huntingUnlockedFirstAbTest;
        // Cleared even when nothing changed: if the first refresh brings false and the second
        // true, the second is ignored.
        s_corvaleFirstRefresh = false;
        if (!changed)
            return;

        s_huntingUnlockedFirstAbTest = huntingFirst;
        // Only managers that already exist are told of the new order.
        if (RoundsConfigManager.HasInstance)
            RoundsConfigManager.Get().OnCorvaleRefreshHuntingUnlockedFirst();
        if (Gacha.HasInstance)
            Gacha.Instance.OnCorvaleRefreshHuntingUnlockedFirst();
        if (ShootingGallery.HasInstance)
            ShootingGallery.Instance.OnCorvaleRefreshHuntingUnlockedFirst();
    }

    protected override void OnShown() => Log.Written += OnLogWritten;

    protected override void OnHidden() => Log.Written -= OnLogWritten;

    /// <summary>
    /// Logging threads only store the exception text; the popup is raised from here, once a frame.
    /// </summary>
    protected override void OnUpdate()
    {
        AdsManager.GetInstance().Update();
        RestartIfAsked();
        ShowCapturedException();
    }

    protected override void OnFocusChanged(bool focused) => m_notificationsManager?.OnApplicationFocus(focused);

    static Game Create()
    {
        // Assigned before Init, so that a manager which asks for Instance during Init finds this
        // object and does not enter Create again.
        var game = s_instance = new Game();
        new Node("Torvane.Game").With(game).KeepAcrossScenes();
        game.Init();
        return game;
    }

    /// <summary>
    /// Dynamic gives 61 only from High graphics quality upwards; below that it falls through to 31,
    /// the same as Relaxed.
    /// </summary>
    static void ApplyFrameRate(TargetFps mode) => Stage.FrameRateLimit = mode switch
    {
        TargetFps.Unlimited => 120,
        TargetFps.Dynamic when DeviceOptions.GetGraphicsQuality() >= GraphicsQuality.High => 61,
        _ => 31,
    };

    static void RestartIfAsked()
    {
        // Until the main menu is active and a loader exists, the request stays pending and is
        // tried again next frame.
        if (!s_restartApplication || Scenes.Active.Name != SceneNames.MainMenu || CustomSceneManager.Get() is not { } loader)
            return;

        loader.LoadScenes([SceneNames.Init]);
        s_restartApplication = false;
    }

    void Init()
    {
        // Decided once, from the scene active at creation; later scene changes do not alter it.
        m_isServerInstance = Scenes.Active.Name == SceneNames.DuelServer;
        if (m_isServerInstance)
        {
            m_multiplayerBuildType = MultiplayerBuildType.Online;
        }
        else
        {
            // A server skips this branch, so m_notificationsManager stays null there and focus
            // changes do nothing.
            m_notificationsManager = new NotificationsManager();
            AdsManager.GetInstance().SetDelayInit();
            DeviceOptions.InitializeGraphicsQuality();
            PostEffectsManager.Get().SetCurrentVolume(null);
        }

        // The results are dropped because the calls are made for their effect; servers make them
        // too.
        SceneConfigManager.Get();
        BotLoadoutConfigManager.Get();
        RoundsConfigManager.Get();
        GlobalBotConfigManager.Get();
        ProfilePictureManager.Get();
    }
}
