using System.Diagnostics;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.World;
using static Torvane.Economy.Armory;

namespace Torvane.Journeys;

/// <summary>
/// The arena with the most to draw: how long it takes to load, what a frame costs there, and what it holds in memory.
/// </summary>
static class ArenaBenchmarks
{
    const int Matches = 50;

    /// <summary>
    /// The matches after which the menu's memory is taken: the first, then the one by which caches and the compiler have
    /// filled, and the last.
    /// </summary>
    static readonly int[] s_measuredMatches = [1, 10, Matches];

    /// <summary>Per cent that the menu's memory may grow by from the settled match to the last.</summary>
    const double MostGrowth = 5;

    /// <summary>Rounds of the arena against the empty scene, and frames in each of their stretches.</summary>
    const int Rounds = 7, FramesPerStretch = 30;

    /// <summary>How far from the bullseye an average player's shots land, in world units.</summary>
    const float AimingError = 0.35f;

    /// <summary>Frames drawn before the memory is measured: more than the renderer draws between two sweeps.</summary>
    const int PlayedFrames = 150;

    /// <summary>Megabytes that the process may hold at the menu, after matches as before them.</summary>
    const double MenuMemory = 400;

    /// <summary>Megabytes that the process may hold in the arena, with the sound rendered as a player's machine would.</summary>
    const double ArenaMemory = 420;

    /// <summary>
    /// Seconds of the first turn's scope, every frame drawn, before the shot: the rigs, the scope and the opponent come in
    /// after the arena's first frame, and a player's process holds them too.
    /// </summary>
    const double FirstTurnSeconds = 5;

    /// <summary>
    /// The window of the measure from outside the process, a player's: the scope's drawings are painted at the size that they
    /// are shown at, larger here than in the bench's own window.
    /// </summary>
    const int PlayersWidth = 600, PlayersHeight = 1067;

    static GameManager Match => GameManager.Current;

    /// <summary>
    /// Milliseconds: the median frame, its logic's median share, and the processor time of a frame; the triangles of the median
    /// frame; how many frames there were; and the longest, in milliseconds.
    /// </summary>
    internal readonly record struct Stretch(double Frame, double Logic, double Work, int Triangles, int Count, double Longest);

    /// <summary>
    /// Against an empty lit scene in the same window: a ground, the sun and the sky, drawn by one camera from the deck. The
    /// ratios are medians over alternating rounds, and their spread is printed beside them. On the way in, the most that the
    /// process holds, from the screen that finds the opponent until both sides' first shots have landed, as the system counts
    /// its resident pages: the menu and the arena meet on the way, and the arena as it is played holds more than its first
    /// frame, the scope, the bullets' flights, their hits' effects and sounds coming in after it. That stretch is played in a
    /// player's window, every frame drawn, with no drawings kept, as a first match finds them.
    /// </summary>
    [Benchmark("heaviest-arena", NeedsWindow = true)]
    static async Task Heaviest(Player player)
    {
        var window = player.Window!;
        var benchSize = (window.Width, window.Height);
        window.Resize(PlayersWidth, PlayersHeight);
        Figures.MemoryBreakdown($"with the window open at {PlayersWidth} x {PlayersHeight}, before the game starts", window);
        var (arena, triangles) = HeaviestArena();
        Console.WriteLine($"       heaviest arena: {arena + 1}, {triangles:N0} triangles of scenery");
        await player.Start(MatchBenchmarks.Veteran);
        await player.Until(() => ArenaPictures.AreKept, seconds: 120f, "the arena pictures");
        await ForgetKeptDrawings(player);
        int painted = KeptDrawings.Painted;
        using (var peak = PeakMemory.Watch())
        {
            Figures.AtMost(1, "from the countdown's end to the arena drawn", await Launches.IntoTheArena(player, arena), "s");
            Console.WriteLine($"       peak resident, match start to arena drawn: {peak.Megabytes:0} MB");
            var exchange = new FirstExchange();
            await Frames(player, _ => exchange.Saw() && Marksman.HasTheTurn, seconds: 90f);
            // Every frame drawn from the press on: the one that first shows the scope among them.
            var scoping = FramesFor(player, FirstTurnSeconds);
            var marksman = new Marksman(player);
            await marksman.RaiseScope();
            var scoped = await scoping;
            Console.WriteLine($"       drawings painted in the match: {KeptDrawings.Painted - painted}; "
                + $"the scope's frames: median {scoped.Frame:0.0} ms, longest {scoped.Longest:0.0} ms");
            Console.WriteLine($"       peak resident, match start to {FirstTurnSeconds} s into the first turn's scope: "
                + $"{peak.Megabytes:0} MB");
            var landing = Frames(player, _ => exchange.Saw() && exchange.IsOver, seconds: 90f);
            await marksman.Aim(() => Marksman.Bullseye);
            await player.Release();
            var landed = await landing;
            Console.WriteLine($"       the shots' flights and hits: {landed.Count} frames, median {landed.Frame:0.0} ms, "
                + $"longest {landed.Longest:0.0} ms");
            Figures.AtMost(ArenaMemory, "peak resident, match start to both sides' first shots landed", peak.Megabytes, "MB");
            Figures.MemoryBreakdown("as both sides' first shots landed", window);
        }

        // The frames below are the deck's, in the window of the other parts.
        await player.Release();
        window.Resize(benchSize.Width, benchSize.Height);
        await player.Until(() => Marksman.HasTheTurn, seconds: 90f);
        await MatchBenchmarks.Measure(player, () => player.Wait(2f));
        Compare(await Alternate(player), 2, "frame from the deck / empty lit scene");
    }

