using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Torvane.UI;

namespace Torvane.Journeys;

/// <summary>
/// A long stay at home as players spend it: every screen and popup that the home and its tabs lead to, opened and closed
/// in a seeded order, and a duel against a bot now and then. Once a minute the process's memory is settled and weighed, so
/// that a screen, texture or cache that each visit leaves behind shows as a line that climbs; at the second minute and the
/// last, home is also left at rest a while before it is weighed, and the growth between those two is judged.
/// </summary>
static class HomeBenchmarks
{
    /// <summary>Minutes of play, unless TORVANE_MINUTES says otherwise.</summary>
    const int Minutes = 40;

    /// <summary>Minutes between two duels.</summary>
    const int MinutesBetweenDuels = 5;

    /// <summary>
    /// Megabytes that the process at rest at home may grow by from its second minute, when the screens have each been drawn
    /// once, to its last: what a visit leaves behind adds up over forty minutes to far more.
    /// </summary>
    const double MostGrowth = 12;

    /// <summary>
    /// Seconds at home without a press before the process is weighed at rest: what the screens left built, and the arena
    /// pictures that went out of sight, are let go of after half a minute out of sight, the pictures at a look every few
    /// seconds. Weighed sooner, the growth told what the last presses had opened, at the start and at the end alike.
    /// </summary>
    const float RestFor = BuiltWhileShown.KeptFor + 6;

    /// <summary>Buttons that leave for a match, which the duels play, or that buy with money.</summary>
    static readonly string[] s_notPressed = ["Play", "ShopOfferMM", "BuyOffer"];

    /// <summary>
    /// The screens whose pictures, with the home's, run the sprites past their first page: the shop, the gear, the season
    /// pass and a chest's popup. A duel's change of scene must start the pages over, so that home keeps one, once at rest:
    /// the rewards of a first win, and the pass that they lead to, run the menu's new page over as it opens.
    /// </summary>
    static readonly string[] s_pageFillers = ["TabShop", "TabEquipment", "BattlePassButton", "ChestSlot0"];

    [Benchmark("home-for-long", NeedsWindow = true, OnlyByName = true, Minutes = 120)]
    static async Task HomeForLong(Player player)
    {
        int minutes = int.TryParse(Environment.GetEnvironmentVariable("TORVANE_MINUTES"), CultureInfo.InvariantCulture,
            out int asked) ? asked : Minutes;
        await player.Start(MenuBenchmarks.WithFullChestSlots);
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();

        var random = new Random(68);
        var clock = Stopwatch.StartNew();
        List<double> settled = [];
        int presses = 0, duels = 0;
        settled.Add(await Weigh(player, 0, presses, duels));
        double? restedEarly = null;
        while (clock.Elapsed.TotalMinutes < minutes)
        {
            int minute = (int)clock.Elapsed.TotalMinutes;
            if (minute >= settled.Count)
                settled.Add(await Weigh(player, minute, presses, duels));
            if (minute == 2 && restedEarly is null)
                restedEarly = await WeighAtRest(player, minute, presses, duels);
            if (minute / MinutesBetweenDuels > duels)
            {
                duels++;
                await OpenThePageFillers(player);
                int before = await SpritePagesSettled(player);
                await Matches.WinAndLeave(player);
                await player.GoHome();
                int after = await SpritePagesSettled(player);
                await player.Wait(RestFor);
                int rested = await SpritePagesSettled(player);
                Console.WriteLine(
                    $"       duel {duels}: sprite pages {before} before it, {after} at home after it, {rested} at rest");
                Figures.AtMost(1, $"sprite pages at home at rest after duel {duels}", rested, "");
                continue;
            }
            await PressSomething(player, random);
            presses++;
        }
        settled.Add(await Weigh(player, minutes, presses, duels));
        double restedLast = await WeighAtRest(player, minutes, presses, duels);

        Console.WriteLine("       settled at home, minute by minute (MB): "
            + string.Join(" ", settled.Select(megabytes => $"{megabytes:0}")));
        Console.WriteLine($"       settled memory grown from minute 2 to minute {minutes}, weighed as the minutes came: "
            + $"{settled[^1] - settled[2]:+0.0;-0.0} MB");
        Console.WriteLine($"       at rest at home (MB): {restedEarly:0.0} at minute 2, {restedLast:0.0} at minute {minutes}");
        Figures.AtMost(MostGrowth, $"memory at rest at home grown from minute 2 to minute {minutes}",
            restedLast - (restedEarly ?? double.NaN), "MB");
    }

