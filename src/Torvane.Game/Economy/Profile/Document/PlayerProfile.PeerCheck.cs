/*
 * Lists what is wrong with a duel opponent's saved profile as readable sentences; an empty
 * sequence means that no test failed. FaultsOfPeerDocument joins three groups: weapons, weapon
 * perks and single members. The weapon and perk tests run lazily, while the caller enumerates, but
 * MisfitMembers fills its array as soon as it is called. Nothing here changes the document.
 */
namespace Torvane.Economy;

// A duel opponent's document comes from another machine. Whatever in it later indexes a table must fit our catalogues.
public partial class PlayerProfile
{
    const int LeagueTierCount = 14;

    static IEnumerable<string> FaultsOfPeerDocument(SerializedJsonContainer document) =>
        FaultsOfWeapons(document.Get<List<SerializedJsonCaliber>>("calibers"))
            .Concat(FaultsOfWeaponPerks(document))
            .Concat(MisfitMembers(document).Select(key => $"{key} is out of range"));

    /// <summary>
    /// Weapons that the armory doesn't know are passed over, not reported, unless one of them is
    /// equipped.
    /// </summary>
    static IEnumerable<string> FaultsOfWeapons(List<SerializedJsonCaliber> calibers)
    {
        // A wrong count doesn't end the checks: Zip below stops at the shorter list, so the
        // calibers present are still tested.
        if (calibers.Count != CaliberCount)
            yield return $"it has {calibers.Count} calibers";

        foreach (var (caliber, saved) in Armory.Calibers.Zip(calibers))
        {
            var known = saved.weapons.FindAll(weapon => Armory.Instance.WeaponExists(caliber, weapon.key));
            // If a key occurs twice, its last entry decides. A missing entry gives null, which
            // fails the pattern just as level 0 does.
            if (known.FindLast(weapon => weapon.key == saved.equipment) is not { level: >= 1 })
                yield return $"the equipped {caliber} weapon is unknown or not built";

            foreach (var weapon in known.Where(weapon => !FitsCatalogue(caliber, weapon)))
                yield return $"the levels of {weapon.key} are out of range";
        }
    }

    /// <summary>
    /// Call this only for weapons that passed WeaponExists, because GetWeapon is asked for the
    /// catalogue entry.
    /// </summary>
    static bool FitsCatalogue(Armory.CaliberType caliber, SerializedJsonWeapon weapon)
    {
        // A built weapon needs each attribute at 1 or more: level 3 with attributes 1, 0, 2 fails,
        // while level 0 with all zeros passes.
        int lowestAttributeLevel = weapon.level > 0 ? 1 : 0;
        return weapon is { level: >= 0 and <= Armory.WEAPONS_LEVEL_COUNT, count: >= 0, damage: >= 0 }
            && weapon.attr_level.Count == Armory.Instance.GetWeapon(caliber, weapon.key).attr_type.Length
            && weapon.attr_level.TrueForAll(level => level >= lowestAttributeLevel && level <= Armory.ATTRIBUTES_LEVEL_COUNT);
    }

    static IEnumerable<string> FaultsOfWeaponPerks(SerializedJsonContainer document) => WeaponPerksIn(document)
        .Where(perk => perk.Value.perkTier < 0 || !IsPerkOrNone(perk.Value.perkType))
        .Select(_ => "a weapon perk is out of range");

    /// <summary>
    /// None is accepted whatever its number; other values must lie below Length, which is itself
    /// refused.
    /// </summary>
    static bool IsPerkOrNone(Perks.Type type) => type is Perks.Type.None or (>= 0 and < Perks.Type.Length);

    /// <summary>The keys of the members whose values fail their test.</summary>
    static IEnumerable<string> MisfitMembers(SerializedJsonContainer document)
    {
        var catalogue = Collectibles.Instance;
        int arenas = Armory.Instance.GetArenasCount();
        string?[] misfits =
        [
            Unless<int>("unlocked_arenas", count => count >= 1 && count <= arenas),
            Unless<int>("league", league => league is >= 0 and < LeagueTierCount),
            Unless<Boosters.BoosterType>("equipped_booster", IsBooster),
            Unless<List<Boosters.Booster>>("owned_boosters", owned => owned.TrueForAll(booster => IsBooster(booster.m_type))),
            Unless<string>("collectible_equipped_bullet", catalogue.BulletExists),
            Unless<string>("collectible_equipped_target", catalogue.TargetExists),
            Unless<string>("collectible_equipped_effect", catalogue.EffectExists),
            Unless<string>("collectible_equipped_reticle", id => id == "" || catalogue.ReticleExists(id)),
            Unless<List<string>>("collectible_equipped_emoji",
                ids => FillSlots(ids, catalogue.GetDefaultEmoji(), catalogue.EmojiExists)),
            Unless<List<string>>("collectible_equipped_texts",
                ids => FillSlots(ids, catalogue.GetDefaultTexts(), catalogue.TextExists)),
            Unless<List<int>>("trophies", AreCounts),
            Unless<List<int>>("wins_list", AreCounts),
            Unless<List<int>>("fails_list", AreCounts),
        ];
        return misfits.OfType<string>();

        // Returns the key on failure and null on success, so that OfType above drops the members
        // that passed.
        string? Unless<T>(string key, Predicate<T> fits) => fits(document.Get<T>(key)) ? null : key;

        static bool IsBooster(Boosters.BoosterType type) => type is >= 0 and < Boosters.BoosterType.Length;

        static bool FillSlots(List<string> ids, List<string> defaults, Predicate<string> known) =>
            ids.Count == defaults.Count && ids.TrueForAll(known);

        // Summing as long keeps two counts of 2,000,000,000 from overflowing before the
        // comparison. The limit is 1,073,741,823, so two accepted totals added together still fit
        // an int.
        static bool AreCounts(List<int> counts) =>
            counts.TrueForAll(count => count >= 0) && counts.Sum(count => (long)count) <= int.MaxValue / 2;
    }
}
