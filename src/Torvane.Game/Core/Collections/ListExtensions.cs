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

    /// <summary>
    /// Orders by a rising key with exchanges: each place in turn swaps with every later item whose key is smaller. Items
    /// with equal keys need not keep their order; they end as these swaps leave them, which lists shown to players rely on.
    /// </summary>
    public static void ExchangeSort<T>(this IList<T> list, Func<T, int> key)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            for (int j = i + 1; j < list.Count; j++)
            {
                if (key(list[j]) < key(list[i]))
                    list.Swap(i, j);
            }
        }
    }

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
