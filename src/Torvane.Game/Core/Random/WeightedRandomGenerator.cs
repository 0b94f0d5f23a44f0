namespace Torvane.Utils;

/// <summary>Picks one of several items with a chance proportional to its weight. A seed of 0 asks for a random one.</summary>
public sealed class WeightedRandomGenerator<T>(ulong seed = 0)
{
    readonly record struct Entry(double AccumulatedWeight, T Item);

    readonly List<Entry> m_entries = [];
    readonly CRandom m_random = new(seed == 0 ? CRandom.NewSeed() : seed);
    double m_accumulatedWeight;
    ulong m_randomSeedSnapshot;

    public void AddEntry(T item, double weight)
    {
        m_accumulatedWeight += weight;
        m_entries.Add(new Entry(m_accumulatedWeight, item));
    }

    /// <summary>Takes one step of the random stream, also when empty, and then gives the default value.</summary>
    public T? GetRandom()
    {
        var target = m_accumulatedWeight * m_random.Range(1f);
        foreach (var entry in m_entries)
        {
            if (entry.AccumulatedWeight >= target)
                return entry.Item;
        }
        return default;
    }

    /// <summary>Takes the weight from every entry of the item. The entries stay, so indices do not move.</summary>
    public void RemoveEntry(T item)
    {
        double previous = 0, removed = 0;
        for (var i = 0; i < m_entries.Count; i++)
        {
            var entry = m_entries[i];
            if (EqualityComparer<T>.Default.Equals(entry.Item, item))
                removed += entry.AccumulatedWeight - previous;
            previous = entry.AccumulatedWeight;
            m_entries[i] = entry with { AccumulatedWeight = entry.AccumulatedWeight - removed };
        }
        m_accumulatedWeight -= removed;
    }

    /// <summary>Forgets the entries; the random stream goes on.</summary>
    public void Clear()
    {
        m_entries.Clear();
        m_accumulatedWeight = 0;
    }

    public bool IsEmpty() => m_entries.Count == 0;

    public int GetEntriesCount() => m_entries.Count;

    public T? GetEntry(int index) => m_entries.ElementAtOrDefault(index).Item;

    /// <summary>The running total of the weights up to and including this entry.</summary>
    public double GetEntryWeight(int index) => m_entries.ElementAtOrDefault(index).AccumulatedWeight;

    public void SnapshotRandomSeed() => m_randomSeedSnapshot = m_random.GetSeed();

    public void RestoreRandomSeedFromSnapshot() => m_random.SetSeed(m_randomSeedSnapshot);
}
