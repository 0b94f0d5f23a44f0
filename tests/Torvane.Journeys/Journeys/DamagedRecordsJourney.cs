using Newtonsoft.Json.Linq;
using Quillary;
using Torvane.Economy;
using Torvane.Engine.Tests;
using Torvane.Online;
using Torvane.UI;

namespace Torvane.Journeys;

/// <summary>
/// The data folder's smaller records are damaged one at a time, each in a way a disk or a hand can: a file garbled, a folder
/// standing where it was, or a file that the disk refuses to read or write, as one that another user owns. The game starts
/// all the same, in the player's language, with the progress whole, and never writes over the good copy that stands beside a
/// damaged file. What it lost of the records it can do without, it tells at the home, under a headline of its own. Each run
/// starts from the records as the first one left them.
/// </summary>
static class DamagedRecordsJourney
{
    const string CoinsKey = DamagedSavesJourney.CoinsKey;
    const float MusicVolume = DamagedSavesJourney.MusicVolume;

    /// <summary>Damages a file of the data folder, by its name.</summary>
    delegate void Damage(Player player, string name);

    /// <summary>
    /// Each record and copy, its damage, the copy beside it that must stay as it was, and what the home tells, with its
    /// headline.
    /// </summary>
    static readonly (string File, Damage Damage, string? Copy, (Str Title, Str Text)? Told)[] s_damages =
    [
        (Save.FILE_JSON_SAVE, AFolder, Save.CopyFile, null),
        (Save.FILE_JSON_SAVE, Refused, Save.CopyFile, null),
        (Save.FILE_JSON_SAVE, Unreadable, Save.CopyFile, null),
        (Save.CopyFile, Garbled, null, null),
        ("account.txt", AFolder, "account.copy.txt", null),
        ("account.txt", Refused, "account.copy.txt", null),
        ("account.txt", Unreadable, "account.copy.txt", null),
        ("account.copy.txt", Garbled, null, null),
        ("account.txt", CutShort, "account.copy.txt", null),
        (Save.FILE_JSON_SAVE, Zeroed, Save.CopyFile, null),
        (Save.CopyFile, Noise, null, null),
        ("account.copy.txt", Zeroed, null, null),
        ("Preferences.json", Garbled, null, (Str.PREFERENCES_LOST_TITLE, Str.PREFERENCES_LOST)),
        ("Preferences.json", AFolder, null, (Str.PREFERENCES_LOST_TITLE, Str.PREFERENCES_LOST)),
        ("Preferences.json", Refused, null, (Str.PREFERENCES_LOST_TITLE, Str.PREFERENCES_LOST)),
        ("Preferences.json", CutShort, null, (Str.PREFERENCES_LOST_TITLE, Str.PREFERENCES_LOST)),
        ("Preferences.json", Emptied, null, (Str.PREFERENCES_LOST_TITLE, Str.PREFERENCES_LOST)),
        ("Preferences.json", Zeroed, null, (Str.PREFERENCES_LOST_TITLE, Str.PREFERENCES_LOST)),
        ("Preferences.json", Noise, null, (Str.PREFERENCES_LOST_TITLE, Str.PREFERENCES_LOST)),
        (OnlineLeaguesManager.SAVE_FILE, Garbled, null, (Str.RIVALS_LOST_TITLE, Str.RIVALS_LOST)),
        (OnlineLeaguesManager.SAVE_FILE, AFolder, null, (Str.RIVALS_LOST_TITLE, Str.RIVALS_LOST)),
        (OnlineLeaguesManager.SAVE_FILE, Refused, null, (Str.RIVALS_LOST_TITLE, Str.RIVALS_LOST)),
        (OnlineLeaguesManager.SAVE_FILE, CutShort, null, (Str.RIVALS_LOST_TITLE, Str.RIVALS_LOST)),
        (OnlineLeaguesManager.SAVE_FILE, Emptied, null, (Str.RIVALS_LOST_TITLE, Str.RIVALS_LOST)),

        // The rivals' file begins with its version: one that reads as another's starts the rivals afresh without a word.
        (OnlineLeaguesManager.SAVE_FILE, Zeroed, null, null),
        (OnlineLeaguesManager.SAVE_FILE, Noise, null, null),
        (RankPosts.FileName, Garbled, null, (Str.RANK_POSTS_LOST_TITLE, Str.RANK_POSTS_LOST)),
        (RankPosts.FileName, Refused, null, (Str.RANK_POSTS_LOST_TITLE, Str.RANK_POSTS_LOST)),
        (RankPosts.FileName, Unreadable, null, (Str.RANK_POSTS_LOST_TITLE, Str.RANK_POSTS_LOST)),
        (RankPosts.FileName, CutShort, null, (Str.RANK_POSTS_LOST_TITLE, Str.RANK_POSTS_LOST)),
        (RankPosts.FileName, Emptied, null, (Str.RANK_POSTS_LOST_TITLE, Str.RANK_POSTS_LOST)),
        (RankPosts.FileName, Zeroed, null, (Str.RANK_POSTS_LOST_TITLE, Str.RANK_POSTS_LOST)),
        (RankPosts.FileName, Noise, null, (Str.RANK_POSTS_LOST_TITLE, Str.RANK_POSTS_LOST)),

        // What a folder stands in place of is lost, and this run keeps its own only in memory, as on a full disk.
        (RankPosts.FileName, AFolder, null, (Str.RANK_POSTS_LOST_TITLE, Str.RANK_POSTS_LOST)),
        (ProfileManager.UploadJournalFile, AFolder, null, (Str.PROFILE_LEFT_LOST_TITLE, Str.PROFILE_LEFT_UNREADABLE)),
    ];

