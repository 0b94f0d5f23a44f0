namespace Torvane.Gameplay.Weapons;

/// <summary>
/// Hands out consecutive ids. Duel peers agree on them by starting from the same seed and drawing in the same order.
/// </summary>
public sealed class IDGenerator(int seed)
{
    int m_seed = seed;

    public void UpdateSeed(int seed) => m_seed = seed;

    /// <summary>The id that the next draw returns.</summary>
    public int GetCurrentID() => m_seed;

    public int GetNextID() => m_seed++;
}
