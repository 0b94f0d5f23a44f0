using System.Diagnostics;
using System.Runtime.InteropServices;
using Torvane.Economy;
using Torvane.Online;
using Torvane.Shop;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.MainMenu.TUI;
using Torvane.UI.PlayTab;
using Torvane.World;

namespace Torvane.Journeys;

static class MenuBenchmarks
{
    /// <summary>
    /// Megabytes that the process may hold at home, with the sound rendered as a player's machine would: on a first start,
    /// while the arena pictures are photographed and after; on a later start, which finds them kept.
    /// </summary>
    const double FirstStartMemory = 400, LaterStartMemory = 320;

    /// <summary>
    /// From the process's start to a complete home screen that has answered a click, in a window, as a multiple of the
    /// launch's limit on the same machine: the same runtime and window library showing one frame of an empty lit scene.
    /// </summary>
    const double FirstLaunch = 3, LaterLaunch = 2;

    /// <summary>From the process's start to the home's arena pictures photographed at a first start, as a multiple.</summary>
    const double FirstPictures = 4;

    [Benchmark("main-menu")]
    static async Task MainMenuFigures(Player player)
    {
        var launch = Stopwatch.StartNew();
        await player.Start(WithFullChestSlots);
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees("ChestSlot0");
        Figures.AtMost(3, "launch to a usable main menu", launch.Elapsed.TotalSeconds, "s");

        var menu = MainMenu.Instance!;
        var tabs = menu.m_bottomPanel;
        var home = menu.GetTab<MainSelection>(BottomButton.Type.Play)!;
        var host = player.Host;

        var (frame, frameBytes) = Figures.Cost(() => host.Step(), repeats: 2000);
        Figures.AtMost(1, "main menu frame", frame, "ms");
        Figures.AtMost(256, "allocated a main menu frame", frameBytes, "bytes");

        var other = tabs.HasTab(BottomButton.Type.Equipment) ? BottomButton.Type.Equipment : BottomButton.Type.Play;
        var (tab, _) = Figures.Cost(() =>
        {
            tabs.SwitchToMenu(other);
            host.Step();
            tabs.SwitchToMenu(BottomButton.Type.Play);
            host.Step();
        }, repeats: 50);
        Figures.AtMost(50, "a tab opens", tab / 2, "ms");

        var slot = home.GetChestSlots()[0];
        var (popup, _) = Figures.Cost(() =>
        {
            Layers.CreatePopup<ChestSlotPopup>(Layers.Popup.MM_ChestCard, ChestSlotPopup.Path)!.Init(slot,
                slot.OnVideoWatchedCallback);
            host.Step();
            Layers.DestroyPopup(Layers.Popup.MM_ChestCard);
            host.Step();
        }, repeats: 50);
        Figures.AtMost(50, "the chest slot popup opens", popup, "ms");

        var result = Gacha.Instance.GetRandomContentFromChest(Gacha.ChestType.Legendary, 0);
        var (chest, _) = Figures.Cost(() =>
        {
            Layers.CreatePopup<GachaPopup>(Layers.Popup.MM_Gacha, GachaPopup.Path)!.Init(result, false);
            host.Step();
            Layers.DestroyPopup(Layers.Popup.MM_Gacha);
            host.Step();
        }, repeats: 20);
        Figures.AtMost(50, "the chest opening opens", chest, "ms");
    }

    /// <summary>
    /// The menu in a real window, as a player starts it: the first start, on an empty data folder, photographs the arena
    /// pictures that the menu shows; the same player's stored profile on a new install downloads and applies it, and paints
    /// and photographs everything again; a later start finds them kept. Each is measured from the moment its process began.
    /// </summary>
    [Benchmark("main-menu-window", NeedsWindow = true, WeighsLaunches = true)]
    static Story InAWindow() =>
        new Story(FirstStart).RestartOnANewInstall(StoredProfileFirstStart).Restart(MainMenuInAWindow);

    static async Task FirstStart(Player player)
    {
        await FirstStartFigures(player, "first start", "", () => Launches.ToAnsweringHome(player, WithFullChestSlots));
        await ArenaBenchmarks.WithSound(player, "at home after a first start", FirstStartMemory);
    }

    /// <summary>The profile that the first start stored, as its player meets it on a machine that never ran the game.</summary>
    static async Task StoredProfileFirstStart(Player player)
    {
        const string Start = "first start of a stored profile";
        await FirstStartFigures(player, Start, $", {Start}", () => Launches.ToAnsweringHome(player));
        // A new install keeps nothing of the first start's: what it does not paint, the release brought.
        Figures.AtLeast(1, $"drawings painted or brought by the release at the {Start}", KeptDrawings.Painted
            + KeptDrawings.Brought, "drawings");
    }

