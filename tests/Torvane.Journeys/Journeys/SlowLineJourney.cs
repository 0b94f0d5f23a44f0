using System.Diagnostics;
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.Journeys;

/// <summary>
/// The game's largest upload, the player's profile, on a line that crawls and then drops each upload halfway. The menu
/// answers while an upload crawls, a dropped one is tried again and told in the player's language once it keeps failing,
/// the services keep nothing of a half body, and a coin that no upload could carry is there at the next start.
/// </summary>
static class SlowLineJourney
{
    const string Coins = "coins";

    static PlayerProfile Profile => PlayerProfile.Instance;

    static ProfileManager Uploads => OnlineManager.Instance.ProfileManager;

    [Journey("slow-line")]
    static Story Play() => new Story(CrawlThenDrop).Restart(FindTheCoins);

    static async Task CrawlThenDrop(Player player)
    {
        var staff = player.Keep(new Operator(player));
        var tap = player.Keep(new ServicesTap { Services = staff.Address });
        await player.Start(new Desktop.LaunchOptions { Services = tap.Address, Language = "fr" },
            Profiles.PastTheTutorials);
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await Stored(player);

        // A line at a pace that takes the profile some twenty seconds, no slower than the services take a large body at.
        Earn(player);
        Profile.SaveJson(forceOnlineSave: true);
        await Stored(player);
        int bytes = tap.LastUploadBytes;
        tap.UploadBytesPerSecond = Math.Clamp(bytes / 20, 1 << 10, 8 << 10);
        Earn(player);
        var crawling = Stopwatch.StartNew();
        Profile.SaveJson(forceOnlineSave: true);
        await player.Until(() => tap.UnansweredUploads > 0, seconds: 10f, "the upload to crawl");
        await player.Tap("Settings");
        await player.Sees(Target.Of<UI.SettingsPopup>());
        await player.Shot("settings-while-crawling");
        await player.Tap(Str.CONTINUE, on: Target.Of<UI.SettingsPopup>());
        await player.SeesNo(Target.Of<UI.SettingsPopup>());
        player.Expect(tap.UnansweredUploads > 0, "the menu to answer while the upload still crawls");
        await Stored(player, seconds: 120f);
        Console.WriteLine($"       a profile of {bytes} bytes went up at {tap.UploadBytesPerSecond} bytes a second in "
            + $"{crawling.Elapsed.TotalSeconds:0.0} s, the menu answering meanwhile");

        // Every upload's line drops halfway: each is tried again, and the player is told that the progress waits here.
        tap.CutsUploads = true;
        Earn(player);
        Profile.SaveJson(forceOnlineSave: true);
        await player.Sees(Str.PROFILE_SAVE_FAILING, seconds: 120f);
        await player.Shot("upload-dropping", after: 0.8f);
        int cut = tap.CutUploads;
        player.Expect(cut >= 3, $"each failed upload to have been tried again, not {cut} tries");
        player.Expect(Uploads.HasUnsavedChanges, "the coin to wait for an upload");
        await player.Tap(Str.COMMON_DIALOG_CONFIRM);

        // Once the line holds, the next try goes through; one more coin then finds the line dropping again, and the game
        // dies with it unsent.
        tap.CutsUploads = false;
        await Stored(player, seconds: 120f);
        tap.CutsUploads = true;
        Earn(player);
        Profile.SaveJson(forceOnlineSave: true);
        await player.Until(() => tap.CutUploads > cut, seconds: 30f, "the next upload to be cut");
        player.Expect(Uploads.HasUnsavedChanges, "the last coin to wait for an upload");
        player.Crash();
    }

    static async Task FindTheCoins(Player player)
    {
        using var staff = new Operator(player);
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address });
        player.Expect(Profile.GetSoftCurrency(), player.Recall<long>(Coins));
        await Stored(player);
    }

    static void Earn(Player player)
    {
        Profile.AddSoftCurrency(1);
        player.Remember(Coins, Profile.GetSoftCurrency());
    }

    static Task Stored(Player player, float seconds = 60f) =>
        player.Until(() => !Uploads.HasUnsavedChanges, seconds, "the changes to be stored");
}
