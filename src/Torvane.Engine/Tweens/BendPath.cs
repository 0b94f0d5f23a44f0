/*
 * Travels a chain of curves at an even pace. The constructor sums the straight distances between
 * 24 samples a curve, and At searches those sums to turn a share of length into a sample position.
 */
namespace Torvane.Engine;

/// <summary>A chain of curves, measured so that it can be travelled at an even pace.</summary>
sealed class BendPath
{
    const int SamplesPerBend = 24;

    readonly Vector3 m_start;
    readonly Bend[] m_bends;
    readonly float[] m_distances;

    public BendPath(Vector3 start, Bend[] bends)
    {
        m_start = start;
        m_bends = bends;
        m_distances = new float[bends.Length * SamplesPerBend + 1];
        for (int i = 1; i < m_distances.Length; i++)
            m_distances[i] = m_distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
    }

    /// <summary>The point at a share of the path's length.</summary>
    public Vector3 At(float progress)
    {
        if (progress <= 0 || m_distances[^1] == 0)
            return m_start;
        if (progress >= 1)
            return m_bends[^1].End;

        // With distances 0, 2, 6 and progress 0.5, distance is 3, next stops at 2 and the sample
        // is 2 - 3/4 = 1.25.
        float distance = progress * m_distances[^1];
        int next = 1;
        while (m_distances[next] < distance)
            next++;
        return AtSample(next - (m_distances[next] - distance) / (m_distances[next] - m_distances[next - 1]));
    }

    Vector3 AtSample(float sample)
    {
        float place = sample / SamplesPerBend;
        // The path's last sample gives a place equal to the number of bends, so it stays on the
        // last bend.
        int bend = Math.Min((int)place, m_bends.Length - 1);
        return m_bends[bend].At(bend == 0 ? m_start : m_bends[bend - 1].End, place - bend);
    }
}
