using Torvane.Economy;

namespace Torvane.Journeys;

/// <summary>
/// The data folder's smaller records are damaged one at a time, each in a way a disk or a hand can: a file garbled, or a
/// folder standing where it was. The game starts all the same, in the player's language, with the progress whole, and never
/// writes over the good copy that stands beside a damaged file. What it lost of the records it can do without, it tells at the
/// home. Each run starts from the records as the first one left them.
/// </summary>
static class DamagedRecordsJourney
{
    const string CoinsKey = DamagedSavesJourney.CoinsKey;
    const float MusicVolume = DamagedSavesJourney.MusicVolume;

    /// <summary>Each record and copy, its damage, the copy beside it that must stay as it was, and what the home tells.</summary>
    static readonly (string File, Action<string> Damage, string? Copy, Str? Told)[] s_damages =
    [
        (Save.FILE_JSON_SAVE, AFolder, Save.CopyFile, null),
        (Save.CopyFile, Garbled, null, null),
        ("account.txt", AFolder, "account.copy.txt", null),
        ("account.copy.txt", Garbled, null, null),
        ("Preferences.json", Garbled, null, Str.PREFERENCES_LOST),
        ("Preferences.json", AFolder, null, Str.PREFERENCES_LOST),
        (OnlineLeaguesManager.SAVE_FILE, Garbled, null, Str.RIVALS_LOST),
        (OnlineLeaguesManager.SAVE_FILE, AFolder, null, Str.RIVALS_LOST),
    ];

    [Journey("damaged-records")]
    static Story Play()
    {
        var story = new Story(DamagedSavesJourney.PlayAFewThings);
        foreach (var (file, damage, copy, told) in s_damages)
            story.Restart(player => Damaged(player, file, damage, copy, told));
        return story;
    }

    /// <summary>The notices of the preferences and the rivals that the data folder lost, in the gallery's language.</summary>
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
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        foreach (var (text, shot) in new[] { (Str.PREFERENCES_LOST, "preferences"), (Str.RIVALS_LOST, "rivals") })
        {
            await player.Sees(text);
            await player.Shot(shot);
            await player.Tap(Str.COMMON_DIALOG_CONFIRM);
        }
    });

    static PlayerProfile Profile => PlayerProfile.Instance;

    static async Task Damaged(Player player, string name, Action<string> damage, string? copy, Str? told)
    {
        RestoreRecords(player);
        string file = Path.Combine(player.DataFolder, name);
        player.Expect(File.Exists(file), $"{name} to have been written by the first run");
        damage(file);

        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        if (told is { } text)
        {
            await player.Sees(text);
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
        foreach (var name in s_damages.SelectMany(damage => new[] { damage.File, damage.Copy }).OfType<string>().Distinct())
        {
            string file = Path.Combine(player.DataFolder, name), good = Path.Combine(records, name);
            if (isFirst)
            {
                File.Copy(file, good);
                continue;
            }
            if (Directory.Exists(file))
                Directory.Delete(file, recursive: true);
            File.Delete(file + Save.DamagedSuffix);
            File.Copy(good, file, overwrite: true);
        }
    }

    static void AFolder(string file) => DamagedSavesJourney.AFolder(file);

    static void Garbled(string file) => File.WriteAllBytes(file, DamagedSavesJourney.Garbled(File.ReadAllBytes(file)));
}
