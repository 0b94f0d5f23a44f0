namespace Torvane.Economy;

public sealed partial class Gacha
{
    public enum ChestItemType
    {
        Part,
        Weapon,
        Booster,
        SurvivalPowerup,
        WildCard,
        Length,
    }

    /// <summary>A stack of cards or units in a chest. The tables share their items, so clone one before changing it.</summary>
    public class ChestItem
    {
        public ChestItemType type = ChestItemType.Length;
        public Armory.RarityType rarity = Armory.RarityType.Length;

        /// <summary>Above 0, an exclusive group: a chest yields one item of it at most, and higher layers draw first.</summary>
        public int layer;

        public int count;

        public ChestItem Clone() => (ChestItem)MemberwiseClone();

        public ChestItemType GetItemType() => type;

        /// <summary>Whether the other item is this one, or one of those that this item leaves open.</summary>
        internal virtual bool Covers(ChestItem other) => other.type == type && other.rarity == rarity;
    }

    /// <summary>Part cards. In a bonus, the attribute <c>Length</c> stands for any attribute.</summary>
    public sealed class ChestPart : ChestItem
    {
        public Armory.AttributeType partType = Armory.AttributeType.Length;

        public ChestPart() => type = ChestItemType.Part;

        internal override bool Covers(ChestItem other) =>
            other is ChestPart part && part.rarity == rarity
            && (partType == Armory.AttributeType.Length || part.partType == partType);
    }

    /// <summary>Wild cards, which stand in for any part of their rarity.</summary>
    public sealed class ChestWildCard : ChestItem
    {
        public ChestWildCard() => type = ChestItemType.WildCard;
    }

    /// <summary>Weapon cards. In a bonus, an empty id stands for any weapon of the rarity.</summary>
    public sealed class ChestWeapon : ChestItem
    {
        public Armory.CaliberType caliberType = Armory.CaliberType.Length;
        public string prefabName = "";

        /// <summary>The cards that the weapon had no more use for and that became currency.</summary>
        public int excedentCount;

        public ChestWeapon() => type = ChestItemType.Weapon;

        internal override bool Covers(ChestItem other) =>
            other is ChestWeapon weapon && (prefabName == "" ? weapon.rarity == rarity : weapon.prefabName == prefabName);
    }

    /// <summary>Boosters of one type.</summary>
    public sealed class ChestBooster : ChestItem
    {
        public Boosters.BoosterType boosterType = Boosters.BoosterType.Length;

        public ChestBooster() => type = ChestItemType.Booster;

        internal override bool Covers(ChestItem other) => other is ChestBooster booster && booster.boosterType == boosterType;
    }

    /// <summary>Survival power-ups of one type.</summary>
    public sealed class ChestSurvivalPowerup : ChestItem
    {
        public SurvivalPowerups.PowerupType powerupType = SurvivalPowerups.PowerupType.Length;

        public ChestSurvivalPowerup() => type = ChestItemType.SurvivalPowerup;

        internal override bool Covers(ChestItem other) =>
            other is ChestSurvivalPowerup powerup && powerup.powerupType == powerupType;
    }
}
