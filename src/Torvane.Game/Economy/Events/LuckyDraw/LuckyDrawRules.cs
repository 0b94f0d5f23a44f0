using Torvane.Shop;
using static Torvane.Economy.PlayerProfile;

namespace Torvane.Economy;

/// <summary>
/// The lucky draw's rules: which prize a shot wins, and what the won prize grants. The first shot is free and draws only
/// among the middle half of the prizes ranked by weight; every later shot draws among all prizes not yet won.
/// </summary>
public static class LuckyDrawRules
{
    /// <summary>
    /// The prize that a shot wins, by weight among those not yet won, or −1. <paramref name="canWin"/> says whether a prize
    /// is still to be won: not won yet, and with something to show.
    /// </summary>
    public static int Draw(IReadOnlyList<int> weights, Func<int, bool> canWin, bool freeShotTaken, Func<int, int> roll)
    {
        int n = weights.Count;
        var sorted = Enumerable.Range(0, n).OrderBy(i => weights[i]).ToList();
        var (first, last) = freeShotTaken ? (0, n) : ((int)MathF.Ceiling(n * 0.25f), (int)MathF.Floor(n * 0.75f));
        var window = sorted.Skip(first).Take(last - first).Where(canWin).ToList();
        if (window.Count == 0)
            return -1;

        int total = window.Sum(i => weights[i]);
        int r = total > 0 ? roll(total) : 0;
        foreach (int prize in window)
        {
            if (r < weights[prize])
                return prize;
            r -= weights[prize];
        }
        return -1;
    }

    /// <summary>
    /// What a prize grants: the reward it shows, with the purchased tokens and retired kinds of the shop's tables turned
    /// into the kinds that the player's profile grants. A kind outside those tables is granted as it is shown.
    /// </summary>
    public static PendingReward Grant(ShopOffer.Reward shown) => shown.type switch
    {
        RewardCardType.Coins => new("", shown.intKey, RewardCardType.Coins),
        RewardCardType.TokensFree or RewardCardType.TokensPurchased or RewardCardType.Kits_Deprecated =>
            new("", shown.intKey, RewardCardType.TokensFree),
        RewardCardType.Chest or RewardCardType.ShopChest_Deprecated => new("", shown.intKey, RewardCardType.Chest),
        RewardCardType.Part or RewardCardType.WildCard => new("", shown.intKey, shown.type),
        _ => new(shown.strKey, shown.intKey, shown.type),
    };
}
