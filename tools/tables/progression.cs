// Writes the trophy road, the battle pass, the daily tasks with the achievements, and the career.
// Run it from the repository's root: dotnet run tools/tables/progression.cs
// Profiles store claims by position: once the game is out, add to the end of the road and of a season's tiers only.
#:project ../../src/Torvane.Game/Torvane.Game.csproj
#:property PublishAot=false
#:property InvariantGlobalization=true

using Torvane.Economy;
using static Torvane.Economy.ChallengeType;
using Achievement = Torvane.Economy.DailyTasksManager.AchievementType;
using Career = Torvane.Economy.CareerManager.TaskType;
using Daily = Torvane.Economy.DailyTasksManager.DailyTaskType;
using Gate = Torvane.Economy.DailyTasksManager.RequiredFeature;
using Road = Torvane.Economy.TrophiesUnlockManager.RewardType;
using StepValue = Torvane.Economy.DailyTasksManager.StepValueType;

// SeasonTiers looks up headerArenas by season, so a thirteenth season needs a thirteenth entry
// there before this number goes up.
const int Seasons = 12;
const int Ranks = 20;

Write("TrophiesUnlock", TrophyRoad());
Write("BattlePass_Tiers", Enumerable.Range(0, Seasons).SelectMany(SeasonTiers));
Write("BattlePass_Tasks", Enumerable.Range(0, Seasons).SelectMany(SeasonTasks));
// The marker lines part two lists with rows of unlike shape: a daily task has four cells, an
// achievement nine.
Write("DailyTasks_Tasks", ["!DAILY", .. DailyTasks(), "!ACHIEVEMENTS", .. Achievements()]);
Write("Career_Ranks", Enumerable.Range(0, Ranks).Select(CareerRank));
Write("Career_Tasks", Enumerable.Range(0, Ranks).SelectMany(CareerTasks));

// The features are placed by hand, about one to a win at first. Prizes fill the stretches between the later arenas.
static IEnumerable<string> TrophyRoad()
{
    (int Trophies, Road Code, int Amount)[] opening =
    [
        (5, Road.Coins, 200), (8, Road.UnlockBattlepass, 0), (15, Road.Part_Common, 10), (20, Road.UnlockLeagues, 0),
        (25, Road.Tokens, 10), (40, Road.UnlockDailyTasks, 0), (50, Road.Chest_Silver, 1), (60, Road.UnlockPiggyBank, 0),
        (70, Road.Coins, 300), (80, Road.UnlockEvents, 0), (90, Road.Part_Rare, 6), (115, Road.UnlockBoosters, 0),
        (125, Road.Booster_SmartEye, 3), (140, Road.UnlockShootingGallery, 0), (155, Road.Chest_Gold, 1),
        (170, Road.UnlockGoalkeeper, 0), (185, Road.Tokens, 15), (200, Road.Coins, 300), (250, Road.UnlockTournaments, 0),
        (280, Road.Part_Common, 30), (310, Road.Chest_Gold, 1), (340, Road.Tokens, 20), (370, Road.Coins, 300),
        (415, Road.UnlockHuntingBeforeSemiAuto, 0), (420, Road.UnlockHuntingIntroEvent, 0),
    ];
    // The stops rise through the whole road as long as the gate at index 4 is no lower than 420,
    // where this list ends, because the computed prizes lie between that gate and the ones after
    // it.
    foreach (var stop in opening)
        yield return Row(stop.Trophies, stop.Code, "", stop.Amount);

    // The first column is parsed on each line, so the arena table must have no header row and no
    // blank line.
    int[] gates = [.. File.ReadLines("content/tables/Armory/Arenas.csv").Select(line => int.Parse(line.Split(',')[0]))];
    // Stops one short of the last gate, which only closes the stretch before it. An arena added at
    // the end of the table therefore appends seven rows and moves no earlier one, whereas a change
    // in the number of prizes shifts the position of all rows behind it. The booster is picked by
    // adding 0 to 2 to an enum value, so those three reward types must stay next to each other.
    for (int arena = 4; arena < gates.Length - 1; arena++)
    {
        (Road Code, string Id, int Amount)[] prizes =
        [
            (Road.Part_Rare, "", 4 * arena),
            (Road.Booster_SmartEye + arena % 3, "", 3),
            (Road.Chest_Gold, "", 1),
            (Road.Tokens, "", 5 * arena),
            arena < 8 ? (Road.Part_Epic, "", arena) : (Road.Part_Legendary, "", arena - 5),
            (arena % 4 == 3 ? Road.Chest_Champions : Road.Chest_Platinum, "", 1),
            (Road.Coins, "", 400),
        ];
        foreach (var (step, prize) in prizes.Index())
        {
            // Seven prizes cut the stretch into eight, so none is aimed at a gate itself. Between
            // gates at 1000 and 1100 the steps fall at 1012, 1025, 1037 and so on, and the next
            // line lowers them to 1010, 1025, 1035. A stretch of at least 40 keeps two prizes from
            // landing on the same count.
            int trophies = gates[arena] + (gates[arena + 1] - gates[arena]) * (step + 1) / (prizes.Length + 1);
            yield return Row(trophies / 5 * 5, prize.Code, prize.Id, prize.Amount);
        }
    }
}

