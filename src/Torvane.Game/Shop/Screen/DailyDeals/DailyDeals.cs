using Torvane.Economy;
using Torvane.Online;
using static Torvane.Economy.Armory;
using static Torvane.Shop.ShopDesignConfig;

namespace Torvane.Shop;

/// <summary>
/// The five daily deals of weapon cards and parts, drawn once a day for each player from a seed of the player's first start
/// and the day, and the draws of the video tile. A day starts at the time of day of the player's first start.
/// </summary>
public static class DailyDeals
{
    /// <summary>A range of whole numbers, [min, max): the seeded generator, or the unseeded one.</summary>
    public delegate int Draw(int min, int max);

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>The player's daily-deals day at a second of the server's clock.</summary>
    public static int Day(long now, long appStartTime) => (int)Math.Floor((now - appStartTime) / (double)DAILY_DEALS_DAY_LENGTH);

    public static int Today() => Day(OnlineTime.Instance.GetTotalSeconds(), Profile.GetAppStartTime());

    /// <summary>A deal was bought from the card at a position of the group, which counts from the video tile's 0.</summary>
    public static void CountPurchase(int sortIdx)
    {
        if (sortIdx is >= 1 and <= PlayerProfile.DAILY_DEALS_SLOTS_COUNT)
            Profile.DailyDealsAddBuy(sortIdx - 1);
    }

    /// <summary>The price of a deal's cards after a number of purchases; past the list's end the last price stays.</summary>
    public static int Price(int[] prices, int buys) => prices[Math.Min(buys, prices.Length - 1)];

    /// <summary>A rarity by its weights, or none when every weight is 0.</summary>
    public static RarityType? DrawRarity(Draw draw, int[] weights)
    {
        int x = draw(0, weights.Sum());
        for (int r = 0; r < weights.Length; r++)
        {
            if (x < weights[r])
                return (RarityType)r;
            x -= weights[r];
        }
        return null;
    }

    /// <summary>
    /// The weapons of a rarity that may be offered, in catalogue order: in an unlocked caliber, within the player's arenas,
    /// and not an event's, nor a bought one that the player does not own.
    /// </summary>
    public static IEnumerable<(CaliberType caliber, Weapon weapon)> OfferableWeapons(RarityType rarity)
    {
        int arenaLimit = Math.Max(Profile.GetUnlockedArenas() - 1, 1);
        for (var caliber = (CaliberType)0; caliber < CaliberType.Length; caliber++)
        {
            if (Profile.IsCaliberLocked(caliber))
                continue;
            foreach (var weapon in Armory.Instance.GetWeapons(caliber).Values)
            {
                bool offered = weapon.source is SourceType.Normal or SourceType.Hidden
                    || weapon.source == SourceType.IAP && Profile.ExistsWeaponInInventory(caliber, weapon.id);
                if (offered && weapon.rarity == rarity && weapon.min_arena <= arenaLimit)
                    yield return (caliber, weapon);
            }
        }
    }

    /// <summary>
    /// The offerable weapons with a count drawn for each, lowered to the cards the player can still use; a weapon with
    /// no count left is dropped, after its draw.
    /// </summary>
    public static List<(Weapon weapon, int count)> WeaponCandidates(Draw draw, RarityType rarity, RewardAmounts amounts)
    {
        List<(Weapon, int)> kept = [];
        foreach (var (caliber, weapon) in OfferableWeapons(rarity))
        {
            int left = ShopCardWeapon.CardsLeft(weapon, Profile.GetWeaponDataFromInventory(caliber, weapon.id));
            int count = Math.Min(draw(amounts.m_amount_min, amounts.m_amount_max), left);
            if (count >= 1)
                kept.Add((weapon, count));
        }
        return kept;
    }
}
