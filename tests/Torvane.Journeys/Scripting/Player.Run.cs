using System.Diagnostics;
using System.Text.Json;
using Torvane.Desktop;
using Torvane.Engine.Tests;
using Torvane.Economy;
using Torvane.Services;
using Torvane.World;

namespace Torvane.Journeys;

public sealed partial class Player
{
    /// <summary>
    /// A window shows one frame in so many, unless the plan is to play as a player sees: software rendering would otherwise
    /// set the pace.
    /// </summary>
    const int FramesPerPicture = 30;

    const string DateKey = "date";

    /// <summary>No text on the screen is drawn smaller than this, in the screen's units, whatever scales it.</summary>
    const float LeastTypeSize = 32;

    /// <summary>
    /// Rated at the top quality, whatever card draws the window, so that journeys and pictures always see the richest picture,
    /// unless the plan is to play as a player sees.
    /// </summary>
    const string TopGraphicsProcessor = "Adreno (TM) 740";

    readonly RunPlan m_plan;
    readonly Script m_script;
    readonly Dictionary<string, string> m_memory;
    readonly List<LogEntry> m_errors = [];
    readonly List<string> m_expectedErrors = [];

    /// <summary>How often each picture's name has been taken, so that a name that comes again is told apart.</summary>
    readonly Dictionary<string, int> m_shotNames = [];
    GameWindow? m_window;

    Player(RunPlan plan, IFileStore files)
    {
        (m_plan, m_script) = (plan, Script.All[plan.Script]);
        m_memory = plan.Run > 0
            ? JsonSerializer.Deserialize(File.ReadAllText(plan.MemoryFile), RunPlanJson.Default.DictionaryStringString)!
            : [];

        Host = new HeadlessHost
        {
            Files = files,
            Fonts = new SystemFonts(),
            Svg = plan.InWindow ? new SvgPainter() : null,
            Device = new DeviceInfo { GraphicsProcessor = TopGraphicsProcessor },
            KeepsRealTime = plan.AsAPlayerSees,
        };
        if (m_memory.TryGetValue(DateKey, out string? ticks))
            Host.Epoch = new DateTime(long.Parse(ticks), DateTimeKind.Utc) + m_script.Story.Runs[plan.Run].Pause;
    }

    /// <summary>
    /// Raised after each frame, with the time that its logic took (not the wait that holds it to real time) and the bytes that
    /// it allocated.
    /// </summary>
    public event Action<TimeSpan, long>? FrameRan;

    /// <summary>For moving the date, changing the frame rate or making downloads fail.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The data folder's disk, for refusing the game some of its files; the scripts' own reads go past it.</summary>
    public RefusingFileStore Disk => Host.Files as RefusingFileStore
        ?? throw new InvalidOperationException("Only a run on a refusing disk can refuse the game its files.");

    /// <summary>None when playing headless. It opens when the game is launched, or else when it is first drawn.</summary>
    public GameWindow? Window => m_plan.InWindow ? m_window ??= OpenWindow() : null;

    GameWindow OpenWindow(Task? stageStarting = null)
    {
        var window = GameWindow.Open(m_plan.Width, m_plan.Height, stageStarting);
        if (m_plan.AsAPlayerSees)
            Host.Device = window.Describe(Host.Device);
        return window;
    }

    /// <summary>Plays one run in this process.</summary>
    /// <param name="isOwned">Whether the process that started this one holds its input, and is to be outlived by nothing.</param>
    /// <returns>Whether it passed; if not, why has been printed.</returns>
    public static bool Play(RunPlan plan, bool isOwned = false)
    {
        if (plan.InWindow)
            HoldTheScreen();
        var run = Script.All[plan.Script].Story.Runs[plan.Run];
        // What the launch's steps count of this tool's own before the game's: finding the script among all of them.
        Torvane.Engine.StartUp.Mark("script found");
        // The runner has done so already, where it started this process.
        if (run.KeepsNothing)
            Story.ForgetWhatIsKept(plan.DataFolder);
        using var files = new DiskFileStore(plan.DataFolder);
        var player = new Player(plan, run.RefusesFiles ? new RefusingFileStore(files) : files);
        if (isOwned)
            new Thread(player.QuitWithOwner) { IsBackground = true, Name = "Owner" }.Start();
        return player.Play();
    }

    /// <summary>Kept open for as long as this process lives, whereupon the system lets go of its lock.</summary>
    static FileStream? s_screenHold;

