namespace Torvane.Economy;

/// <summary>Which weapons a random reward may give the player.</summary>
static class WeaponDrops
{
    public static IEnumerable<Armory.CaliberType> OpenCalibers() =>
        Enum.GetValues<Armory.CaliberType>()
            .Where(caliber => caliber != Armory.CaliberType.Length && !PlayerProfile.Instance.IsCaliberLocked(caliber));

    /// <summary>Event weapons never drop, and paid ones only for a player who has them already.</summary>
    public static bool MayDrop(Armory.CaliberType caliber, string id) => Armory.Instance.GetWeapon(caliber, id).source switch
    {
        Armory.SourceType.Normal or Armory.SourceType.Hidden => true,
        Armory.SourceType.IAP => PlayerProfile.Instance.ExistsWeaponInInventory(caliber, id),
        _ => false,
    };

    /// <summary>The weapons of a rarity that may drop, over the open calibers in catalogue order.</summary>
    public static List<(Armory.CaliberType Caliber, string Id, int MinArena)> OfRarity(Armory.RarityType rarity) =>
    [
        .. from caliber in OpenCalibers()
           from weapon in Armory.Instance.GetWeapons(caliber)
           where weapon.Value.rarity == rarity && MayDrop(caliber, weapon.Key)
           select (caliber, weapon.Key, weapon.Value.min_arena),
    ];

    /// <summary>How many more cards of a weapon the player can use before it is at its last level.</summary>
    public static int CardsWanted(string id)
    {
        Armory.CaliberType caliber = Armory.Instance.GetCaliberTypeByWeaponId(id);
        int[] totals = Armory.Instance.GetWeapon(caliber, id).levelup_info.weapon_total_duplicates;
        return PlayerProfile.Instance.GetWeaponDataFromInventory(caliber, id) is { level: > 0 } owned
            ? totals[^1] - totals[owned.level - 1] - owned.count
            : totals[^1];
    }
}