// Thirty tiers of 3,900 XP in all: about three weeks for a player who does the free tasks.
static IEnumerable<string> SeasonTiers(int season)
{
    // Season 0 starts in July, so season 5 is December's, season 7 February's and season 9
    // April's.
    DateTime start = new DateTime(2024, 7, 1, 10, 0, 0).AddMonths(season);

    // A season keeps its length in later years, so February gets 29 days: in a leap year there would be a gap otherwise.
    DateTime end = start.Month == 2 ? start.AddDays(29) : start.AddMonths(1);
    // A season's header shows the arena that its name calls up: High Noon the desert airfield, Whiteout the snow pass.
    int[] headerArenas = [7, 3, 8, 9, 4, 12, 5, 1, 2, 6, 10, 11];
    yield return "!Season";
    string header = $"{headerArenas[season]:00}";
    // The season stands here twice: counted from 0 in its own cell, and from 1 in the text name
    // and the cell after it. The times are written without a time zone.
    yield return Row($"{start:s}", $"{end:s}", season, $"BATTLE_PASS_SEASON{season + 1}", season + 1, header);

    // Only the premium prize of tier 15 uses this code. Its name is looked up when that prize is
    // built, so a wrong festive name shows only when season 5 or 9 is written.
    Code festive = Pass(start.Month switch { 12 => "Chest_Xmas", 4 => "Chest_Easter", _ => "Chest_BattlePassLegendary" });
    // Target and Effect take turns, and the number rises every second season: Target_06,
    // Effect_06, Target_07, up to Effect_11 in season 11.
    string cosmetic = $"{(season % 2 == 0 ? "Target" : "Effect")}_{6 + season / 2:00}";
    (string Free, string Premium)[] rotation =
    [
        (Prize(Pass("Coins"), 150), Prize(Pass("Chest_BattlePassRare"), 1)),
        (Prize(Pass("Part_Common"), 15), Prize(Pass("Tokens"), 25)),
        (Prize(Pass("Tokens"), 5), Prize(Pass("Part_Rare"), 20)),
        (Prize(Pass("Chest_BattlePassCommon"), 1), Prize(Pass("Coins"), 600)),
        (Prize(Pass("Part_Rare"), 5), Prize(Pass("WildCard_Rare"), 10)),
        (Prize(Pass("Booster_SmartEye"), 1), Prize(Pass("Booster_eVisor"), 3)),
        (Prize(Pass("Tournament_Tickets"), 1), Prize(Pass("Part_Epic"), 6)),
    ];
    // These tiers replace what the rotation would give. The rotation still counts them, so the
    // tier after a milestone does not take up the prize that was skipped.
    var milestones = new Dictionary<int, (string Free, string Premium, int TopIndex)>
    {
        [0] = (Prize(Pass("Coins"), 100), Prize(Pass("Collectible"), 1, cosmetic), 1),
        [5] = (Prize(Pass("Chest_BattlePassRare"), 1), Prize(Pass("Chest_BattlePassEpic"), 1), 0),
        [10] = (Prize(Pass("Weapon_Rare"), 2), Prize(Pass("Weapon_Epic"), 3), 0),
        [15] = (Prize(Pass("Chest_BattlePassRare"), 1), Prize(festive, 1), 0),
        [20] = (Prize(Pass("Chest_BattlePassEpic"), 1), Prize(Pass("Weapon_Legendary"), 1), 2),
        [25] = (Prize(Pass("Weapon_Epic"), 1), Prize(Pass("WildCard_Legendary"), 3), 0),
        [30] = (Prize(Pass("Chest_BattlePassLegendary"), 1), Prize(Pass("Chest_BattlePassChampions"), 1), 3),
    };

    for (int tier = 0; tier <= 30; tier++)
    {
        // Integer division raises the price by 20 after each five tiers: tiers 1 to 5 cost 80, 6
        // to 10 cost 100, and 26 to 30 cost 180. Five times 80 + 100 + 120 + 140 + 160 + 180 makes
        // the 3,900.
        int xp = tier == 0 ? 0 : 80 + (tier - 1) / 5 * 20;
        var milestoneFlag = tier > 0 ? BattlePassTierFlags.Foreshadow : BattlePassTierFlags.None;
        (string free, string premium) = rotation[(tier + season) % rotation.Length];
        // Both rows must have the same number of columns, so an ordinary tier writes an empty flag
        // and an empty last cell. Each prize string already fills three columns.
        yield return milestones.TryGetValue(tier, out var milestone)
            ? Row(tier, xp, milestoneFlag, xp / 4, milestone.Free, milestone.Premium, milestone.TopIndex)
            : Row(tier, xp, "", xp / 4, free, premium, "");
    }
    // The bonus tier comes after the loop and outside the 3,900 XP. Its number, 31, must follow
    // the loop's last tier.
    yield return Row(
        31, 250, BattlePassTierFlags.Bonus, 60, Prize(Pass("Coins"), 150), Prize(Pass("Chest_BattlePassRare"), 1), "");

    // Returns three cells joined by commas, with the id in the middle although it is the last
    // parameter. Row puts the text in unchanged, so it spreads over three columns.
    static string Prize(Code code, int amount, string id = "") => Row(code, id, amount);
}

