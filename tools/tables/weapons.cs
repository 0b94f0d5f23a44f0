// Writes the weapon tables, their presentation assets and the bots' weapon lists from the roster and the curves below.
// Run it from the repository's root: dotnet run tools/tables/weapons.cs
#:property PublishAot=false
#:property InvariantGlobalization=true

using System.Text.Json;
using System.Text.RegularExpressions;
using static Rarity;

// A profile gives one sign per attribute, in table order: + is a strength, - a weakness.
// Arenas count from 1; a weapon of arena 0 is its caliber's starter.
Roster[] rosters =
[
    new("BoltAction", "BA",
    [
        [
            new("SR08_S1", Common, 0, "Dryan", "----"), new("Wren", Common, 1, "Glind", "0-0+"),
            new("Thistle", Rare, 1, "Myatt", "-0+0"), new("BSW_77", Rare, 2, "Frey", "+0-0"),
            new("Kingfisher", Epic, 3, "Surmeir", "0+-0"), new("Foxglove", Epic, 5, "Manx", "-0++"),
            new("SR03_Winter", Epic, 1, "Dryan", "+0+-", "HID"), new("Halcyon", Legendary, 6, "Koil", "0-+0"),
            new("Gilded_Lark", Legendary, 8, "Klaus", "+0-0"), new("Sunflare", Mythical, 9, "Omnia", "0+0-"),
        ],
        [
            new("Ranger", Common, 0, "Dryan", "----"), new("Drover", Common, 2, "Frey", "0+0-"),
            new("Heron", Rare, 2, "Glind", "+0-0"), new("Ironbark", Rare, 4, "Klaus", "0-+0"),
            new("Mistral", Epic, 4, "Surmeir", "-+00"), new("Nightjar", Epic, 6, "Hexx", "+-00"),
            new("Monarch", Legendary, 7, "Myatt", "00+-"), new("Peregrine", Legendary, 9, "Koil", "0-0+"),
            new("Borealis", Mythical, 10, "Omnia", "+00-"),
        ],
        [
            new("Longstride", Common, 0, "Frey", "----"), new("Anvil", Common, 5, "Klaus", "00+-"),
            new("Condor", Rare, 5, "Manx", "+-00"), new("Tradewind", Rare, 6, "Surmeir", "-+00"),
            new("Obelisk", Epic, 6, "Klaus", "00+-"), new("Farsight", Epic, 8, "Glind", "+0-0"),
            new("Leviathan", Legendary, 9, "Hexx", "0+0-"), new("Meridian", Legendary, 10, "Koil", "-00+"),
            new("Starfall", Mythical, 11, "Omnia", "+0-0"),
        ],
    ]),
    new("SemiAuto", "SA",
    [
        [
            new("SRT05_HC", Common, 0, "Dryan", "----"), new("Cricket", Common, 3, "Glind", "-00+"),
            new("Hornet", Rare, 3, "Manx", "+-00"), new("Rattler", Rare, 4, "Hexx", "00+-"),
            new("Quickstep", Epic, 5, "Myatt", "-0-+"), new("Wildfire", Epic, 7, "Frey", "+-+-"),
            new("Mantis", Legendary, 8, "Koil", "0+-0"), new("Cyclone", Legendary, 9, "Surmeir", "-0+0"),
            new("Pulsar", Mythical, 10, "Omnia", "+0-0"),
        ],
        [
            new("Warden", Common, 0, "Klaus", "----"), new("Badger", Common, 7, "Frey", "+00-"),
            new("Caracal", Rare, 7, "Manx", "0-0+"), new("Bulwark", Rare, 8, "Klaus", "-+00"),
            new("Tempest", Epic, 8, "Surmeir", "0-+0"), new("Onyx", Epic, 9, "Hexx", "+0-0"),
            new("Paladin", Legendary, 10, "Myatt", "0+0-"), new("Thunderhead", Legendary, 11, "Koil", "+-00"),
            new("Eclipse", Mythical, 12, "Omnia", "00-+"),
        ],
    ]),
    new("Shotgun", "SG",
    [
        [
            new("Homestead", Common, 0, "Frey", "----"), new("Bramble", Common, 6, "Dryan", "0+-0"),
            new("Mallard", Rare, 6, "Glind", "0-0+"), new("Woodsman", Rare, 7, "Myatt", "+00-"),
            new("Grizzly", Epic, 7, "Manx", "0+-0"), new("Moorland", Epic, 8, "Surmeir", "-0+0"),
            new("Stag_Royal", Legendary, 9, "Klaus", "+-00"), new("Heirloom", Legendary, 11, "Myatt", "00+-"),
            new("Wyvern", Mythical, 12, "Hexx", "++--"),
        ],
    ]),
];

