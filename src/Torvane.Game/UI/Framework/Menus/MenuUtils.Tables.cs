/*
 * Holds the colours and string ids that menus look up by the number of an enumeration's value.
 * Nothing ties a table to its enumeration but the order of its entries, so a value added or moved
 * there needs the same change in each table for it. The string tables hold ids, not text, which
 * leaves the translation to the reader. The arrays are shared and readonly guards only the
 * reference, so readers must not write to the elements.
 */
namespace Torvane.UI;

// Each table has one entry for each rarity, weapon class, caliber or attribute, in the order of their enumeration.
public static partial class MenuUtils
{
    public static readonly Color COLOR_GREY = Color.Hex(0x99A0B1);
    public static readonly Color COLOR_YELLOW = Color.Hex(0xFDD600);
    public static readonly Color COLOR_BLUEDARK = Color.Hex(0x04133E);
    public static readonly Color COLOR_BLUELIGHT = Color.Hex(0x215793);
    public static readonly Color COLOR_GREEN = Color.Hex(0x3CFF00);
    public static readonly Color COLOR_RED = Color.Hex(0xFF4D4D);

    public static readonly Color[] RARITY_BACKGROUND_COLOR = Colors(0xE9E9E9, 0x2E9CE4, 0xFE87FF, 0xFFCA4C, 0xFFCA4C);
    public static readonly Color[] RARITY_RIBBON_TEXT_COLOR = Colors(0x5E8BB5, 0x0098E7, 0xCD2CF0, 0xE08A00, 0xE08A00);
    /// <summary>
    /// Equal to the ribbon's table entry by entry, yet a separate array: a change to one leaves the
    /// other as it was.
    /// </summary>
    public static readonly Color[] RARITY_TEXT_COLOR = Colors(0x5E8BB5, 0x0098E7, 0xCD2CF0, 0xE08A00, 0xE08A00);
    /// <summary>
    /// Here the last two rarities differ, while in the other rarity tables they share a colour.
    /// </summary>
    public static readonly Color[] RARITY_TEXT_COLOR_DARK_BACKGROUND = Colors(0xFFFFFF, 0x78D3FF, 0xFB94FF, 0xFFD070, 0xE08A00);
    /// <summary>
    /// The two lowest indices have no accent and are clear. They still take up entries, so that
    /// index 2 meets the first real colour and the length stays at five.
    /// </summary>
    public static readonly Color[] GACHA_RARITY_ACCENT_COLOR =
        [Color.Clear, Color.Clear, .. Colors(0xFF8BF8, 0xFFBD69, 0xFFBD69)];
    public static readonly Color[] WEAPONCLASS_BACKGROUND_COLOR = Colors(0xFFFFFF, 0x6BFF53, 0xFFFFFF);
    public static readonly Color[] WEAPONCLASS_POLYGON_COLOR = Colors(0x00EAFF, 0x04CA63, 0x00EAFF);

    /// <summary>First, second and third place, then all others.</summary>
    public static readonly Color[] TOURNAMENT_INDICATOR_COLOR = Colors(0xE1C013, 0xA4A4A4, 0xDD6606, 0x2EC1EC);

    /// <summary>
    /// Bolt action, semi-automatic, hunting: the order that the class colours above and the tab
    /// names below must share.
    /// </summary>
    public static readonly Str[] STRINGS_WEAPON_CLASS_TITLE = [Str.TAB_BOLT_ACTION, Str.TAB_SEMI_AUTO, Str.TAB_HUNTING];

    /// <summary>The classes' names on the arsenal's tabs, which have less room than a title.</summary>
    public static readonly Str[] STRINGS_WEAPON_CLASS_TAB = [Str.TAB_BOLT_ACTION_SHORT, Str.TAB_SEMI_AUTO, Str.TAB_HUNTING];

    /// <summary>
    /// Three BA calibers, two SA and one SG. The range titles below run in the same order, so one
    /// index serves both tables.
    /// </summary>
    public static readonly Str[] STRINGS_CALIBER_TITLE =
    [
        Str.CALIBER_TITLE_BA_SHORT, Str.CALIBER_TITLE_BA_LONG, Str.CALIBER_TITLE_BA_EXTRA_LONG, Str.CALIBER_TITLE_SA_SHORT,
        Str.CALIBER_TITLE_SA_LONG, Str.CALIBER_TITLE_SG_SHORT,
    ];

    public static readonly Str[] STRINGS_CALIBER_RANGE_TITLE =
    [
        Str.CALIBER_RANGE_TITLE_BA_SHORT, Str.CALIBER_RANGE_TITLE_BA_LONG, Str.CALIBER_RANGE_TITLE_BA_EXTRA_LONG,
        Str.CALIBER_RANGE_TITLE_SA_SHORT, Str.CALIBER_RANGE_TITLE_SA_LONG, Str.CALIBER_RANGE_TITLE_SG_SHORT,
    ];

    /// <summary>
    /// Taken from the economy's caliber texts, as are the descriptions, so entries are changed
    /// there and not here.
    /// </summary>
    public static readonly Str[] STRINGS_CALIBER_RANGE_TITLE_FULL = Economy.CaliberTexts.FullTitles;

    public static readonly Str[] STRINGS_CALIBER_DESCRIPTION = Economy.CaliberTexts.Descriptions;

    /// <summary>
    /// Twelve names, matched index by index with STRINGS_ATTRIBUTE_DETAILS: index 3 is control in
    /// both.
    /// </summary>
    public static readonly Str[] STRINGS_ATTRIBUTES =
    [
        Str.WEAPON_ATTRIBUTE_ZOOM, Str.WEAPON_ATTRIBUTE_WIND_RESISTANCE, Str.WEAPON_ATTRIBUTE_STABILITY,
        Str.WEAPON_ATTRIBUTE_CONTROL, Str.WEAPON_ATTRIBUTE_DAMAGE, Str.WEAPON_ATTRIBUTE_RECOIL,
        Str.WEAPON_ATTRIBUTE_MAGAZINE_SIZE, Str.WEAPON_ATTRIBUTE_RELOAD_TIME, Str.WEAPON_ATTRIBUTE_GAIN,
        Str.WEAPON_ATTRIBUTE_IMPACT, Str.WEAPON_ATTRIBUTE_HUNTING_STABILITY, Str.WEAPON_ATTRIBUTE_HUNTING_WIND,
    ];

    public static readonly Str[] STRINGS_ATTRIBUTE_DETAILS =
    [
        Str.ATTRIBUTE_DETAILS_ZOOM, Str.ATTRIBUTE_DETAILS_WIND_RESISTANCE, Str.ATTRIBUTE_DETAILS_STABILITY,
        Str.ATTRIBUTE_DETAILS_CONTROL, Str.ATTRIBUTE_DETAILS_DAMAGE, Str.ATTRIBUTE_DETAILS_RECOIL,
        Str.ATTRIBUTE_DETAILS_MAGAZINE_SIZE, Str.ATTRIBUTE_DETAILS_RELOAD_TIME, Str.ATTRIBUTE_DETAILS_GAIN,
        Str.ATTRIBUTE_DETAILS_IMPACT, Str.ATTRIBUTE_DETAILS_HUNTING_STABILITY, Str.ATTRIBUTE_DETAILS_HUNTING_WIND,
    ];

    static Color[] Colors(params uint[] codes) => [.. codes.Select(code => Color.Hex(code))];
}
