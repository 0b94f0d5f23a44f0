// Writes the chest tables from the chest designs and the curves below, for the weapons that the weapon tables list.
// Run it from the repository's root, after weapons.cs: dotnet run tools/tables/chests.cs
#:property PublishAot=false
#:property InvariantGlobalization=true

const string Gameplay = "Gameplay", Tournament = "Tournament", Event = "Event", Pass = "Battlepass", Custom = "Custom";

// In the order of Gacha.ChestType. Cards are those of the first arena; coins are a multiple of the arena's entry fee.
Chest[] chests =
[
    new("Common", Gameplay, Grade: 0, Cards: 4, Coins: 0.5, Tokens: 1),
    new("Rare", Gameplay, 1, 8, 0.8, 1),
    new("Epic", Gameplay, 2, 22, 2, 3),
    new("Legendary", Gameplay, 3, 60, 5, 8),
    new("Champions", Gameplay, 4, 150, 12, 15),
    new("Victory", Gameplay, 2, 16, 1.5, 3),
    new("TournamentBeginnerMatch", Tournament, 1, 9, 0.8, 1),
    new("TournamentMediumMatch", Tournament, 1, 11, 1, 1),
    new("TournamentAdvancedMatch", Tournament, 1, 13, 1.2, 2),
    new("TournamentUltraMatch", Tournament, 2, 18, 1.6, 3),
    new("TournamentBeginnerEnd", Tournament, 2, 30, 3, 5),
    new("TournamentMediumEnd", Tournament, 2, 45, 4, 7),
    new("TournamentAdvancedEnd", Tournament, 3, 65, 6, 10),
    new("TournamentUltraEnd", Tournament, 4, 130, 11, 18),
    new("ScoreAttackCommon", Event, 0, 6, 0.6, 0),
    new("ScoreAttackRare", Event, 1, 12, 1, 1),
    new("ScoreAttackEpic", Event, 2, 26, 2.2, 3),
    new("ScoreAttackLegendary", Event, 3, 60, 5, 6),
    new("ScoreAttackChampions", Event, 4, 130, 10, 12),
    new("BattlePassCommon", Pass, 0, 8, 0.8, 0),
    new("BattlePassRare", Pass, 1, 15, 1.2, 1),
    new("BattlePassEpic", Pass, 2, 32, 2.5, 3),
    new("BattlePassLegendary", Pass, 3, 70, 6, 8),
    new("BattlePassChampions", Pass, 4, 160, 12, 15),
    new("Survival", Event, 0, 0, 0, 2),
    new("Easter", Event, 3, 55, 5, 8),
    new("CustomCommon", Custom, 0, 12, 1, 0),
    new("CustomRare", Custom, 1, 24, 2, 0),
    new("CustomEpic", Custom, 2, 55, 4, 0),
    new("CustomLegendary", Custom, 3, 130, 10, 0),
    new("Halloween", Event, 3, 55, 5, 8),
    new("Xmas", Event, 3, 55, 5, 8),
    new("TournamentEliteMatch", Tournament, 2, 15, 1.4, 2),
    new("TournamentUltraChampionMatch", Tournament, 2, 24, 2, 3),
    new("TournamentEliteEnd", Tournament, 3, 90, 8, 14),
    new("TournamentUltraChampionEnd", Tournament, 4, 180, 15, 25),
    new("CustomTreasure", Custom, 1, 10, 2, 3),
];

// The prizes of won matches: Silver, Gold and Platinum. The first Gold one comes early, to show what there is to win.
const string Cycle = "SSSSGSSSSSGSSSSSSGSSPSSSSGSSSSSSGSSSSSGS";

const double CardGrowthPerArena = 0.3;
const double CurrencySpread = 0.2;
int[] slotsByGrade = [2, 3, 5, 7, 9];
string[] rarities = ["Common", "Rare", "Epic", "Legendary", "Mythical"];

// By grade, then rarity: the weight of all parts, and of all weapons, of that rarity. A draw's weight also decides how
// many of the chest's cards it gets, so the rare kinds come both seldom and in small stacks.
int[][] partWeights =
    [[6000, 900, 60, 0], [6000, 1300, 150, 8], [6000, 1600, 300, 30], [6000, 1800, 400, 60], [6000, 2000, 500, 100]];
int[][] weaponWeights =
    [[700, 180, 20, 0, 0], [800, 260, 50, 4, 0], [800, 300, 80, 12, 0], [800, 320, 100, 24, 4], [800, 340, 120, 36, 10]];

// By grade, then rarity: the share of the cards that is guaranteed.
double[][] partShares = [[0.5, 0, 0, 0], [0.4, 0.1, 0, 0], [0.4, 0.15, 0.03, 0], [0.35, 0.15, 0.04, 0], [0.3, 0.15, 0.05, 0.008]];
double[][] weaponShares =
    [[0, 0, 0, 0, 0], [0, 0, 0, 0, 0], [0, 0.04, 0, 0, 0], [0, 0.03, 0.012, 0, 0], [0, 0.03, 0.012, 0.003, 0]];

// By grade: the weight of a booster or a wild card of each rarity.
int[] extrasByGrade = [0, 60, 120, 160, 200];
int[] extrasDivisors = [1, 3, 10, 40];
string[] boosters = ["SmartEye", "eVisor", "ARVision"];

string[][] attributesByClass =
[
    ["BA_Zoom", "BA_WindResistance", "BA_Stability", "BA_Control"],
    ["SA_Damage", "SA_Recoil", "SA_MagazineSize", "SA_ReloadTime"],
    ["SG_Gain", "SG_Impact", "SG_Stability", "SG_WindResistance"],
];

