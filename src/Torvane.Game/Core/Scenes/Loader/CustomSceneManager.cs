using Quillary;

namespace Torvane;

/// <summary>
/// Performs every change of scene behind the loading screen: it fetches missing content, closes the open scenes, loads the new
/// ones and only then reveals them. It lives in a scene of its own, which is never unloaded.
/// </summary>
/// <param name="screen">What it shows while it works.</param>
public sealed partial class CustomSceneManager(ILoadingScreen screen) : Behaviour
{
    /// <summary>The steps of a change; <see cref="Disabled"/> between changes.</summary>
    public enum State
    {
        Disabled,
        Init,
        NotEnoughSpace,
        DLC_Downloading,
        DLC_Error,
        UnloadingScenes,
        UnloadingAssets,
        Loading,
        WaitAwaile,
    }

    /// <summary>What the loading screen teaches.</summary>
    public enum HintsType
    {
        None,
        Distance,
        Wind,
        Length,
    }

    const float UNLOAD_SCENES_PERCENT = 0.1f;
    const float UNLOAD_ASSETS_PERCENT = 0.2f;
    const int RETRY_WITHOUT_POPUP_MS = 2000;

    static CustomSceneManager? s_instance;
    static bool s_isCreating;

    bool m_isFirstGameLoad = true;

    static CustomSceneManager() => ProcessState.OnReset(() =>
    {
        (s_isCreating, s_catalogUpdate) = (false, null);
        s_downloadOperations.Clear();
    });

    /// <summary>Raised for every open scene at the end of a change.</summary>
    public event Action<Scene>? SceneLoaded;

    public State CurrentState { get; private set; }

    public static CustomSceneManager? Get() => s_instance.IfAlive();

    /// <summary>Starts loading the loader's own scene, unless it is there or on its way.</summary>
    public static bool CreateInstance()
    {
        if (Get() != null || s_isCreating)
            return false;

        s_isCreating = true;
        Scenes.LoadAdditive(SceneNames.Loader).Completed += _ =>
        {
            s_isCreating = false;
            Scenes.Find(SceneNames.Loader)?.SetRootsActive(false);
        };
        return true;
    }

    /// <summary>Replaces the open scenes. The last one named becomes the active one. Ignored while another change runs.</summary>
    /// <param name="arenaId">The arena of the match that is about to start, or -1.</param>
    public void LoadScenes(IReadOnlyList<string> scenes, HintsType hintsType = HintsType.None, int arenaId = -1,
        bool showLoadProgressBar = true)
    {
        if (CurrentState != State.Disabled)
            return;

        var assets = ComputeDownloadableSceneAssets(scenes, arenaId, MatchType.Progression);
        CurrentState = State.Init;
        Scene[] leaving = [.. Scenes.Open.Where(scene => scene.Name != SceneNames.Loader)];
        foreach (var scene in leaving)
            scene.SetRootsActive(false);
        ShowScreen(hintsType);
        Change(leaving, [.. scenes], assets, showLoadProgressBar).Forget();
    }

    protected override void OnCreated() => s_instance = this;

    static async Task Until(Func<bool> condition)
    {
        do
            await Clock.NextFrame();
        while (!condition());
    }

    async Task Change(Scene[] leaving, string[] arriving, string[] assets, bool showBar)
    {
        while (await FetchContent(assets) is { } errorCode)
            await ReportDownloadError(errorCode);

        CurrentState = State.UnloadingScenes;
        screen.ShowLoading(showBar);
        foreach (var scene in leaving)
        {
            m_isFirstGameLoad |= scene.Name is SceneNames.Logo or SceneNames.Init;
            await Scenes.Unload(scene.Name).Task;
        }

        // The start-up's scenes leave little behind, and what they do is collected once the menu is up.
        string[] left = [.. leaving.Select(scene => scene.Name)];
        bool isStartingUp = IsStartingUp(left, arriving[^1]);
        // Leaving the menu, the frames of the loading screen mark the programs that it draws with, and the menu's are deleted
        // before the new scene draws its first frame, beside which the driver would hold them otherwise.
        bool isLeavingTheMenu = left.Contains(SceneNames.MainMenu);
        if (isLeavingTheMenu)
            Graphics.Device?.LetGo();
        EnterTracked(State.UnloadingAssets);
        ChestAtlas.Instance.Clear();
        EmojiAtlas.Instance.Clear();
        if (isStartingUp)
            Sprites.ForgetLargePaintings(shownStill: Node);
        else
            await CustomResources.UnloadUnusedAssets(StartsPagesOver(left, arriving[^1]));

        EnterTracked(State.Loading);
        for (var i = 0; i < arriving.Length; i++)
            await Load(arriving[i], i + 1, arriving.Length);

        CurrentState = State.WaitAwaile;
        await Clock.NextFrame();
        if (!isStartingUp)
            CustomResources.SettleMemory();
        if (isLeavingTheMenu)
            Graphics.Device?.LetGoNow();
        if (isStartingUp && arriving[^1] == SceneNames.MainMenu)
            await RevealWhole(arriving[^1]);
        else
            Reveal(arriving[^1]);
        if (IsBackFromPlay(left, arriving[^1]) || isLeavingTheMenu)
            SettleAfterChange(arriving[^1], compactsFirstFrames: isLeavingTheMenu).Forget();
        else if (isStartingUp && arriving[^1] == SceneNames.MainMenu)
            SettleAfterStartUp().Forget();
    }