    /// <summary>Home, left without a press for <see cref="RestFor"/> seconds, then weighed settled.</summary>
    /// <returns>Megabytes resident once settled.</returns>
    static async Task<double> WeighAtRest(Player player, int minute, int presses, int duels)
    {
        await player.GoHome();
        await player.Wait(RestFor);
        Console.WriteLine($"       at rest at home, {RestFor:0} s after the last press:");
        return await Weigh(player, minute, presses, duels);
    }

    /// <summary>A tab now and then, or else a button of the screen shown; then back to where a player starts from.</summary>
    static async Task PressSomething(Player player, Random random)
    {
        var controls = FirstHourJourney.Controls()
            .Where(control => !s_notPressed.Contains(control.Name)).ToList();
        if (controls.Count == 0)
        {
            await player.GoHome();
            return;
        }
        var tabs = controls.Where(control => control.Name.StartsWith("Tab", StringComparison.Ordinal)).ToList();
        var pressed = tabs.Count > 0 && random.Next(3) == 0
            ? tabs[random.Next(tabs.Count)]
            : controls[random.Next(controls.Count)];
        await player.TapAt(pressed.ScreenRect.Center);
        await player.Wait(1.5f);
        if (Scenes.IsBusy || Scenes.Active.Name != SceneNames.MainMenu)
        {
            await LeaveTheMatch(player);
            return;
        }
        if (player.CanSee(Str.PAYMENT_CANCEL))
            await player.Tap(Str.PAYMENT_CANCEL);
        // A popup is looked at a moment, as a player reads it, then closed as a player closes it: the back key.
        for (int tries = 0; tries < 6 && Layers.HasActivePopups(); tries++)
        {
            await player.Hit(Key.Escape);
            await player.Wait(0.5f);
        }
        if (random.Next(4) == 0)
            await player.GoHome();
    }

    /// <summary>Each screen that fills a second sprite page, opened and looked at, then closed as a player leaves it.</summary>
    static async Task OpenThePageFillers(Player player)
    {
        foreach (string button in s_pageFillers)
        {
            await player.GoHome();
            try
            {
                await player.Until(() => player.CanTap(button), seconds: 10f, $"{button} to take a tap");
            }
            catch (StuckException)
            {
                string front = ((Target)button).Matches.FirstOrDefault() is { } shown
                    ? Canvas.WidgetAt(shown.ScreenRect.Center)?.Path ?? "nothing" : "not shown";
                Console.WriteLine($"       {button} is not there to open; in front of it: {front}");
                continue;
            }
            await player.Tap(button);
            await player.Wait(2f);
            for (int tries = 0; tries < 6 && Layers.HasActivePopups(); tries++)
            {
                await player.Hit(Key.Escape);
                await player.Wait(0.5f);
            }
        }
        await player.GoHome();
    }

