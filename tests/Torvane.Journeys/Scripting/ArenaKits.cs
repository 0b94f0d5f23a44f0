using Torvane.Economy;
using Torvane.Managers.Gameplay;
using static Torvane.Economy.Armory;

using MatchType = Torvane.Managers.Gameplay.MatchType;

namespace Torvane.Journeys;

/// <summary>The weapons that a scripted player brings to an arena, measured against what the arena recommends.</summary>
static class ArenaKits
{
    /// <summary>
    /// For each caliber the arena plays, the newest weapon that the arena offers, with its attributes at the lowest level that
    /// meets the recommendation, or so many levels lower, and trophies halfway to the arena's cap. The hall of fame offers
    /// every weapon.
    /// </summary>
    /// <returns>Whether some weapon of the arena could be a level short of its recommendation.</returns>
    public static bool Equip(int arena, int levelsShort = 0)
    {
        var profile = PlayerProfile.Instance;
        var info = Armory.Instance.GetArenaInfo(arena)!;
        bool isHallOfFame = arena == DesignConfig.HALL_OF_FAME_ARENA_IDX;
        if (!isHallOfFame)
            profile.AddTrophiesNoCheck(arena, info.trophy_capping / 2 - profile.GetTrophies(arena));
        bool couldBeShort = false;
        foreach (var caliber in RoundsConfigManager.Get().GetAllCaliberTypes(arena, MatchType.Progression))
        {
            var weapon = Armory.Instance.GetWeapons(caliber).Values.Where(weapon => isHallOfFame || weapon.min_arena <= arena)
                .MaxBy(weapon => weapon.min_arena)!;
            int main = MainAttribute(weapon);
            int meets = 1;
            while (meets < ATTRIBUTES_LEVEL_COUNT && weapon.design_attr[main][meets - 1] < info.GetRecommendedLevel(caliber))
                meets++;
            Raise(caliber, weapon, Math.Max(1, meets - levelsShort));
            couldBeShort |= meets > 1;
            profile.EquipWeapon(caliber, weapon.id);
        }
        return couldBeShort;
    }

    /// <summary>The attribute that arenas recommend a level of: zoom, damage or gain.</summary>
    public static int MainAttribute(Armory.Weapon weapon) => Array.FindIndex(weapon.attr_type,
        type => type is AttributeType.BA_Zoom or AttributeType.SA_Damage or AttributeType.SG_Gain);

    /// <summary>
    /// Builds the weapon at the least weapon level that allows the attribute level, and upgrades every attribute to it.
    /// </summary>
    public static void Raise(CaliberType caliber, Armory.Weapon weapon, int attributeLevel)
    {
        var profile = PlayerProfile.Instance;
        int[] caps = Armory.Instance.GetConfig().WeaponAttributesCapping;
        int weaponLevel = 1;
        while (weaponLevel < WEAPONS_LEVEL_COUNT && caps[weaponLevel - 1] < attributeLevel)
            weaponLevel++;
        profile.ForceSetWeaponLevel(caliber, weapon.id, weaponLevel, count: 0);
        var data = profile.GetWeaponDataFromInventory(caliber, weapon.id)!;
        for (int attribute = 0; attribute < weapon.attr_type.Length; attribute++)
        {
            while (data.attr_level[attribute] < attributeLevel
                && profile.DoLevelUpForAttribute(caliber, weapon.id, weapon.attr_type[attribute]))
            {
            }
        }
    }
}