    /// <summary>
    /// A new player's way into the first match: from the home screen of a first start, as soon as it answers, to the list of
    /// arenas, whose cards ask for the pictures that the home screen did not show, and on into the first arena once they are
    /// taken. The most that the process holds on the way, against the arena's budget: each picture is a scenery built and
    /// drawn in a frame, over the menu and every picture taken before it.
    /// </summary>
    [Benchmark("first-arena-list-memory", NeedsWindow = true)]
    static async Task FirstArenaList(Player player)
    {
        await player.Start(MatchBenchmarks.Veteran);
        await player.GoHome();
        int photographed = ArenaPictures.Photographed;
        using var peak = PeakMemory.Watch();
        var longest = new MenuBenchmarks.LongFrames();
        player.FrameRan += longest.Ran;
        await player.Tap("Play", on: nameof(UI.PlayTab.MainSelection));
        await player.Tap("Arena", on: nameof(UI.PlayTab.MatchTypeSelection));
        await player.Sees(nameof(UI.PlayTab.ArenaSelection));
        await player.Until(() => ArenaPictures.AreKept, seconds: 60f, "the arena pictures");
        player.FrameRan -= longest.Ran;
        Console.WriteLine($"       the arena list photographed {ArenaPictures.Photographed - photographed} pictures, "
            + $"with at most {peak.Megabytes:0} MB resident; its longest frame, drawn, {longest.Longest:0} ms");
        Console.WriteLine($"       its longest frames: {longest.Describe()}");
        Console.WriteLine($"       the frames from the tap on Play on: {longest.Opening(12)}");
        await Launches.IntoTheArena(player, 0);
        Figures.AtMost(ArenaMemory, "peak working set, arena list to arena drawn", peak.Megabytes, "MB");
    }

    /// <summary>
    /// What the process holds in the heaviest arena, against what it held at the menu just before, with and without the
    /// sound rendered. Apart from the frames, so that a busy machine cannot run it out of time.
    /// </summary>
    [Benchmark("heaviest-arena-memory", NeedsWindow = true)]
    static async Task HeaviestMemory(Player player)
    {
        int arena = HeaviestArena().Arena;
        await player.Start(MatchBenchmarks.Veteran);
        await Frames(player, PlayedFrames);
        GC.Collect();
        Figures.MemoryBreakdown("at the menu", player.Window);

        await MatchBenchmarks.Enter(player, arena, CaliberType.BA_ShortRange);
        await Frames(player, PlayedFrames);
        GC.Collect();
        Console.WriteLine($"       managed heap {GC.GetTotalMemory(forceFullCollection: true) / 1e6:0} MB");
        Figures.AtMost(500, "working set", Figures.MemoryBreakdown("in the arena", player.Window), "MB");
        await WithSound(player, "in the arena", ArenaMemory);
    }