    /// <summary>
    /// Holds the virtual screen that the developer tool drew up, if any, until this process ends: it ends only once every run
    /// drawing on it has gone, so that a run whose owner died can still end itself and remove its folder. A shared lock, as
    /// read-only access takes, since many runs draw on one screen.
    /// </summary>
    static void HoldTheScreen()
    {
        if (Environment.GetEnvironmentVariable(RunPlan.ScreenHoldVariable) is not { Length: > 0 } hold)
            return;
        try
        {
            s_screenHold = new FileStream(hold, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        catch (IOException)
        {
            // The screen is ending, or gone, and this run with it.
        }
    }

    /// <summary>
    /// Once the owner has closed this process's input, or died: ends the games and servers that this run started, removes
    /// its folder, which nobody is left to read or remove, and ends this process.
    /// </summary>
    void QuitWithOwner()
    {
        Console.In.ReadToEnd();
        IDisposable[] company;
        lock (m_company)
            company = [.. m_company.Where(other => other is PeerGame or DuelServerProcess or ServicesProcess)];
        foreach (var other in company)
        {
            try
            {
                other.Dispose();
            }
            catch (InvalidOperationException)
            {
                // The run was ending it meanwhile.
            }
        }
        for (int attempt = 0; attempt < 3 && Directory.Exists(m_plan.Folder); attempt++)
        {
            try
            {
                // The game's data first, the folder's hold last: a folder left half removed is still found by the next run.
                if (Directory.Exists(m_plan.DataFolder))
                    Directory.Delete(m_plan.DataFolder, recursive: true);
                Directory.Delete(m_plan.Folder, recursive: true);
            }
            catch (IOException)
            {
                // The game was writing in it meanwhile.
                Thread.Sleep(100);
            }
        }
        Process.GetCurrentProcess().Kill();
    }

    /// <summary>Keeps a value for the later runs of a story.</summary>
    public void Remember<T>(string key, T value) => m_memory[key] = JsonSerializer.Serialize(value);

    public T Recall<T>(string key) => JsonSerializer.Deserialize<T>(m_memory[key])!;

    public bool Remembers(string key) => m_memory.ContainsKey(key);

    /// <summary>From now on, logged errors that contain this text do not fail the script.</summary>
    public void ExpectError(string text) => m_expectedErrors.Add(text);

    /// <summary>Lets animations settle and the arena pictures asked for be taken, then, in a window, saves a picture.</summary>
    public Task Shot(string name, float after = 0.6f) => Look(name, after, keepsPicture: true);

    /// <summary>In a window, saves the picture of the frame just drawn at once, for a play that must not pause.</summary>
    public void Snap(string name) => SavePicture(name);

    /// <summary>
    /// Looks at the screen as a shot does, checking its texts when the plan asks; a picture is saved only where
    /// <paramref name="keepsPicture"/> says so.
    /// </summary>
    async Task Look(string name, float after, bool keepsPicture)
    {
        await Wait(after);
        ShowVersionUnlessStaged();
        await Clock.NextFrame();
        await Until(() => ArenaPictures.AreKept || ArenaPictures.AreHeldBack, seconds: 120f, "the arena pictures");
        if (m_plan.ChecksTexts)
        {
            foreach (var label in Target.VisibleLabels)
            {
                if (label.Overflows)
                    Log.Error($"In the shot \"{name}\", \"{label.PlainText}\" overflows {label.Node.Path}.");
                else if (m_plan.ChecksTypeSize && Target.DrawnSize(label) is var drawn
                    && drawn is > 1 and < LeastTypeSize - 0.5f)
                {
                    Log.Error($"In the shot \"{name}\", \"{label.PlainText}\" " +
                        $"is drawn at {drawn:0} units, under {LeastTypeSize}, " +
                        $"in {label.Node.Path} (set at {label.FontSize:0}, shown at {label.ShownSize:0}, " +
                        $"scaled by {drawn / label.ShownSize:0.##}).");
                }
                else if (label.BreaksWord && !BreaksBetweenCharacters(m_plan.Language))
                    Log.Error($"In the shot \"{name}\", \"{label.PlainText}\" breaks a word inside {label.Node.Path}.");
            }
        }
        if (keepsPicture)
            SavePicture(name);
    }

    /// <summary>
    /// Chinese and Japanese lines may break between characters, and a long run of katakana may be cut where it has to be; the
    /// other languages set spaces between words, and a word cut in two is a fault.
    /// </summary>
    static bool BreaksBetweenCharacters(string language) => language is "zh" or "ja";

    /// <summary>
    /// In a window, over some frames, counts the bytes of the picture that differ between each frame as drawn from what the
    /// renderer kept of the last and the same frame drawn whole; headless, none.
    /// </summary>
    public int UnlikeDrawnWhole(int frames = 30)
    {
        if (Window is not { } window)
            return 0;
        int unlike = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            Host.Step();
            byte[] kept = window.Capture(), whole = window.Capture(whole: true);
            unlike += kept.Zip(whole).Count(pair => pair.First != pair.Second);
        }
        return unlike;
    }

    /// <summary>Shows a tree, takes its picture and removes it again. A widget gets a canvas to stand on.</summary>
    public async Task Shot(string name, Node subject, float after = 0.6f)
    {
        var root = ShowAlone(subject is Widget && subject.Get<Canvas>() is null ? Canvas.Create().Containing(subject) : subject);
        await Shot(name, after);
        root.DestroyNow();
    }

    /// <summary>
    /// Shows a screen or a popup alone, over the menu, until it is destroyed. While one stands the version in the corner is
    /// put away: the game shows it only where the home screen keeps room for it, which a screen shown alone covers.
    /// </summary>
    public T ShowAlone<T>(T root) where T : Node
    {
        root.Spawn();
        m_staged.Add(root);
        return root;
    }

    readonly List<Node> m_staged = [];

    void ShowVersionUnlessStaged()
    {
        m_staged.RemoveAll(root => !root.IsAlive());
        Quillary.GameInfo.Current?.SetUI(m_staged.Count == 0);
    }

    /// <summary>Ends this run of a story as a power cut would.</summary>
    public void Crash()
    {
        Pass();
        Process.GetCurrentProcess().Kill();
    }

    bool Play()
    {
        Log.Written += Record;
        if (m_script.Mark is BenchmarkAttribute)
            Figures.MissedFile = m_plan.MissedFile;
        StartStage();
        Screen.Fit(m_plan.Width, m_plan.Height);
        Dice.Seed(1 + m_plan.Run);
        GameDebug.ForceErrors = true;
        // A later run finds the language stored, and leaves the settings to be read while the window opens, as a player's
        // launch does.
        if (!Save.Exists())
        {
            GameLauncher.ChooseFirstLanguage(m_plan.Language);
            // A gallery page may never pass the start-up that picks the units, which measures in metres everywhere but the
            // US; without this its pages would show yards, which no player of these languages sees.
            Save.Instance.SetUsingMetricSystem(true);
        }

        try
        {
            // A gallery page builds its screens from its first line, as the game's own screens are built only once its window
            // is open: a picture that code makes on the graphics card would otherwise be made blank, and stay so.
            if (m_script.Mark is GalleryAttribute)
                _ = Window;
            var script = m_script.Story.Runs[m_plan.Run].Play(this);
            _ = Window;
            RunFrames(until: () => script.IsCompleted);
            script.GetAwaiter().GetResult();
            Stage.Quit();
            RunFrames(until: () => Stage.HasQuit);
            Pass();
            return true;
        }
        catch (Exception exception)
        {
            Report(exception);
            return false;
        }
        finally
        {
            EndCompany();
            m_launcher?.Dispose();
            if (m_servicesAhead is { IsCompletedSuccessfully: true } unused)
                unused.Result.Dispose();
            m_window?.Dispose();
        }
    }

    /// <summary>
    /// A run whose launches are weighed starts as a player's program does: the stage, and then the local services, start on
    /// a worker while the window opens. Any other run starts its stage first, and opens its window once it is needed.
    /// </summary>
    void StartStage()
    {
        if (m_plan.Limit is null || !m_plan.InWindow)
        {
            GameLauncher.StartStage(Host, typeof(Player).Assembly);
            return;
        }
        var starting = Task.Run(() =>
        {
            GameLauncher.StartStage(Host, typeof(Player).Assembly);
            // The stage gives the thread that starts it the main thread's context, which a worker of the pool must not keep:
            // it is this thread's, where the script runs and its awaits resume.
            var frames = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(null);
            return (Frames: frames, Services: GameLauncher.StartServicesAhead(LaunchedAhead));
        });
        m_window = OpenWindow(starting);
        (var frames, m_servicesAhead) = starting.GetAwaiter().GetResult();
        SynchronizationContext.SetSynchronizationContext(frames);
    }

    /// <summary>
    /// Whether each frame lasts as long as the game asks of its window, as the window's own loop paces a player's game: faster
    /// while scenes load, slower at the menu on a modest card. Otherwise every frame lasts the host's.
    /// </summary>
    public bool PacesAsTheGame { get; set; }

    /// <summary>
    /// Nanoseconds of the main thread's processor time that the last frame's logic had, its waits left out; and that the last
    /// frame drawn by the frames' own loop took to draw.
    /// </summary>
    public long LastStepProcessorTime { get; private set; }

    /// <inheritdoc cref="LastStepProcessorTime"/>
    public long LastDrawProcessorTime { get; private set; }

    /// <summary>Seconds: the least that a frame is let last, where the game sets its window no limit.</summary>
    const float UnlimitedFrame = 0.001f;

    /// <summary>Whether the window drew the last frame, as it draws every frame once the launch is over.</summary>
    bool m_lastFrameDrawn = true;

    void RunFrames(Func<bool> until)
    {
        while (!until())
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long shownBefore = m_window?.FramesShown ?? 0;
            // Without a limit, the window's loop runs the next frame at once, as it does for a click or a key; and so it does
            // after a frame of the launch that it did not draw, but for a moment that leaves the loading threads the processor.
            if (PacesAsTheGame)
            {
                Host.FrameSeconds = Stage.FrameRateLimit > 0 && !InputFeed.IsAnswerAwaited && m_lastFrameDrawn
                    ? 1f / Stage.FrameRateLimit
                    : UnlimitedFrame;
                Host.WakesForAnswers = !Engine.StartUp.IsOver;
            }
            long processor = ThreadClock.Now;
            Host.Step();
            LastStepProcessorTime = ThreadClock.Now - processor;
            long shown = m_window?.FramesShown ?? 0;
            FrameRan?.Invoke(Host.LastStepWork, GC.GetAllocatedBytesForCurrentThread() - allocated);
            // A frame that a benchmark has drawn already is not drawn twice. As a player sees them, the frames are drawn
            // as the window's own loop draws them, which keeps a pace of its own while the game launches.
            if ((m_window?.FramesShown ?? 0) == shown
                && (m_plan.AsAPlayerSees ? m_window?.IsDrawDue == true : Clock.Frame % FramesPerPicture == 0))
            {
                processor = ThreadClock.Now;
                Window?.Draw();
                LastDrawProcessorTime = ThreadClock.Now - processor;
            }

            m_lastFrameDrawn = Engine.StartUp.IsOver || (m_window?.FramesShown ?? 0) != shownBefore;

            // A gallery page goes on, so that one missing sprite does not cost all its pictures.
            if (m_script.Mark is JourneyAttribute)
                ThrowIfErrorsWereLogged();
        }
    }

