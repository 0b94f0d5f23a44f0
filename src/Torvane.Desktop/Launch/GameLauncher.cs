using Quillary;
using System.Reflection;
using System.Runtime;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using Torvane.Economy;
using Torvane.Services;

namespace Torvane.Desktop;

/// <summary>
/// Puts the game on a started stage, together with what it needs around it. Players and journeys start the same way.
/// </summary>
public sealed class GameLauncher : IDisposable
{
    /// <param name="services">
    /// The local services, if <see cref="StartServicesAhead"/> has started them already: the window draws its first frames
    /// while they come up, and the game is put on the stage once they are.
    /// </param>
    public GameLauncher(LaunchOptions options, Task<GameServices>? services = null)
    {
        if (options.Language is { } language)
            SwitchLanguage(language);
        else
            ChooseFirstLanguage(null);
        if (options.Services is { } shared)
        {
            if (Install(options, shared.AbsoluteUri))
                Launch(options);
            return;
        }
        m_starting = services ?? StartServicesAhead(options)!;
        // The login scene waits for the partner layer by itself, so the window draws it while the services come up: its first
        // frame costs as much as their start. Any other first scene asks for the services as it starts.
        bool early = options.FirstScene == SceneNames.Login;
        if (early)
            Launch(options);
        LaunchOnceUp(options, m_starting, early).Forget();
    }

    readonly Task<GameServices>? m_starting;
    ExceptionDispatchInfo? m_failure;
    bool m_isDisposed;

    /// <summary>The services that this game hosts for itself; none when it uses shared ones, or until they are up.</summary>
    public GameServices? Services { get; private set; }

    async Task LaunchOnceUp(LaunchOptions options, Task<GameServices> starting, bool launched)
    {
        try
        {
            Services = await Web.Await(starting);
        }
        catch (DamagedDatabaseException damaged)
        {
            ShowDamaged(options, $"The services cannot start: {damaged.Message}", damaged.File);
            return;
        }
        catch (Exception failure)
        {
            // Nothing can be played without them: the window closes, and the launch fails as if they had started in it.
            m_failure = ExceptionDispatchInfo.Capture(failure);
            Stage.Quit();
            return;
        }
        if (!m_isDisposed && Install(options, Services.Url) && !launched)
            Launch(options);
    }

    /// <summary>Once the window has closed, throws what kept the local services from starting, if anything did.</summary>
    public void ThrowIfFailed() => m_failure?.Throw();

    /// <summary>Gives the partner layer its host once the services answer; false when the account cannot be read.</summary>
    static bool Install(LaunchOptions options, string servicesUrl)
    {
        StartUp.Mark("services up");
        try
        {
            PartnerStandIn.Install(servicesUrl, Path.Combine(options.DataFolder, "logs"));
            return true;
        }
        catch (DamagedAccountException damaged)
        {
            string file = Path.Combine(options.DataFolder, damaged.File);
            ShowDamaged(options, $"The account cannot be read: {damaged.Message}", file);
            return false;
        }
    }

    static void Launch(LaunchOptions options)
    {
        Game.s_cheatsByLaunchOption = options.Cheats;
        if (options.Duel != Game.MultiplayerBuildType.None)
            EnableDuels(options);
        StartUp.IsUsable = () =>
            Scenes.Active.Name is not (SceneNames.Logo or SceneNames.Login or SceneNames.Init or SceneNames.Loader)
            && !Scenes.IsBusy && CustomSceneManager.Get() is not { IsCovering: true };
        Scenes.Load(options.FirstScene);
        StartUp.Mark("game launched");
    }

    /// <summary>The window says what happened and where things are; the log has the rest.</summary>
    static void ShowDamaged(LaunchOptions options, string fault, string file)
    {
        Log.Error(fault);
        string log = SessionLog.Current?.Path ?? Path.Combine(options.DataFolder, "logs", "torvane.log");
        StartUpFailure.ShowDamagedProgress(Path.GetFullPath(file), Path.GetFullPath(log));
    }

    public static void StartStage(Host host, params Assembly[] more)
    {
        StartUp.Mark("runtime up");
        LaunchHeap.HoldCollectionsOff();
        CompileAhead(host);
        WarmPainterUnlessKept(host);
        if (Path.Combine(AppContext.BaseDirectory, PaintedAtFirstLaunch) is var brought && Directory.Exists(brought))
            KeptDrawings.BroughtFolder = brought;
        if (Path.Combine(AppContext.BaseDirectory, PhotographedAtFirstLaunch) is var pictures && Directory.Exists(pictures))
            KeptPictures.BroughtFolder = pictures;
        // The first digest in a process loads the system's cryptography, some tens of milliseconds: the first screen looks for
        // each of its drawings by one.
        Task.Run(() => SHA256.HashData(ReadOnlySpan<byte>.Empty));
        if (host.Fonts is SystemFonts fonts)
            Task.Run(fonts.OpenAhead);
        Stage.Start(host, [typeof(Game).Assembly, typeof(GameLauncher).Assembly, .. more]);
        ConfigAsset.ReadAhead();
        Save.ReadAhead();
        PlayerProfile.PrepareReadingAhead();
        Online.RemoteJson.PrepareReadingAhead();
        Sprites.ListAhead();
        if (host.Svg is not null)
            KeptDrawings.ReadAhead();
        Strings.NameAhead();
        StartUp.Mark("stage started");
    }

