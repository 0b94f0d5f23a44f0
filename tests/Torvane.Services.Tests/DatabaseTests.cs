using System.Buffers.Binary;
using Microsoft.Data.Sqlite;
using Torvane.Dev;

namespace Torvane.Services.Tests;

public sealed class DatabaseTests : IDisposable
{
    readonly HeldFolder m_held = new("database-");
    readonly string m_folder;

    public DatabaseTests() => m_folder = m_held.FullName;

    public void Dispose() => m_held.Dispose();

    [Fact]
    public async Task WritersCommittedTogetherFailAloneAndWhatWasAcknowledgedIsKept()
    {
        using (var database = new Database(m_folder))
        {
            var writes = Enumerable.Range(0, 2000).Select(i => Task.Run(() => database.TransactAsync(sql =>
            {
                sql.Run($"INSERT INTO receipts VALUES ({i}, 'kind', 'item')");
                return i % 10 == 3 ? throw Refusal.Malformed("test") : i;
            }))).ToList();
            var outcomes = await Task.WhenAll(writes.Select(async write =>
            {
                try
                {
                    return await write;
                }
                catch (Refusal)
                {
                    return -1;
                }
            }));
            Assert.Equal(200, outcomes.Count(outcome => outcome == -1));
        }

        using var reopened = new Database(m_folder);
        var kept = reopened.Read($"SELECT player FROM receipts ORDER BY player", row => row.GetInt32(0));
        Assert.Equal(Enumerable.Range(0, 2000).Where(i => i % 10 != 3), kept);
    }

