using Quillary;
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.Journeys;

/// <summary>
/// A ranking score that the services fail to write, as on a full disk, is kept by the game: killed with it unsent, and with
/// the services restarted meanwhile, the game sends it at its next start once there is room, and it lands once.
/// </summary>
static class RankingKeptJourney
{
    const string Board = "hofTrophiesRank", ScoreKey = "score", PlayerKey = "player";

    [Journey("ranking-kept")]
    static Story Play() => new Story(async player =>
    {
        using var staff = new Operator(player);
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address }, Profiles.PastTheTutorials);
        await player.Reaches(SceneNames.MainMenu);
        await player.DismissPopups();
        await player.Until(() => !OnlineManager.Instance.ProfileManager.HasUnsavedChanges, 90, "the profile to be stored");

        staff.FillDiskForScores();
        player.ExpectError("database or disk is full");
        HOFManager.Instance.GetLeaderboard().SubmitPlayerEntry();
        var posts = OnlineManager.Instance.ProfileManager.RankPosts;
        string kept = Path.Combine(player.DataFolder, RankPosts.FileName);
        await player.Until(() => posts.Waiting.Any() && !posts.IsSending && File.Exists(kept), 30, "the score to be kept");
        string id = QYSdkMgr.getInstance().roleInfo.roleId!;
        player.Expect(staff.Scores(Board, id).Count, 0);
        player.Remember(PlayerKey, id);
        player.Remember(ScoreKey, (long)PlayerProfile.Instance.GetTrophies(HOFManager.ArenaId));
        player.Crash();
    }).Restart(async player =>
    {
        using var staff = new Operator(player);
        staff.FreeDiskForScores();
        await player.Start(new Desktop.LaunchOptions { Services = staff.Address });
        await player.Reaches(SceneNames.MainMenu);
        string id = player.Recall<string>(PlayerKey);
        await player.Until(() => staff.Scores(Board, id).Count > 0, 60, "the kept score to land");
        player.Expect(string.Join(", ", staff.Scores(Board, id)), $"{player.Recall<long>(ScoreKey)}");

        // Nothing lands again: the file is gone, and the half-minute's retry finds nothing to send.
        await player.Until(() => !File.Exists(Path.Combine(player.DataFolder, RankPosts.FileName)), 30, "the kept file to go");
        await player.Wait(35);
        player.Expect(string.Join(", ", staff.Scores(Board, id)), $"{player.Recall<long>(ScoreKey)}");
        player.Expect(OnlineManager.Instance.ProfileManager.RankPosts.Waiting.Any(), false);
    });
}
