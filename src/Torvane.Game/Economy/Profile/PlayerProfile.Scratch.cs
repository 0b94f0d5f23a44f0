namespace Torvane.Economy;

public partial class PlayerProfile
{
    /// <summary>While set, the values are a tool's scratch copy, which is never saved nor uploaded.</summary>
    bool m_isScratch;

    /// <summary>
    /// Runs a developer's tool on a new player's values and puts the player's own back afterwards; nothing in between is
    /// saved or uploaded, so the stored profile never sees the scratch values.
    /// </summary>
    public void WithScratchValues(Action run)
    {
        string own = Serialize();
        var (changes, saved) = (m_changesCount, m_prevChangesCount);
        m_isScratch = true;
        try
        {
            FirstRun(forceOnline: false);
            run();
        }
        finally
        {
            DeSerialize(own, fromOnline: false);
            m_isScratch = false;
            (m_changesCount, m_prevChangesCount) = (changes, saved);
        }
    }
}
