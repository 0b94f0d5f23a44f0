using Torvane.Economy;

namespace Torvane.UI.Tabs;

public sealed partial class CaliberWeapons
{
    /// <summary>
    /// A caliber's weapons in display order: owned ones, then (with <paramref name="includeUnavailable"/>) those sold for
    /// tokens, then the rest; each group by rarity, and in catalogue order within a rarity. A weapon that only an event or
    /// a purchase gives is left out until the player has it, unless it is sold for tokens.
    /// </summary>
    public static List<(string key, Armory.Weapon weapon)> GenerateWeaponsSortedList(Armory.CaliberType caliberType,
        bool includeUnavailable, SortedSet<string>? weaponsSoldForHC)
    {
        var profile = PlayerProfile.Instance;
        List<(string, Armory.Weapon)>[] groups = [[], [], []];
        foreach (var (key, weapon) in Armory.Instance.GetWeapons(caliberType))
        {
            bool soldForHC = weaponsSoldForHC?.Contains(key) == true;
            if (weapon.source != Armory.SourceType.Normal && !profile.ExistsWeaponInInventory(caliberType, key) && !soldForHC)
                continue;

            bool owned = profile.GetWeaponDataFromInventory(caliberType, key) is { level: > 0 };
            if (owned)
                groups[0].Add((key, weapon));
            else if (includeUnavailable)
                groups[soldForHC ? 1 : 2].Add((key, weapon));
        }

        // OrderBy is stable, so weapons of one rarity keep the catalogue's order.
        return [.. groups.SelectMany(group => group.OrderBy(entry => entry.Item2.rarity))];
    }
}
