using System.Diagnostics;
using System.Runtime;
using Quillary;
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.MainMenu;
using static Torvane.Economy.Armory;

namespace Torvane.Journeys;

static class MatchBenchmarks
{
    const int Matches = 200;
    const int SemiAutomaticArena = 4;

    /// <summary>How far from the bullseye an average player's shots land, in world units.</summary>
    const float AimingError = 0.35f;

    /// <summary>Seconds just after the scope has risen, which are its first, and the length of each settled stretch.</summary>
    const double ScopeRisingSeconds = 1.5;

    /// <summary>
    /// Seconds between the scope's first seconds and its settled ones, and between each settled one and the next. Measured in
    /// time rather than in frames, so that a busy machine's slow frames still fit in a turn.
    /// </summary>
    const double ScopeSettlingSeconds = 1;

    /// <summary>
    /// Settled stretches in each turn, as far apart as the first of them is from the first seconds: how far each differs from
    /// the next is the measure's own noise.
    /// </summary>
    const int SettledStretches = 4;

    /// <summary>Turns over which the scope's first seconds are compared with its settled frames.</summary>
    const int ScopeTurns = 3;

    static GameManager Match => GameManager.Current;

    [Benchmark("scoped-turn", NeedsWindow = true)]
    static async Task ScopedTurn(Player player)
    {
        await StartRound(player, 0, CaliberType.BA_ShortRange);
        await new Marksman(player).RaiseScope();
        await Measure(player, () => player.Wait(4f));
    }

    /// <summary>
    /// The scope's first seconds against its settled frames in the heaviest arena, over several turns: a single pair of
    /// stretches a few seconds apart says more of what else the machine did meanwhile than of the scope. Every frame is
    /// drawn, the turns between the measures too, as in a player's window. Judged both in the frames' time, which a player
    /// waits for, and in the processor time behind them, which other programs on the machine change far less.
    /// </summary>
    /// <remarks>
    /// Each turn measures several settled stretches after the first seconds, each as long after the one before: one differs
    /// from the next in nothing but the machine and the scope's sway, so those steps are the measure's own noise, and the
    /// first seconds are dearer than the first settled stretch only by more than such a step can explain. Stretches measured
    /// one straight after the other would differ less than stretches that a pause divides, and make the noise look smaller
    /// than it is.
    /// </remarks>
    [Benchmark("scope-first-seconds", NeedsWindow = true)]
    static async Task ScopeFirstSeconds(Player player)
    {
        // The first turn's measure of the logic stops the heartbeat, which beats once more after that. Stopped before the
        // match, it beats in none of the stretches, rather than in the first seconds of the first turn alone.
        await player.Start(Veteran);
        StopHeartBeat();
        await Enter(player, ArenaBenchmarks.HeaviestArena().Arena, CaliberType.BA_ShortRange);
        var marksman = new Marksman(player);
        // A stretch from the deck first, only so that the measuring code itself is compiled before the scope's first seconds.
        await ArenaBenchmarks.FramesFor(player, ScopeSettlingSeconds);
        List<ScopeTurn> turns = [];
        while (true)
        {
            await marksman.RaiseScope();
            var hitches = new Hitches(player);
            var first = await ArenaBenchmarks.FramesFor(player, ScopeRisingSeconds);
            var inTheFirst = hitches.End();
            await ArenaBenchmarks.FramesFor(player, ScopeSettlingSeconds);
            hitches = new Hitches(player);
            var settled = new ArenaBenchmarks.Stretch[SettledStretches];
            for (int stretch = 0; stretch < settled.Length; stretch++)
            {
                if (stretch > 0)
                    await ArenaBenchmarks.FramesFor(player, ScopeSettlingSeconds);
                settled[stretch] = await ArenaBenchmarks.FramesFor(player, ScopeRisingSeconds);
            }
            turns.Add(new(first, settled, Match.turnTimer, inTheFirst, hitches.End()));
            // Measured after the first turn's stretches: between them, it would set the first seconds further from the
            // settled ones than those are from each other, and drift would count against the first.
            if (turns.Count == 1)
                await Measure(player, () => player.Wait(2f));
            if (turns.Count == ScopeTurns)
                break;

            await player.Release();
            await player.Until(() => Match.state != GameState.Turn, seconds: 30f);
            await player.Until(() => Marksman.HasTheTurn || Layers.IsPopupActive(Layers.Popup.IM_EndScreen), seconds: 90f);
            if (!Marksman.HasTheTurn)
                break;
        }

        foreach (var turn in turns)
        {
            Console.WriteLine($"       the scope's first seconds {Describe(turn.First)}; settled "
                + string.Join(", ", turn.Settled.Select(stretch => $"{stretch.Frame:0.0} ms")) + ", processor "
                + string.Join(", ", turn.Settled.Select(stretch => $"{stretch.Work:0.0} ms")) + ", triangles "
                + string.Join(", ", turn.Settled.Select(stretch => $"{stretch.Triangles:N0}"))
                + $"; {turn.SecondsLeft:0} s of the turn left");
            Console.WriteLine($"         meanwhile the first seconds {turn.InTheFirst}, the settled ones {turn.InTheSettled}");
        }
        JudgeWithinNoise(turns, stretch => stretch.Frame, "the scope's first seconds / settled");
        JudgeWithinNoise(turns, stretch => stretch.Work, "the same in processor time");
        if (Match.GetPlayer().IsAimed())
            ArenaBenchmarks.Compare(await ArenaBenchmarks.Alternate(player), 3, "frame in the scope / empty lit scene");
    }

