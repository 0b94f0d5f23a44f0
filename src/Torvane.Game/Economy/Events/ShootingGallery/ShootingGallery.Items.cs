/*
 * Defines the gallery's reward cards and fits them to one player. Each kind derives from Item and
 * turns itself into the pending reward that the profile stores. ForPlayer stands between the
 * shared tables and a draw or showcase: it returns an adjusted copy, or null for a card that the
 * callers then drop. It also receives the prizes banked in the run, so that a collectible is not
 * offered twice and weapon cards stop at the number still wanted. Copies are made with "with",
 * which leaves the table's own cards unchanged.
 */
using Torvane.Shop;
using static Torvane.Economy.Armory;
using RewardCardType = Torvane.Economy.PlayerProfile.RewardCardType;

namespace Torvane.Economy;

public partial class ShootingGallery
{
    /// <summary>
    /// The declaration order is the second key in SortItems, so coins come before parts of the same
    /// rarity.
    /// </summary>
    public enum ItemType { Coins, Part, Tokens, Collectible, Booster, Weapon, WildCard, Length }

    /// <summary>A reward card. In a pool, the quantity of coins is a percentage of an entry fee.</summary>
    public abstract record Item(ItemType type, RarityType rarity)
    {
        public int quantity { get; init; }

        /// <summary>The card's chance within its pool.</summary>
        public int weight { get; init; }

        /// <summary>What tells this card from others of its kind.</summary>
        protected virtual string Detail => "";

        /// <summary>
        /// Weight is left out, unlike in record equality, so one card listed twice with different
        /// weights still counts as a duplicate when a wave is drawn. Quantity does count: two coin
        /// cards of different amounts may lie side by side.
        /// </summary>
        public bool IsEqual(Item other) => (type, quantity, Detail) == (other.type, other.quantity, other.Detail);

        public abstract PlayerProfile.PendingReward ToReward();

        /// <summary>
        /// Sealed so that the derived records do not generate their own text. The simulation
        /// tallies cards by this string, for example "Coins[50]" or "WildCard_Rare[2]", so cards
        /// that must be counted apart need a different Detail or quantity.
        /// </summary>
        public sealed override string ToString() => $"{type}{Detail}[{quantity}]";
    }

    public sealed record CoinsItem() : Item(ItemType.Coins, RarityType.Common)
    {
        public override PlayerProfile.PendingReward ToReward() => new("", quantity, RewardCardType.Coins);
    }

    public sealed record TokensItem() : Item(ItemType.Tokens, RarityType.Rare)
    {
        public override PlayerProfile.PendingReward ToReward() => new("", quantity, RewardCardType.TokensFree);
    }

    public sealed record PartItem(AttributeType partType, RarityType rarity) : Item(ItemType.Part, rarity)
    {
        protected override string Detail => $"_{partType}_{rarity}";

        /// <summary>
        /// Type, rarity and quantity are packed into the reward's single integer, which leaves the
        /// name empty.
        /// </summary>
        public override PlayerProfile.PendingReward ToReward() =>
            new("", ShopInterface.CompressPartIntData(partType, rarity, quantity), RewardCardType.Part);
    }

    public sealed record WildCardItem(RarityType rarity) : Item(ItemType.WildCard, rarity)
    {
        protected override string Detail => $"_{rarity}";

        public override PlayerProfile.PendingReward ToReward() =>
            new("", ShopInterface.CompressWildCardIntData(rarity, quantity), RewardCardType.WildCard);
    }

    public sealed record WeaponItem(CaliberType caliberType, string prefabName, RarityType rarity) : Item(ItemType.Weapon, rarity)
    {
        protected override string Detail => $"_{prefabName}";

        public override PlayerProfile.PendingReward ToReward() => new(prefabName, quantity, RewardCardType.Weapon);
    }

    public sealed record BoosterItem(Boosters.BoosterType boosterType, RarityType rarity) : Item(ItemType.Booster, rarity)
    {
        protected override string Detail => $"_{boosterType}";

        public override PlayerProfile.PendingReward ToReward() =>
            new("", ShopInterface.CompressBoosterIntData(boosterType, quantity), RewardCardType.Booster);
    }

    public sealed record CollectibleItem(Collectibles.Type collectibleType, string collectibleName, RarityType rarity)
        : Item(ItemType.Collectible, rarity)
    {
        protected override string Detail => $"_{collectibleType}_{collectibleName}";

        /// <summary>
        /// The integer carries the collectible's type here, not the quantity, because the name
        /// alone identifies the item.
        /// </summary>
        public override PlayerProfile.PendingReward ToReward() =>
            new(collectibleName, (int)collectibleType, RewardCardType.Collectible);
    }

    /// <summary>
    /// Rarity decides first, then type, and quantity only breaks the remaining ties, all ascending
    /// by enum value or number.
    /// </summary>
    public static int SortItems(Item x, Item y) => (x.rarity, x.type, x.quantity).CompareTo((y.rarity, y.type, y.quantity));

    /// <summary>
    /// The card as this player would get it after winning those others, or null if they would have no use for it.
    /// </summary>
    static Item? ForPlayer(Item card, IEnumerable<Item> won) => card switch
    {
        CoinsItem => card with { quantity = CoinRewards.OfEntryFee(Profile.GetUnlockedArenas() - 1, card.quantity) },
        PartItem part when !Profile.IsAttributeUnlocked(part.partType) => null,
        CollectibleItem collectible when IsOwned(collectible)
            || won.OfType<CollectibleItem>().Any(other => other.collectibleName == collectible.collectibleName) => null,
        WeaponItem weapon => Usable(weapon, won.OfType<WeaponItem>().Where(other => other.prefabName == weapon.prefabName)),
        _ => card with { },
    };

    static WeaponItem? Usable(WeaponItem weapon, IEnumerable<WeaponItem> won)
    {
        // Cards banked earlier in the run are not yet in the player's collection, so they are
        // subtracted here. If 10 are wanted and 6 are banked, 4 remain: a card of 5 shrinks to 4,
        // and once nothing remains the weapon is dropped.
        int wanted = WeaponDrops.CardsWanted(weapon.prefabName) - won.Sum(other => other.quantity);
        // A weapon is also dropped while its caliber is locked, or when its first arena lies
        // beyond the last one. A min_arena equal to the arena count still passes.
        bool isOutOfReach = Profile.IsCaliberLocked(weapon.caliberType)
            || Armory.Instance.GetWeapon(weapon.caliberType, weapon.prefabName).min_arena > Armory.Instance.GetArenasCount();
        return isOutOfReach || wanted <= 0 ? null : weapon with { quantity = Math.Min(weapon.quantity, wanted) };
    }

    /// <summary>
    /// The first four kinds are looked up as a number, where a negative one means not owned; emojis
    /// and texts are only checked for existence. The last arm treats every other type as a text, so
    /// a new collectible type needs its own arm.
    /// </summary>
    static bool IsOwned(CollectibleItem item) => item.collectibleType switch
    {
        Collectibles.Type.Bullet => Profile.GetCollectibleBulletData(item.collectibleName) >= 0,
        Collectibles.Type.Target => Profile.GetCollectibleTargetData(item.collectibleName) >= 0,
        Collectibles.Type.Effect => Profile.GetCollectibleEffectData(item.collectibleName) >= 0,
        Collectibles.Type.Reticle => Profile.GetCollectibleReticleData(item.collectibleName) >= 0,
        Collectibles.Type.Emoji => Profile.CollectibleEmojiExists(item.collectibleName),
        _ => Profile.CollectibleTextExists(item.collectibleName),
    };
}