    /// <summary>
    /// In the data folder, the methods that a launch compiled as it ran, up to its first usable frame: the generic collections
    /// and queries over the game's own types, which no precompiled image holds.
    /// </summary>
    public const string CompiledAtLaunch = "launch.jitprofile";

    /// <summary>
    /// Beside a released program, what its first start compiled as it ran, recorded when it was packed from a first start of
    /// the very same binaries. The runtime plays a list back only while each assembly that it names is the one it recorded
    /// (by version and module id), and passes over the rest of it at the first that is not.
    /// </summary>
    public const string CompiledAtFirstLaunch = "first-launch.jitlist";

    /// <summary>
    /// Beside a released program, what a stored profile's first start on the home screen compiled as it ran, recorded with
    /// the new player's list: a launch in a data folder where the game has started before plays this one.
    /// </summary>
    public const string CompiledAtFirstLaunchAtHome = "first-launch-home.jitlist";

    /// <summary>
    /// Beside a released program, the drawings that its first starts painted, a new player's and a stored profile's on the
    /// home screen, recorded with its compile list: a first start on a window of the same size reads them rather than paint
    /// them.
    /// </summary>
    public const string PaintedAtFirstLaunch = "first-launch-drawings";

    /// <summary>
    /// Beside a released program, the pictures that the same first starts photographed of the game's own models, the arenas'
    /// and the rifles': a first start that would take one under the same key (the same binaries, quality level and camera)
    /// reads it rather than photograph it.
    /// </summary>
    public const string PhotographedAtFirstLaunch = "first-launch-pictures";

    /// <summary>
    /// How long after its first usable frame a launch goes on recording what it compiles: through the player's first clicks
    /// and the screens that the menu builds once the launch has settled, which the next launch then finds compiled ahead
    /// rather than compile on the main thread as they are first opened. The runtime compiles them after all that the launch
    /// itself compiled, since it plays the list in the order that it was recorded.
    /// </summary>
    static readonly TimeSpan s_recordedPastTheLaunch = TimeSpan.FromSeconds(5);

    /// <summary>Ends the recording of what a launch compiles, once it has been over for a while.</summary>
    static Timer? s_recordingEnds;

    /// <summary>
    /// Compiles what the last launch had to compile as it ran, on a worker thread from the start, so that the main thread
    /// finds most of it ready; and records this launch's for the next one. A first launch starts from the list that the
    /// release brought.
    /// </summary>
    static void CompileAhead(Host host)
    {
        if (host.Files is not DiskFileStore disk)
            return;
        // The runtime reads and writes a launch's list in one place, so the release's is copied into the data folder.
        CompileLists.TakeShipped(Path.Combine(disk.Folder, CompiledAtLaunch),
            CompileLists.ShippedFor(Path.Combine(AppContext.BaseDirectory, CompiledAtFirstLaunch),
                Path.Combine(AppContext.BaseDirectory, CompiledAtFirstLaunchAtHome),
                hasStartedHere: File.Exists(Path.Combine(disk.Folder, Save.FILE_JSON_SAVE))),
            AppDomain.CurrentDomain.GetAssemblies().Where(assembly => !assembly.IsDynamic)
                .Select(assembly => assembly.ManifestModule.ModuleVersionId));
        ProfileOptimization.SetProfileRoot(disk.Folder);
        ProfileOptimization.StartProfile(CompiledAtLaunch);
        // Written on a worker: writing the profile takes a busy machine a tenth of a second, which a frame would wait for.
        StartUp.Over += () => s_recordingEnds = new(_ => ProfileOptimization.StartProfile(null), null, s_recordedPastTheLaunch,
            Timeout.InfiniteTimeSpan);
    }

    /// <summary>Whether the data folder held the drawings that an earlier launch kept, as this one began.</summary>
    internal static bool FoundDrawingsKept { get; private set; }

