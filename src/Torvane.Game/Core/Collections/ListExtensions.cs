namespace Torvane.Utils;

/// <summary>Small list operations. The random ones draw from the unseeded source.</summary>
public static class ListExtensions
{
    public static T Pop<T>(this IList<T> list)
    {
        if (list.Count == 0)
            throw new InvalidOperationException("can't pop since list is empty");

        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    public static void Swap<T>(this IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    /// <summary>The default value for an empty list.</summary>
    public static T? RandomItem<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[Dice.Range(0, list.Count)];

    /// <summary>Up to <paramref name="count"/> different elements, in a random order.</summary>
    public static List<T> RandomItems<T>(this IEnumerable<T> list, int count)
    {
        var distinct = list.Distinct().ToList();
        distinct.Shuffle();
        return [.. distinct.Take(count)];
    }

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 0; n--)
            list.Swap(n - 1, Dice.Range(0, n));
    }
}