    /// <summary>
    /// A player's machine has a sound device, which this one may lack: then the clips are rendered as they would be there,
    /// the effects ahead and what plays now, for the memory that they take. Nothing is heard, and the frames are measured
    /// by then.
    /// </summary>
    internal static async Task WithSound(Player player, string where, double budget)
    {
        if (Mixer.Speakers is not null)
            return;
        Mixer.Speakers = new Speakers();
        try
        {
            var effects = Assets.Paths.Where(path => path.EndsWith(".wav")).Select(Assets.Load<SoundClip>).OfType<SoundClip>()
                .Where(clip => clip.Length <= 6);
            var playing = Scenes.FindAll<SoundSource>().Where(source => source.IsPlaying).Select(source => source.Clip)
                .OfType<SoundClip>();
            SoundClip[] rendered = [.. effects.Concat(playing).Distinct()];
            Console.WriteLine($"       sound {where}: {rendered.Length} clips, {rendered.Sum(clip => clip.Length):0} s in all, "
                + "the longest "
                + string.Join(", ", rendered.OrderByDescending(clip => clip.Length).Take(3)
                    .Select(clip => $"{clip.Name} {clip.Length:0} s")));
            foreach (var clip in rendered)
            {
                var rendering = clip.Prepare();
                await player.Until(() => rendering.IsCompleted, seconds: 60f);
            }

            // A player's window draws every frame, and the renderer lets go of what the driver no longer needs every few
            // seconds of them; a script draws one frame in many, so it draws a player's few seconds first. The mixer compacts
            // the heap once it has rendered, which the clips rendered here, all at once, have not waited for.
            await Frames(player, PlayedFrames);
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            double resident = Figures.MemoryBreakdown($"{where}, with the sound rendered", player.Window);
            Figures.AtMost(budget, $"working set {where}, with the sound rendered", resident, "MB");
        }
        finally
        {
            Mixer.Speakers = null;
        }
    }

    /// <summary>
    /// The arena's frames and the empty scene's, taken in turns so that a machine that gets busier or quieter meanwhile weighs on
    /// both alike. A round that only compiles shaders and fills caches comes first and is not counted.
    /// </summary>
    internal static async Task<(Stretch Scene, Stretch Empty)[]> Alternate(Player player)
    {
        var rounds = new (Stretch Scene, Stretch Empty)[Rounds + 1];
        for (int round = 0; round < rounds.Length; round++)
            rounds[round] = (await Frames(player), await EmptyFrames(player));
        return rounds[1..];
    }

    /// <summary>
    /// Prints the medians of both, and the spread of the ratio. The processor time that a frame takes on all threads, the
    /// driver's included, is the work behind it, which other programs on the machine change far less than the wall time.
    /// </summary>
    internal static void Compare((Stretch Scene, Stretch Empty)[] rounds, double limit, string what)
    {
        double[] ratios = [.. rounds.Select(round => round.Scene.Frame / round.Empty.Frame).Order()];
        double work = Median(rounds.Select(round => round.Scene.Work / round.Empty.Work));
        double Of(Func<(Stretch Scene, Stretch Empty), double> figure) => Median(rounds.Select(figure));
        Console.WriteLine($"       {Rounds} rounds of {FramesPerStretch} frames: scene {Of(round => round.Scene.Frame):0.0} ms"
            + $" / empty {Of(round => round.Empty.Frame):0.0} ms = {ratios[0]:0.00} to {ratios[^1]:0.00}; "
            + $"processor time {Of(round => round.Scene.Work):0.0} / {Of(round => round.Empty.Work):0.0} ms = {work:0.00}; "
            + $"triangles {Of(round => round.Scene.Triangles):N0} / {Of(round => round.Empty.Triangles):N0}");
        Figures.AtMost(limit, what, Median(ratios), "times");
    }

