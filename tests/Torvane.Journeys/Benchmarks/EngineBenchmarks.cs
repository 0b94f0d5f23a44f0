/*
 * Measures two loads on the engine against fixed budgets: the time and allocation of a frame
 * stepped without drawing, and the draw calls of a long card list as it scrolls.
 */
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Journeys;

static class EngineBenchmarks
{
    [Benchmark("idle-frame")]
    static Task IdleFrame(Player player)
    {
        for (int i = 0; i < 5000; i++)
            Node.Create("Idle").Add<Idler>();
        Canvas.Create().Containing(Kit.Grid(20, Enumerable.Range(0, 500).Select(i => Kit.Label($"{i}")))).Spawn();

        // The bytes are a mean over the 5,000 measured steps, so even one allocation in one of
        // them exceeds the budget of zero.
        var (milliseconds, bytes) = Figures.Cost(() => player.Host.Step(), repeats: 5000);
        Figures.AtMost(0.3, "frame with 5,000 objects and 500 widgets", milliseconds, "ms");
        Figures.AtMost(0, "allocated in it", bytes, "bytes");
        return Task.CompletedTask;
    }

    [Benchmark("card-list", NeedsWindow = true)]
    static async Task CardList(Player player)
    {
        var page = Kit.Page("CARDS", null, Kit.ScrollGrid(out var cards, columns: 4));
        // Rarities cycle through five values, so card 7 gets rarity 2 and neighbouring cards
        // differ.
        cards.Containing(Enumerable.Range(0, 200).Select(i =>
            Kit.Card((Armory.RarityType)(i % 5), CardSize.Medium, Kit.Icon("kit/clock"), Kit.Label($"x{i}", TextStyle.Number))));
        Canvas.Create().Containing(page).Spawn();

        var window = player.Window!;
        int calls = 0;
        for (float progress = 0f; progress <= 1f; progress += 0.05f)
        {
            page.GetInChildren<ScrollView>()!.Progress = progress;
            await Clock.NextFrame();
            window.Draw();
            // Keeps the costliest scroll position, since a mean would hide a single expensive one.
            calls = Math.Max(calls, window.DrawCalls);
        }
        Figures.AtMost(20, "scrolling list of 200 cards", calls, "calls");
    }

    sealed class Idler : Behaviour
    {
        /// <summary>
        /// Left empty so that the figure holds the cost of calling updates, not of work done in
        /// them.
        /// </summary>
        protected override void OnUpdate() { }
    }
}