    /// <summary>
    /// The launch, then the memory while the arena pictures that the home shows are photographed, and the longest frame of the
    /// home from its answer to the last picture, as the window drew it.
    /// </summary>
    static async Task FirstStartFigures(Player player, string start, string suffix, Func<Task<Launches.Launch>> launch)
    {
        // The pictures are taken from soon after the menu is first drawn, while the launch is still being measured.
        double most = 0;
        string mostWhile = "";
        // Where the time to the first pictures goes: each step of the photographs, from when it began, with its frames.
        List<(string Step, double At, int Frames)> steps = [];
        void WhilePhotographing(TimeSpan logic, long bytes)
        {
            string step = ArenaPictures.Step.Replace("first ", "");
            if (steps.Count == 0 || steps[^1].Step != step)
                steps.Add((step, StartUp.Now, 1));
            else
                steps[^1] = steps[^1] with { Frames = steps[^1].Frames + 1 };
            double megabytes = Environment.WorkingSet / 1e6;
            if (ArenaPictures.Photographed > 0 && megabytes > most)
            {
                (most, mostWhile) = (megabytes, $"{ArenaPictures.Step} after picture {ArenaPictures.Photographed}");
                // For a closer look at what the peak holds, as the memory's breakdown offers.
                if (Environment.GetEnvironmentVariable("TORVANE_SMAPS") is { Length: > 0 } copies
                    && megabytes > FirstStartMemory - 20)
                    File.Copy("/proc/self/smaps", $"{copies}.peak{(int)megabytes}.smaps", overwrite: true);
            }
        }
        player.FrameRan += WhilePhotographing;
        var launched = await launch();
        ReportLaunch(player, launched, start, FirstLaunch);
        double photographed = launched.Photographed ?? await Launches.PicturesPhotographed(player);
        Weigh(player, photographed, $"the home's arena pictures photographed, {start}", FirstPictures);
        var longest = new LongFrames();
        player.FrameRan += longest.Ran;
        await player.Until(() => ArenaPictures.AreKept, seconds: 120f, "the arena pictures");
        player.FrameRan -= WhilePhotographing;
        player.FrameRan -= longest.Ran;
        if (ArenaPictures.Photographed == 0)
        {
            // A first start at the quality level that the release was recorded at reads every picture that it brought.
            Console.WriteLine($"       arena pictures photographed at the {start}: none; pictures brought by the release: "
                + KeptPictures.Brought);
            return;
        }
        Console.WriteLine($"       arena pictures photographed at the {start}: {ArenaPictures.Photographed}; pictures brought by "
            + $"the release: {KeptPictures.Brought}; the home's longest frame from its answer to the last of them, drawn, "
            + $"{longest.Longest:0} ms");
        Console.WriteLine($"       its longest frames: {longest.Describe()}");
        Console.WriteLine($"       the working set's peak while they were taken: {most:0} MB, {mostWhile}");
        Console.WriteLine("       the photographs' steps, from the seconds since the process began, with their frames: "
            + string.Join(", ", steps.Where(step => step.At <= photographed + 0.5)
                .Select(step => $"{(step.Step.Length > 0 ? step.Step : "between")} {step.At:0.00} s ×{step.Frames}")));
        Figures.AtMost(FirstStartMemory, $"working set at home while the pictures are taken{suffix}", most, "MB");
    }

    /// <summary>
    /// The frames of a screen, each timed from the end of the one before's logic to the end of its own, so with the window's
    /// drawing of the one before: whether it answered a press or a release, what the photograph was doing in each, and whether
    /// the shop's catalogue was rebuilt or the profile's document built for its upload.
    /// </summary>
    internal sealed class LongFrames
    {
        readonly List<(double Ms, double Logic, string Doing)> m_frames = [];
        long m_last = Stopwatch.GetTimestamp();
        string m_before = "";
        bool m_shopWasPending = ShopInterface.IsPending;
        int m_documents = ProfileManager.DocumentsBuilt;
        int m_collections = GC.CollectionCount(2);
        long m_blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;

        public double Longest => m_frames.Count == 0 ? 0 : m_frames.Max(frame => frame.Ms);

        /// <summary>The first frames watched, with what the photograph did in each.</summary>
        public string Opening(int count) => string.Join("; ", m_frames.Take(count)
            .Select(frame => $"{frame.Ms:0} ms (logic {frame.Logic:0}) {frame.Doing}"));

        public void Ran(TimeSpan logic, long bytes)
        {
            double ms = Stopwatch.GetElapsedTime(m_last).TotalMilliseconds;
            m_last = Stopwatch.GetTimestamp();
            string doing = ArenaPictures.Step, drawn = m_before;
            bool shop = m_shopWasPending && !ShopInterface.IsPending;
            int collections = GC.CollectionCount(2), documents = ProfileManager.DocumentsBuilt;
            long blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            string touch = Input.WasPressed() ? "press " : Input.WasReleased() ? "release " : "";
            m_frames.Add((ms, logic.TotalMilliseconds, $"{touch}{(drawn.Length > 0 ? $"after {drawn}: " : "")}{doing}"
                + (shop ? " shop rebuilt" : "") + (documents != m_documents ? " profile uploaded" : "")
                + (collections != m_collections ? " gen2" : "")
                + (blocking != m_blocking ? " blocking" : "")));
            (m_before, m_shopWasPending, m_collections, m_blocking, m_documents) =
                (doing, ShopInterface.IsPending, collections, blocking, documents);
        }

