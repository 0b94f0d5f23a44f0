namespace Torvane.Economy;

/// <summary>The arenas, numbered from 1, in which an event may be played by somebody with so many arenas unlocked.</summary>
public sealed record ArenaChoice(int MaxUnlockedArena, List<int> ArenaIndex)
{
    public static ArenaChoice Read(TableRow row)
    {
        var choice = new ArenaChoice(row.Int(), row.Ints());
        row.Check(choice.ArenaIndex.Count > 0, "The row names no arena.");
        return choice;
    }

    /// <summary>The row for this count of arenas, else the nearest lower one, else the first arena alone.</summary>
    public static ArenaChoice For(IEnumerable<ArenaChoice> rows, int unlockedArenas) =>
        rows.Where(row => row.MaxUnlockedArena <= unlockedArenas).MaxBy(row => row.MaxUnlockedArena) ?? new(1, [1]);

    /// <summary>One of the arenas, as an index from 0.</summary>
    public int Draw() => Math.Max(Dice.Pick(ArenaIndex) - 1, 0);
}
