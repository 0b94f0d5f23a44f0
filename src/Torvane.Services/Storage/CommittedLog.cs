using System.Buffers.Binary;

namespace Torvane.Services;

/// <summary>
/// Checks, before SQLite opens a database that a server left open (one that was killed), that its log still holds every
/// write that the server committed. SQLite reads a log up to its first frame that does not check out and drops the rest
/// without a word, so a log damaged in its middle, cut short or deleted would start the services on an older database:
/// the paid orders, spent codes and handed-out rewards of its later writes gone, and the rewards handed out again. The log's
/// index, which SQLite keeps beside it and rebuilds only once it has opened the database, still tells how many frames had
/// been committed; the log must hold that many, unless the index says that every one of them had already been copied into
/// the database, and the log is one that SQLite reads nothing of: missing, or too damaged in its header to be read. Where
/// the index is gone, the copy of its head that the services keep (<see cref="IndexCopy"/>) tells the same.
/// </summary>
sealed class CommittedLog
{
    const int LogHeaderBytes = 32, FrameHeaderBytes = 24, IndexHeaderBytes = 48;

    /// <summary>Where the index counts the log's frames that are in the database file: after two copies of its header.</summary>
    const int IndexCopiedAt = 2 * IndexHeaderBytes;

    /// <summary>The index's head as read here: its header twice, then how many of the log's frames are copied.</summary>
    public const int IndexHeadBytes = IndexCopiedAt + 4;

    const uint Version = 3007000;

    readonly string m_database;
    readonly Action<TimeSpan> m_wait;

    /// <param name="wait">Waits between two tries at a held file.</param>
    CommittedLog(string database, Action<TimeSpan> wait) => (m_database, m_wait) = (database, wait);

    string LogFile => m_database + "-wal";

    string IndexFile => m_database + "-shm";

    string IndexCopyFile => m_database + IndexCopy.Suffix;

    /// <returns>
    /// The refusal that says what has been lost, naming the log where it is there to show; null when the log holds all that
    /// its index says was committed.
    /// </returns>
    /// <exception cref="HeldDatabaseException">Another program holds the log or its index, and went on holding it.</exception>
    public static DamagedDatabaseException? Fault(string database) => Fault(database, Thread.Sleep);

    /// <inheritdoc cref="Fault(string)"/>
    /// <param name="wait">Waits between two tries at a file that another program holds.</param>
    internal static DamagedDatabaseException? Fault(string database, Action<TimeSpan> wait) =>
        new CommittedLog(database, wait).Check();

    DamagedDatabaseException? Check()
    {
        var indexFile = ReadIndex(IndexFile) is not null || !File.Exists(IndexCopyFile) ? IndexFile : IndexCopyFile;
        if (ReadIndex(indexFile) is not { Frames: > 0 } index)
            return null;
        // Once every committed frame is copied, the database holds every write, and SQLite reads it alone where the log has no
        // header to read: a clean close leaves that where the index, which it removes before the log, could not be removed.
        bool isCopied = index.Copied >= index.Frames;

        // A log deleted at any moment of the check is one that was never there.
        if (!TryRead(LogFile, file => LogFault(file, indexFile, index, isCopied), out var fault))
        {
            return isCopied || !File.Exists(indexFile) ? null : new DamagedDatabaseException(
                m_database, $"its log {LogFile} is missing, though writes had been committed to it.");
        }
        return fault is null ? null : DamagedDatabaseException.OfLog(LogFile, fault);
    }

    /// <returns>What the log has lost, said of the log; null when nothing.</returns>
    string? LogFault(FileStream file, string indexFile, ((uint, uint) Salts, uint Frames, uint Copied) index, bool isCopied)
    {
        var header = new byte[LogHeaderBytes];
        if (file.ReadAtLeast(header, LogHeaderBytes, throwOnEndOfStream: false) < LogHeaderBytes)
            return isCopied ? null : "it has been cut short, though writes had been committed to it.";
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        bool isBigEndian = (magic & 1) == 1;
        var (salt1, salt2) = (Word(header, 16, true), Word(header, 20, true));
        if (magic >> 1 != 0x377f0682 >> 1 || Word(header, 4, true) != Version
            || Checksum(header.AsSpan(0, 24), 0, 0, isBigEndian) != (Word(header, 24, true), Word(header, 28, true)))
            return isCopied ? null : "its header cannot be read, though writes had been committed to it.";

        // A log started again since the index was written is one that SQLite had already copied whole.
        if ((salt1, salt2) != index.Salts)
            return null;
        int readable = ReadableFrames(file, (int)Word(header, 8, true), (salt1, salt2), isBigEndian,
            (Word(header, 24, true), Word(header, 28, true)), index.Frames);
        if (readable >= index.Frames || IsInUse(indexFile, index, header))
            return null;
        return $"it has lost writes that had been committed to it: {readable} of {index.Frames} pages can be read.";
    }

