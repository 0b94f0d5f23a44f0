using Torvane.Online;

namespace Torvane.Economy;

public sealed partial class Armory
{
    /// <summary>A weapon of the catalogue. Attribute values are indexed by attribute slot, then by level − 1.</summary>
    public sealed class Weapon
    {
        public string id = "";
        public CaliberType caliber;
        public Str name;
        public SourceType source;
        public RarityType rarity;

        /// <summary>The first arena in which the weapon may be offered; −1 is from the start.</summary>
        public int min_arena;
        public int min_arena_hunting_unlocked_first = -1;

        public AttributeType[] attr_type = [];

        /// <summary>The values that the player is shown.</summary>
        public float[][] design_attr = NewAttributeValues();

        /// <summary>The values that a match is played with.</summary>
        public float[][] gameplay_attr = NewAttributeValues();

        public LevelUpInfo levelup_info = new();
        public string? prefabAddress;
        public string? icon;
        public string? iconFull;
        public WeaponTag tag;

        static float[][] NewAttributeValues() =>
            [.. Enumerable.Range(0, ATTRIBUTES_PER_WEAPON).Select(_ => new float[ATTRIBUTES_LEVEL_COUNT])];
    }

    /// <summary>A weapon's upgrade costs. Entry N is the step from level N to N + 1; the totals are running sums.</summary>
    public sealed class LevelUpInfo
    {
        public readonly int[] weapon_duplicates = new int[WEAPONS_LEVEL_COUNT];
        public readonly int[] weapon_total_duplicates = new int[WEAPONS_LEVEL_COUNT];
        public readonly int[] weapon_soft_currency1 = new int[WEAPONS_LEVEL_COUNT];
        public readonly int[] weapon_soft_currency2 = new int[WEAPONS_LEVEL_COUNT];
        public readonly int[] attr_parts = new int[ATTRIBUTES_LEVEL_COUNT];
        public readonly int[] attr_total_parts = new int[ATTRIBUTES_LEVEL_COUNT];
        public readonly int[] attr_soft_currency1 = new int[ATTRIBUTES_LEVEL_COUNT];
        public readonly int[] attr_soft_currency2 = new int[ATTRIBUTES_LEVEL_COUNT];

        static bool UsesSecondPriceList => CorvaleManager.corvaleGameConfig.AbTestWeaponUpgradePrices;

        public int GetSoftCurrency(int weaponLevel) =>
            (UsesSecondPriceList ? weapon_soft_currency2 : weapon_soft_currency1)[weaponLevel];

        public int GetAttrSoftCurrency(int attributeLevel) =>
            (UsesSecondPriceList ? attr_soft_currency2 : attr_soft_currency1)[attributeLevel];
    }

    /// <summary>An arena's trophy rules, stakes and equipment levels.</summary>
    public sealed class ArenaInfo
    {
        public int trophy_requirement;

        /// <summary>The most trophies that can be held from this arena.</summary>
        public int trophy_capping;
        public int win_trophies;
        public int lose_trophies;
        public int entry_fee;
        public int prize;
        public int rounds;
        public int not_used1;

        /// <summary>Indexed by caliber.</summary>
        public readonly RecommendedAndCappingStat[] recommendedAndCappingInfo = new RecommendedAndCappingStat[Calibers.Count];
        public int trophy_requirement_ABTest;
        public int trophy_capping_ABTest;

        public int GetTrophyRequirement() => trophy_requirement;

        public int GetTrophyCapping() => trophy_capping;

        public float GetRecommendedLevel(CaliberType caliber)
        {
            var stat = recommendedAndCappingInfo[(int)caliber];
            return Game.IsHuntingUnlockedFirstABTest() ? stat.recommendedLevelHuntingUnlockedFirst : stat.recommendedLevel;
        }
    }

    /// <summary>
    /// What an arena recommends and allows of a caliber's main attribute (zoom, damage or gain), in design values.
    /// </summary>
    public sealed record RecommendedAndCappingStat(
        float recommendedLevel, float recommendedLevelHuntingUnlockedFirst, float maxLevel);

    /// <summary>
    /// Maps an attribute's design range onto its gameplay range, in two straight pieces that meet at the medians.
    /// </summary>
    public sealed class AttributeInterval
    {
        /// <summary>The design value at which the attribute's bar is empty.</summary>
        public float design_interval_start;
        public float design_min;
        public float design_med;
        public float design_max;
        public float gameplay_min;
        public float gameplay_med;
        public float gameplay_max;

        public float ToGameplay(float design)
        {
            if (design == design_med)
                return gameplay_med;
            return design < design_med
                ? gameplay_min + (design - design_min) * (gameplay_med - gameplay_min) / (design_med - design_min)
                : gameplay_med + (design - design_med) * (gameplay_max - gameplay_med) / (design_max - design_med);
        }
    }

    /// <summary>A maker's name and the sprite name of its badge.</summary>
    public sealed record WeaponTagInfo(Str name, string? icon);
}