    void Pass()
    {
        ThrowIfErrorsWereLogged();
        m_memory[DateKey] = $"{Host.UtcNow.Ticks}";
        File.WriteAllText(m_plan.MemoryFile, JsonSerializer.Serialize(m_memory, RunPlanJson.Default.DictionaryStringString));
        File.WriteAllText(m_plan.ReceiptFile, "");
    }

    void Record(LogEntry entry)
    {
        KeepOwnLog(entry);
        if (m_plan.IsVerbose)
            Console.WriteLine($"{Clock.RealTime,8:F2} {entry}");
        if (!entry.IsFailure || m_expectedErrors.Any(entry.Message.Contains))
            return;
        lock (m_errors)
            m_errors.Add(entry);
    }

    void ThrowIfErrorsWereLogged()
    {
        lock (m_errors)
        {
            if (m_errors.Count > 0)
                throw new StuckException("The game logged an error.");
        }
    }

    void Report(Exception exception)
    {
        Console.WriteLine(exception is StuckException ? exception.Message : $"{exception}");
        foreach (var frame in new StackTrace(exception, fNeedFileInfo: true).GetFrames())
        {
            if (frame.GetFileName() is { } file && !file.Contains("Scripting"))
                Console.WriteLine($"  at {Path.GetFileName(file)}:{frame.GetFileLineNumber()}");
        }
        foreach (var error in m_errors.DistinctBy(error => error.Message))
            Console.WriteLine(string.Join("\n  ", $"{error}".Split('\n').Take(m_script.Mark is ContentCheckAttribute ? 1 : 8)));

        ReportCompany();
        Console.WriteLine($"Run {m_plan.Run + 1}, at {Clock.RealTime:F1} s, in {string.Join(" + ", Scenes.Open)}.");
        Console.WriteLine($"On the screen: {string.Join(" | ", Target.VisibleLabels.Select(label => label.PlainText).Take(40))}");
        SavePicture("stuck");
    }

    void SavePicture(string name)
    {
        if (Window is null || m_plan.ShotFolder is null)
            return;

        // Named, not numbered, so that a new picture leaves every other one's name as it was.
        string run = m_script.Story.Runs.Count > 1 ? $"{m_plan.Run + 1}." : "";
        string file = run + name.Replace('/', '-');
        int taken = m_shotNames[file] = m_shotNames.GetValueOrDefault(file) + 1;
        string folder = Directory.CreateDirectory(Path.Combine(m_plan.ShotFolder, m_script.Name)).FullName;
        Window.SaveScreenshot(Path.Combine(folder, (taken > 1 ? $"{file}-{taken}" : file) + ".png"));
    }
}
