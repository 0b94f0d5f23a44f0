namespace Torvane.Economy;

// Saved records are written field by field, under these names and in this order.
public partial class PlayerProfile
{
    /// <summary>The owned state of one weapon.</summary>
    public sealed class WeaponData
    {
        /// <summary>0 while only cards are owned, 1 and above once built.</summary>
        public int level = -1;

        /// <summary>Blueprint cards held towards the next levels.</summary>
        public int count;

        /// <summary>Wear points.</summary>
        public int damage;

        /// <summary>In the order of the catalogue weapon's attributes.</summary>
        public List<int> attr_level = [];
    }

    /// <summary>The perk rolled for one weapon.</summary>
    public sealed class WeaponPerkData
    {
        public bool unlockedDisplayed;
        public Perks.Type perkType;
        public int perkTier;
    }

    /// <summary>The weapon used for one caliber in the running match.</summary>
    public sealed class GameplayWeaponData
    {
        public required string weaponKey;
        public required WeaponData weaponData;

        /// <summary>The weapon was supplied for the match and is not the player's own.</summary>
        public bool isCustomWeapon;
    }

    public enum ChestSlotType
    {
        Empty,
        Locked,

        /// <summary>The unlock timer was started; the chest is ready when it has run out.</summary>
        Unlocked,
        Queued,
    }

    /// <summary>One chest slot.</summary>
    public sealed class ChestSlotData
    {
        public ChestSlotType slot_type;

        /// <summary>Profile seconds at which the chest arrived, started unlocking or, when queued, will start.</summary>
        public long start_time;

        public Gacha.ChestType chest_type = Gacha.ChestType.Length;
        public int arena_id = -1;
        public int cycle_idx = -1;

        /// <summary>The unlock time fixed for an early chest; 0 in ordinary slots.</summary>
        public int totalTime;
    }
}