// By rarity: where in an attribute's design interval level 1 and level 10 lie, and how far a profile's sign moves both.
double[] firstLevel = [0.06, 0.16, 0.26, 0.36, 0.44];
// Each entry is 0.5 above its counterpart in firstLevel, so at every rarity ten levels cover half
// of the interval.
double[] lastLevel = [0.56, 0.66, 0.76, 0.86, 0.94];
// The extremes just fit: 0.06 - 0.06 is the interval's start and 0.94 + 0.06 its end. A bigger
// lean would push weapons outside it.
const double Lean = 0.06;

// The costs of a common weapon, and how rarity scales them: rarer cards and parts drop less often, but cost more to fit.
int[][] copies = [[1, 10, 40], [1, 6, 20], [1, 4, 10], [1, 2, 5], [1, 2, 3]];
double[] levelCoins = [50, 400, 4000];
// Scaled by rarity and rounded up, so a step never costs zero parts: 2 * 0.05 gives 1.
double[] parts = [2, 4, 10, 20, 35, 60, 100, 160, 250];
double[] partCoins = [20, 50, 120, 250, 500, 1000, 2000, 4000, 7500];
double[] partsByRarity = [1, 0.5, 0.25, 0.1, 0.05];
// Indexed by the number of the rarity, like the other tables by rarity, so each needs one entry
// per Rarity member.
double[] coinsByRarity = [1, 2, 4, 8, 12];
// Multiplied into the rarity's factor before rounding, so a price can differ slightly from 80% of
// the first list: 20 becomes 16, then 15.
const double SecondPriceList = 0.8;

// Every line is parsed, so the file can have no header row. Groups keep the order in which their
// attributes first appear, and the rows of a group must follow the order of the calibers, because
// Row picks both by position.
var intervals = File.ReadLines("content/tables/Armory/WeaponAttributeIntervals.csv")
    .Select(line => line.Split(','))
    .GroupBy(cells => cells[0], cells => (Min: double.Parse(cells[2]), Max: double.Parse(cells[4])))
    .ToList();

foreach (var roster in rosters)
{
    // The caliber number is the position within the class, starting again from 0 for each roster.
    File.WriteAllLines($"content/tables/Armory/Weapons_{roster.Class}.csv",
        roster.Calibers.SelectMany((weapons, caliber) =>
            weapons.Select(weapon => string.Join(',', Row(roster, caliber, weapon)))));

    WriteConfig($"Armory/Weapons{roster.Prefix}Config",
        new { Weapons = roster.Calibers.SelectMany(weapons => weapons).Select(weapon => Presentation(roster, weapon)) });
}

// One line is taken off for the header; an extra blank line would count as an arena.
int arenaCount = File.ReadLines("content/tables/Armory/Arenas.csv").Count() - 1;
// Here calibers are numbered across all rosters, unlike in the weapon tables: 0 to 2 are BA, 3 and
// 4 SA, 5 SG. Starters have arena 0 and so pass in every arena, while a weapon with a source, such
// as SR03_Winter, is left out.
WriteConfig("BotLoadoutConfigManager", new
{
    m_ArenaConfigs = Enumerable.Range(1, arenaCount).Select(BotLoadout),
    m_HallOfFameArenaConfig = BotLoadout(arenaCount),
});

// A bot carries what a player of its arena could have found.
object BotLoadout(int arena) => new
{
    NewMetaRifles = rosters
        .SelectMany(roster => roster.Calibers.Select(weapons => weapons
            .Where(weapon => weapon.Source == "" && weapon.Arena <= arena)
            .Select(weapon => new { itemName = roster.Id(weapon) })))
        .Select((weapons, caliber) => new { caliber, weapons }),
};