    /// <summary>An empty lit scene's frames, with the match hidden meanwhile.</summary>
    static async Task<Stretch> EmptyFrames(Player player)
    {
        Node[] shown = [.. Scenes.Active.Roots.Where(root => root.Active)];
        foreach (var root in shown)
            root.Active = false;
        var empty = Limit.EmptyLitScene.Build().Spawn();
        try
        {
            return await Frames(player);
        }
        finally
        {
            empty.DestroyNow();
            foreach (var root in shown)
                root.Active = true;
        }
    }

    /// <summary>A stretch of frames, logic and picture: the median frame, and the processor time of a frame on average.</summary>
    internal static Task<Stretch> Frames(Player player, int count = FramesPerStretch) =>
        Frames(player, frames => frames >= count);

    /// <summary>
    /// The frames of so many seconds on the game's clock, which keeps real time here, however few of them a busy machine draws.
    /// </summary>
    internal static Task<Stretch> FramesFor(Player player, double seconds)
    {
        double end = Clock.RealTime + seconds;
        return Frames(player, _ => Clock.RealTime >= end);
    }

    /// <inheritdoc cref="Frames(Player, int)"/>
    /// <param name="enough">Given the frames measured so far.</param>
    /// <param name="seconds">The longest that the stretch may last.</param>
    static async Task<Stretch> Frames(Player player, Func<int, bool> enough, float seconds = 20f)
    {
        var window = player.Window!;
        List<double> frames = [], logics = [], triangles = [];
        void Draw(TimeSpan logic, long bytes)
        {
            long start = Stopwatch.GetTimestamp();
            window.Draw();
            frames.Add(logic.TotalMilliseconds + Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            logics.Add(logic.TotalMilliseconds);
            triangles.Add(window.Triangles);
        }

        var process = Process.GetCurrentProcess();
        var work = process.TotalProcessorTime;
        player.FrameRan += Draw;
        try
        {
            await player.Until(() => frames.Count > 0 && enough(frames.Count), seconds);
        }
        finally
        {
            player.FrameRan -= Draw;
        }
        process.Refresh();
        return new(Median(frames), Median(logics), (process.TotalProcessorTime - work).TotalMilliseconds / frames.Count,
            (int)Median(triangles), frames.Count, frames.Max());
    }

    internal static double Median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted.Length % 2 == 1
            ? sorted[sorted.Length / 2]
            : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// Bolt-action duels in the heaviest arena, one after the other in a window, each through its end screen back to the menu,
    /// as fast as the game allows. The process's memory at the menu, after a full collection, is taken after the 1st, the 10th
    /// and the last; from the 10th to the last it may grow by a small share only: a scene that leaves textures, meshes,
    /// handlers or cache entries behind shows there.
    /// </summary>
    [Benchmark("fifty-matches", NeedsWindow = true, OnlyByName = true, Minutes = 60)]
    static async Task FiftyMatches(Player player)
    {
        int arena = HeaviestArena().Arena;
        await player.Start(MatchBenchmarks.Veteran);
        player.Host.FrameSeconds = 1f / 30f;
        var (marksman, watch) = (new Marksman(player), Stopwatch.StartNew());
        List<double> taken = [], entries = [];
        await SettledMemory(player, "at the menu before any match");
        for (int match = 1; match <= Matches; match++)
        {
            long entered = Stopwatch.GetTimestamp();
            await MatchBenchmarks.Enter(player, arena, CaliberType.BA_ShortRange);
            entries.Add(Stopwatch.GetElapsedTime(entered).TotalSeconds);
            while (!Layers.IsPopupActive(Layers.Popup.IM_EndScreen))
            {
                var error = (Dice.InCircle * AimingError).WithZ();
                await marksman.Shoot(() => Marksman.Bullseye + error);
                await player.Until(() => Match.state != GameState.Turn, seconds: 30f);
                await player.Until(() => Marksman.HasTheTurn || Layers.IsPopupActive(Layers.Popup.IM_EndScreen), seconds: 90f);
            }
            await BackToTheMenu(player);

            if (s_measuredMatches.Contains(match))
                taken.Add(await SettledMemory(player, $"at the menu after match {match}"));
        }

        Console.WriteLine($"       {Matches} matches in {watch.Elapsed.TotalSeconds:0} s; resident at the menu after matches "
            + string.Join(", ", s_measuredMatches.Zip(taken, (match, megabytes) => $"{match}: {megabytes:0} MB")));
        double[] later = [.. entries.Skip(1).Order()];
        Console.WriteLine($"       from the menu to the first turn: match 1 {entries[0]:0.00} s, "
            + $"the later ones {later[0]:0.00} / {Median(later):0.00} / {later[^1]:0.00} s (min / median / max)");
        Figures.AtMost(MenuMemory, "working set at the menu after a match", taken.Max(), "MB");
        var (settled, last) = (taken[1], taken[^1]);
        Figures.AtMost(MostGrowth, $"memory grown from match {s_measuredMatches[1]} to {Matches}",
            100 * (last - settled) / settled, "%");
    }

    /// <summary>Through the end screen, and the results after it when there are any.</summary>
    static async Task BackToTheMenu(Player player)
    {
        await player.Tap("Continue");
        await player.Until(() => Scenes.Active.Name == SceneNames.MainMenu || player.CanSee(Str.CONTINUE), seconds: 60f);
        if (player.CanSee(Str.CONTINUE))
            await player.Tap(Str.CONTINUE);
        await player.Reaches(SceneNames.MainMenu);
    }

    /// <summary>
    /// Megabytes resident once a full collection, with the finalisers it queues, has freed what the closed scene left, and a
    /// player's few seconds of frames have then let the renderer free the driver's copies of it.
    /// </summary>
    static async Task<double> SettledMemory(Player player, string when)
    {
        static void Collect()
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        }

        Collect();
        await Frames(player, PlayedFrames);
        Collect();
        return Figures.MemoryBreakdown(when, player.Window);
    }