    /// <summary>Whether the first run leaves none of the record: the upload journal waits only on an answer.</summary>
    static bool IsLeftByNoRun(string name) => name == ProfileManager.UploadJournalFile;

    /// <summary>
    /// What the game keeps only to start faster, damaged on the disk that the game's own runs use, where the launch reads it.
    /// The game starts all the same, with nothing to tell.
    /// </summary>
    static readonly (string File, Damage Damage)[] s_keptToStartFaster =
    [
        ("launch.jitprofile", Garbled),
        ("launch.jitprofile", AFolder),
        ("launch.jitprofile", Emptied),
        ("launch.jitprofile", Zeroed),
        ("launch.jitprofile", Noise),
    ];

    /// <summary>
    /// Each record closed to its owner, as a file of another user is, in a run whose user the permissions bind: the disk itself
    /// refuses it, where the rows above have the game's file store refuse it. The copy beside it, and what the home tells.
    /// </summary>
    static readonly (string File, string? Copy, (Str Title, Str Text)? Told)[] s_deniedForReal =
    [
        (Save.FILE_JSON_SAVE, Save.CopyFile, null),
        ("account.txt", "account.copy.txt", null),
        ("Preferences.json", null, (Str.PREFERENCES_LOST_TITLE, Str.PREFERENCES_LOST)),
        (OnlineLeaguesManager.SAVE_FILE, null, (Str.RIVALS_LOST_TITLE, Str.RIVALS_LOST)),
        (RankPosts.FileName, null, (Str.RANK_POSTS_LOST_TITLE, Str.RANK_POSTS_LOST)),
        ("launch.jitprofile", null, null),
    ];

    const string AccountIdKey = "account id";

    [Journey("damaged-records")]
    static Story Play()
    {
        var story = new Story(async player =>
        {
            await DamagedSavesJourney.PlayAFewThings(player);
            player.Remember(AccountIdKey, QYSdkMgr.getInstance().roleInfo.roleId!);
        });
        foreach (var (file, damage, copy, told) in s_damages)
            story.RestartOnARefusingDisk(player => Damaged(player, file, damage, copy, told));
        foreach (var (file, damage) in s_keptToStartFaster)
            story.Restart(player => Damaged(player, file, damage, copy: null, told: null));
        if (!OperatingSystem.IsWindows())
        {
            foreach (var (file, copy, told) in s_deniedForReal)
                story.RestartUnprivileged(player => Damaged(player, file, Denied, copy, told));
        }
        return story.RestartOnARefusingDisk(BothSettingsUnreadable).Restart(BothSettingsGarbled)
            .RestartOnARefusingDisk(BothAccountsRefused)
            .RestartUnprivileged(BothSettingsDenied);
    }

