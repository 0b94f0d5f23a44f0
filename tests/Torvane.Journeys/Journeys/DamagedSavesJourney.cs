using Microsoft.Data.Sqlite;
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.Journeys;

/// <summary>
/// A played data folder is damaged in each way that a disk, a crash or a hand can damage it, one at a time, and the game
/// started on it: the progress comes back whole, or the player is told in their own language why it cannot, and the good copy
/// is never replaced by a damaged one. Each run mends the damage of the one before.
/// </summary>
static class DamagedSavesJourney
{
    internal const string CoinsKey = "coins";
    const string AccountKey = "account", DamagedKey = "damaged";
    internal const float MusicVolume = 0.4f;

    /// <summary>Longer than a change waits before it is uploaded.</summary>
    const float UploadSeconds = 12f;

    [Journey("damaged-saves")]
    static Story Play() => WithAReadOnlyDatabase(new Story(PlayAFewThings)
        .Restart(player => StoredProfile(player, "cut-short", Str.SAVED_PROGRESS_DAMAGED, Packed(CutShort)))
        .Restart(player => StoredProfile(player, "garbled", Str.SAVED_PROGRESS_DAMAGED, Packed(Garbled)))
        .Restart(player => StoredProfile(player, "later-version", Str.SAVED_PROGRESS_NEWER, OfALaterVersion))
        .Restart(player => Identity(player, file => File.WriteAllText(file, "")))
        .Restart(player => Identity(player, file => File.WriteAllBytes(file, Garbled(File.ReadAllBytes(file)))))
        .Restart(player => Identity(player, file => File.WriteAllBytes(file, Zeroed(File.ReadAllBytes(file)))))
        .Restart(player => Identity(player, file => File.WriteAllBytes(file, Noise(File.ReadAllBytes(file)))))
        .Restart(player => Identity(player, File.Delete))
        .Restart(player => Identity(player, file => File.WriteAllText(file, ALetterChanged(File.ReadAllText(file), 30))))
        .Restart(player => Identity(player, file => File.WriteAllText(file, ALetterChanged(File.ReadAllText(file), 3))))
        .Restart(player =>
            Identity(player, file => File.WriteAllText(file, ALetterChanged(File.ReadAllText(file), 40)), "account.copy.txt"))
        .Restart(BothIdentities)
        .Restart(player => Settings(player, text => text[..(text.Length / 2)], putAside: true))
        .Restart(player => Settings(player, _ => "", putAside: false))
        .Restart(player => Settings(player, text => System.Text.Encoding.UTF8.GetString(Zeroed(
            System.Text.Encoding.UTF8.GetBytes(text))), putAside: false))
        .Restart(player => Settings(player, _ => """{ "sounds_music": 1 }""", putAside: true))
        .Restart(player => LeftUnsent(player, "left-unsent-garbled", file => File.WriteAllBytes(file, [0x7b, 0xff, 0x00, 0x22])))
        .Restart(player => LeftUnsent(player, "left-unsent-emptied", file => File.WriteAllText(file, "")))
        .Restart(player => LeftUnsent(player, "left-unsent-zeroed", file => File.WriteAllBytes(file, new byte[4096])))
        .Restart(player => Database(player, "database-garbled", Bytes(Garbled)))
        .Restart(player => Database(player, "database-cut-short", Bytes(CutShort)))
        .Restart(player => Database(player, "database-a-folder", AFolder))
        .Restart(player => Database(player, "database-zeroed", Bytes(Zeroed)))
        .Restart(player => Database(player, "database-noise", Bytes(Noise)))
        .Restart(player => Database(player, "database-emptied", Bytes(_ => [])))
        .Restart(player => Database(player, "database-missing", File.Delete)))
        .Restart(LogHeld)
        .Restart(AllIsThere);

    /// <summary>
    /// The database marked read-only, in a run whose user the permissions bind: the services could only read it, so the
    /// window says so, names it, and it is left as it was.
    /// </summary>
    static Story WithAReadOnlyDatabase(Story story) => OperatingSystem.IsWindows() ? story
        : story.RestartUnprivileged(player => Database(player, "database-read-only", ReadOnly));