int[] fees = [.. Rows("Arenas").SkipLast(1).Select(cells => int.Parse(cells[4]))];
int[] arenas = [.. Enumerable.Range(0, fees.Length)];

Write("Gacha_ChestCycle", Cycle.Select(letter => $"{" SGP".IndexOf(letter)}"));
Write("Gacha_ChestsSettings",
    from block in (Func<Chest, int, double>[])
    [
        Cards,
        (chest, arena) => chest.Cards == 0 ? 0 : slotsByGrade[chest.Grade] + arena / 4,
        (chest, arena) => Coins(chest, arena) * (1 - CurrencySpread),
        (chest, arena) => Coins(chest, arena) * (1 + CurrencySpread),
        (chest, _) => Math.Floor(chest.Tokens * (1 - CurrencySpread)),
        (chest, _) => Math.Ceiling(chest.Tokens * (1 + CurrencySpread)),
    ]
    from chest in chests
    select string.Join(',', arenas.Select(arena => Math.Round(block(chest, arena)))));

foreach (bool huntingFirst in (bool[])[false, true])
{
    foreach (string table in (string[])[Gameplay, Tournament, Event, Pass, Custom])
        Write($"Gacha_{table}Chests{(huntingFirst ? "_Hunting" : "")}", ContentTable(table, Weapons(huntingFirst)));
}

double Cards(Chest chest, int arena) => Math.Round(chest.Cards * (1 + CardGrowthPerArena * arena));

// The survival chest holds survival coins and, in place of tokens, power-ups; its "arena" is the event's stage.
double Coins(Chest chest, int arena) => chest.Name == "Survival" ? 40 + 20 * arena : chest.Coins * fees[arena];

IEnumerable<string> ContentTable(string table, Weapon[] weapons)
{
    var columns =
        (from chest in chests where chest.Table == table && chest.Cards > 0 from arena in arenas select (chest, arena)).ToList();
    string Line(string lead, Func<Chest, int, double> cell) =>
        $"{lead},{string.Join(',', columns.Select(column => $"{cell(column.chest, column.arena):#}"))}";

    int Offered(int rarity, int arena) => weapons.Count(weapon => weapon.Rarity == rarity && weapon.Arena <= arena);

    // A rarity is promised only once the first caliber has a weapon of it: no player has that caliber locked.
    bool CanPromise(int rarity, int arena) =>
        weapons.Any(weapon => weapon.IsAlwaysOpen && weapon.Rarity == rarity && weapon.Arena <= arena);

    yield return ",,," + string.Join(
        ',', columns.Select(column => column.arena == 0 ? $"{Array.IndexOf(chests, column.chest)}" : ""));

    foreach (var (rarity, name) in rarities.Index())
    {
        yield return Line($"{rarity},Part_{name},", (chest, arena) =>
            Math.Ceiling(Cards(chest, arena) * partShares[chest.Grade].ElementAtOrDefault(rarity)));
    }
    foreach (var (rarity, name) in rarities.Index())
    {
        yield return Line($"{rarities.Length + rarity},Weapon_{name},", (chest, arena) =>
            CanPromise(rarity, arena) ? Math.Ceiling(Cards(chest, arena) * weaponShares[chest.Grade][rarity]) : 0);
    }

    // Parts of a class that the player has not unlocked are filtered out when the chest opens.
    foreach (var (rarity, name) in rarities.SkipLast(1).Index())
    {
        foreach (string attribute in attributesByClass.SelectMany(attributes => attributes))
            yield return Line($"{attribute}_{name}_Parts,,", (chest, _) => Math.Ceiling(partWeights[chest.Grade][rarity] / 4.0));
        yield return Line(
            $"WildCard_{name},,", (chest, arena) => arena < 2 ? 0 : extrasByGrade[chest.Grade] / extrasDivisors[rarity]);
    }

    foreach (Weapon weapon in weapons)
    {
        yield return Line($"{weapon.Id},,", (chest, arena) => weapon.Arena > arena
            ? 0
            : Math.Ceiling((1 + arena / 4.0) * weaponWeights[chest.Grade][weapon.Rarity] / Offered(weapon.Rarity, arena)));
    }

    foreach (var (index, booster) in boosters.Index())
        yield return Line(
            $"Booster_{booster},,", (chest, arena) => arena < 2 ? 0 : extrasByGrade[chest.Grade] / extrasDivisors[index]);
}

// The weapon tables count arenas from 1, and list the hunting-first arena after the usual one for all but bolt-action rifles.
static Weapon[] Weapons(bool huntingFirst) =>
[
    .. from table in (string[])["BoltAction", "SemiAuto", "Shotgun"]
       from cells in Rows($"Weapons_{table}")
       where cells[1] == ""
       let arena = int.Parse(cells[huntingFirst && table != "BoltAction" ? 5 : 4]) - 1
       select new Weapon(cells[0], int.Parse(cells[3]), arena, IsAlwaysOpen: table == "BoltAction" && cells[2] == "0"),
];

static IEnumerable<string[]> Rows(string table) =>
    File.ReadLines($"content/tables/Armory/{table}.csv").Select(line => line.Split(','));

static void Write(string table, IEnumerable<string> lines) => File.WriteAllLines($"content/tables/Armory/{table}.csv", lines);

/// <param name="Grade">From 0 to 4: how many slots the chest has and how rare its cards are.</param>
record Chest(string Name, string Table, int Grade, int Cards, double Coins, int Tokens);

record Weapon(string Id, int Rarity, int Arena, bool IsAlwaysOpen);