    /// <summary>
    /// SQLite begins the log afresh at a session's first write, and at the first after the checkpointer has copied it all, and
    /// waits within that write's commit for the disk to hold the log's head. The database begins the log as it opens, and
    /// leaves it so, so that a player's first write, a moment later, finds it begun (its head unchanged) and waits for the
    /// disk only once; what the database holds is unchanged.
    /// </summary>
    [Fact]
    public async Task TheLogIsBegunAsTheDatabaseOpensAndTheFirstWriteFindsItBegun()
    {
        var log = Path.Combine(m_folder, "services.db-wal");
        using (var database = new Database(m_folder))
            await database.WriteAsync($"INSERT INTO receipts VALUES (1, 'kind', 'item')");
        Assert.False(File.Exists(log), "A database closed cleanly leaves no log behind.");

        using var reopened = new Database(m_folder);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && new FileInfo(log).Length >= 32, TimeSpan.FromSeconds(10)));
        var head = Head();
        // Past the checkpointer's pause, which would have copied the log by now had it been woken.
        await Task.Delay(500, TestContext.Current.CancellationToken);
        await reopened.WriteAsync($"INSERT INTO receipts VALUES (2, 'kind', 'item')");
        Assert.Equal(head, Head());
        Assert.Equal([1, 2], reopened.Read($"SELECT player FROM receipts ORDER BY player", row => row.GetInt32(0)));

        byte[] Head()
        {
            using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var bytes = new byte[32];
            file.ReadExactly(bytes);
            return bytes;
        }
    }

    /// <summary>The services must not start over a player's progress that they cannot read, nor write to it.</summary>
    /// <remarks>
    /// A letter turned over in a key leaves every page well formed, and its row no longer matches its index: the code that it
    /// spent would be spent no more, and the reward that it handed out would be listed under another id.
    /// </remarks>
    [Theory]
    [InlineData("garbled")]
    [InlineData("cut to half")]
    [InlineData("a letter of a key turned")]
    public async Task ADamagedDatabaseIsRefusedAndLeftAsItWas(string damage)
    {
        const string Key = "SPENT-CODE-0001";
        using (var database = new Database(m_folder))
        {
            await Task.WhenAll(Enumerable.Range(0, 200).Select(i =>
                database.WriteAsync($"INSERT INTO profiles VALUES ({i}, {new string('p', 4000)}, 0)")));
            await database.WriteAsync($"INSERT INTO receipts VALUES (1, 'GiftCodeUsed', {Key})");
        }
        var file = Path.Combine(m_folder, "services.db");
        var bytes = File.ReadAllBytes(file);
        byte[] damaged = damage switch
        {
            "garbled" => [.. bytes.Select((value, i) => i % 3 == 0 ? (byte)(value ^ 0x5A) : value)],
            "cut to half" => bytes[..(bytes.Length / 2)],
            _ => [.. bytes],
        };
        if (damage == "a letter of a key turned")
            damaged[bytes.AsSpan().IndexOf(System.Text.Encoding.ASCII.GetBytes(Key)) + Key.Length - 1] = (byte)'2';
        File.WriteAllBytes(file, damaged);

        var refusal = Assert.Throws<DamagedDatabaseException>(() => new Database(m_folder));
        Assert.Equal(file, refusal.File);
        Assert.Equal(damaged, File.ReadAllBytes(file));
    }

    /// <summary>
    /// The database's first page is written before it keeps a log, so an empty file beside a log that holds writes, as a
    /// killed server leaves one, was emptied: it is no new database, and both are left as they were.
    /// </summary>
    [Fact]
    public async Task AnEmptiedDatabaseWhoseLogHoldsWritesIsRefused()
    {
        var (file, log) = (Path.Combine(m_folder, "services.db"), Path.Combine(m_folder, "services.db-wal"));
        byte[] written;
        using (var database = new Database(m_folder))
        {
            await database.WriteAsync($"INSERT INTO profiles VALUES (1, {new string('p', 4000)}, 0)");
            written = File.ReadAllBytes(log);
        }
        File.WriteAllBytes(file, []);
        File.WriteAllBytes(log, written);

        Assert.Equal(file, Assert.Throws<DamagedDatabaseException>(() => new Database(m_folder)).File);
        Assert.Equal(0, new FileInfo(file).Length);
        Assert.Equal(written, File.ReadAllBytes(log));
    }

    /// <summary>
    /// A grant writes two tables, the receipt that spends the code and the reward it hands out. A server killed between the
    /// two, with other writes of its group done and acknowledged ones before, keeps every acknowledged grant whole and none of
    /// the group under way: the code is not spent without its reward, nor the reward given without spending the code.
    /// </summary>
    [Fact]
    public async Task AServerKilledBetweenAGrantsTwoTablesKeepsEachGrantWholeOrNotAtAll()
    {
        var (live, killed) = (Path.Combine(m_folder, "live"), Path.Combine(m_folder, "killed"));
        using (var database = new Database(live))
        {
            await Task.WhenAll(Enumerable.Range(0, 20).Select(player => Grant(database, player)));
            var others = Enumerable.Range(20, 20).Select(player => Grant(database, player)).ToList();
            await Grant(database, 40, between: () =>
            {
                Directory.CreateDirectory(killed);
                foreach (var file in Directory.GetFiles(live))
                    File.Copy(file, Path.Combine(killed, Path.GetFileName(file)));
            });
            await Task.WhenAll(others);
        }

        using var restarted = new Database(killed);
        var receipts = restarted.Read($"SELECT player FROM receipts ORDER BY player", row => row.GetInt32(0));
        var rewards = restarted.Read($"SELECT player FROM deliveries ORDER BY player", row => row.GetInt32(0));
        Assert.Equal(receipts, rewards);
        Assert.Equal(Enumerable.Range(0, 20), receipts.Take(20));
        Assert.DoesNotContain(40, receipts);
    }

    static Task<int> Grant(Database database, int player, Action? between = null) => database.TransactAsync(sql =>
    {
        sql.Run($"INSERT INTO receipts VALUES ({player}, 'GiftCodeUsed', 'CODE')");
        between?.Invoke();
        return sql.Run($"""
            INSERT INTO deliveries (id, player, kind, item, reward, given_at)
                VALUES ({$"{player}"}, {player}, 'GiftCodeUsed', 'CODE', '', 0)
            """);
    });

    /// <summary>
    /// A killed server leaves its last writes in the log, which SQLite reads only up to its first damaged page: a log damaged,
    /// cut short or deleted would start the services on an older database, its latest paid orders and spent codes lost. It is
    /// refused and left as it was; a whole one gives back every write. So it is where the log's index is deleted too, which
    /// SQLite would rebuild from what it could read of the log, or turned to noise, which SQLite would rebuild alike.
    /// </summary>
    [Theory]
    [InlineData("whole", "kept")]
    [InlineData("garbled in its middle", "kept")]
    [InlineData("garbled in its last page", "kept")]
    [InlineData("cut to half", "kept")]
    [InlineData("emptied", "kept")]
    [InlineData("deleted", "kept")]
    [InlineData("whole", "deleted")]
    [InlineData("garbled in its middle", "deleted")]
    [InlineData("garbled in its last page", "deleted")]
    [InlineData("cut to half", "deleted")]
    [InlineData("deleted", "deleted")]
    [InlineData("whole", "noise")]
    [InlineData("garbled in its middle", "noise")]
    [InlineData("cut to half", "noise")]
    public async Task ALogThatHasLostCommittedWritesIsRefusedAndLeftAsItWas(string damage, string index)
    {
        var killed = await KilledWithItsWritesInTheLog();
        var log = Path.Combine(killed, "services.db-wal");
        var bytes = File.ReadAllBytes(log);

        // The log may have started again at a later write, with older pages beyond its end: the index says where it ends.
        int committed = BitConverter.ToInt32(File.ReadAllBytes(Path.Combine(killed, "services.db-shm")), 16);
        Assert.InRange(committed, 1, int.MaxValue);
        int FrameAt(int frame) => 32 + frame * (24 + 8192);
        switch (damage)
        {
            case "garbled in its middle":
                bytes[FrameAt(committed / 2) + 100] ^= 0x5A;
                break;
            case "garbled in its last page":
                bytes[FrameAt(committed) - 100] ^= 0x5A;
                break;
            case "cut to half":
                bytes = bytes[..FrameAt(committed / 2)];
                break;
            case "emptied":
                bytes = [];
                break;
        }
        if (damage == "deleted")
            File.Delete(log);
        else
            File.WriteAllBytes(log, bytes);
        if (index == "deleted")
            File.Delete(Path.Combine(killed, "services.db-shm"));
        if (index == "noise")
        {
            var noise = new byte[new FileInfo(Path.Combine(killed, "services.db-shm")).Length];
            new Random(7).NextBytes(noise);
            File.WriteAllBytes(Path.Combine(killed, "services.db-shm"), noise);
        }

        if (damage == "whole")
        {
            using var reopened = new Database(killed);
            Assert.Equal(50, reopened.Read($"SELECT count(*) FROM profiles", row => row.GetInt32(0)).Single());
            return;
        }
        var left = Directory.GetFiles(killed).ToDictionary(file => file, File.ReadAllBytes);
        var refusal = Assert.Throws<DamagedDatabaseException>(() => new Database(killed));

        // The window shows the file at fault, to be mended or handed on: the log, unless there is none to show.
        Assert.Equal(damage == "deleted" ? Path.Combine(killed, "services.db") : log, refusal.File);
        Assert.Contains(log, refusal.Message);
        Assert.All(left, file => Assert.Equal(file.Value, File.ReadAllBytes(file.Key)));
        Assert.Equal(left.Keys.Order(), Directory.GetFiles(killed).Order());
    }

    /// <summary>
    /// A backup or a virus scan may hold the log or its index for a moment as the services start: the check waits it out, as
    /// SQLite does, and the services start with every write. One that goes on holding it is refused as a damaged database is,
    /// saying which file is held, with nothing changed; a log deleted meanwhile is one that was never there.
    /// </summary>
    [Theory]
    [InlineData("services.db-wal", "released")]
    [InlineData("services.db-shm", "released")]
    [InlineData("services.db-wal", "held on")]
    [InlineData("services.db-shm", "held on")]
    [InlineData("services.db-wal", "deleted")]
    public async Task AFileHeldByAnotherProgramIsWaitedOutOrRefused(string held, string then)
    {
        var killed = await KilledWithItsWritesInTheLog();
        var (file, heldFile) = (Path.Combine(killed, "services.db"), Path.Combine(killed, held));
        var left = Directory.GetFiles(killed).ToDictionary(path => path, File.ReadAllBytes);

        // Held as .NET holds a file that it does not share, on Windows and elsewhere alike.
        var holder = new FileStream(heldFile, FileMode.Open, FileAccess.Read, FileShare.None);
        var waits = new List<TimeSpan>();
        void Wait(TimeSpan pause)
        {
            waits.Add(pause);
            if (waits.Count < 3 || then == "held on")
                return;
            holder.Dispose();
            if (then == "deleted")
                File.Delete(heldFile);
        }
        try
        {
            switch (then)
            {
                case "released":
                    Assert.Null(CommittedLog.Fault(file, Wait));
                    using (var started = new Database(killed))
                        Assert.Equal(50, started.Read($"SELECT count(*) FROM profiles", row => row.GetInt32(0)).Single());
                    break;
                case "deleted":
                    var fault = CommittedLog.Fault(file, Wait);
                    Assert.NotNull(fault);
                    Assert.Equal(CommittedLog.Fault(file)?.Message, fault.Message);
                    break;
                case "held on":
                    var refusal = Assert.Throws<HeldDatabaseException>(() => CommittedLog.Fault(file, Wait));
                    Assert.Equal(heldFile, refusal.File);
                    Assert.InRange(waits.Count, 3, 20);
                    Assert.InRange(waits.Sum(pause => pause.TotalSeconds), 0.5, 2);

                    // What the operator is told names the file; and the services themselves refuse to start.
                    Assert.Contains(heldFile, Assert.Throws<HeldDatabaseException>(() => new Database(killed)).Message);
                    holder.Dispose();
                    Assert.All(left, kept => Assert.Equal(kept.Value, File.ReadAllBytes(kept.Key)));
                    Assert.Equal(left.Keys.Order(), Directory.GetFiles(killed).Order());
                    break;
            }
        }
        finally
        {
            holder.Dispose();
        }
    }

    /// <summary>
    /// The log may be taken once SQLite has opened it, before the services open it in turn to flush it: that too is waited
    /// out, and refused once it has lasted, with the database closed again, so that a later start finds it as it was.
    /// </summary>
    [Fact]
    public void ALogTakenOnceSQLiteHasOpenedItIsRefusedToo()
    {
        // The check reads no log where there is no index, and SQLite does not heed the lock that .NET takes.
        Directory.CreateDirectory(m_folder);
        var log = Path.Combine(m_folder, "services.db-wal");
        using (new FileStream(log, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            Assert.Equal(log, Assert.Throws<HeldDatabaseException>(() => new Database(m_folder)).File);

        using var started = new Database(m_folder);
        Assert.Equal(0, started.Read($"SELECT count(*) FROM players", row => row.GetInt32(0)).Single());
    }

    /// <returns>
    /// The folder that a server killed leaves, whose last fifty writes are in its log alone, as they are in the moment after
    /// they are committed.
    /// </returns>
    async Task<string> KilledWithItsWritesInTheLog()
    {
        var (live, killed) = (Path.Combine(m_folder, "live"), Path.Combine(m_folder, "killed"));
        using (var database = new Database(live))
        {
            // A reader that began before the writes keeps the checkpointer from copying them into the database meanwhile.
            using var reader = HoldSnapshot(Path.Combine(live, "services.db"));
            for (int i = 0; i < 50; i++)
                await database.WriteAsync($"INSERT INTO profiles VALUES ({i}, {new string('p', 3000)}, 0)");

            // What a kill leaves: the files as they stand while the server holds them open, with nothing under way.
            Directory.CreateDirectory(killed);
            foreach (var file in Directory.GetFiles(live))
                File.Copy(file, Path.Combine(killed, Path.GetFileName(file)));
        }
        return killed;
    }

    /// <summary>
    /// A log whose every committed write had been copied into the database holds nothing that the database lacks, as a clean
    /// close leaves it where the log's index cannot be removed after it (a file held open elsewhere on Windows): SQLite reads
    /// the database alone where it finds no log to read, so the log's loss is no damage, and the services start with every write.
    /// </summary>
    [Theory]
    [InlineData("deleted")]
    [InlineData("emptied")]
    [InlineData("garbled in its header")]
    public async Task ALogLostOnceItWasCopiedWholeIntoTheDatabaseIsNoDamage(string loss)
    {
        var (live, stopped) = (Path.Combine(m_folder, "live"), Path.Combine(m_folder, "stopped"));
        using (var database = new Database(live))
        {
            for (int i = 0; i < 50; i++)
                await database.WriteAsync($"INSERT INTO profiles VALUES ({i}, {new string('p', 3000)}, 0)");

            // The checkpointer copies the log a moment after each commit; the index counts the pages that it has copied.
            var index = Path.Combine(live, "services.db-shm");
            Assert.True(SpinWait.SpinUntil(() => IsCopiedWhole(File.ReadAllBytes(index)), TimeSpan.FromSeconds(60)));
            Directory.CreateDirectory(stopped);
            foreach (var file in Directory.GetFiles(live))
                File.Copy(file, Path.Combine(stopped, Path.GetFileName(file)));
        }
        var log = Path.Combine(stopped, "services.db-wal");
        switch (loss)
        {
            case "deleted":
                File.Delete(log);
                break;
            case "emptied":
                File.WriteAllBytes(log, []);
                break;
            case "garbled in its header":
                var bytes = File.ReadAllBytes(log);
                bytes[20] ^= 0x5A;
                File.WriteAllBytes(log, bytes);
                break;
        }

        using var reopened = new Database(stopped);
        Assert.Equal(50, reopened.Read($"SELECT count(*) FROM profiles", row => row.GetInt32(0)).Single());
    }

    /// <summary>
    /// A log that has started again holds its latest writes at its beginning and older pages beyond them, which the index says
    /// where to stop reading: a server killed then starts with every write it acknowledged.
    /// </summary>
    [Fact]
    public async Task AServerKilledAfterItsLogStartedAgainStartsWithEveryWrite()
    {
        const int Batch = 20;
        var (live, killed) = (Path.Combine(m_folder, "live"), Path.Combine(m_folder, "killed"));
        int written = 0;
        using (var database = new Database(live, longLog: 64, checkpointMilliseconds: 5))
        {
            var log = Path.Combine(live, "services.db-wal");
            var patience = DateTime.UtcNow + TimeSpan.FromMinutes(2);
            async Task WriteBatch()
            {
                Assert.True(DateTime.UtcNow < patience, "The log never started again.");
                await Task.WhenAll(Enumerable.Range(written, Batch).Select(i =>
                    database.WriteAsync($"INSERT INTO profiles VALUES ({i}, {new string('p', 8000)}, 0)")));
                written += Batch;
            }

            // Written until the log starts again, however long a busy machine takes to copy it, and then a batch more, which
            // the log holds at its beginning with older pages beyond.
            for (uint starts = Restarts(log); Restarts(log) == starts;)
                await WriteBatch();
            await WriteBatch();

            Directory.CreateDirectory(killed);
            foreach (var file in Directory.GetFiles(live))
                File.Copy(file, Path.Combine(killed, Path.GetFileName(file)));
        }

        using var restarted = new Database(killed);
        Assert.Equal(written, restarted.Read($"SELECT count(*) FROM profiles", row => row.GetInt32(0)).Single());
    }

    /// <summary>Whether the log's index, in this machine's byte order, counts every committed page as copied.</summary>
    static bool IsCopiedWhole(byte[] index) =>
        BitConverter.ToInt32(index, 16) is > 0 and var committed && BitConverter.ToInt32(index, 96) >= committed;

    /// <summary>A read transaction on the database, open until disposed.</summary>
    static SqliteConnection HoldSnapshot(string file)
    {
        var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var begin = connection.CreateCommand();
        begin.CommandText = "BEGIN; SELECT count(*) FROM profiles;";
        begin.ExecuteScalar();
        return connection;
    }

    /// <summary>
    /// Where the folder made for the database stands and an account of this computer has progress in it, a database emptied or
    /// gone after a clean close lost that progress: it is left as it was rather than started afresh. A new folder, or one
    /// with no account kept, starts a new database.
    /// </summary>
    [Theory]
    [InlineData("emptied", true, true)]
    [InlineData("gone", true, true)]
    [InlineData("emptied", false, false)]
    [InlineData("folder gone", true, false)]
    public void ADatabaseLostBesideAKeptAccountIsRefused(string loss, bool holdsPlayers, bool isRefused)
    {
        var file = Path.Combine(m_folder, "services.db");
        new Database(m_folder).Dispose();
        switch (loss)
        {
            case "emptied":
                File.WriteAllBytes(file, []);
                break;
            case "gone":
                File.Delete(file);
                break;
            case "folder gone":
                Directory.Delete(m_folder, recursive: true);
                break;
        }

        if (isRefused)
        {
            Assert.Equal(file, Assert.Throws<DamagedDatabaseException>(() => new Database(m_folder, holdsPlayers: true)).File);
            Assert.Equal(loss == "emptied", File.Exists(file));
            Assert.True(!File.Exists(file) || new FileInfo(file).Length == 0);
        }
        else
        {
            using var started = new Database(m_folder, holdsPlayers: holdsPlayers);
            Assert.Equal(0, started.Read($"SELECT count(*) FROM players", row => row.GetInt32(0)).Single());
        }
    }

    /// <summary>
    /// A folder where the database, its log, its index or the copy of the index's head should be cannot be opened, and is
    /// refused as a damaged file is, naming the folder; the database beside it is left as it was.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-wal")]
    [InlineData("-shm")]
    [InlineData(IndexCopy.Suffix)]
    public void AFolderInThePlaceOfTheDatabaseOrAFileBesideItIsRefused(string suffix)
    {
        var file = Path.Combine(m_folder, "services.db");
        if (suffix != "")
            new Database(m_folder).Dispose();
        var before = suffix == "" ? [] : File.ReadAllBytes(file);
        Directory.CreateDirectory(file + suffix);

        Assert.Equal(file + suffix, Assert.Throws<DamagedDatabaseException>(() => new Database(m_folder)).File);
        Assert.True(Directory.Exists(file + suffix));
        Assert.Equal(before, suffix == "" ? [] : File.ReadAllBytes(file));
    }

    [Fact]
    public void ABurstOfReadersLeavesOnlyAFewOpen()
    {
        using var database = new Database(m_folder);
        Parallel.For(0, 2000, new ParallelOptions { MaxDegreeOfParallelism = 64 }, _ =>
            database.Read($"SELECT count(*) FROM players", row => row.GetInt32(0)));

        Assert.InRange(database.IdleReaders, 1, Math.Max(4, Environment.ProcessorCount));
    }

    /// <summary>A steady flow of writes never lets the log be copied whole, which alone would let it start again.</summary>
    [Fact]
    public async Task TheLogStartsAgainWhileWritesKeepComingAndNothingIsLost()
    {
        const int Writes = 3000, InFlight = 50, Bytes = 8 << 10;
        var log = Path.Combine(m_folder, "services.db-wal");
        (long Length, uint Restarts) seen;
        using (var database = new Database(m_folder, longLog: 256, checkpointMilliseconds: 5))
        {
            // Each write that ends starts the next, so that writes are always waiting and the log never rests.
            int started = 0;
            async Task Flow()
            {
                for (int i; (i = Interlocked.Increment(ref started) - 1) < Writes;)
                {
                    await database.WriteAsync(
                        $"INSERT INTO profiles VALUES ({i}, {new string((char)('a' + i % 26), Bytes)}, 0)");
                }
            }
            await Task.WhenAll(Enumerable.Range(0, InFlight).Select(_ => Flow()));
            seen = (new FileInfo(log).Length, Restarts(log));
        }

        // Each start writes the log's header anew and over its beginning. That it started again while writes kept coming is
        // what counts, whatever length a busy machine let it reach between two starts; without the starts it would hold
        // every page written, more than all the writes together.
        Assert.True(seen.Restarts >= 2, $"The log started again {seen.Restarts} times.");
        Assert.InRange(seen.Length, 1, Writes * Bytes - 1);
        using var reopened = new Database(m_folder);
        Assert.Equal([Writes, Writes * Bytes], reopened.Read(
            $"SELECT count(*), sum(length(document)) FROM profiles", row => new[] { row.GetInt32(0), row.GetInt32(1) }).Single());
    }

    /// <returns>How many times the log has started again: each start writes its header anew, counting one more.</returns>
    static uint Restarts(string log)
    {
        using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        Span<byte> header = stackalloc byte[16];
        file.ReadExactly(header);
        return BinaryPrimitives.ReadUInt32BigEndian(header[12..]);
    }
}