static void WriteConfig(string name, object config)
{
    // Anonymous types are serialized by reflection, which is why the script turns PublishAot off.
    string json = JsonSerializer.Serialize(config, new JsonSerializerOptions { WriteIndented = true });
    // Puts an object on one line when its only member is a string of letters, digits and
    // underscores, as in the bots' lists. Objects with more members stay indented.
    string oneFieldObjectsInline = Regex.Replace(json, @"\{\s+(""\w+"": ""\w+"")\s+\}", "{ $1 }");
    File.WriteAllText($"content/config/{name}.json", oneFieldObjectsInline + "\n");
}

object[] Row(Roster roster, int caliber, Weapon weapon)
{
    int rarity = (int)weapon.Rarity;
    // BA rows have one arena cell; the other classes repeat the arena in a second, which shifts
    // all later columns by one.
    object[] arenas = roster.Prefix == "BA" ? [weapon.Arena] : [weapon.Arena, weapon.Arena];
    // The filter runs before the numbering, so slot counts only this class's attributes and
    // matches the characters of the profile. More attributes than characters would throw.
    var values = intervals
        .Where(attribute => attribute.Key.StartsWith(roster.Prefix))
        .SelectMany((attribute, slot) => Levels(attribute.ElementAt(caliber), rarity, weapon.Profile[slot]));
    // The order here is the order of the table's columns. Numbers are joined as text in the
    // invariant culture, so a decimal comma can't split a cell.
    return
    [
        roster.Id(weapon), weapon.Source, caliber, rarity, .. arenas, .. values,
        .. copies[rarity], .. Prices(levelCoins, coinsByRarity[rarity]),
        .. parts.Select(count => Math.Ceiling(count * partsByRarity[rarity])), .. Prices(partCoins, coinsByRarity[rarity]),
        .. Prices(levelCoins, coinsByRarity[rarity] * SecondPriceList),
        .. Prices(partCoins, coinsByRarity[rarity] * SecondPriceList),
    ];
}

// Every level must show a gain, so narrow intervals (zoom) are written in tenths.
IEnumerable<double> Levels((double Min, double Max) interval, int rarity, char sign)
{
    // The position in "-0+" less one gives -1, 0 or 1. Any other character would give -2.
    double lean = ("-0+".IndexOf(sign) - 1) * Lean;
    // For a rare weapon with + in an interval of 100 to 200, level 1 is at 0.22, or 122, and level
    // 10 at 0.72, or 172.
    double first = double.Lerp(interval.Min, interval.Max, firstLevel[rarity] + lean);
    double last = double.Lerp(interval.Min, interval.Max, lastLevel[rarity] + lean);
    // A level adds an eighteenth of the interval: a width of 9 gives steps of 0.5, which whole
    // numbers would show as repeats.
    int decimals = interval.Min >= 10 && interval.Max - interval.Min < 30 ? 1 : 0;
    // Dividing by 9.0 keeps the fraction, and makes the tenth value land on last.
    return Enumerable.Range(0, 10).Select(level => Math.Round(double.Lerp(first, last, level / 9.0), decimals));
}

// Rounds to the nearest multiple of 5.
static IEnumerable<double> Prices(double[] prices, double factor) => prices.Select(price => Math.Round(price * factor / 5) * 5);

static object Presentation(Roster roster, Weapon weapon) => new
{
    UniqueId = roster.Id(weapon),
    DisplayNameString = "ITEM_NAME_" + roster.Id(weapon),
    WeaponBodyAddress = "Weapons/" + roster.Id(weapon),
    WeaponIcon = roster.Id(weapon),
    WeaponIconFull = roster.Id(weapon) + "_Full",
    WeaponTag = weapon.Maker,
};

/// <summary>
/// The order matters: the number is written to the weapon tables and indexes the arrays by rarity.
/// </summary>
enum Rarity { Common, Rare, Epic, Legendary, Mythical }

record Weapon(string Key, Rarity Rarity, int Arena, string Maker, string Profile, string Source = "");

record Roster(string Class, string Prefix, Weapon[][] Calibers)
{
    /// <summary>
    /// The shop's offers spell out these ids, such as BA_RifleBody_Wren, so a changed key or format
    /// must be changed there too.
    /// </summary>
    public string Id(Weapon weapon) => $"{Prefix}_RifleBody_{weapon.Key}";
}
