using static Torvane.Economy.Armory;

namespace Torvane.Shop;

/// <summary>
/// The built-in design of the shop: the weights and prices of the daily deals, of the video tile and of the chest-opening
/// popup's mystery reward, and the builders of the part of the catalogue that is paid with in-game currency. Every array
/// of five is indexed by <see cref="RarityType"/>.
/// </summary>
public static partial class ShopDesignConfig
{
    /// <summary>Seconds.</summary>
    public const int DAILY_DEALS_DAY_LENGTH = 86400;

    /// <summary>Weight of a part deal against a weapon deal.</summary>
    public static readonly int DAILY_DEALS_CHANCE_PART = 65;

    public static readonly int DAILY_DEALS_CHANCE_WEAPON = 35;
    public static readonly int[] DAILY_DEALS_CHANCE_PART_RARITIES = [50, 30, 15, 5, 0];
    public static readonly int[] DAILY_DEALS_CHANCE_WEAPON_RARITIES = [50, 30, 15, 5, 0];

    /// <summary>How many cards a deal holds.</summary>
    public static readonly RewardAmounts[] DAILY_DEALS_AMOUNTS_PART = [new(4, 8), new(3, 5), new(2, 3), new(1, 1), new(1, 1)];

    public static readonly RewardAmounts[] DAILY_DEALS_AMOUNTS_WEAPON = [new(2, 4), new(1, 2), new(1, 1), new(1, 1), new(1, 1)];

    /// <summary>The token price of one card, by the number of times the deal was bought; the last price stays.</summary>
    public static readonly int[][] DAILY_DEALS_PART_PRICES =
        [Series(1, 5), Series(3, 10), Series(25, 40), Series(65, 50), Series(65, 50)];

    public static readonly int[][] DAILY_DEALS_WEAPON_PRICES =
        [Series(5, 15), Series(10, 30), Series(100, 150), Series(250, 200), Series(250, 200)];

    /// <summary>Weight of a part reward against a weapon reward on the video tile.</summary>
    public static readonly int VIDEO_CHANCE_PART = 70;

    public static readonly int VIDEO_CHANCE_WEAPON = 30;
    public static readonly int[] VIDEO_CHANCE_PART_RARITIES = [50, 30, 15, 5, 0];
    public static readonly int[] VIDEO_CHANCE_WEAPON_RARITIES = [50, 30, 15, 5, 0];
    public static readonly RewardAmounts[] VIDEO_AMOUNTS_PART = [new(3, 5), new(2, 3), new(1, 2), new(1, 1), new(1, 1)];
    public static readonly RewardAmounts[] VIDEO_AMOUNTS_WEAPON = [new(1, 3), new(1, 2), new(1, 1), new(1, 1), new(1, 1)];

    /// <summary>Weights of the mystery reward's kinds: coins, tokens, a part, a weapon.</summary>
    public static readonly int[] MYSTERY_CHANCES = [70, 20, 120, 40];

    public static readonly int[] MYSTERY_CHANCE_PART_RARITIES = [50, 30, 15, 5, 0];
    public static readonly int[] MYSTERY_CHANCE_WEAPON_RARITIES = [50, 30, 15, 5, 0];

    /// <summary>Multiples of the entry fee of the player's highest unlocked arena.</summary>
    public static readonly RewardAmounts MYSTERY_AMOUNTS_SOFT_CURRENCY = new(1, 1);

    public static readonly RewardAmounts MYSTERY_AMOUNTS_HARD_CURRENCY = new(3, 10);
    public static readonly RewardAmounts[] MYSTERY_AMOUNTS_PART = [new(3, 6), new(2, 4), new(1, 1), new(1, 1), new(1, 1)];
    public static readonly RewardAmounts[] MYSTERY_AMOUNTS_WEAPON = [new(1, 2), new(1, 1), new(1, 1), new(1, 1), new(1, 1)];

    /// <summary>A range of amounts; each user says whether the maximum is included.</summary>
    public sealed class RewardAmounts(int min, int max)
    {
        public readonly int m_amount_min = min;
        public readonly int m_amount_max = max;
    }

    /// <summary>Ten prices, from <paramref name="first"/> up by <paramref name="step"/>.</summary>
    static int[] Series(int first, int step) => [.. Enumerable.Range(0, 10).Select(k => first + step * k)];
}
