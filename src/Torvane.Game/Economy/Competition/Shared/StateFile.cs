namespace Torvane.Economy;

/// <summary>
/// A versioned binary file in the data folder, of the simulated rivals and their standings. Failures are warned of, told to the
/// player, and reported as false.
/// </summary>
readonly record struct StateFile(string Name, int Version)
{
    /// <summary>False for a missing file, another version, damaged data, or when <paramref name="read"/> refuses it.</summary>
    public bool Read(Func<BinaryReader, bool> read)
    {
        try
        {
            if (DataFolder.ReadBytes(Name) is not { } bytes)
                return false;

            using var reader = new BinaryReader(new MemoryStream(bytes));
            return reader.ReadInt32() == Version && read(reader);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Failed(e);
            LostRecords.Lose(LostRecords.Record.Rivals);
            Forget();
            return false;
        }
    }

    public bool Write(Action<BinaryWriter> write)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(Version);
        write(writer);
        try
        {
            DataFolder.WriteBytes(Name, bytes.ToArray());
            return true;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Failed(e);
            LostRecords.Lose(LostRecords.Record.Rivals);
            return false;
        }
    }

    /// <summary>True when there was a file and it is gone.</summary>
    public bool Delete()
    {
        try
        {
            if (!DataFolder.Exists(Name))
                return false;

            DataFolder.Delete(Name);
            return true;
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return Failed(e);
        }
    }

    /// <summary>Reads a number that must lie between 0 and <paramref name="max"/>.</summary>
    public static int ReadUpTo(BinaryReader reader, long max)
    {
        int value = reader.ReadInt32();
        return value >= 0 && value <= max ? value : throw new InvalidDataException($"{value} is out of range.");
    }

    /// <summary>Reads the length of a list, which cannot exceed the bytes that are left.</summary>
    public static int ReadCount(BinaryReader reader) => ReadUpTo(reader, reader.BaseStream.Length - reader.BaseStream.Position);

    /// <summary>
    /// Removes a damaged file, whose standings start anew and are told of once: a start that found it again would tell of it
    /// again. One that cannot be removed is written over by the new standings.
    /// </summary>
    void Forget()
    {
        try
        {
            DataFolder.Delete(Name);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            Log.Warning($"{Name} cannot be removed: {e.Message}");
        }
    }

    static bool IsFileFailure(Exception e) =>
        e is IOException or InvalidDataException or FormatException or UnauthorizedAccessException;

    /// <summary>
    /// A file that the disk damaged or refuses is the disk's fault, not the game's: what it held is simulated, and starts
    /// afresh.
    /// </summary>
    bool Failed(Exception e)
    {
        Log.Warning($"{Name} cannot be used, and what it holds starts afresh: {e.Message}");
        return false;
    }
}