// Each group takes one task from each pool, the last being the premium one. Pools of unlike lengths keep the days varied.
static IEnumerable<string> SeasonTasks(int season)
{
    // The lengths 5, 7, 4 and 3 share no factors, so a whole combination comes back only after 420
    // groups. The premium pool must stay last, since Groups finds it by position.
    Goal[][] pools =
    [
        [new(PlayMatch, 4), new(Wins, 2), new(WinBARound, 4), new(WinSARound, 2, Arenas: 3), new(UseEmoteDifferentMatches, 2)],
        [
            new(Bullseye, 3), new(HitBATargetAbove7, 3), new(DestroySATarget, 8, Arenas: 3), new(HitBATargetAbove8, 2),
            new(HitSATargetCriticalShot, 5, Arenas: 3), new(EarnCoins, 300), new(DestroySATargetCriticalShot, 3, Arenas: 3),
        ],
        [new(OpenGacha, 2), new(CollectParts, 15), new(SpendCoins, 200), new(SpinTheWheel, 2)],
        [new(Wins, 3), new(CollectPartsBA, 12), new(PlayMatch, 6)],
    ];
    // The order decides who gets a task: those from index 5 on, PlayTournamentMatch and OpenGacha,
    // are premium. A goal inserted before them pushes a free one over that line.
    Goal[] seasonal =
    [
        new(Wins, 50), new(Bullseye, 80), new(PerformUpgrade, 12), new(PlayTLEMatch, 15, Arenas: 3), new(WinsInARow, 4),
        new(PlayTournamentMatch, 10, Arenas: 5), new(OpenGacha, 50),
    ];

    yield return "!DAILY";
    foreach (string row in Groups(count: 14, scale: 1, xp: 30))
        yield return row;
    yield return "!WEEKLY";
    // Weekly groups start at the same place in the pools as daily ones, so weekly group 0 has the
    // goals of daily group 0 at six times the value: 24 matches instead of 4.
    foreach (string row in Groups(count: 4, scale: 6, xp: 120))
        yield return row;
    yield return "!SEASONAL";
    foreach (var (index, goal) in seasonal.Index())
        yield return TaskRow(0, goal, 1, 250, premium: index >= 5, backup: new(PlayMatch, 40));

    // Adding the season moves each pool's start, so seasons open differently. Group 0 of season 1
    // takes the second goal of each pool: Wins 2, HitBATargetAbove7 3, CollectParts 15 and
    // CollectPartsBA 12.
    IEnumerable<string> Groups(int count, int scale, int xp) =>
        from number in Enumerable.Range(0, count)
        from pool in pools
        select TaskRow(
            number, pool[(number + season) % pool.Length], scale, xp, premium: pool == pools[^1], backup: new(WinBARound, 3));

    // The backup is scaled like the goal it stands in for, so a weekly WinBARound 3 becomes 18. A
    // goal that needs only one arena writes a lone comma instead, which leaves the two backup
    // columns empty and keeps the row's width.
    static string TaskRow(int group, Goal goal, int scale, int xp, bool premium, Goal backup) => Row(
        group, goal.Type, goal.Value * scale, xp, premium ? 1 : "", goal.Arenas, 1,
        goal.Arenas > 1 ? Row(backup.Type, backup.Value * scale) : ",");
}

