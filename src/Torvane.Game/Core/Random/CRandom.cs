namespace Torvane.Utils;

/// <summary>
/// The reproducible generator (SplitMix64). Both players of a duel draw from equal seeds, so every rounding step here is part of
/// the duel protocol.
/// </summary>
public sealed class CRandom(ulong seed)
{
    const double ONE_OVER_2_POW_32 = 2.3283064365386963e-10;

    ulong m_seed = seed;

    /// <summary>A seed from the unseeded source, for draws that nobody has to repeat.</summary>
    public static ulong NewSeed()
    {
        var high = (uint)Dice.Range(int.MinValue, int.MaxValue);
        var low = (long)Dice.Range(int.MinValue, int.MaxValue);
        return ((ulong)high << 32) + (ulong)low;
    }

    public ulong GetSeed() => m_seed;

    public void SetSeed(ulong seed) => m_seed = seed;

    /// <summary>Excludes <paramref name="max"/>.</summary>
    public int Range(int min, int max) => min + Range(max - min);

    /// <summary>Excludes <paramref name="max"/>.</summary>
    public int Range(int max) => (int)((NextSplitMix64() * max) >> 32);

    /// <summary>Rounding can give <paramref name="max"/> itself.</summary>
    public float Range(float min, float max) => (float)((double)(max - min) * NextSplitMix64() * ONE_OVER_2_POW_32 + min);

    /// <summary>Rounding can give <paramref name="max"/> itself.</summary>
    public float Range(float max) => Range(0f, max);

    long NextSplitMix64()
    {
        var z = m_seed += 0x9e3779b97f4a7c15;
        z = (z ^ (z >> 30)) * 0xbf58476d1ce4e5b9;
        z = (z ^ (z >> 27)) * 0x94d049bb133111eb;
        return (uint)(z ^ (z >> 31));
    }
}
