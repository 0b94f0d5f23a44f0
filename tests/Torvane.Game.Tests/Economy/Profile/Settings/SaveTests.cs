using Newtonsoft.Json.Linq;
using Torvane.Economy;
using Torvane.Engine.Tests;

namespace Torvane.Tests;

public sealed class SaveTests : GameTest
{
    static JObject Stored => JObject.Parse(DataFolder.ReadText(Save.FILE_JSON_SAVE) ?? "");

    static Save StartWith(string document)
    {
        DataFolder.WriteText(Save.FILE_JSON_SAVE, document);
        return new Save();
    }

    [Fact]
    public void AFileCutShortWithoutACopyKeepsWhatItHoldsOverFirstRunValues()
    {
        var save = StartWith("{ \"save_version\": 28, \"sounds_mas");

        Assert.Equal((1f, 49, Language.NOT_SET), (save.GetMasterVolume(), save.GetLastLeagueIndex(), save.GetGameLanguage()));
        Assert.Equal(50, Stored.Count);
        Assert.False(save.SaveJson());
        Assert.Single(TakeErrors());
    }

    /// <summary>
    /// A file and a copy that are there but hold nothing readable, emptied or overwritten with noise, were an earlier run's
    /// settings: the game plays on first-run values, the home tells the player, and both files stay as they were, to be
    /// mended by hand, until the player changes a setting.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("\u0007\u00ff{{\"x", null)]
    [InlineData("{\"save_version\":", "]")]
    public void SettingsThatCannotBeReadAreToldOfAndLeftUntilAChange(string file, string? copy)
    {
        DataFolder.WriteText(Save.FILE_JSON_SAVE, file);
        if (copy != null)
            DataFolder.WriteText(Save.CopyFile, copy);
        var save = new Save();
        save.KeepFirstLanguageAndUnits(Language.DE, () => false);
        TakeErrors();

        Assert.Equal((Language.DE, 1f), (save.GetGameLanguage(), save.GetMusicVolume()));
        Assert.Equal([LostRecords.Record.Settings], LostRecords.Untold);
        Assert.Equal((file, copy), (DataFolder.ReadText(Save.FILE_JSON_SAVE), DataFolder.ReadText(Save.CopyFile)));

        save.KeepVolumes(1, 0.5f, 0.75f);
        Assert.Equal((0.5f, Language.DE), (new Save().GetMusicVolume(), new Save().GetGameLanguage()));
    }

    /// <summary>A disk or a hand may empty or remove the file; the copy, written after it, still holds every value.</summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void AnEmptyOrMissingFileIsReadFromItsCopy(string? document)
    {
        var before = new Save();
        before.SetGameLanguage(Language.FR);
        before.SetMusicVolume(0.25f);
        before.SaveJson();
        string copy = DataFolder.ReadText(Save.CopyFile)!;
        if (document is null)
            DataFolder.Delete(Save.FILE_JSON_SAVE);
        else
            DataFolder.WriteText(Save.FILE_JSON_SAVE, document);

        var save = new Save();

        Assert.Equal((Language.FR, 0.25f), (save.GetGameLanguage(), save.GetMusicVolume()));
        Assert.Equal(copy, DataFolder.ReadText(Save.CopyFile));
        Assert.Equal(copy, DataFolder.ReadText(Save.FILE_JSON_SAVE));
    }

