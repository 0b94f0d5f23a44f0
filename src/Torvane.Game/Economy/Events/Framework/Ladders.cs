namespace Torvane.Economy;

/// <summary>Reads the lists of prices and levels whose ends repeat.</summary>
static class Ladders
{
    /// <summary>The step at this index, or the first or last one for an index beyond them.</summary>
    public static T Nearest<T>(this IReadOnlyList<T> steps, int index) => steps[steps.NearestIndex(index)];

    public static int NearestIndex<T>(this IReadOnlyList<T> steps, int index) => Math.Max(Math.Min(index, steps.Count - 1), 0);
}
