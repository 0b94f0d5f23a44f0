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

    /// <summary>
    /// The five deals of a draw: a zoom part first, then a weapon (or a part when no weapon can be had), then three of
    /// either by their weights. No two part deals share an attribute and rarity, and no two weapon deals a weapon. The
    /// working weights are filled first, from the best weapon that the player has built.
    /// </summary>
    public static PlayerProfile.DailyDeal[] Generate(CRandom random, int[] partWeights, int[] weaponWeights)
    {
        CreateBasicChances(BestOwnedRarity(), partWeights, weaponWeights);
        Draw draw = random.Range;
        List<(AttributeType, RarityType)> usedParts = [];
        List<string> usedWeapons = [];
        var deals = new PlayerProfile.DailyDeal[PlayerProfile.DAILY_DEALS_SLOTS_COUNT];
        deals[0] = Part(draw, partWeights, usedParts, onlyZoom: true) ?? new();
        deals[1] = WeaponOrPart(draw, partWeights, weaponWeights, usedParts, usedWeapons);
        for (int k = 2; k < deals.Length; k++)
        {
            deals[k] = draw(0, DAILY_DEALS_CHANCE_PART + DAILY_DEALS_CHANCE_WEAPON) < DAILY_DEALS_CHANCE_PART
                ? Part(draw, partWeights, usedParts, onlyZoom: false) ?? new()
                : WeaponOrPart(draw, partWeights, weaponWeights, usedParts, usedWeapons);
        }
        return deals;
    }

    /// <summary>
    /// The design weights up to the player's best rarity; above it a part keeps only a token weight of 1, so that the
    /// deals seldom offer parts for weapons that the player does not have.
    /// </summary>
    public static void CreateBasicChances(RarityType best, int[] partWeights, int[] weaponWeights)
    {
        for (int r = 0; r < partWeights.Length; r++)
        {
            bool reached = r <= (int)best;
            partWeights[r] = reached || DAILY_DEALS_CHANCE_PART_RARITIES[r] == 0 ? DAILY_DEALS_CHANCE_PART_RARITIES[r] : 1;
            weaponWeights[r] = DAILY_DEALS_CHANCE_WEAPON_RARITIES[r];
        }
    }

    /// <summary>The highest rarity of a weapon built in an unlocked caliber; common when none is.</summary>
    static RarityType BestOwnedRarity()
    {
        var best = RarityType.Common;
        for (var caliber = (CaliberType)0; caliber < CaliberType.Length; caliber++)
        {
            if (Profile.IsCaliberLocked(caliber))
                continue;
            foreach (var weapon in Armory.Instance.GetWeapons(caliber).Values)
            {
                if (weapon.rarity > best && Profile.GetWeaponDataFromInventory(caliber, weapon.id) is { level: >= 1 })
                    best = weapon.rarity;
                if (best == RarityType.Mythical)
                    return best;
            }
        }
        return best;
    }

    static PlayerProfile.DailyDeal WeaponOrPart(Draw draw, int[] partWeights, int[] weaponWeights,
        List<(AttributeType, RarityType)> usedParts, List<string> usedWeapons) =>
        Weapon(draw, weaponWeights, usedWeapons) is { value_str.Length: > 0 } weapon
            ? weapon
            : Part(draw, partWeights, usedParts, onlyZoom: false) ?? new();

    /// <summary>
    /// A part deal of an unlocked attribute not yet dealt today at the drawn rarity; none when every weight is 0, and an
    /// empty deal when no attribute is left.
    /// </summary>
    static PlayerProfile.DailyDeal? Part(Draw draw, int[] weights, List<(AttributeType, RarityType)> used, bool onlyZoom)
    {
        if (DrawRarity(draw, weights) is not { } rarity)
            return null;
        var candidates = (onlyZoom ? Profile.GetUnlockedZoomAttributes() : Profile.GetUnlockedAttributes())
            .Where(attribute => !used.Contains((attribute, rarity))).ToList();
        if (candidates.Count == 0)
            return new PlayerProfile.DailyDeal();
        var amounts = DAILY_DEALS_AMOUNTS_PART[(int)rarity];
        int count = Math.Max(1, draw(amounts.m_amount_min, amounts.m_amount_max));
        var chosen = candidates[draw(0, candidates.Count)];
        used.Add((chosen, rarity));
        return new PlayerProfile.DailyDeal
        {
            type = ShopElement.ElementType.Part,
            value_int = ShopInterface.CompressPartIntData(chosen, rarity, count),
        };
    }

    /// <summary>
    /// A weapon deal: cards of a weapon of the drawn rarity that the player can still use; when there is none, another
    /// rarity is tried, drawn from those left, until none is left.
    /// </summary>
    static PlayerProfile.DailyDeal? Weapon(Draw draw, int[] weights, List<string> used)
    {
        int first = DrawRarity(draw, weights) is { } drawn ? (int)drawn : (int)RarityType.Length;
        List<int> order = [first, .. Enumerable.Range(0, (int)RarityType.Length).Where(r => r != first)];
        int current = order[0];
        while (true)
        {
            if (current < (int)RarityType.Length)
            {
                var rarity = (RarityType)current;
                var kept = WeaponCandidates(draw, rarity, DAILY_DEALS_AMOUNTS_WEAPON[current])
                    .Where(candidate => !used.Contains(candidate.weapon.id)).ToList();
                if (kept.Count > 0)
                {
                    var (weapon, count) = kept[draw(0, kept.Count)];
                    used.Add(weapon.id);
                    return new PlayerProfile.DailyDeal
                    {
                        type = ShopElement.ElementType.Weapon,
                        value_str = weapon.id,
                        value_int = current + count * 10,
                    };
                }
            }
            order.Remove(current);
            if (order.Count == 0)
                return null;
            current = order[draw(0, order.Count)];
        }
    }
}
