using Microsoft.CodeAnalysis;

namespace Torvane.Generators;

/// <summary>Numbers the texts: pinned runs first, then every other run in the first gap that holds it whole.</summary>
static class TextIds
{
    public const int FirstHelpId = 2401;
    public const int FirstLegalId = 2688;
    public const int MinimumCount = 2701;

    /// <summary>Returns the texts by id, with null for an id that no text took.</summary>
    public static List<TextEntry?> Assign(IEnumerable<TextEntry> entries, Action<Location, string> fail)
    {
        var slots = new List<TextEntry?>(new TextEntry?[MinimumCount]);
        foreach (var run in Runs(entries).OrderBy(run => run[0].Pin == null).ThenByDescending(run => run.Count))
        {
            var id = run[0].Pin ?? FindGap(slots, run.Count);
            foreach (var entry in run)
                Place(slots, id++, entry, fail);
        }
        return slots;
    }

    static List<List<TextEntry>> Runs(IEnumerable<TextEntry> entries)
    {
        var runs = new List<List<TextEntry>>();
        foreach (var entry in entries)
        {
            if (entry.FollowsPrevious && runs.Count > 0)
                runs[runs.Count - 1].Add(entry);
            else
                runs.Add([entry]);
        }
        return runs;
    }

    // The help and legal pages walk their ranges by id, so only pinned texts may lie there.
    static int FindGap(List<TextEntry?> slots, int length)
    {
        var free = 0;
        for (var id = 0; id < FirstHelpId; id++)
        {
            free = slots[id] == null ? free + 1 : 0;
            if (free == length)
                return id - length + 1;
        }
        return slots.Count;
    }

    static void Place(List<TextEntry?> slots, int id, TextEntry entry, Action<Location, string> fail)
    {
        while (slots.Count <= id)
            slots.Add(null);

        if (slots[id] is { } holder)
            fail(entry.Location, $"{entry.Name} wants id {id}, which {holder.Name} has ({holder.Place})");
        else
            slots[id] = entry;
    }
}
