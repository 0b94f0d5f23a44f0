using Torvane.Online;
using Torvane.Shop;
using static Torvane.Economy.Armory;
using Categories = Torvane.Online.OfflineStore.Categories;

namespace Torvane.Economy;

/// <summary>
/// What the live events' shops and ladders read of an item: the room a weapon has for cards, and collectibles by category.
/// </summary>
public static class LiveEventItems
{
    /// <summary>The most of a part, chest, booster or wild card that one item gives.</summary>
    public const int MAX_QUANTITY = 1_073_741_823;

    /// <summary>The cards the weapon can still take before its last level: none past it.</summary>
    public static int CardsRoom(CaliberType caliber, string id)
    {
        int[] totals = Armory.Instance.GetWeapon(caliber, id).levelup_info.weapon_total_duplicates;
        var copy = PlayerProfile.Instance.GetWeaponDataFromInventory(caliber, id);
        int owned = copy is { level: >= 1 } ? totals[copy.level - 1] + copy.count : 0;
        return totals[^1] - owned;
    }

    /// <summary>The weapon of that id, when its caliber is known and the player has reached its arena.</summary>
    public static (CaliberType caliber, Weapon weapon)? UnlockedWeapon(string id)
    {
        var caliber = Armory.Instance.GetCaliberTypeByWeaponId(id);
        if (caliber == CaliberType.Length || !Armory.Instance.GetWeapons(caliber).TryGetValue(id, out var weapon))
            return null;
        return weapon.min_arena < PlayerProfile.Instance.GetUnlockedArenas() ? (caliber, weapon) : null;
    }

    /// <summary>The collectible kind of a category, none for another category.</summary>
    public static Collectibles.Type? CollectibleType(Categories category) => category switch
    {
        Categories.custom_target_item => Collectibles.Type.Target,
        Categories.custom_effect_item => Collectibles.Type.Effect,
        Categories.custom_bullet_item => Collectibles.Type.Bullet,
        Categories.custom_emoji_item => Collectibles.Type.Emoji,
        Categories.custom_text_item => Collectibles.Type.Text,
        Categories.custom_reticle_item => Collectibles.Type.Reticle,
        _ => null,
    };

    public static bool CollectibleExists(Collectibles.Type type, string key)
    {
        var catalogue = Collectibles.Instance;
        return type switch
        {
            Collectibles.Type.Target => catalogue.TargetExists(key),
            Collectibles.Type.Effect => catalogue.EffectExists(key),
            Collectibles.Type.Bullet => catalogue.BulletExists(key),
            Collectibles.Type.Emoji => catalogue.EmojiExists(key),
            Collectibles.Type.Text => catalogue.TextExists(key),
            Collectibles.Type.Reticle => catalogue.ReticleExists(key),
            _ => false,
        };
    }

    public static bool OwnsCollectible(string key) => ShopData.IsOwnedCollectible(key);

    /// <summary>A part of a real attribute and rarity, of a class whose first caliber the player has unlocked.</summary>
    public static (AttributeType attribute, RarityType rarity)? UsablePart(string id, bool checkShotgun)
    {
        var (attribute, rarity) = ShopInterface.CRM_TranslatePartDefinition(id);
        if (attribute == AttributeType.Length || rarity == RarityType.Length)
            return null;
        var profile = PlayerProfile.Instance;
        var weaponClass = Armory.GetAttributeClass(attribute);
        if (weaponClass == WeaponClass.SemiAuto && profile.IsCaliberLocked(CaliberType.SA_ShortRange))
            return null;
        if (checkShotgun && weaponClass == WeaponClass.Shotgun && profile.IsCaliberLocked(CaliberType.SG_ShortRange))
            return null;
        return (attribute, rarity);
    }
}
