namespace Torvane.Services;

/// <summary>
/// A copy of the head of the log's index, kept beside the log and taken once the writes that it counts are on the disk. The
/// index may go (deleted with the log left, or lost with a copy of the folder that left it out), and SQLite, which rebuilds
/// it from the log, would then read the log only up to its first damaged page, dropping the acknowledged writes after it
/// without a word; against this copy the log is checked as against the index (<see cref="CommittedLog"/>). It is written
/// without waiting for the disk: a copy older than the log, or none, only lets less be checked.
/// </summary>
sealed class IndexCopy : IDisposable
{
    public const string Suffix = "-committed";

    readonly string m_index;
    readonly FileStream m_copy;
    readonly byte[] m_head = new byte[CommittedLog.IndexHeadBytes];
    bool m_isTaken;

    public IndexCopy(string database)
    {
        m_index = database + "-shm";
        m_copy = new FileStream(
            database + Suffix, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
    }

    /// <summary>
    /// Reads the index's head as it stands, before the log is flushed: it counts no write that the flush does not take to the
    /// disk. A head that SQLite is writing at that moment is passed over.
    /// </summary>
    public void Take()
    {
        try
        {
            using var index = new FileStream(m_index, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            m_isTaken = index.ReadAtLeast(m_head, m_head.Length, throwOnEndOfStream: false) == m_head.Length
                && CommittedLog.IsWholeIndexHead(m_head);
        }
        catch (IOException)
        {
            m_isTaken = false;
        }
    }

    /// <summary>Keeps what <see cref="Take"/> read, once the log is on the disk.</summary>
    public void Keep()
    {
        if (!m_isTaken)
            return;
        try
        {
            RandomAccess.Write(m_copy.SafeFileHandle, m_head, fileOffset: 0);
        }
        catch (IOException)
        {
            // The copy stays as it was, older than the log: the next start checks less of the log, no more.
        }
        m_isTaken = false;
    }

    /// <summary>A database closed cleanly has no log to check.</summary>
    public void Dispose()
    {
        m_copy.Dispose();
        File.Delete(m_copy.Name);
    }
}
