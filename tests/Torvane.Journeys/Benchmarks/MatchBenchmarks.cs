using System.Diagnostics;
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

    /// <summary>The frames just after the scope has risen: a second and a half at the game's 60 frames a second.</summary>
    const int ScopeRisingFrames = 90;

    /// <summary>
    /// Frames between the scope's first seconds and its settled ones after the first turn, which measures its own.
    /// </summary>
    const int ScopeSettlingFrames = 120;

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
    /// stretches a few seconds apart says more of what else the machine did meanwhile than of the scope. The scope's rise
    /// and the measured stretches are drawn frame by frame, as in a player's window; the turns between them are played as a
    /// script plays, one frame drawn in many, which draws all that a player sees and keeps the run short. The ratio is the
    /// median over the turns, and the processor time is printed beside it.
    /// </summary>
    [Benchmark("scope-first-seconds", NeedsWindow = true)]
    static async Task ScopeFirstSeconds(Player player)
    {
        await StartRound(player, ArenaBenchmarks.HeaviestArena().Arena, CaliberType.BA_ShortRange);
        var marksman = new Marksman(player);
        List<(ArenaBenchmarks.Stretch First, ArenaBenchmarks.Stretch Settled)> turns = [];
        while (true)
        {
            await Drawn(player, marksman.RaiseScope);
            var first = await ArenaBenchmarks.Frames(player, ScopeRisingFrames);
            if (turns.Count == 0)
                await Measure(player, () => player.Wait(2f));
            else
                await ArenaBenchmarks.Frames(player, ScopeSettlingFrames);
            turns.Add((first, await ArenaBenchmarks.Frames(player, ScopeRisingFrames)));
            if (turns.Count == ScopeTurns)
                break;

            await player.Release();
            await player.Until(() => Match.state != GameState.Turn, seconds: 30f);
            await player.Until(() => Marksman.HasTheTurn || Layers.IsPopupActive(Layers.Popup.IM_EndScreen), seconds: 90f);
            if (!Marksman.HasTheTurn)
                break;
        }

        foreach (var (first, settled) in turns)
            Console.WriteLine($"       the scope's first seconds {first.Frame:0.0} ms, {first.Triangles:N0} triangles, "
                + $"processor {first.Work:0.0} ms; settled {settled.Frame:0.0} ms, {settled.Triangles:N0} triangles, "
                + $"processor {settled.Work:0.0} ms");
        Console.WriteLine($"       processor time, first seconds / settled: "
            + $"{ArenaBenchmarks.Median(turns.Select(turn => turn.First.Work / turn.Settled.Work)):0.00} "
            + $"over {turns.Count} turns");
        Figures.AtMost(1, $"the scope's first seconds / settled, median of {turns.Count}",
            ArenaBenchmarks.Median(turns.Select(turn => turn.First.Frame / turn.Settled.Frame)), "times");
        if (Match.GetPlayer().IsAimed())
            ArenaBenchmarks.Compare(await ArenaBenchmarks.Alternate(player), 3, "frame in the scope / empty lit scene");
    }

    /// <summary>Plays something out with every frame drawn, as a player's window draws them, and measures none of them.</summary>
    static async Task Drawn(Player player, Func<Task> play)
    {
        var window = player.Window!;
        void Draw(TimeSpan logic, long bytes) => window.Draw();
        player.FrameRan += Draw;
        try
        {
            await play();
        }
        finally
        {
            player.FrameRan -= Draw;
        }
    }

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

    /// <summary>Plays a stretch twice, the first time only to get the code compiled and the textures uploaded.</summary>
    /// <returns>The mean time of a frame, logic and picture, in milliseconds.</returns>
    internal static async Task<double> Measure(Player player, Func<Task> play)
    {
        var window = player.Window!;
        List<(double Logic, long Bytes, double Picture, int Calls)> frames = [];

        // The heartbeat's web requests make a headless frame wait.
        Scenes.FindFirst<HeartBeat>()?.StopHeartBeat = true;
        void Draw(TimeSpan logic, long bytes)
        {
            long start = Stopwatch.GetTimestamp();
            window.Draw();
            frames.Add((logic.TotalMilliseconds, bytes, Stopwatch.GetElapsedTime(start).TotalMilliseconds, window.DrawCalls));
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

        Figures.AtMost(1, "logic, mean", frames.Average(frame => frame.Logic), "ms");
        Figures.AtMost(
            4, "logic, 99th percentile", frames.Select(frame => frame.Logic).Order().ElementAt(frames.Count * 99 / 100), "ms");
        Figures.AtMost(1024, "allocated a frame", frames.Average(frame => frame.Bytes), "bytes");
        Figures.AtMost(150, "draw calls", frames.Max(frame => frame.Calls), "calls");
        double frame = frames.Average(frame => frame.Logic + frame.Picture);
        Figures.AtLeast(30, "frame rate at 540 x 960", 1000 / frame, "fps");
        return frame;
    }
}