    /// <summary>
    /// A disk may refuse to read a file (another user's, or a failing sector) or to write it as well. The other file stands
    /// in; with neither readable the game plays on first-run values, which the home tells of, and writes nothing over the
    /// refused files until the player changes a setting, since the refusal may pass: neither the first start's guess of the
    /// language nor what the game notes itself. A refusal is the disk's, and is warned of, not an error.
    /// </summary>
    [Theory]
    [InlineData(Save.FILE_JSON_SAVE, "denied", "from the copy")]
    [InlineData(Save.FILE_JSON_SAVE, "unreadable", "from the copy, and written again")]
    [InlineData(Save.CopyFile, "denied", "from the file")]
    [InlineData(Save.FILE_JSON_SAVE + "+" + Save.CopyFile, "unreadable", "first-run values")]
    public void AFileTheDiskRefusesIsReadFromTheOtherAndNotWrittenOverUnread(string refused, string how, string outcome)
    {
        var before = new Save();
        before.SetGameLanguage(Language.FR);
        before.SetMusicVolume(0.25f);
        before.SaveJson();
        string text = DataFolder.ReadText(Save.FILE_JSON_SAVE)!, lost = "\0\0";
        foreach (var name in refused.Split('+'))
        {
            if (how == "denied")
            {
                Disk.RefuseAll(name, () => RefusingFileStore.Denied(name));
                continue;
            }
            // What a failing disk holds there no longer matters: only a write puts the file right.
            DataFolder.WriteText(name, lost);
            Disk.RefuseReading(name, () => RefusingFileStore.Unreadable(name));
        }

        Save.ReadAhead();
        var save = new Save();
        save.KeepFirstLanguageAndUnits(Language.DE, () => false);

        bool isRead = outcome != "first-run values";
        Assert.Equal(isRead ? (Language.FR, 0.25f) : (Language.DE, 1f), (save.GetGameLanguage(), save.GetMusicVolume()));
        Assert.Equal(isRead ? [] : [LostRecords.Record.Settings], LostRecords.Untold);
        Disk.Forgive();
        string left = isRead ? text : lost;
        Assert.Equal(refused.Contains(Save.FILE_JSON_SAVE) ? left : text, DataFolder.ReadText(Save.FILE_JSON_SAVE));
        Assert.Equal(refused.Contains(Save.CopyFile) ? left : text, DataFolder.ReadText(Save.CopyFile));
        Assert.Empty(TakeErrors());
        if (isRead)
            return;

        save.SetSfxVolume(0.75f);
        Assert.False(save.SaveJson());
        Assert.Equal(lost, DataFolder.ReadText(Save.FILE_JSON_SAVE));
        save.KeepVolumes(1, 0.5f, 0.75f);
        var later = new Save();
        Assert.Equal((0.5f, 0.75f, Language.DE), (later.GetMusicVolume(), later.GetSfxVolume(), later.GetGameLanguage()));
    }

    /// <summary>
    /// Every version of the file begins with its version: an object without one, which a hand or a stray write can leave, is
    /// no settings of this game, and would be read as the oldest file, with every value lost.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "sounds_music": 1 }""")]
    [InlineData("""{ "save_version": null }""")]
    public void AnObjectWithoutAVersionIsPutAsideAndReadFromItsCopy(string document)
    {
        var before = new Save();
        before.SetGameLanguage(Language.FR);
        before.SetMusicVolume(0.25f);
        before.SaveJson();
        GameDebug.ForceErrors = false;

        var save = StartWith(document);

        Assert.Equal((Language.FR, 0.25f), (save.GetGameLanguage(), save.GetMusicVolume()));
        Assert.Equal(document, DataFolder.ReadText(Save.FILE_JSON_SAVE + Save.DamagedSuffix));
        Assert.Single(TakeErrors());
    }