    /// <summary>The sprite pages that the driver still holds once what nothing shows has been collected and let go.</summary>
    static async Task<int> SpritePagesSettled(Player player)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        await ArenaBenchmarks.FramesFor(player, 3);
        return player.Window!.TexturesNamed("Sprites");
    }

    /// <summary>
    /// Out of a mode that a press has started, as a player quits one: the back key pauses it, and the pause quits, once asked
    /// whether they are sure; a match over by then ends through its end screen.
    /// </summary>
    static async Task LeaveTheMatch(Player player)
    {
        for (int tries = 0; tries < 40 && (Scenes.IsBusy || Scenes.Active.Name != SceneNames.MainMenu); tries++)
        {
            await player.Wait(1.5f);
            if (Scenes.IsBusy)
                continue;
            if (player.CanTap(Str.YES))
                await player.Tap(Str.YES, mayGo: true);
            else if (player.CanTap(Str.QUIT))
                await player.Tap(Str.QUIT, mayGo: true);
            else if (player.CanTap("Continue"))
                await player.Tap("Continue", mayGo: true);
            else if (player.CanTap(Str.CONTINUE))
                await player.Tap(Str.CONTINUE, mayGo: true);
            else
                await player.Hit(Key.Escape);
        }
        await player.Reaches(SceneNames.MainMenu, seconds: 120f);
        await player.GoHome();
    }

    /// <summary>
    /// Prints the process as a player's machine holds it, then settled, with what holds it: the managed heap in use, the
    /// driver's textures, the nodes in the scenes and the popups open.
    /// </summary>
    /// <returns>Megabytes resident once settled.</returns>
    static async Task<double> Weigh(Player player, int minute, int presses, int duels)
    {
        double asItRuns = Environment.WorkingSet / 1e6;
        for (int round = 0; round < 2; round++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            // A player's few seconds of frames let the renderer free the driver's copies of what was collected.
            await ArenaBenchmarks.FramesFor(player, 3);
        }
        long live = GC.GetTotalMemory(forceFullCollection: true);
        var (textures, textureBytes) = player.Window!.TextureTotals;
        Console.WriteLine($"       minute {minute}: {presses} presses, {duels} duels; resident as it ran {asItRuns:0} MB; "
            + $"managed live {live / 1e6:0.0} MB; textures {textures}, {textureBytes / 1e6:0.0} MB; "
            + $"nodes in scenes {Scenes.Roots.Sum(Count)}; popups {Layers.GetActivePopupsCount()}");
        Console.WriteLine($"       nodes moved since the last weighing: {NodesMoved()}");
        Console.WriteLine($"       compiled so far: {JitInfo.GetCompiledMethodCount():#,0} methods, "
            + $"{JitInfo.GetCompiledILBytes() / 1e6:0.00} MB of their code; {NativeHeapFigures.Describe()}");
        double resident = Figures.MemoryBreakdown($"settled at minute {minute}");
        Console.WriteLine($"       textures settled at minute {minute}: {player.Window!.DescribeTextures(kinds: 40)}");
        return resident;
    }

    static int Count(Node node) => 1 + node.Children.Sum(Count);

    /// <summary>The nodes under each node of the scenes, by its path, at the last weighing.</summary>
    static Dictionary<string, int> s_nodesWeighed = [];

    /// <summary>
    /// Where the scenes' nodes grew or shrank by a hundred or more since the last weighing, each change told at the deepest
    /// node that holds it whole: the screen that a stay built, or let go of.
    /// </summary>
    static string NodesMoved()
    {
        Dictionary<string, int> now = [];
        int Walk(Node node, string path)
        {
            string here = path.Length == 0 ? node.Name : $"{path}/{node.Name}";
            int count = 1 + node.Children.Sum(child => Walk(child, here));
            now[here] = now.GetValueOrDefault(here) + count;
            return count;
        }
        foreach (var root in Scenes.Roots)
            Walk(root, "");
        var changes = now.Keys.Union(s_nodesWeighed.Keys)
            .Select(path => (Path: path, Moved: now.GetValueOrDefault(path) - s_nodesWeighed.GetValueOrDefault(path)))
            .Where(entry => Math.Abs(entry.Moved) >= 100).ToList();
        var heldByAChild = changes.Where(entry => entry.Path.Contains('/', StringComparison.Ordinal))
            .Select(entry => (Path: entry.Path[..entry.Path.LastIndexOf('/')], entry.Moved)).ToHashSet();
        var moved = changes.Where(entry => !heldByAChild.Contains(entry))
            .OrderByDescending(entry => Math.Abs(entry.Moved))
            .Select(entry => $"{string.Join('/', entry.Path.Split('/').TakeLast(3))} {entry.Moved:+#,0;-#,0}");
        s_nodesWeighed = now;
        return string.Join(", ", moved);
    }
}