        /// <summary>The longest frame of each kind, the longest kinds first, with the number of frames of the kind.</summary>
        public string Describe() => string.Join("; ", m_frames.GroupBy(frame => frame.Doing)
            .Select(kind => (kind.Key, Count: kind.Count(), Most: kind.MaxBy(frame => frame.Ms)))
            .OrderByDescending(kind => kind.Most.Ms).Take(12)
            .Select(kind => $"{kind.Most.Ms:0} ms (logic {kind.Most.Logic:0}) {kind.Key} ×{kind.Count}"));
    }

    static async Task MainMenuInAWindow(Player player)
    {
        ReportLaunch(player, await Launches.ToAnsweringHome(player), "later start", LaterLaunch);
        Figures.AtMost(0, "arena pictures photographed at a later start", ArenaPictures.Photographed, "pictures");
        Console.WriteLine($"       drawings painted at a later start: {KeptDrawings.Painted}, read as kept: {KeptDrawings.Kept}, "
            + $"brought by the release: {KeptDrawings.Brought}");

        await player.Wait(2f);
        Figures.MemoryBreakdown("at the menu", player.Window);
        // Before the empty lit scene that the frames are weighed against, which no player's menu draws: its programs and
        // shadows would stay with the driver until the menu next closes. Before the window is read back, too, which no
        // player's program does either: the driver keeps a buffer of some 6 MB for reading it from then on.
        await ArenaBenchmarks.WithSound(player, "at home after a later start", LaterStartMemory);
        Figures.AtMost(0, "pixels unlike the menu drawn whole", UnlikeDrawnWhole(player), "bytes");
        ArenaBenchmarks.Compare(await ArenaBenchmarks.Alternate(player), 1.3, "main menu frame / empty lit scene");
    }

    static void ReportLaunch(Player player, Launches.Launch launch, string start, double multiple)
    {
        Console.WriteLine($"       the {start}: the home screen complete {launch.Complete:0.00} s after the process began; "
            + $"the quality {DeviceOptions.GetGraphicsQuality()}, rated for {Platform.Device.GraphicsProcessor}; "
            + $"on {RuntimeInformation.FrameworkDescription}");
        Console.WriteLine($"       the launch's steps: {StartUp.Describe()}");
        Console.WriteLine($"       compiled as it ran, by each step: {StartUp.DescribeCompiling()}");
        Console.WriteLine($"       drawings painted in its frames: {KeptDrawings.PaintedInFrames.Drawings}, "
            + $"{KeptDrawings.PaintedInFrames.Seconds:0.000} s; painted in all: {KeptDrawings.Painted}; brought by the release: "
            + $"{KeptDrawings.Brought}; read in its frames: {KeptDrawings.ReadInFrames.Drawings}, "
            + $"{KeptDrawings.ReadInFrames.Seconds:0.000} s");
        Weigh(player, launch.Answered, $"launch to an answering home screen, {start}", multiple);
    }

    /// <summary>A moment of the launch, in seconds since the process began, against its multiple of the launch's limit.</summary>
    static void Weigh(Player player, double seconds, string what, double multiple)
    {
        var limit = player.LaunchLimit
            ?? throw new InvalidOperationException("A launch is weighed against the limit that the bench measures before it.");
        if (limit.Runtime != RuntimeInformation.FrameworkDescription)
            throw new InvalidOperationException($"The launch's limit ran on {limit.Runtime}, and the game on "
                + $"{RuntimeInformation.FrameworkDescription}: a launch is weighed against its limit on one runtime.");
        Console.WriteLine($"       {what}: {seconds:0.000} s, against the launch's limit {limit}: "
            + $"{seconds / limit.Median:0.00} times it, of {multiple} at most");
        Figures.AtMost(multiple, $"{what} / the launch's limit", seconds / limit.Median, "times");
    }

    /// <summary>
    /// Over a second of frames, compares the window as drawn from the last frame's kept picture with the same frame drawn whole.
    /// </summary>
    static int UnlikeDrawnWhole(Player player)
    {
        var window = player.Window!;
        int unlike = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            player.Host.Step();
            byte[] kept = window.Capture(), whole = window.Capture(whole: true);
            unlike += kept.Zip(whole).Count(pair => pair.First != pair.Second);
        }
        return unlike;
    }

    internal static void WithFullChestSlots(PlayerProfile profile)
    {
        Profiles.PastTheTutorials(profile);
        profile.SetGachaUpgradesTutorialDone(true);
        profile.SetEquipWeaponTutorialDone(true);
        for (int i = 0; i < PlayerProfile.CHEST_SLOTS_COUNT; i++)
            profile.AddChestOverFreeSlot(Gacha.ChestType.Rare, 0, i);
    }
}