    /// <summary>
    /// The settings file and its copy closed to everyone, their owner among them, as a file of another user is: the disk
    /// itself refuses the game, which says so at the home and leaves both as they were.
    /// </summary>
    static async Task BothSettingsDenied(Player player)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("A file is closed by its Unix permissions.");
        RestoreRecords(player);
        string[] files = [.. new[] { Save.FILE_JSON_SAVE, Save.CopyFile }.Select(name => Path.Combine(player.DataFolder, name))];
        foreach (var file in files)
            File.SetUnixFileMode(file, UnixFileMode.None);
        player.Expect(files.All(IsDenied), "the settings' files to be refused to this run's user");

        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Str.SETTINGS_LOST);
        await player.Sees(Str.SETTINGS_LOST_TITLE);
        await player.Shot("settings-denied");
        await player.Tap(Str.COMMON_DIALOG_CONFIRM);
        await player.DismissPopups();
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>(CoinsKey));
        await player.Wait(6);
        foreach (var file in files)
        {
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            player.Expect(File.ReadAllBytes(file).SequenceEqual(File.ReadAllBytes(Path.Combine(Records(player),
                Path.GetFileName(file)))), $"{Path.GetFileName(file)} to stay as it was");
        }

        static bool IsDenied(string file)
        {
            try
            {
                File.ReadAllBytes(file);
                return false;
            }
            catch (UnauthorizedAccessException)
            {
                return true;
            }
        }
    }

    /// <summary>
    /// With the settings file and its copy both unreadable the game plays on first-run values and the home says so; though
    /// the disk would take a write, neither file is written over, not even with the first start's guess of the language.
    /// </summary>
    static Task BothSettingsUnreadable(Player player) => BothSettingsLost(player, Unreadable, "settings-unreadable");

    /// <summary>
    /// The settings file and its copy both garbled past reading: the game says so at the home, plays on first-run values and
    /// leaves both as they were, to be mended by hand.
    /// </summary>
    static Task BothSettingsGarbled(Player player)
    {
        player.ExpectError("ERROR: ");
        return BothSettingsLost(player, (player, name) => File.WriteAllBytes(Path.Combine(player.DataFolder, name),
            [.. File.ReadAllBytes(Path.Combine(player.DataFolder, name)).Select(value => (byte)(value ^ 0x5A))]),
            "settings-garbled");
    }

    static async Task BothSettingsLost(Player player, Damage damage, string shot)
    {
        RestoreRecords(player);
        string[] names = [Save.FILE_JSON_SAVE, Save.CopyFile];
        foreach (var name in names)
            damage(player, name);
        var damaged = names.Select(name => File.ReadAllBytes(Path.Combine(player.DataFolder, name))).ToList();

        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.Sees(Str.SETTINGS_LOST);
        await player.Sees(Str.SETTINGS_LOST_TITLE);
        await player.Shot(shot);
        await player.Tap(Str.COMMON_DIALOG_CONFIRM);
        await player.DismissPopups();
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>(CoinsKey));
        await player.Wait(6);
        foreach (var (name, before) in names.Zip(damaged))
        {
            player.Expect(File.ReadAllBytes(Path.Combine(player.DataFolder, name)).SequenceEqual(before),
                $"{name} to stay as it was");
        }
    }

    /// <summary>
    /// With the account file and its copy both refused no new account takes their place: the window says that the progress
    /// cannot be read and names the file, and neither file is written over.
    /// </summary>
    static async Task BothAccountsRefused(Player player)
    {
        RestoreRecords(player);
        string[] names = ["account.txt", "account.copy.txt"];
        foreach (var name in names)
            Refused(player, name);
        player.ExpectError("The account cannot be read");

        player.Launch();
        await player.Sees(Str.SAVED_PROGRESS_UNREADABLE_TITLE);
        await player.Sees(Target.Containing(Path.GetFullPath(Path.Combine(player.DataFolder, "account.txt"))));
        await player.Shot("accounts-refused");
        await player.Tap(Str.QUIT);
        await player.Until(() => Stage.HasQuit);
        foreach (var name in names)
        {
            player.Expect(File.ReadAllBytes(Path.Combine(player.DataFolder, name)).SequenceEqual(
                File.ReadAllBytes(Path.Combine(Records(player), name))), $"{name} to stay as it was");
        }
    }

    /// <summary>
    /// The notices of the preferences, the rivals and the unsent scores that the data folder lost, in the gallery's language.
    /// </summary>
    [Gallery("lost-records")]
    static Story Lost() => new Story(async player =>
    {
        await player.Start(Profiles.PastTheTutorials);
        await player.Reaches(SceneNames.MainMenu);
        string rivals = Path.Combine(player.DataFolder, OnlineLeaguesManager.SAVE_FILE);
        await player.Until(() => File.Exists(rivals), what: "the rivals to be kept");
        await player.Wait(2);
    }).Restart(async player =>
    {
        foreach (string name in new[] { "Preferences.json", OnlineLeaguesManager.SAVE_FILE })
            Garbled(Path.Combine(player.DataFolder, name));
        File.WriteAllText(Path.Combine(player.DataFolder, RankPosts.FileName), "{\"Account\":");
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        // The notices come one at a time, in no set order.
        var notices = new List<(Str Title, Str Text, string Shot)>
        {
            (Str.PREFERENCES_LOST_TITLE, Str.PREFERENCES_LOST, "preferences"),
            (Str.RIVALS_LOST_TITLE, Str.RIVALS_LOST, "rivals"),
            (Str.RANK_POSTS_LOST_TITLE, Str.RANK_POSTS_LOST, "unsent-scores"),
        };
        while (notices.Count > 0)
        {
            await player.Until(() => notices.Any(notice => player.CanSee(notice.Text)), what: "a notice of a lost record");
            var (title, text, shot) = notices.First(notice => player.CanSee(notice.Text));
            await player.Sees(title);
            await player.Shot(shot);
            await player.Tap(Str.COMMON_DIALOG_CONFIRM);
            await player.SeesNo(text);
            notices.RemoveAll(notice => notice.Text == text);
        }
    });

    static PlayerProfile Profile => PlayerProfile.Instance;

    const string ResultKey = "result";

    /// <summary>
    /// The disk fills as a match is played, so that nothing its result earns can be written down on this computer: the
    /// result rides on its upload all the same, the home says that the disk is full, and the game killed at once comes back
    /// with every trophy and coin of it.
    /// </summary>
    [Journey("disk-fills-in-a-match")]
    static Story DiskFills() => new Story(async player =>
    {
        await player.Start(Profiles.PastTheTutorials);
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await Stored(player);
    }).RestartOnARefusingDisk(async player =>
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        var (wins, trophies) = (Profile.GetWins(0), Profile.GetTrophies());

        await Matches.Launch(player);
        player.Disk.IsFull = true;
        await Matches.Win(player, launched: true);
        await player.Shot("won-as-the-disk-fills");
        await Matches.LeaveTheEndScreen(player);
        await player.Sees(Target.Of<NotEnoughDiskSpacePopup>(), seconds: 30);
        await player.Shot("told-the-disk-is-full");
        player.Expect(Profile.GetWins(0), wins + 1);
        player.Expect(Profile.GetTrophies() > trophies, "the win's trophies");
        player.Remember(ResultKey, Standing());
        await Stored(player);
        player.Crash();
    }).Restart(async player =>
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        player.Expect(Standing(), player.Recall<string>(ResultKey));
    });

    static string Standing() =>
        $"{Profile.GetWins(0)} wins, {Profile.GetTrophies()} trophies, {Profile.GetSoftCurrency()} coins";

    static Task Stored(Player player) => player.Until(
        () => !OnlineManager.Instance.ProfileManager.HasUnsavedChanges, 90, "the changes to be stored");

    static async Task Damaged(Player player, string name, Damage damage, string? copy, (Str Title, Str Text)? told)
    {
        RestoreRecords(player);
        string file = Path.Combine(player.DataFolder, name);
        player.Expect(File.Exists(file) || IsLeftByNoRun(name), $"{name} to have been written by the first run");
        damage(player, name);

        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        if (told is var (title, text))
        {
            await player.Sees(text);
            await player.Sees(title);
            string shot = $"{Path.GetFileNameWithoutExtension(name)}-{damage.Method.Name}".ToLowerInvariant();
            await player.Shot(shot);
            await player.Tap(Str.COMMON_DIALOG_CONFIRM);
        }
        await player.DismissPopups();
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>(CoinsKey));
        player.Expect(Save.Instance.GetGameLanguage(), Language.FR);
        player.Expect(Save.Instance.GetMusicVolume(), MusicVolume);
        await player.Wait(6);
        if (copy != null)
        {
            player.Expect(File.ReadAllBytes(Path.Combine(player.DataFolder, copy)).SequenceEqual(
                File.ReadAllBytes(Path.Combine(Records(player), copy))), $"{copy} to stay whole beside the damaged {name}");
        }
    }

    /// <summary>Where the records stand as the first run left them.</summary>
    static string Records(Player player) => Path.Combine(player.DataFolder, "..", "good-records");

    static void RestoreRecords(Player player)
    {
        string records = Records(player);
        bool isFirst = !Directory.Exists(records);
        Directory.CreateDirectory(records);
        if (isFirst)
            KeepAScoreUnsent(player);
        foreach (var name in s_damages.SelectMany(damage => new[] { damage.File, damage.Copy }).OfType<string>()
            .Concat(s_keptToStartFaster.Select(damage => damage.File)).Distinct())
        {
            string file = Path.Combine(player.DataFolder, name), good = Path.Combine(records, name);
            if (isFirst)
            {
                if (!IsLeftByNoRun(name))
                    File.Copy(file, good);
                continue;
            }
            if (Directory.Exists(file))
                Directory.Delete(file, recursive: true);
            else if (File.Exists(file) && !OperatingSystem.IsWindows())
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            File.Delete(file + Save.DamagedSuffix);
            if (File.Exists(good))
                File.Copy(good, file, overwrite: true);
            else
                File.Delete(file);
        }
    }

    /// <summary>
    /// A hall-of-fame score that the services have not stored yet, as the game keeps it, so that a damaged file loses one.
    /// </summary>
    static void KeepAScoreUnsent(Player player)
    {
        var body = new JObject { ["score"] = 0, ["rankName"] = "hofTrophiesRank", ["branch"] = "0", ["startTime"] = 0 };
        var kept = new JObject
        {
            ["Account"] = player.Recall<string>(AccountIdKey),
            ["Posts"] = new JArray(new JObject
            {
                ["Path"] = QYConstanst.GamePostRankScore,
                ["Rest"] = "",
                ["Body"] = body.ToString(Newtonsoft.Json.Formatting.None),
            }),
        };
        string file = Path.Combine(player.DataFolder, RankPosts.FileName);
        if (!File.Exists(file))
            File.WriteAllText(file, kept.ToString());
    }

    static void CutShort(Player player, string name) => Rewritten(player, name, DamagedSavesJourney.CutShort);

    /// <summary>Closed to everyone, its owner among them.</summary>
    static void Denied(Player player, string name)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("A file is closed by its Unix permissions.");
        File.SetUnixFileMode(Path.Combine(player.DataFolder, name), UnixFileMode.None);
    }

    static void Emptied(Player player, string name) => File.WriteAllBytes(Path.Combine(player.DataFolder, name), []);

    static void Zeroed(Player player, string name) => Rewritten(player, name, DamagedSavesJourney.Zeroed);

    static void Noise(Player player, string name) => Rewritten(player, name, DamagedSavesJourney.Noise);

    static void Rewritten(Player player, string name, Func<byte[], byte[]> damage)
    {
        string file = Path.Combine(player.DataFolder, name);
        File.WriteAllBytes(file, damage(File.ReadAllBytes(file)));
    }

    static void AFolder(Player player, string name) => DamagedSavesJourney.AFolder(Path.Combine(player.DataFolder, name));

    static void Garbled(Player player, string name) => Garbled(Path.Combine(player.DataFolder, name));

    static void Garbled(string file) => File.WriteAllBytes(file, DamagedSavesJourney.Garbled(File.ReadAllBytes(file)));

    /// <summary>As a file that another user owns: the disk refuses to read or write it.</summary>
    static void Refused(Player player, string name) => player.Disk.RefuseAll(name, () => RefusingFileStore.Denied(name));

    /// <summary>As a failing disk: the file cannot be read back, though it can be written anew.</summary>
    static void Unreadable(Player player, string name) =>
        player.Disk.RefuseReading(name, () => RefusingFileStore.Unreadable(name));
}