    /// <summary>One turn's stretches of the scope, its first seconds and its settled ones, and the seconds left.</summary>
    readonly record struct ScopeTurn(
        ArenaBenchmarks.Stretch First,
        ArenaBenchmarks.Stretch[] Settled,
        float SecondsLeft,
        string InTheFirst,
        string InTheSettled);

    /// <summary>
    /// What a stretch's frames waited for beside the game's work: the methods that the runtime compiled just in time and the
    /// time it took, the collections of the youngest generation, which every collection is; and its dearest frame, in time
    /// and in the processor time of all the process's threads, where a texture or a shader made on first use shows.
    /// </summary>
    sealed class Hitches
    {
        readonly Player m_player;
        readonly long m_compiled = JitInfo.GetCompiledMethodCount();
        readonly TimeSpan m_compiling = JitInfo.GetCompilationTime();
        readonly int m_collections = GC.CollectionCount(0);
        long m_frameStart = Stopwatch.GetTimestamp(), m_workStart = ThreadClock.OfTheProcess;
        TimeSpan m_longest;
        long m_dearest;

        public Hitches(Player player)
        {
            m_player = player;
            player.FrameRan += Ran;
        }

        void Ran(TimeSpan logic, long bytes)
        {
            long now = Stopwatch.GetTimestamp(), work = ThreadClock.OfTheProcess;
            var frame = Stopwatch.GetElapsedTime(m_frameStart, now);
            (m_longest, m_dearest) = (frame > m_longest ? frame : m_longest, Math.Max(m_dearest, work - m_workStart));
            (m_frameStart, m_workStart) = (now, work);
        }

        /// <summary>Stops watching, and says what it saw.</summary>
        public string End()
        {
            m_player.FrameRan -= Ran;
            return $"compiled {JitInfo.GetCompiledMethodCount() - m_compiled} methods in "
                + $"{(JitInfo.GetCompilationTime() - m_compiling).TotalMilliseconds:0.0} ms, collected "
                + $"{GC.CollectionCount(0) - m_collections} times, its longest frame {m_longest.TotalMilliseconds:0} ms, "
                + $"its dearest {m_dearest / 1e6:0} ms of the processor";
        }
    }

