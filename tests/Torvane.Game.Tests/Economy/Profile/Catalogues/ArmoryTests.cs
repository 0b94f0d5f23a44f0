/*
 * Checks how the weapon and arena catalogue is read from its tables, and that the shipped data
 * keeps the rules the game relies on. Edited builds a separate Armory from the shipped tables with
 * one cell changed, so the fault tests leave Armory.Instance alone; the last two tests read that
 * shared instance.
 */
using Torvane.Economy;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class ArmoryTests : GameTest
{
    const string BoltAction = "Armory/Weapons_BoltAction";

    /// <summary>The shipped catalogue with one cell of one table's second row replaced.</summary>
    static Armory Edited(string table, int column, string cell) => new((name, patchKey) =>
    {
        var rows = Table.Load(name, patchKey).Rows.Select(row => row.Cells.ToArray()).ToList();
        if (name == table)
            rows[1][column] = cell;
        return new Table(name, string.Join('\n', rows.Select(cells => string.Join(',', cells))));
    });

    /// <summary>
    /// The untouched table gives 28 weapons. A count of 1 means that reading stopped at the second
    /// row, 27 that just this row was dropped, and 28 that the cell was accepted, as \" 7\" is
    /// despite its blank. An empty first cell drops the row without an error.
    /// </summary>
    [Theory]
    [InlineData(2, "x", 1, true)]
    [InlineData(3, "5", 1, true)]
    [InlineData(2, "3", 27, true)]
    [InlineData(50, "x", 27, true)]
    [InlineData(0, "", 27, false)]
    [InlineData(50, " 7", 28, false)]
    public void ABadCaliberOrRarityEndsTheTableAndOtherFaultsDropTheRow(int column, string cell, int loaded, bool logged)
    {
        var armory = Edited(BoltAction, column, cell);

        Assert.Equal(loaded, GetClassCalibers(WeaponClass.BoltAction).Sum(armory.GetWeaponsCount));
        // Weapons of another class still load in full, so a table that ends early does not stop
        // the others.
        Assert.Equal(9, armory.GetWeaponsCount(CaliberType.SG_ShortRange));
        Assert.Equal(logged, TakeErrors().Exists(error => error.Contains($"line(2) column ({column})!")));
    }

    [Fact]
    public void ValuesOutOfRangeAreClampedAndAFreeArenaIsDropped()
    {
        static Weapon Second(Armory armory) => armory.GetWeapons(CaliberType.BA_ShortRange).Values.ElementAt(1);

        // The last of the 12 arenas has index 11, so 99 is cut to 11.
        Assert.Equal(11, Second(Edited(BoltAction, 4, "99")).min_arena);
        Assert.Equal(10, Second(Edited(BoltAction, 5, "-3")).design_attr[0][0]);
        Assert.Equal(11, Edited("Armory/Arenas", 4, "0").GetArenasCount());
        Assert.Contains("Armory/Arenas data ERROR: line(2) column (4)!", TakeErrors());
    }

    /// <summary>
    /// Each side of the median is a straight line of its own. With a median of 20, 15 lies halfway
    /// from 10 to 20 and gives 2.5, halfway from 3 to 2. In the last row the median equals the
    /// minimum, a span of zero, and the median's value is expected.
    /// </summary>
    [Theory]
    [InlineData(20, 10, 3)]
    [InlineData(20, 15, 2.5)]
    [InlineData(20, 30, 1.5)]
    [InlineData(10, 10, 2)]
    public void DesignValuesMapThroughTheMedian(float median, float design, float gameplay)
    {
        var interval = new AttributeInterval
        {
            design_min = 10,
            design_med = median,
            design_max = 40,
            gameplay_min = 3,
            gameplay_med = 2,
            gameplay_max = 1,
        };

        Assert.Equal(gameplay, interval.ToGameplay(design));
    }

    [Fact]
    public void EveryArenaCanBeReachedAndTheHallOfFameStandsApart()
    {
        var armory = Armory.Instance;
        Assert.Equal(12, armory.GetArenasCount());
        Assert.Null(armory.GetArenaInfo(12));

        int reachable = 0;
        foreach (var arena in Enumerable.Range(0, 12).Append(DesignConfig.HALL_OF_FAME_ARENA_IDX).Select(armory.GetArena))
        {
            // The requirement may not exceed the cappings of the earlier arenas added up; the
            // first arena must therefore ask for exactly 0.
            Assert.InRange(arena.trophy_requirement, 0, reachable);
            reachable += arena.trophy_capping;
        }
    }

    [Fact]
    public void EachCaliberHasOneStarterAndEveryUpgradeImprovesTheWeapon()
    {
        foreach (var weapons in Calibers.Select(caliber => Armory.Instance.GetWeapons(caliber).Values))
        {
            Assert.Single(weapons, weapon => weapon is { min_arena: < 0, source: SourceType.Normal });
            Assert.Equal(5, weapons.DistinctBy(weapon => weapon.rarity).Count());
            Assert.All(weapons, weapon => Assert.NotEqual(Str.UNDEFINED_STRING, weapon.name));
            // Equal to its own distinct, sorted copy means strictly rising: a repeated value fails
            // as well as a lower one.
            Assert.All(
                weapons.SelectMany(weapon => weapon.design_attr), values => Assert.Equal(values.Distinct().Order(), values));
        }

        var costs = Armory.Instance.GetWeapons(CaliberType.BA_ShortRange).Values.First().levelup_info;
        Assert.Equal([0, 2, 6, 16], costs.attr_total_parts[..4]);
        Assert.Equal(20, costs.GetAttrSoftCurrency(1));
    }
}