    /// <summary>
    /// A data folder that keeps no drawings has the first screen paint every one it shows, so the painter starts on a worker
    /// thread meanwhile. A later start reads its drawings as kept, and never starts the painter: it holds none of its code.
    /// </summary>
    static void WarmPainterUnlessKept(Host host)
    {
        if (host.Files is not DiskFileStore disk)
            return;
        FoundDrawingsKept = Directory.Exists(Path.Combine(disk.Folder, KeptDrawings.Folder));
        if (host.Svg is SvgPainter && !FoundDrawingsKept)
            SvgPainter.WarmUp();
    }

    /// <summary>
    /// Starts the local services on another thread, so that the window can open meanwhile; none are started when the game
    /// is to use shared ones. Call it once the stage has started, and give the task to the launcher.
    /// </summary>
    public static Task<GameServices>? StartServicesAhead(LaunchOptions options)
    {
        if (options.Services is not null)
            return null;
        var (services, network) = (OptionsForServices(options.DataFolder), Platform.Host.Network);
        return Task.Run(async () =>
        {
            var started = await GameServices.StartAsync(services);
            _ = AskAhead(started.Url, network);
            return started;
        });
    }

    /// <summary>
    /// What the game asks the services first, before the login, and anybody may ask: the time, the server list and the
    /// configuration.
    /// </summary>
    static readonly string[] s_askedFirst =
        [QYConstanst.GameGetServerTime, QYConstanst.GameServerlistURL, QYConstanst.GameCustomInfoURL];

    /// <summary>
    /// Asks the services the game's first questions while the window opens: their first answers build the routes and compile
    /// the code that answers, the configuration's above all (a tenth of a second on a busy machine), which the launch would
    /// otherwise wait for; and the configuration is read once, so that the game's own reading finds its code compiled. The
    /// connection then waits in the pool for the game's own requests.
    /// </summary>
    static async Task AskAhead(string url, HttpMessageHandler network)
    {
        try
        {
            using var client = new HttpClient(network, disposeHandler: false);
            foreach (string question in s_askedFirst)
            {
                using var reply = await client.GetAsync(url + question);
                if (question == QYConstanst.GameCustomInfoURL && reply.IsSuccessStatusCode)
                    QYGameServerConfig.ReadAhead(await reply.Content.ReadAsStringAsync());
            }
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            // The game's own request will meet the same fault, and say so.
        }
    }

    /// <summary>At the very first start, stores the language asked for, else the system's, else English.</summary>
    public static void ChooseFirstLanguage(string? code)
    {
        if (Save.Instance.GetGameLanguage() != Language.NOT_SET)
            return;

        string?[] wishes = [code, Platform.Device.Language, "en"];
        Save.Instance.SetGameLanguage(wishes.Select(LanguageOf).First(language => language != Language.NOT_SET));
        Save.Instance.SaveJson();
    }

    /// <summary>Stores the language of a code, for this start and the later ones, as the language popup does.</summary>
    public static void SwitchLanguage(string code)
    {
        var language = LanguageOf(code);
        if (language == Language.NOT_SET || language == Save.Instance.GetGameLanguage())
            return;

        Save.Instance.SetGameLanguage(language);
        Save.Instance.SaveJson();
        if (Strings.AreInitialized())
            Strings.LoadStrings(language);
    }

    /// <summary>The game's own table of codes has none for Chinese, which is its default.</summary>
    public static Language LanguageOf(string? code) => code == "zh" ? Language.CN : Strings.AldLangToGameLang(code);

    /// <summary>Call this last: the game uploads its profile while it quits.</summary>
    public void Dispose()
    {
        m_isDisposed = true;
        // Services that are still starting are stopped once up; a failure to start them has been told already.
        if (m_starting is { } starting && ((IAsyncResult)starting).AsyncWaitHandle.WaitOne()
            && starting.IsCompletedSuccessfully)
            starting.Result.Dispose();
    }

    /// <summary>The matchmaker is looked for beside the shared services.</summary>
    static void EnableDuels(LaunchOptions options)
    {
        Game.Instance.SetMultiplayerBuildType(options.Duel);
        Config.QUICKWELL_HOST = options.Services?.Host ?? Config.QUICKWELL_HOST;
        if (options.DuelHost is not { } host)
            return;
        (Config.LOCAL_SERVER_IP, Config.LOCAL_PORT) = (host.Host, host.Port);
        (Config.QUICKWELL_HOST, Config.QUICKWELL_PORT) = (host.Host, host.Port);
    }

    static ServicesOptions OptionsForServices(string dataFolder) =>
        ServicesCommand.OptionsFor(dataFolder, Platform.Host) with
        {
            Clock = new HostClock(Platform.Host),
            LogError = Log.Error,
            LogTimes = line => StartUp.Detail($"the services' {line}"),
            HoldsPlayers = PartnerAccount.IsKept,
        };
}