    /// <summary>
    /// The first seconds against the first settled stretch of the same turn, averaged over the turns, may be no dearer than
    /// the measure's noise allows: the most that the same average would be in one run in a hundred if the first seconds were
    /// one more settled stretch, from the steps between the settled stretches, which lie as far apart.
    /// </summary>
    /// <remarks>
    /// Taken in logarithms, where a stretch twice as dear and one half as dear are as far from the settled ones. An average
    /// rather than a median: a cost that the first turn alone has, as code compiled on the first press, counts. The steps'
    /// spread is taken about no difference rather than about their mean, so that a drift over the turn, which also sets the
    /// first seconds apart from the settled ones, widens the noise.
    /// </remarks>
    static void JudgeWithinNoise(List<ScopeTurn> turns, Func<ArenaBenchmarks.Stretch, double> cost, string what)
    {
        double Step(ArenaBenchmarks.Stretch earlier, ArenaBenchmarks.Stretch later) => Math.Log(cost(earlier) / cost(later));
        double[] firsts = [.. turns.Select(turn => Step(turn.First, turn.Settled[0]))];
        double[] steps = [.. turns.SelectMany(turn => turn.Settled.Zip(turn.Settled.Skip(1), Step))];
        double step = Math.Sqrt(steps.Average(each => each * each));
        double noise = Math.Exp(StudentsT99(steps.Length) * step / Math.Sqrt(turns.Count)) - 1;
        Console.WriteLine($"       {what}, each turn: " + string.Join(", ", firsts.Select(log => $"{Math.Exp(log):0.000}"))
            + $"; one settled stretch from the next {step * 100:0.0} % apart");
        Figures.AtMostWithinNoise(1, noise, $"{what}, over {turns.Count} turns", Math.Exp(firsts.Average()), "times");
    }

    /// <summary>
    /// The 99th percentile of Student's t with the given degrees of freedom: how many of its estimated spreads a mean of
    /// normal samples is above the truth in one case in a hundred. Beyond the table, its last value, which is a little kind.
    /// </summary>
    static double StudentsT99(int freedom) =>
        ((double[])[31.821, 6.965, 4.541, 3.747, 3.365, 3.143, 2.998, 2.896, 2.821, 2.764, 2.718, 2.681])[
            Math.Clamp(freedom, 1, 12) - 1];

    static string Describe(ArenaBenchmarks.Stretch stretch) =>
        $"{stretch.Frame:0.0} ms (logic {stretch.Logic:0.00}) over {stretch.Count} frames, {stretch.Triangles:N0} triangles, "
        + $"processor {stretch.Work:0.0} ms";

    [Benchmark("semi-automatic-wave", NeedsWindow = true)]
    static async Task SemiAutomaticWave(Player player)
    {
        await StartRound(player, SemiAutomaticArena, CaliberType.SA_ShortRange);
        await Measure(player, async () =>
        {
            for (int shot = 0; shot < 12; shot++)
            {
                await player.Press(Screen.Center);
                await player.Wait(0.4f);
                await player.Release();
            }
        });
    }

    /// <summary>
    /// Bolt-action duels in every arena. The bot aims for a plan, which a lucky or hopeless player can still upset.
    /// </summary>
    [Benchmark("bot-matches")]
    static async Task BotMatches(Player player)
    {
        await player.Start(Veteran);
        player.Host.FrameSeconds = 1f / 30f;
        var marksman = new Marksman(player);
        var (watch, start, asPlanned, earlyMemory) = (Stopwatch.StartNew(), Clock.RealTime, 0, 0L);

        for (int seed = 0; seed < Matches; seed++)
        {
            Dice.Seed(seed);
            await Enter(player, seed % Armory.Instance.GetArenasCount(), CaliberType.BA_ShortRange);
            while (!Layers.IsPopupActive(Layers.Popup.IM_EndScreen))
            {
                var error = (Dice.InCircle * AimingError).WithZ();
                await marksman.Shoot(() => Marksman.Bullseye + error);
                await player.Until(() => Match.state != GameState.Turn, seconds: 30f);
                await player.Until(() => Marksman.HasTheTurn || Layers.IsPopupActive(Layers.Popup.IM_EndScreen), seconds: 90f);
            }

            if (GlobalBotConfigManager.Get().GetWinMatch() == Match.opponentRoundsWon > Match.playerRoundsWon)
                asPlanned++;
            if (seed == 23)
                earlyMemory = GC.GetTotalMemory(forceFullCollection: true);
        }

        Figures.AtLeast(80, $"of {Matches} matches, ended as planned", 100.0 * asPlanned / Matches, "%");
        Figures.AtLeast(50, "faster than real time", (Clock.RealTime - start) / watch.Elapsed.TotalSeconds, "times");
        Figures.AtMost(
            20, "memory grown since the 24th", (GC.GetTotalMemory(forceFullCollection: true) - earlyMemory) / 1e6, "MB");
    }