    /// <summary>
    /// Drops the drawings that the home screen and earlier runs kept, as a player's first match finds none of its own: it
    /// paints the arena's, the scope's among them, and holds their pixels beside the textures made of them. The files are
    /// written on another thread, so the folder goes once that thread has nothing left to write: deleted under a file being
    /// written, it would not be empty. The frame that finds the thread idle deletes the folder at once.
    /// </summary>
    static async Task ForgetKeptDrawings(Player player)
    {
        for (double end = Clock.RealTime + 30; KeptDrawings.IsWriting; await Clock.NextFrame())
        {
            if (Clock.RealTime > end)
                throw new StuckException("The kept drawings were still being written after 30 s.");
        }
        var kept = new DirectoryInfo(Path.Combine(player.DataFolder, KeptDrawings.Folder));
        if (kept.Exists)
            kept.Delete(recursive: true);
    }

    /// <summary>
    /// The first shot of each side, from its flight through its hit's effects: over once both hits were shown and the
    /// next turn has begun, or once the round or the match ended first.
    /// </summary>
    sealed class FirstExchange
    {
        bool m_playerHit, m_opponentHit;

        /// <summary>Notes the hit shown in this frame, if one is; true, so that it can stand first in a frame's test.</summary>
        public bool Saw()
        {
            if (GameManager.Get() is { state: GameState.PostTurn } match)
                (m_playerHit, m_opponentHit) = (m_playerHit || match.IsPlayerTurn(), m_opponentHit || !match.IsPlayerTurn());
            return true;
        }

        public bool IsOver => GameManager.Get() is not { } match
            || Layers.IsPopupActive(Layers.Popup.IM_EndScreen)
            || match.state is GameState.EndRound or GameState.PostRound
            || (m_playerHit && m_opponentHit && match.state is GameState.Turn);
    }

    /// <summary>Counted on sceneries built for the purpose, which are let go at once.</summary>
    internal static (int Arena, int Triangles) HeaviestArena()
    {
        var heaviest = Enumerable.Range(0, ArenaScenery.Count - 1)
            .Select(arena => (arena, ArenaScenery.Build(arena).GetAllInChildren<MeshView>()
                .Sum(view => view.Mesh?.TriangleCount ?? 0)))
            .MaxBy(entry => entry.Item2);
        GC.Collect();
        return heaviest;
    }
}