static IEnumerable<string> DailyTasks() =>
[
    Row(Daily.LoginToday, 1, Pay("Coins"), 50),
    Row(Daily.Play1v1Match, 3, Pay("Coins"), 100),
    Row(Daily.PlayEventMatch, 1, Pay("Tokens"), 2),
    Row(Daily.GetDailyDealsItem, 1, Pay("Coins"), 50),
    Row(Daily.OpenOneChest, 1, Pay("Tokens"), 1),
    Row(Daily.SpinTheWheel, 1, Pay("Coins"), 50),
];

static IEnumerable<string> Achievements()
{
    long[] few = [5, 15, 30, 50], some = [10, 40, 100, 200], many = [25, 100, 250, 500];
    long[] coins = [5_000, 20_000, 100_000, 500_000, 2_000_000], tokens = [50, 200, 750, 2_000];
    long[] rarities = [1, 2, 3], stars = [2, 3], collected = [2, 4, 7, 10];
    // Without Levels the steps are increments: the login steps 3, 4, 7, 16 and 30 stand for totals
    // of 3, 7, 14, 30 and 60. UnlockArena's steps are levels, so they are the arena numbers
    // themselves.
    Chain[] chains =
    [
        new(Achievement.LoginDays, [3, 4, 7, 16, 30]),
        new(Achievement.UnlockArena, [2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], Levels: true),
        new(Achievement.EquipBARifle, rarities, Levels: true, Shown: StepValue.Rarity),
        new(Achievement.EquipSARifle, rarities, Levels: true, Shown: StepValue.Rarity, Arenas: 3),
        new(Achievement.Win1v1Matches, [5, 20, 50, 100, 200]),
        new(Achievement.HitBullseyes, some),
        new(Achievement.DestroyTargets, many, Arenas: 3),
        new(Achievement.OpenChest, some),
        new(Achievement.SpendGold, coins),
        new(Achievement.SpendTokens, tokens),
        new(Achievement.UseBoosters, few, Arenas: 3),
        new(Achievement.EarnGold, coins),
        new(Achievement.EarnTokens, tokens),
        new(Achievement.CollectBARifles, [3, 6, 10, 15, 22], Levels: true),
        new(Achievement.CollectSARifles, [2, 5, 9, 14], Levels: true, Arenas: 3),
        new(Achievement.CollectBullets, collected, Levels: true),
        new(Achievement.CollectTargetFrames, collected, Levels: true),
        new(Achievement.CollectBullseyeEffects, collected, Levels: true),
        new(Achievement.CollectEmoji, [2, 4, 7], Levels: true),
        new(Achievement.CollectTexts, [2, 4, 6], Levels: true),
        new(Achievement.UseEmoji, some, Ends: true),
        new(Achievement.UseTexts, some, Ends: true),
        new(Achievement.PlayScoreAttack, few, Needs: Gate.ScoreAttack),
        new(Achievement.PlayBlackjack, few, Needs: Gate.Blackjack),
        new(Achievement.PlayTournament, few, Needs: Gate.Tournament),
        new(Achievement.PlayGoalkeeper, few, Needs: Gate.Goalkeeper),
        new(Achievement.SpinWheel, some),
        new(Achievement.ReachLeague, [1, 4, 7, 10, 13], Levels: true, Shown: StepValue.League, Needs: Gate.Leagues),
        new(Achievement.UpgradeRareWeapon, stars, Levels: true),
        new(Achievement.UpgradeEpicWeapon, stars, Levels: true, Arenas: 3),
        new(Achievement.UpgradeLegendaryWeapon, stars, Levels: true, Arenas: 6),
        new(Achievement.EquipHuntingRifle, rarities, Levels: true, Shown: StepValue.Rarity, Needs: Gate.Hunting),
        new(Achievement.CollectHuntingRifles, [2, 4, 7], Levels: true, Needs: Gate.Hunting),
        new(Achievement.HitHuntingYellow, some, Needs: Gate.Hunting),
        new(Achievement.HitHuntingTargets, many, Needs: Gate.Hunting),
        new(Achievement.WinHuntingRounds, few, Needs: Gate.Hunting),
    ];
    (Code Code, int Amount)[] ladder = [(Pay("Coins"), 150), (Pay("Tokens"), 10), (Pay("Chest_Gold"), 1), (Pay("Tokens"), 20)];

    // Each step becomes a row of its own and is paid by its place in the chain, not by its size. A
    // fifth step wraps round to the first rung, 150 coins. A chain with Levels also writes 1 in
    // the column for Ends, so it need not set both.
    return
        from chain in chains
        from step in chain.Steps.Index()
        let pay = ladder[step.Index % ladder.Length]
        select Row(chain.Type, step.Item, chain.Shown, pay.Code, pay.Amount,
            chain.Arenas, chain.Needs, chain.Ends || chain.Levels, chain.Levels);
}

