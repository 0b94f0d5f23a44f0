/*
 * Packs a reward's subtype and count into one integer and unpacks them again, in pairs of methods
 * that must change together. The subtype takes the low digits and the count all those above.
 * Nothing checks the ranges, so a field too wide for its digits spills into the next one. A chest
 * bonus travels as text instead, and its item must hold no comma, or it would not read back.
 */
using System.Globalization;
using Torvane.Economy;

namespace Torvane.Shop;

// A reward with a subtype and a count travels as one integer, in which each field has its own decimal digits.
public static partial class ShopInterface
{
    /// <summary>
    /// Rarity 2, attribute 7 and count 5 give 2 + 70 + 5000 = 5072.
    /// </summary>
    public static int CompressPartIntData(Armory.AttributeType attribute, Armory.RarityType rarity, int count) =>
        (int)rarity + (int)attribute * 10 + count * 1000;

    /// <summary>
    /// From 5072, 507 % 100 gives attribute 7.
    /// </summary>
    public static (Armory.AttributeType attribute, Armory.RarityType rarity, int count) UncompressPartIntData(int code) =>
        ((Armory.AttributeType)(code / 10 % 100), (Armory.RarityType)(code % 10), code / 1000);

    /// <summary>
    /// The rarity must stay below 10.
    /// </summary>
    public static int CompressWildCardIntData(Armory.RarityType rarity, int count) => (int)rarity + count * 10;

    public static (Armory.RarityType rarity, int count) UncompressWildCardIntData(int code) =>
        ((Armory.RarityType)(code % 10), code / 10);

    /// <summary>
    /// Type 5, arena 2 and count 3 give 30205; a count above 214,748 does not fit the integer.
    /// </summary>
    public static int CompressChestIntData(Gacha.ChestType chestType, int arenaId, int count) =>
        (int)chestType + arenaId * 100 + count * 10000;

    /// <summary>
    /// The second % 100 strips the count from the arena.
    /// </summary>
    public static (Gacha.ChestType chestType, int arenaId, int count) UncompressChestIntData(int code) =>
        ((Gacha.ChestType)(code % 100), code / 100 % 100, code / 10000);

    /// <summary>
    /// Type 3 and count 12 give 1203.
    /// </summary>
    public static int CompressBoosterIntData(Boosters.BoosterType boosterType, int count) => (int)boosterType + count * 100;

    public static (Boosters.BoosterType boosterType, int count) UncompressBoosterIntData(int code) =>
        ((Boosters.BoosterType)(code % 100), code / 100);

    /// <summary>
    /// Shares the booster's layout, so the code alone does not say which it is.
    /// </summary>
    public static int CompressSurvivalPowerupIntData(SurvivalPowerups.PowerupType powerupType, int count) =>
        (int)powerupType + count * 100;

    public static (SurvivalPowerups.PowerupType powerupType, int count) UncompressSurvivalPowerupIntData(int code) =>
        ((SurvivalPowerups.PowerupType)(code % 100), code / 100);

    /// <summary>Writes a chest bonus as "type,item,count", and none as the empty text.</summary>
    public static string CompressChestStringData(Gacha.ChestBonus? bonus) =>
        bonus is null ? "" : string.Create(CultureInfo.InvariantCulture, $"{(int)bonus.type},{bonus.item},{bonus.count}");

    /// <summary>Reads a chest bonus back; null for an empty or malformed text.</summary>
    public static Gacha.ChestBonus? UncompressChestStringData(string? text) =>
        text?.Split(',') is [var typeText, var item, var countText, ..]
        && int.TryParse(typeText, CultureInfo.InvariantCulture, out int type)
        && int.TryParse(countText, CultureInfo.InvariantCulture, out int count)
            ? new Gacha.ChestBonus { type = (Gacha.ChestBonusType)type, item = item, count = count }
            : null;
}
