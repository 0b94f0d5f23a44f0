using Torvane.Shop;

namespace Torvane.UI.MainMenu;

/// <summary>Picks the packs that cover a shortfall: the smallest that hold more than is missing, or else the largest.</summary>
public static class PackOffer
{
    /// <summary>Sorts the list in place by quantity, as the shop shows it; packs of one quantity keep their order.</summary>
    public static List<T> Covering<T>(List<T> packs, Func<T, int> quantity, int missing, int count) where T : ShopData.Item
    {
        var sorted = packs.OrderBy(quantity).ToList();
        packs.Clear();
        packs.AddRange(sorted);
        var shown = packs.Where(pack => !pack.hidden && quantity(pack) > missing).Take(count).ToList();
        if (shown.Count == 0 && packs.LastOrDefault(pack => !pack.hidden) is { } largest)
            shown.Add(largest);
        return shown;
    }
}