    static void ReadOnly(string file)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("A file is closed to writing by its Unix permissions.");
        File.SetUnixFileMode(file, UnixFileMode.UserRead);
    }

    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>Earns coins and sets the music, in French, and waits for them to be stored.</summary>
    internal static async Task PlayAFewThings(Player player)
    {
        await player.Start(new Desktop.LaunchOptions { Language = "fr" }, Profiles.PastTheTutorials);
        Profile.AddSoftCurrency(1234);
        Profile.SaveJson();
        Save.Instance.SetMusicVolume(MusicVolume);
        Save.Instance.SaveJson();
        await player.Until(() => !OnlineManager.Instance.ProfileManager.HasUnsavedChanges, what: "the upload to be stored");
        player.Remember(CoinsKey, Profile.GetSoftCurrency());
        player.Remember(AccountKey, File.ReadAllText(Path.Combine(player.DataFolder, "account.txt")));
    }

    /// <summary>
    /// The document on the server is damaged; the game says so and goes no further, and uploads nothing over it.
    /// </summary>
    static async Task StoredProfile(Player player, string shot, Str notice, Func<byte[], byte[]> damage)
    {
        MendStoredProfile(player);
        var good = StoredDocument(player);
        File.WriteAllBytes(GoodCopy(player, "document"), good);
        var damaged = damage(good);
        StoreDocument(player, damaged);
        player.Remember(DamagedKey, Convert.ToBase64String(damaged));

        player.Launch();
        await player.Sees(notice, seconds: 60f);
        player.Expect(Save.Instance.GetGameLanguage(), Language.FR);
        await player.Shot(shot);
        await player.Wait(UploadSeconds);
        player.Expect(Scenes.Active.Name is not (SceneNames.MainMenu or SceneNames.Loader), "the game to go no further");
        player.Expect(StoredDocument(player).SequenceEqual(damaged), "the damaged document to stay as it was");
        await player.Tap(Str.COMMON_DIALOG_CONFIRM);
        await player.Reaches(SceneNames.Login);
    }

    /// <summary>The next run finds the damaged document still there, untouched by the quit, and puts the good one back.</summary>
    static void MendStoredProfile(Player player)
    {
        if (!player.Remembers(DamagedKey) || player.Recall<string>(DamagedKey) == "")
            return;
        player.Expect(Convert.ToBase64String(StoredDocument(player)), player.Recall<string>(DamagedKey),
            "the stored document at the next start");
        StoreDocument(player, File.ReadAllBytes(GoodCopy(player, "document")));
        player.Remember(DamagedKey, "");
    }

    /// <summary>
    /// One of the account's two files is damaged: the progress comes back, and both files hold the account again. A file
    /// that still looks whole, with a letter changed, is told from the good one by the services.
    /// </summary>
    static async Task Identity(Player player, Action<string> damage, string name = "account.txt")
    {
        MendStoredProfile(player);
        damage(Path.Combine(player.DataFolder, name));

        await player.Start();
        ExpectProgress(player);
        foreach (var kept in new[] { "account.txt", "account.copy.txt" })
        {
            player.Expect(File.ReadAllText(Path.Combine(player.DataFolder, kept)), player.Recall<string>(AccountKey),
                $"{kept}, restored");
        }
    }

    /// <summary>The letter at <paramref name="at"/> of an account's text, its id's or its secret's, made another.</summary>
    static string ALetterChanged(string text, int at) => text[..at] + (text[at] == 'a' ? 'b' : 'a') + text[(at + 1)..];

    /// <summary>
    /// With the account file and its copy both damaged the progress cannot be reached, and no new account takes its place:
    /// the window says so, and names the file, which is left as it was to be mended.
    /// </summary>
    static async Task BothIdentities(Player player)
    {
        string file = Path.Combine(player.DataFolder, "account.txt"), copy = Path.Combine(player.DataFolder, "account.copy.txt");
        var damaged = Garbled(File.ReadAllBytes(file));
        File.WriteAllBytes(file, damaged);
        File.WriteAllText(copy, "");
        player.ExpectError("The account cannot be read");

        player.Launch();
        await player.Sees(Str.SAVED_PROGRESS_UNREADABLE_TITLE);
        await player.Sees(Target.Containing(Path.GetFullPath(file)));
        await player.Shot("accounts-damaged");
        player.Expect(File.ReadAllBytes(file).SequenceEqual(damaged), "the damaged account file to stay as it was");
        await player.Tap(Str.QUIT);
        await player.Until(() => Stage.HasQuit);
        File.WriteAllText(file, player.Recall<string>(AccountKey));
        File.WriteAllText(copy, player.Recall<string>(AccountKey));
    }

    /// <summary>The settings are read from their copy, and the file is written again from it.</summary>
    static async Task Settings(Player player, Func<string, string> damage, bool putAside)
    {
        string file = Path.Combine(player.DataFolder, Save.FILE_JSON_SAVE);
        string text = File.ReadAllText(file);
        File.WriteAllText(file, damage(text));
        player.ExpectError("ERROR: ");

        await player.Start();
        ExpectProgress(player);
        player.Expect(Save.Instance.GetMusicVolume(), MusicVolume);
        if (putAside)
            player.Expect(File.ReadAllText(file + Save.DamagedSuffix), damage(text), "the damaged file, put aside");
        player.Expect(File.ReadAllText(file), text, "the settings file, mended");
    }

    /// <summary>
    /// The document that a killed game left on its way to the services is damaged: the game goes on from the stored copy, says
    /// so in the player's language, and keeps the damaged file aside.
    /// </summary>
    static async Task LeftUnsent(Player player, string shot, Action<string> damage)
    {
        string file = Path.Combine(player.DataFolder, ProfileManager.UploadJournalFile);
        damage(file);

        await player.Start();
        await player.Sees(Str.PROFILE_LEFT_DAMAGED, seconds: 30f);
        await player.Shot(shot);
        ExpectProgress(player);
        player.Expect(File.Exists(file + Save.DamagedSuffix), "the damaged file, put aside");
        await player.Tap(Str.COMMON_DIALOG_CONFIRM);
        File.Delete(file + Save.DamagedSuffix);
    }

    /// <summary>
    /// The services cannot open their database, or find it emptied or gone beside an account that has progress in it, which
    /// fails before the game's own window has anything in it: the window says so all the same, names the file and the log,
    /// leaves the file as it was, and no new player takes the place of the one whose progress it held.
    /// </summary>
    static async Task Database(Player player, string shot, Action<string> damage)
    {
        string file = Path.Combine(player.DataFolder, "services", "services.db");
        string good = GoodCopy(player, "database");
        if (Directory.Exists(file))
            Directory.Delete(file);
        if (File.Exists(good))
            File.Copy(good, file, overwrite: true);
        else
            File.Copy(file, good);
        player.Expect(!File.Exists(file + "-wal"), "the database to have been closed whole");
        damage(file);
        var damaged = StateOf(file);
        player.ExpectError("The services cannot start");

        player.Launch();
        await player.Sees(Str.SAVED_PROGRESS_UNREADABLE_TITLE);
        await player.Sees(Target.Containing(Path.GetFullPath(file)));
        await player.Sees(Target.Containing("torvane.log"));
        await player.Shot(shot);
        player.Expect(StateOf(file), damaged, "the damaged database to stay as it was");
        player.Expect(File.ReadAllText(Path.Combine(player.DataFolder, "account.txt")), player.Recall<string>(AccountKey),
            "the account file, kept");
        await player.Tap(Str.QUIT);
        await player.Until(() => Stage.HasQuit);
    }

    /// <summary>
    /// Another program, a backup or a virus scan, holds the database's log as the services start, and goes on holding it:
    /// the window names the log, the file to look at, rather than the database beside it.
    /// </summary>
    static async Task LogHeld(Player player)
    {
        string file = Path.Combine(player.DataFolder, "services", "services.db");
        File.Copy(GoodCopy(player, "database"), file, overwrite: true);
        using (new FileStream(file + "-wal", FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            player.ExpectError("The services cannot start");
            player.Launch();
            await player.Sees(Str.SAVED_PROGRESS_UNREADABLE_TITLE);
            await player.Sees(Target.Containing(Path.GetFullPath(file + "-wal")));
            await player.Shot("database-log-held");
            await player.Tap(Str.QUIT);
            await player.Until(() => Stage.HasQuit);
        }
        File.Delete(file + "-wal");
    }

    static Action<string> Bytes(Func<byte[], byte[]> damage) => file => File.WriteAllBytes(file, damage(File.ReadAllBytes(file)));

    internal static void AFolder(string file)
    {
        File.Delete(file);
        Directory.CreateDirectory(file);
    }

    /// <summary>What stands where a file is kept: its bytes, a folder or nothing.</summary>
    static string StateOf(string file) =>
        Directory.Exists(file) ? "a folder" : File.Exists(file) ? Convert.ToBase64String(File.ReadAllBytes(file)) : "nothing";

    static async Task AllIsThere(Player player)
    {
        string file = Path.Combine(player.DataFolder, "services", "services.db");
        if (Directory.Exists(file))
            Directory.Delete(file);
        File.Copy(GoodCopy(player, "database"), file, overwrite: true);
        await player.Start();
        ExpectProgress(player);
        await player.Shot("all-there");
    }

    static void ExpectProgress(Player player)
    {
        player.Expect(Scenes.Active.Name, SceneNames.MainMenu);
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>(CoinsKey));
        player.Expect(Save.Instance.GetGameLanguage(), Language.FR);
    }

    /// <summary>A damage done to the gzip that the stored Base64 text holds.</summary>
    internal static Func<byte[], byte[]> Packed(Func<byte[], byte[]> damage) =>
        stored => Base64(damage(Convert.FromBase64String(Text(stored))));

    internal static byte[] CutShort(byte[] bytes) => bytes[..(bytes.Length / 2)];

    /// <summary>As long as it was, and nothing but zeros, as a disk that lost the file's blocks leaves it.</summary>
    internal static byte[] Zeroed(byte[] bytes) => new byte[bytes.Length];

    /// <summary>As long as it was, and all of it noise, the same noise in every run.</summary>
    internal static byte[] Noise(byte[] bytes)
    {
        var noise = new byte[bytes.Length];
        new Random(bytes.Length).NextBytes(noise);
        return noise;
    }

    /// <summary>Every seventh byte of the second half turned over.</summary>
    internal static byte[] Garbled(byte[] bytes) =>
        [.. bytes.Select((value, i) => i > bytes.Length / 2 && i % 7 == 0 ? (byte)(value ^ 0x21) : value)];

    /// <summary>The same progress, as a later version would write it.</summary>
    internal static byte[] OfALaterVersion(byte[] stored)
    {
        var document = StorageDocument.Unpack(Text(stored));
        document[StorageDocument.GameSave]!["save_version"] = PlayerProfile.PLAYER_PROFILE_VERSION + 1;
        return Base64(Convert.FromBase64String(StorageDocument.Pack(document)));
    }

    static string GoodCopy(Player player, string what) => Path.Combine(player.DataFolder, "..", $"good-{what}");

    static string Text(byte[] utf8) => System.Text.Encoding.UTF8.GetString(utf8);

    static byte[] Base64(byte[] bytes) => System.Text.Encoding.UTF8.GetBytes(Convert.ToBase64String(bytes));

    internal static byte[] StoredDocument(Player player)
    {
        using var database = Open(player);
        using var command = new SqliteCommand("SELECT document FROM profiles", database);
        return (byte[])command.ExecuteScalar()!;
    }

    internal static void StoreDocument(Player player, byte[] document)
    {
        using var database = Open(player);
        using var command = new SqliteCommand("UPDATE profiles SET document = $document", database);
        command.Parameters.AddWithValue("$document", document);
        player.Expect(command.ExecuteNonQuery(), 1, "the player's stored profiles");
    }

    static SqliteConnection Open(Player player)
    {
        var file = Path.Combine(player.DataFolder, "services", "services.db");
        var database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        database.Open();
        return database;
    }
}
