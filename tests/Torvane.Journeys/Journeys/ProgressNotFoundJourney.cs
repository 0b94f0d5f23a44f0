using System.Globalization;
using Microsoft.Data.Sqlite;
using Torvane.Economy;
using Quillary;
using Torvane.Online;

namespace Torvane.Journeys;

/// <summary>
/// A player copies the data folder without its services' folder, and keeps both account files: the services know nothing of
/// the account. The window says, in the player's language, that no progress was found for the account on this server and
/// where the data folder is, and nothing is stored for the account until the player has read it; a player who quits before
/// answering is told again at the next start.
/// </summary>
static class ProgressNotFoundJourney
{
    const long Earned = 777;

    [Journey("progress-not-found")]
    static Story Play() => new Story(Earn).Restart(FindNothingAndQuit).Restart(FindNothing);

    /// <summary>
    /// A new player's first start ends before its login, as when the window is closed at once or the services cannot be
    /// reached: the account is made, but the services have never let it in. The next start is a new player's first, told of
    /// no progress lost.
    /// </summary>
    [Journey("first-start-left-before-login")]
    static Story LeaveBeforeTheLogin() => new Story(async player =>
    {
        player.Launch(new Desktop.LaunchOptions { Language = "fr" });
        await player.Until(() => File.Exists(Path.Combine(player.DataFolder, "account.txt")), what: "the account to be made");
        player.Crash();
    }).Restart(async player =>
    {
        player.Expect(Count(player, "players"), 0L);
        await player.Start();
        player.Expect(!QYSdkMgr.getInstance().IsProgressMissing, "no progress to be missed");
        await player.SeesNo(Str.PROGRESS_NOT_FOUND_TITLE);
        player.Expect(Count(player, "players"), 1L);
    });

    static async Task Earn(Player player)
    {
        await player.Start(new Desktop.LaunchOptions { Language = "fr" }, Profiles.PastTheTutorials);
        PlayerProfile.Instance.AddSoftCurrency(Earned);
        PlayerProfile.Instance.SaveJson(forceOnlineSave: true);
        await player.Until(() => !OnlineManager.Instance.ProfileManager.HasUnsavedChanges, seconds: 30f, "the upload");
        player.Expect(StoredProfiles(player), 1L);
    }

    static async Task FindNothingAndQuit(Player player)
    {
        Directory.Delete(Path.Combine(player.DataFolder, "services"), recursive: true);
        await IsTold(player);
        player.Crash();
    }

    static async Task FindNothing(Player player)
    {
        await IsTold(player);
        player.Expect(player.CanSee(Target.Containing(Path.GetFullPath(player.DataFolder))), "the data folder to be named");
        await player.Shot("progress-not-found");

        // Longer than a change waits for its upload: while the player reads, nothing is stored for the account.
        await player.Wait(8f);
        player.Expect(StoredProfiles(player), 0L);
        player.Expect(!File.Exists(Path.Combine(player.DataFolder, ProfileManager.UploadJournalFile)),
            "no document of the new start to be kept for upload");

        await player.Tap(Str.COMMON_DIALOG_CONFIRM);
        await player.ReachesFirstScene();
        player.Expect(PlayerProfile.Instance.GetSoftCurrency() < Earned, "a new player's coins");
    }

    static async Task IsTold(Player player)
    {
        player.Launch(new Desktop.LaunchOptions { Language = "fr" });
        string told = Strings.FormatNumbered(Str.PROGRESS_NOT_FOUND, Path.GetFullPath(player.DataFolder));
        await player.Sees(Target.Containing(told[..40]), seconds: 60f);
    }

    static long StoredProfiles(Player player) => Count(player, "profiles");

    /// <summary>The rows of a table of the services' database, which no services hold open.</summary>
    static long Count(Player player, string table)
    {
        var file = Path.Combine(player.DataFolder, "services", "services.db");
        if (!File.Exists(file))
            return 0;
        var address = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var database = new SqliteConnection(address.ToString());
        database.Open();
        using var command = new SqliteCommand($"SELECT count(*) FROM {table}", database);
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }
}
