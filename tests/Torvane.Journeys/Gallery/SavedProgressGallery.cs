namespace Torvane.Journeys;

/// <summary>What the player is told when the saved progress cannot be read, or cannot be saved.</summary>
static class SavedProgressGallery
{
    /// <summary>
    /// The services stay up but fail every upload, until the player is told on the home screen; a refusal, and progress that
    /// this computer could not keep either, are told in the same notice, in their own words.
    /// </summary>
    [Gallery("saved-progress-upload")]
    static async Task UploadTrouble(Player player)
    {
        using var staff = new Operator(player);
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address }, Profiles.PastTheTutorials);
        await player.Reaches(SceneNames.MainMenu);

        staff.BreakStorage();
        Economy.PlayerProfile.Instance.AddSoftCurrency(1);
        Economy.PlayerProfile.Instance.SaveJson();
        await player.Sees(Str.PROFILE_SAVE_FAILING, seconds: 120f);
        await player.Sees(Str.PROFILE_SAVE_PENDING_TITLE);
        await player.Shot("upload-failing", after: 0.8f);
        await player.Tap(Str.COMMON_DIALOG_CONFIRM);

        foreach (var (notice, shot) in new[] { (Str.PROFILE_SAVE_REFUSED, "refused"), (Str.PROFILE_SAVE_NOT_KEPT, "not-kept") })
        {
            UI.NoticeSlot.Show(Strings.Get(notice), title: Str.PROFILE_SAVE_PENDING_TITLE);
            await player.Sees(notice);
            await player.Shot(shot, after: 0.8f);
            await player.Tap(Str.COMMON_DIALOG_CONFIRM);
        }
        staff.MendStorage();
    }

    [Gallery("saved-progress")]
    static Story Show() => new Story(player => player.Start())
        .Restart(player => StoredProfile(player, "damaged", DamagedSavesJourney.Packed(DamagedSavesJourney.CutShort),
            Str.SAVED_PROGRESS_DAMAGED))
        .Restart(player => StoredProfile(player, "newer", DamagedSavesJourney.OfALaterVersion, Str.SAVED_PROGRESS_NEWER))
        .Restart(EmptiedDatabase)
        .Restart(DatabaseOnThisComputer);

    static async Task StoredProfile(Player player, string shot, Func<byte[], byte[]> damage, Str notice)
    {
        var stored = DamagedSavesJourney.StoredDocument(player);
        DamagedSavesJourney.StoreDocument(player, damage(stored));
        player.Launch();
        await player.Sees(notice, seconds: 60f);
        await player.Sees(notice == Str.SAVED_PROGRESS_NEWER
            ? Str.SAVED_PROGRESS_NEWER_TITLE
            : Str.SAVED_PROGRESS_UNREADABLE_TITLE);
        await player.Shot(shot);
        DamagedSavesJourney.StoreDocument(player, stored);
    }

    /// <summary>The database was emptied after a quit, beside an account that has progress in it.</summary>
    static async Task EmptiedDatabase(Player player)
    {
        string file = Path.Combine(player.DataFolder, "services", "services.db");
        var kept = File.ReadAllBytes(file);
        File.WriteAllBytes(file, []);
        player.ExpectError("The services cannot start");

        player.Launch();
        await player.Sees(Str.SAVED_PROGRESS_UNREADABLE_TITLE);
        await player.Shot("database-emptied");
        await player.Tap(Str.QUIT);
        await player.Until(() => Stage.HasQuit);
        File.WriteAllBytes(file, kept);
    }

    static async Task DatabaseOnThisComputer(Player player)
    {
        string file = Path.Combine(player.DataFolder, "services", "services.db");
        File.WriteAllBytes(file, DamagedSavesJourney.CutShort(File.ReadAllBytes(file)));
        player.ExpectError("The services cannot start");

        player.Launch();
        await player.Sees(Str.SAVED_PROGRESS_UNREADABLE_TITLE);
        await player.Shot("database");
    }
}
