namespace Torvane.Economy;

public sealed partial class Save
{
    int[] m_arenaMusicIndices = [];
    int m_arenaMusicCrtIdx;

    /// <summary>
    /// Moves on in the shuffled order of the arena's <paramref name="count"/> tracks and returns the one to play.
    /// </summary>
    public int UpdateArenaMusicIndices(int count)
    {
        var tracks = Enumerable.Range(0, count);
        if (!m_arenaMusicIndices.Order().SequenceEqual(tracks) || !tracks.Contains(m_arenaMusicCrtIdx))
            StartMusicOrder(Shuffled(tracks));

        int position = m_arenaMusicCrtIdx;
        Store(ref m_arenaMusicCrtIdx, position + 1);
        if (position >= count - 2)
            StartMusicOrder([.. m_arenaMusicIndices[position..], .. Shuffled(m_arenaMusicIndices[..position])]);

        SaveJson();
        return m_arenaMusicIndices[position];
    }

    void StartMusicOrder(int[] order)
    {
        m_arenaMusicIndices = order;
        Store(ref m_arenaMusicCrtIdx, 0);
    }

    static int[] Shuffled(IEnumerable<int> tracks) => [.. tracks.OrderBy(_ => Dice.Range(0, int.MaxValue))];
}
