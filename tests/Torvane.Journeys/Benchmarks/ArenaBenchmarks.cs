using System.Diagnostics;
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.World;
using static Torvane.Economy.Armory;

namespace Torvane.Journeys;

/// <summary>The arena with the most to draw: how long it takes to load, what a frame costs there, and what it holds in memory.</summary>
static class ArenaBenchmarks
{
    const int Matches = 50;

    /// <summary>How far from the bullseye an average player's shots land, in world units.</summary>
    const float AimingError = 0.35f;

    static GameManager Match => GameManager.Current;

    /// <summary>
    /// Against an empty lit scene in the same window: a ground, the sun and the sky, drawn by one camera from the deck.
    /// </summary>
    [Benchmark("heaviest-arena", NeedsWindow = true)]
    static async Task Heaviest(Player player)
    {
        var (arena, triangles) = HeaviestArena();
        Console.WriteLine($"       heaviest arena: {arena + 1}, {triangles:N0} triangles of scenery");
        await player.Start(MatchBenchmarks.Veteran);
        var (watch, before) = (Stopwatch.StartNew(), GameManager.Get());
        await PracticeDuel.Start(arena, only: CaliberType.BA_ShortRange);
        await player.Until(() => GameManager.Get() is { } hub && hub != before && !Scenes.IsBusy, seconds: 30f);
        Figures.AtMost(1, "load, from the menu to the arena's first frame", watch.Elapsed.TotalSeconds, "s");
        await player.Until(() => Marksman.HasTheTurn, seconds: 90f);

        // Taken in turns, so that a machine that gets busier or quieter meanwhile weighs on both alike.
        double firstEmpty = await EmptyFrame(player);
        double deck = await MatchBenchmarks.Measure(player, () => player.Wait(2f));
        double secondEmpty = await EmptyFrame(player);
        await new Marksman(player).RaiseScope();
        double scope = await MatchBenchmarks.Measure(player, () => player.Wait(2f));
        double thirdEmpty = await EmptyFrame(player);
        Figures.AtMost(3, "frame from the deck / empty lit scene", 2 * deck / (firstEmpty + secondEmpty), "times");
        Figures.AtMost(3, "frame in the scope / empty lit scene", 2 * scope / (secondEmpty + thirdEmpty), "times");

        GC.Collect();
        Console.WriteLine($"       managed heap {GC.GetTotalMemory(forceFullCollection: true) / 1e6:0} MB");
        Figures.MemoryBreakdown();
        Figures.AtMost(500, "working set", Process.GetCurrentProcess().WorkingSet64 / 1e6, "MB");
    }

    /// <summary>The frame of an empty lit scene, with the match hidden meanwhile.</summary>
    static async Task<double> EmptyFrame(Player player)
    {
        Node[] shown = [.. Scenes.Active.Roots.Where(root => root.Active)];
        foreach (var root in shown)
            root.Active = false;
        var empty = EmptyLitScene().Spawn();
        double frame = await MatchBenchmarks.Measure(player, () => player.Wait(1f));
        empty.DestroyNow();
        foreach (var root in shown)
            root.Active = true;
        return frame;
    }

    /// <summary>Bolt-action duels, one after the other, in the heaviest arena, through the end screen back to the menu.</summary>
    [Benchmark("heaviest-arena-matches")]
    static async Task Matches50(Player player)
    {
        int arena = HeaviestArena().Arena;
        await player.Start(MatchBenchmarks.Veteran);
        player.Host.FrameSeconds = 1f / 30f;
        var marksman = new Marksman(player);
        long settled = 0;
        for (int match = 0; match < Matches; match++)
        {
            await MatchBenchmarks.Enter(player, arena, CaliberType.BA_ShortRange);
            while (!Layers.IsPopupActive(Layers.Popup.IM_EndScreen))
            {
                var error = (Dice.InCircle * AimingError).WithZ();
                await marksman.Shoot(() => Marksman.Bullseye + error);
                await player.Until(() => Match.state != GameState.Turn, seconds: 30f);
                await player.Until(() => Marksman.HasTheTurn || Layers.IsPopupActive(Layers.Popup.IM_EndScreen), seconds: 90f);
            }

            if (match == 9)
                settled = GC.GetTotalMemory(forceFullCollection: true);
        }

        Figures.AtMost(10, $"memory grown from the 10th match to the {Matches}th",
            (GC.GetTotalMemory(forceFullCollection: true) - settled) / 1e6, "MB");
        Figures.AtMost(500, "working set", Process.GetCurrentProcess().WorkingSet64 / 1e6, "MB");
    }

    /// <summary>Counted on sceneries built for the purpose, which are let go at once.</summary>
    static (int Arena, int Triangles) HeaviestArena()
    {
        var heaviest = Enumerable.Range(0, ArenaScenery.Count - 1)
            .Select(arena => (arena, ArenaScenery.Build(arena).GetAllInChildren<MeshView>()
                .Sum(view => view.Mesh?.TriangleCount ?? 0)))
            .MaxBy(entry => entry.Item2);
        GC.Collect();
        return heaviest;
    }

    static Node EmptyLitScene()
    {
        var air = new Atmosphere { FogMode = FogMode.Exponential, FogDensity = 0.0004f };
        var ground = new MeshBuilder().Paint(Color.Hex(0x74B83C)).Box(new(0, -0.5f, -200), new(400, 1, 420)).Build();
        var eye = new Node("Eye").Placed(RangeLayout.LeftStand + new Vector3(0, 1.65f, 0.4f)).With(new Camera { IsMain = true });
        eye.LookAt(new Vector3(0, 2, -60));
        return new Node("EmptyLit", eye).With(new AtmosphereSource { Atmosphere = air }, new MeshView(ground, Material.Matte));
    }
}