// The factor 4 is the number of tasks that CareerTasks gives a rank; change them together, or the
// tasks no longer add up to the rank. Rank 0 needs 100 XP and pays 10 tokens, rank 19 needs 480
// and pays 48.
static string CareerRank(int rank) => Row(CareerTaskXp(rank) * 4, new Code(CareerManager.Codes, "Tokens"), "", 10 + 2 * rank);

// Shared by the rank and task tables so that their XP agrees: 25 a task at rank 0, 120 at rank 19.
static int CareerTaskXp(int rank) => 25 + 5 * rank;

// All four tasks of a rank are for one maker, and together they complete it. The starter rifles' maker comes first.
static IEnumerable<string> CareerTasks(int rank)
{
    (Career Type, int Target)[] tasks =
    [
        (Career.PlayMatchOneTag, 5 + rank), (Career.WinMatchOneTag, 3 + rank),
        (Career.Bullseye, 4 + 2 * rank), (Career.HitBATargetAbove7, 3 + rank),
    ];
    // The remainder hands the makers out in turn and starts over when the ranks outnumber them. It
    // counts on the tags running from 0 without gaps, with Length as their count.
    return tasks.Select(task => Row(rank, task.Type, task.Target, CareerTaskXp(rank), rank % (int)Armory.WeaponTag.Length));
}

// Turns codes, enums and flags into numbers; joined as they are, enums and flags would come out as
// words. Text is neither quoted nor escaped: Prize and TaskRow use that to pass several cells as
// one string, so no other text may hold a comma.
static string Row(params object[] cells) =>
    string.Join(',', cells.Select(cell => cell switch
    {
        Code code => code.Number,
        Enum or bool => Convert.ToInt32(cell),
        _ => cell,
    }));

// Battle pass codes and those from Pay are looked up in separate lists, so a name must go through
// the lookup of the table it is written to.
static Code Pass(string name) => new(BattlepassConfig.Codes, name);

static Code Pay(string name) => new(DailyTasksManager.Codes, name);

// Replaces the whole table. The trophy, season and career rows are computed while the file is
// being written, so an exception in one of them leaves a table cut short; run the script again
// once it is resolved.
static void Write(string table, IEnumerable<string> lines) => File.WriteAllLines($"content/tables/Armory/{table}.csv", lines);

/// <summary>A reward's code in a table, by the name that the table gives it.</summary>
readonly record struct Code(RewardCodes Codes, string Name)
{
    /// <summary>
    /// The lookup runs each time the number is read, which is when Row formats the cell, not when
    /// the Code is made. A negative result means that the name is unknown, and stops the run rather
    /// than putting a meaningless number in the table.
    /// </summary>
    public int Number => Codes.CodeOf(Name) is var number and >= 0
        ? number
        : throw new ArgumentException($"No reward code is named {Name}.");
}

/// <param name="Arenas">With fewer unlocked arenas the player gets a backup task.</param>
record Goal(ChallengeType Type, int Value, int Arenas = 1);

/// <param name="Levels">The steps are levels to reach; otherwise each adds to the target before it.</param>
record Chain(
    Achievement Type, long[] Steps, bool Levels = false, bool Ends = false, int Arenas = 1, Gate Needs = Gate.None,
    StepValue Shown = StepValue.Number);