    /// <summary>The file is read before the server's configuration turns the game's own errors on.</summary>
    [Fact]
    public void AFileCutShortIsReadFromItsCopyOrElseKeepsWhatItHoldsWhole()
    {
        var before = new Save();
        before.SetGameLanguage(Language.FR);
        before.SetMusicVolume(0.25f);
        before.SetHapticsEnabled(false);
        before.SetLastHOFLeaderboardRank(7);
        before.SaveJson();
        string text = DataFolder.ReadText(Save.FILE_JSON_SAVE)!;
        string damaged = text[..(text.IndexOf("\"game_language\"", StringComparison.Ordinal) + 18)];
        GameDebug.ForceErrors = false;

        var save = StartWith(damaged);
        Assert.Equal((Language.FR, 0.25f, false, 7),
            (save.GetGameLanguage(), save.GetMusicVolume(), save.GetHapticsEnabled(), save.GetLastHOFLeaderboardRank()));
        Assert.Equal(damaged, DataFolder.ReadText(Save.FILE_JSON_SAVE + Save.DamagedSuffix));
        Assert.Equal(text, DataFolder.ReadText(Save.FILE_JSON_SAVE));
        Assert.Single(TakeErrors());

        DataFolder.Delete(Save.CopyFile);
        save = StartWith(damaged);
        Assert.Equal((Language.NOT_SET, 0.25f, false, -1),
            (save.GetGameLanguage(), save.GetMusicVolume(), save.GetHapticsEnabled(), save.GetLastHOFLeaderboardRank()));
        Assert.Equal((50, 0.25), (Stored.Count, (double?)Stored["sounds_music"]));
        Assert.Single(TakeErrors());

        DataFolder.Delete(Save.CopyFile);
        var cutLater = text[..(text.IndexOf("\"playerAlias\"", StringComparison.Ordinal) + 3)];
        Assert.Equal(Language.FR, StartWith(cutLater).GetGameLanguage());
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void EveryKeySurvivesARestart()
    {
        new Save();
        var document = Stored;
        foreach (var key in document.Properties().Skip(1))
        {
            key.Value = key.Value.Type switch
            {
                JTokenType.Boolean => !(bool)key.Value,
                JTokenType.Integer => (int)key.Value + 2,
                JTokenType.Float => 0.25,
                JTokenType.Array => key.Name is "new_weapons_idx" or "arenaMusicIndices" ? new JArray(3) : new JArray(key.Name),
                _ => key.Name,
            };
        }

        var save = StartWith(document.ToString());
        save.SetGachaAndUpgradesStepId(save.GetGachaAndUpgradesStepId());

        Assert.True(save.SaveJson());
        Assert.Equal(document.ToString(), Stored.ToString());
        Assert.True(save.IsNewWeapon(Armory.CaliberType.SA_ShortRange, "new_weapons_name"));
    }

    [Fact]
    public void AnOldFileMigratesAndTheNextChangeIsStillWritten()
    {
        var save =
            StartWith("""{ "save_version": 12, "sounds_music": 0.5, "new_collectible_emoji": ["a"], "last_hof_lb_rank": 3 }""");

        Assert.Equal(Save.SAVE_FILE_VERSION, (int?)Stored["save_version"]);
        Assert.Equal(
            (0.5f, 0, -1), (save.GetMusicVolume(), save.GetNewCollectibleEmojiCount(), save.GetLastHOFLeaderboardRank()));
        Assert.Equal((10, true), (save.GetEquipWeaponTutorialStateId(), save.IsEmotesChatEnabled()));

        save.SetMusicVolume(0);
        Assert.True(save.SaveJson());
    }

    /// <summary>A write that a full disk refused is tried again by the next save, or else by the quit.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedWriteIsTriedAgainWithoutAnotherChange(bool byTheQuit)
    {
        var save = Save.Instance;
        Host.Step();
        save.SetHapticsEnabled(false);
        Files.FreeBytes = 0;
        Assert.False(save.SaveJson());

        Files.FreeBytes = long.MaxValue;
        if (byTheQuit)
        {
            Stage.Quit();
            Assert.True(Host.RunUntil(() => Stage.HasQuit));
        }
        else
            Assert.True(save.SaveJson());
        Assert.False(new Save().GetHapticsEnabled());
    }

    /// <summary>
    /// A language that the game does not speak, as a hand or a disk may write, is none chosen, so that the launch chooses one
    /// again; shown, it would leave every text missing, the settings' own among them. The other values stand.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(999)]
    [InlineData(-2)]
    public void ALanguageThatTheGameDoesNotSpeakIsChosenAgain(int language)
    {
        var save = StartWith($$"""{ "save_version": 28, "game_language": {{language}}, "sounds_music": 0.5 }""");
        Assert.Equal((Language.NOT_SET, 0.5f), (save.GetGameLanguage(), save.GetMusicVolume()));
    }

    [Fact]
    public void ANewerFileIsKeptUntilSomethingChanges()
    {
        var save = StartWith("""{ "save_version": 29, "sounds_master": 0.1 }""");
        save.SetMasterVolume(1);
        save.SaveJson();
        Assert.Equal(29, (int?)Stored["save_version"]);

        save.SetMasterVolume(0.5f);
        save.SaveJson();
        Assert.Equal(Save.SAVE_FILE_VERSION, (int?)Stored["save_version"]);
    }

    [Fact]
    public void ArenaMusicFollowsItsOrderAndRecoversFromABadOne()
    {
        var save = StartWith("""{ "save_version": 28, "arenaMusicIndices": [4, 2, 0, 3, 1] }""");
        int[] played = [.. Enumerable.Range(0, 6).Select(_ => save.UpdateArenaMusicIndices(5))];
        Assert.Equal([4, 2, 0], played[..3]);
        Assert.Equal([3, 1], played[4..]);

        save = StartWith("""{ "save_version": 28, "arenaMusicIndices": [0, 1], "arenaMusicCrtIdx": 9 }""");
        Assert.InRange(save.UpdateArenaMusicIndices(2), 0, 1);
    }

    /// <summary>A side button's reveal, once played, is written to its own key alone, and stays played after a restart.</summary>
    [Theory]
    [InlineData(Save.Reveal.Meta, "m_meta_tle_reveal")]
    [InlineData(Save.Reveal.PiggyBank, "piggy_bank_reveal_displayed")]
    [InlineData(Save.Reveal.Leagues, "leagues_reveal_displayed")]
    [InlineData(Save.Reveal.DailyTasks, "daily_tasks_reveal_displayed")]
    [InlineData(Save.Reveal.Hunting, "hunting_reveal_displayed")]
    [InlineData(Save.Reveal.ShootingGallery, "shooting_gallery_reveal_displayed")]
    public void AKeptRevealIsWrittenToItsOwnKey(Save.Reveal reveal, string key)
    {
        var save = new Save();
        save.SetMetaRevealDisplayed(false);
        save.SetPiggyBankRevealDisplayed(false);
        save.SetLeaguesRevealDisplayed(false);
        save.SetDailyTasksRevealDisplayed(false);
        save.SetHuntingRevealDisplayed(false);
        save.SetShootingGalleryRevealDisplayed(false);
        save.SaveJson();
        var before = Stored;

        save.KeepRevealDisplayed(reveal);

        before[key] = true;
        Assert.Equal(before.ToString(), Stored.ToString());
        Assert.True(new Save().IsRevealDisplayed(reveal));
        Assert.Equal(1, Enum.GetValues<Save.Reveal>().Count(new Save().IsRevealDisplayed));
    }

    /// <summary>The first start picks the language and the units once; a later start keeps what the player chose.</summary>
    [Fact]
    public void TheFirstStartsChoicesAreMadeOnce()
    {
        var save = new Save();
        save.KeepFirstLanguageAndUnits(Language.DE, () => false);
        Assert.Equal((Language.DE, false), (save.GetGameLanguage(), save.IsUsingMetricSystem()));

        save.KeepSettingsPage(metric: true, 1, 0.5f, 1);
        save.KeepGameLanguage(Language.FR);
        var later = new Save();
        later.KeepFirstLanguageAndUnits(Language.DE, () => false);

        Assert.Equal((Language.FR, true, 0.5f), (later.GetGameLanguage(), later.IsUsingMetricSystem(), later.GetMusicVolume()));
        Assert.Equal((Language.FR, true), (new Save().GetGameLanguage(), new Save().IsUsingMetricSystem()));
    }
}