    /// <summary>
    /// Whether a server that still runs on the database has written since the log was read, and so may have started it again
    /// under the reader: the files that a killed one left never change.
    /// </summary>
    bool IsInUse(string indexFile, ((uint, uint) Salts, uint Frames, uint Copied) index, byte[] header)
    {
        if (ReadIndex(indexFile) != index)
            return true;
        var now = new byte[LogHeaderBytes];
        return !TryRead(LogFile, file => file.ReadAtLeast(now, LogHeaderBytes, throwOnEndOfStream: false), out int length)
            || length < LogHeaderBytes || !now.AsSpan().SequenceEqual(header);
    }

    /// <summary>
    /// Frames that check out, from the first up to the last that ends a transaction; at most <paramref name="wanted"/>.
    /// </summary>
    static int ReadableFrames(
        FileStream file, int pageBytes, (uint, uint) salts, bool isBigEndian, (uint, uint) checksum, uint wanted)
    {
        if (pageBytes is < 512 or > 65536)
            return 0;
        var frame = new byte[FrameHeaderBytes + pageBytes];
        int committed = 0;
        for (int read = 0; read < wanted && file.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) == frame.Length;)
        {
            checksum = Checksum(frame.AsSpan(0, 8), checksum.Item1, checksum.Item2, isBigEndian);
            checksum = Checksum(frame.AsSpan(FrameHeaderBytes), checksum.Item1, checksum.Item2, isBigEndian);
            bool isWhole = Word(frame, 0, true) != 0 && (Word(frame, 8, true), Word(frame, 12, true)) == salts
                && checksum == (Word(frame, 16, true), Word(frame, 20, true));
            if (!isWhole)
                break;
            read++;
            if (Word(frame, 4, true) != 0)
                committed = read;
        }
        return committed;
    }

    /// <summary>
    /// The index's header, when it is one that SQLite wrote whole: the log's salts, its committed frames, and how many of
    /// those are in the database file.
    /// </summary>
    ((uint, uint) Salts, uint Frames, uint Copied)? ReadIndex(string indexFile)
    {
        var header = new byte[IndexHeadBytes];
        if (!TryRead(indexFile, file => file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false), out int length)
            || length < IndexHeaderBytes || !IsWholeIndexHeader(header))
            return null;
        // The index is in the machine's own byte order; the salts are the log's own bytes.
        bool isBigEndian = !BitConverter.IsLittleEndian;
        uint copied = length < header.Length ? 0 : Word(header, IndexCopiedAt, isBigEndian);
        return ((Word(header, 32, true), Word(header, 36, true)), Word(header, 16, isBigEndian), copied);
    }

    /// <summary>Whether the head of an index is as SQLite wrote it whole: its header's two copies alike and checked.</summary>
    public static bool IsWholeIndexHead(ReadOnlySpan<byte> head) => head.Length >= IndexHeadBytes
        && IsWholeIndexHeader(head) && head[..IndexHeaderBytes].SequenceEqual(head.Slice(IndexHeaderBytes, IndexHeaderBytes));

    /// <summary>The header sums itself, in the machine's own byte order, up to its checksum.</summary>
    static bool IsWholeIndexHeader(ReadOnlySpan<byte> header)
    {
        bool isBigEndian = !BitConverter.IsLittleEndian;
        bool isInitialised = header[12] != 0;
        var sum = (Word(header, 40, isBigEndian), Word(header, 44, isBigEndian));
        return Word(header, 0, isBigEndian) == Version && isInitialised && Checksum(header[..40], 0, 0, isBigEndian) == sum;
    }

    /// <summary>
    /// Reads a file of the database, opened as SQLite opens its files, so that no other holder of them stands in the way but
    /// one that holds it whole; such a one is waited out, as SQLite waits it out.
    /// </summary>
    /// <returns>Whether the file was there to read.</returns>
    /// <exception cref="HeldDatabaseException">Another program held the file at every try.</exception>
    bool TryRead<T>(string path, Func<FileStream, T> read, out T result)
    {
        try
        {
            result = HeldFile.WaitOut(m_database, path, m_wait, () =>
            {
                using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                return read(file);
            });
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            result = default!;
            return false;
        }
    }

    static uint Word(ReadOnlySpan<byte> bytes, int at, bool isBigEndian) => isBigEndian
        ? BinaryPrimitives.ReadUInt32BigEndian(bytes[at..])
        : BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]);

    /// <summary>SQLite's running sum of a log, over words taken two at a time.</summary>
    static (uint, uint) Checksum(ReadOnlySpan<byte> bytes, uint s0, uint s1, bool isBigEndian)
    {
        for (int at = 0; at < bytes.Length; at += 8)
        {
            s0 += Word(bytes, at, isBigEndian) + s1;
            s1 += Word(bytes, at + 4, isBigEndian) + s0;
        }
        return (s0, s1);
    }
}