    /// <summary>
    /// Has played everywhere, so that no match is one of the free first wins, and has answered the popup that asks a new
    /// player's name after the first matches: left open, it stood over the countdown that a script opens, which no player
    /// can reach past it.
    /// </summary>
    internal static void Veteran(PlayerProfile profile)
    {
        Profiles.PastTheTutorials(profile);
        profile.SetName(SampleNames.Player);
        for (int arena = 0; arena < Armory.Instance.GetArenasCount(); arena++)
            profile.IncWins(arena);
    }

    static async Task StartRound(Player player, int arena, CaliberType caliber)
    {
        await player.Start(Veteran);
        await Enter(player, arena, caliber);
    }

    internal static async Task Enter(Player player, int arena, CaliberType caliber)
    {
        var before = GameManager.Get();
        await PracticeDuel.Start(arena, only: caliber);
        await player.Until(() => GameManager.Get() != before && Marksman.HasTheTurn, seconds: 90f);
    }

    /// <summary>The heartbeat's web requests make a headless frame wait.</summary>
    static void StopHeartBeat() => Scenes.FindFirst<HeartBeat>()?.StopHeartBeat = true;

    /// <summary>Plays a stretch twice, the first time only to get the code compiled and the textures uploaded.</summary>
    /// <remarks>
    /// Beside the logic's time, which a player waits for, the processor time that its thread had is printed: on a busy machine
    /// the difference is the other programs'.
    /// </remarks>
    /// <returns>The mean time of a frame, logic and picture, in milliseconds.</returns>
    internal static async Task<double> Measure(Player player, Func<Task> play)
    {
        var window = player.Window!;
        List<(double Logic, double Processor, long Bytes, double Picture, int Calls)> frames = [];

        StopHeartBeat();
        long drawn = ThreadClock.Now;
        void Draw(TimeSpan logic, long bytes)
        {
            // Between two pictures, the thread ran the frame's logic and little else.
            long ran = ThreadClock.Now, start = Stopwatch.GetTimestamp();
            window.Draw();
            frames.Add((logic.TotalMilliseconds, (ran - drawn) / 1e6, bytes, Stopwatch.GetElapsedTime(start).TotalMilliseconds,
                window.DrawCalls));
            drawn = ThreadClock.Now;
        }

        player.FrameRan += Draw;
        try
        {
            await play();
            frames.Clear();
            await play();
        }
        finally
        {
            player.FrameRan -= Draw;
        }

        double PerCent99(Func<(double Logic, double Processor, long, double, int), double> figure) =>
            frames.Select(figure).Order().ElementAt(frames.Count * 99 / 100);
        Figures.AtMost(1, "logic, mean", frames.Average(frame => frame.Logic), "ms");
        Figures.Under(4, "logic, 99th percentile", PerCent99(frame => frame.Logic), "ms");
        if (ThreadClock.IsKnown)
        {
            Console.WriteLine($"       the logic's thread on the processor: "
                + $"mean {frames.Average(frame => frame.Processor):0.000} ms, "
                + $"99th percentile {PerCent99(frame => frame.Processor):0.000} ms");
        }
        Figures.AtMost(1024, "allocated a frame", frames.Average(frame => frame.Bytes), "bytes");
        Figures.Under(150, "draw calls", frames.Max(frame => frame.Calls), "calls");
        double frame = frames.Average(frame => frame.Logic + frame.Picture);
        Figures.AtLeast(30, "frame rate at 540 x 960", 1000 / frame, "fps");
        return frame;
    }
}