    /// <summary>Null once the content is on the device, or else an error code.</summary>
    async Task<long?> FetchContent(string[] assets)
    {
        CurrentState = State.Init;
        if (Game.HasInstance)
            Game.Instance.SetTargetFPS(Game.TargetFps.Unlimited);
        screen.HideProgress();

        var (status, bytes) = await DLC_GetDownloadSize(assets);
        m_downloadTotalSize = status == DlcDownloadStatus.Failed ? 0 : bytes;
        if (status == DlcDownloadStatus.Failed)
            return bytes;
        if (bytes == 0)
            return null;

        if (!Game.HasEnoughFreeDiskSpace(bytes))
            await WaitForDiskSpace(bytes);
        return await Download(assets);
    }

    async Task<long?> Download(string[] assets)
    {
        CurrentState = State.DLC_Downloading;
        DLC_StartDownload(assets, DlcDownloadOpType.Manual);
        ShowDownloadSize();

        // One poll at a time: the poll that sees the success removes the record, and a second one would find it lost.
        while (true)
        {
            await Clock.NextFrame();
            var (status, bytes) = await DLC_GetDownloadSize(assets);
            switch (status)
            {
                case DlcDownloadStatus.Succeeded:
                    return null;
                case DlcDownloadStatus.Failed:
                    return bytes;
                case DlcDownloadStatus.None:
                    return -1;
                default:
                    ShowDownloadProgress(status, bytes);
                    break;
            }
        }
    }

    async Task WaitForDiskSpace(long bytes)
    {
        var popup = PopupRequests.Interface?.ShowNotEnoughDiskSpace(bytes);
        CurrentState = State.NotEnoughSpace;
        ShowDownloadSize();
        await Until(() => popup == null ? Game.HasEnoughFreeDiskSpace(bytes) : !popup.IsAlive());
    }

    async Task ReportDownloadError(long errorCode)
    {
        var popup = PopupRequests.Interface?.ShowDlcError(errorCode);
        CurrentState = State.DLC_Error;
        ShowDownloadSize();
        await (popup == null ? Clock.Delay(RETRY_WITHOUT_POPUP_MS) : Until(() => !popup.IsAlive()));
    }

    async Task Load(string sceneName, int number, int count)
    {
        var operation = Scenes.LoadAdditive(sceneName);
        if (number == count)
        {
            // Building the scene blocks, so the bar is filled in the frame before.
            await Until(() => operation.Progress >= 0.9f);
            Fill = 1;
            Track("Load_UpdateLocal");
            m_isFirstGameLoad = false;
        }
        await operation.Task;
        Fill = float.Lerp(UNLOAD_SCENES_PERCENT + UNLOAD_ASSETS_PERCENT, 1, (float)number / count);
    }

    void Reveal(string activeScene)
    {
        Wake(activeScene);
        Node.Scene?.SetRootsActive(false);
        foreach (var scene in Scenes.Open.Where(scene => scene.Name != SceneNames.Loader).ToArray())
            SceneLoaded?.Invoke(scene);
    }

    void Wake(string activeScene)
    {
        // The loader steps aside first, because a scene that wakes may ask for the next change at once.
        CurrentState = State.Disabled;
        if (Scenes.Find(activeScene) is { } active)
            Scenes.Active = active;
    }

    /// <summary>The longest that the start-up's first screen is kept behind the loading screen to come in whole.</summary>
    const double WholeAtMostSeconds = 1;

    /// <summary>Whether the loading screen stays over a scene that has woken, until it shows all it shows at first.</summary>
    public bool IsCovering { get; private set; }

    /// <summary>
    /// Wakes the start-up's first screen under the loading screen, and takes that away only once the screen is whole, as
    /// <see cref="IShownWhole"/> tells, or after <see cref="WholeAtMostSeconds"/>: its first frames build it, lay it out and take
    /// in the services' first answers, which a player would otherwise watch come in one by one. The loading screen is drawn
    /// over it meanwhile and takes the pointer, and the launch is not over until it has gone.
    /// </summary>
    async Task RevealWhole(string activeScene)
    {
        var canvas = Node.Get<Canvas>();
        int order = canvas?.Order ?? 0;
        // Shown first, the loading screen would be drawn under the canvases that the waking scene shows.
        canvas?.Order = int.MaxValue;
        IsCovering = true;
        Wake(activeScene);
        var woken = Scenes.Open.Where(scene => scene.Name != SceneNames.Loader).ToArray();
        foreach (var scene in woken)
            SceneLoaded?.Invoke(scene);

        StartUp.Mark("woken");
        double began = Clock.RealTime;
        do
            await Clock.NextFrame();
        while (CurrentState == State.Disabled && woken.All(scene => Scenes.Open.Contains(scene))
            && Clock.RealTime - began < WholeAtMostSeconds
            && Scenes.FindAll<IShownWhole>().Any(screen => !screen.IsWhole));

        bool whole = Scenes.FindAll<IShownWhole>().All(screen => screen.IsWhole);
        StartUp.Mark(whole ? "shown whole" : "shown before it was whole");
        IsCovering = false;
        canvas?.Order = order;
        // A change that the woken scene asked for meanwhile keeps the loading screen.
        if (CurrentState == State.Disabled)
            Node.Scene?.SetRootsActive(false);
    }

    void EnterTracked(State state)
    {
        CurrentState = state;
        Track($"State.{state}");
    }

    void Track(string step)
    {
        if (m_isFirstGameLoad)
            AnalyticsMgr.getInstance().TrackEvent("game_loading", AnalyticsDicMgr.getInstance().game_loading(step, Fill));
    }
}
