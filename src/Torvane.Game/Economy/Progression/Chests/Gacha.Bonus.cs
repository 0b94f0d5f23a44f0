/*
 * Turns the item name in a chest bonus into a ChestItem and applies the bonus in one of two ways.
 * GenerateChestItem resolves the name through BonusItemNamed and may return an item that is still
 * open, such as any part of a rarity. ApplyChanceBonus uses such an item as a filter over a pool's
 * weights, so it affects only draws made after it. AddExtraBonus needs a concrete item, so it
 * draws one for an open name before adding it to the list.
 */
using Torvane.Shop;

namespace Torvane.Economy;

public sealed partial class Gacha
{
    static readonly Dictionary<string, SurvivalPowerups.PowerupType> s_bonusPowerups = new()
    {
        ["survival_powerup_slowtime"] = SurvivalPowerups.PowerupType.SlowMotion,
        ["survival_powerup_shield"] = SurvivalPowerups.PowerupType.OjectiveShield,
        ["survival_powerup_multishot"] = SurvivalPowerups.PowerupType.Multishot,
    };

    /// <summary>The item that a bonus names, with the bonus's count; null for an unknown name.</summary>
    public static ChestItem? GenerateChestItem(ChestBonus chestBonus)
    {
        ChestItem? item = BonusItemNamed(chestBonus.item);
        item?.count = chestBonus.count;
        return item;
    }

    /// <summary>
    /// The order matters: rarity names come first, then specific parts, and a weapon id is tried
    /// only when nothing else fits. Length is the "no match" value throughout.
    /// </summary>
    static ChestItem? BonusItemNamed(string name)
    {
        // The prefabName stays empty, which marks the weapon as open for Covers and AddExtraBonus.
        if (RarityNames.After("blueprint_", name) is not Armory.RarityType.Length and var weaponRarity)
            return new ChestWeapon { rarity = weaponRarity };
        if (RarityNames.After("part_", name) is not Armory.RarityType.Length and var partRarity)
            return new ChestPart { rarity = partRarity };
        if (ShopInterface.CRM_TranslatePartDefinition(name) is (not Armory.AttributeType.Length, _) part)
            return new ChestPart { partType = part.attribute, rarity = part.rarity };
        if (s_bonusPowerups.TryGetValue(name, out SurvivalPowerups.PowerupType powerup))
            return new ChestSurvivalPowerup { powerupType = powerup };
        // This prefix settles the matter: an unknown booster gives null and is not tried as a wild
        // card or weapon.
        if (name.StartsWith("booster_", StringComparison.Ordinal))
            return BoosterItem(name["booster_".Length..]);
        return (ChestItem?)WildCardItem(name) ?? WeaponItem(name);
    }

    static ChestBooster? BoosterItem(string boosterName) =>
        Boosters.Instance.GetBooster(boosterName) is not Boosters.BoosterType.Length and var type
            ? new ChestBooster { boosterType = type, rarity = Boosters.Instance.GetBoosterDescription(type)?.m_rarity ?? default }
            : null;

    static ChestWildCard? WildCardItem(string name) =>
        RarityNames.After("WildCard_", name) is not Armory.RarityType.Length and var rarity
            ? new ChestWildCard { rarity = rarity }
            : null;

    static ChestWeapon? WeaponItem(string id) =>
        Armory.Instance.GetCaliberTypeByWeaponId(id) is not Armory.CaliberType.Length and var caliber
            ? new ChestWeapon { caliberType = caliber, prefabName = id, rarity = Armory.Instance.GetWeaponRarity(caliber, id) }
            : null;

    /// <summary>
    /// Here the bonus's count is a factor, not a number of cards: a count of 3 turns a matching
    /// weight of 20 into 60.
    /// </summary>
    static void ApplyChanceBonus(CandidatePool pool, ChestBonus? bonus)
    {
        if (bonus?.type == ChestBonusType.Chance && GenerateChestItem(bonus) is { } favourite)
            pool.MultiplyChances(favourite, favourite.count);
    }

    void AddExtraBonus(InternalChest chest, ChestBonus bonus, List<ChestItem> items)
    {
        ChestItem? extra = GenerateChestItem(bonus) switch
        {
            ChestPart { partType: Armory.AttributeType.Length } anyPart => DrawBonusPart(chest, anyPart.rarity),
            ChestWeapon { prefabName: "" } blueprint => DrawBonusWeapon(blueprint.rarity),
            var named => named,
        };
        if (extra is null)
            return;

        // A drawn part still carries the count from its table, so the bonus's own count replaces
        // it.
        extra.count = bonus.count;
        // Keeps one stack per item: 10 extra cards of an item already dealt with 5 make 15 in the
        // same entry.
        if (items.Find(extra.Covers) is { } same)
            same.count += extra.count;
        else
            items.Add(extra);
    }

    ChestItem? DrawBonusPart(InternalChest chest, Armory.RarityType rarity)
    {
        // The clone keeps the shared table item unchanged when the count is set later. With no
        // candidate of the rarity, a random unlocked attribute is used instead.
        CandidatePool parts = ItemsForPlayer(chest, ShopData.QYChestType.Normal).Of(ChestItemType.Part, rarity);
        return parts.Count > 0
            ? parts.Draw()?.Item.Clone()
            : new ChestPart { partType = Dice.Pick(PlayerProfile.Instance.GetUnlockedAttributes()), rarity = rarity };
    }

    /// <summary>Draws among the weapons of the player's arena, or of the nearest later arena that has any.</summary>
    static ChestWeapon? DrawBonusWeapon(Armory.RarityType rarity)
    {
        var weapons = WeaponDrops.OfRarity(rarity);
        // Starts one below the number of unlocked arenas, but never below 1. With 3 unlocked the
        // search starts at 2; if the lowest MinArena of the rarity is 4, it moves on to 4 and
        // offers the weapons up to there. Past the last arena the result is null.
        int firstArena = Math.Max(PlayerProfile.Instance.GetUnlockedArenas() - 1, 1);
        for (int arena = firstArena; arena < Armory.Instance.GetArenasCount(); arena++)
        {
            if (weapons.FindAll(weapon => weapon.MinArena <= arena) is { Count: > 0 } offered)
                return WeaponItem(Dice.Pick(offered).Id);
        }
        return null;
    }
}
