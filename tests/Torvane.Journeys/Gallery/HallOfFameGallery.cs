using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

/// <summary>
/// The hall of fame's board, full and with the player below its top: the player, not yet ranked by the service, comes after
/// every ranked row, so that no rank is skipped. Then its milestone road as the bar runs.
/// </summary>
static class HallOfFameGallery
{
    static readonly string[] s_names =
        ["Vasquez", "Lena_K", "Okafor", "清风", "Marek77", "Sato", "Ingrid", "Duarte", "Rossi_Z", "Kowalski", "Amara", "김민"];

    static readonly string[] s_flags = ["BR", "DE", "NG", "CN", "PL", "JP", "SE", "PT", "IT", "PL", "KE", "KR"];

    [Gallery("hall-of-fame")]
    static async Task HallOfFame(Player player)
    {
        await player.Start(profile =>
        {
            LateGame.Prepare(profile);
            profile.SetHallOfFameArenaUnlocked();
            profile.AddTrophiesNoCheck(HOFManager.ArenaId, 1250);
        });
        await player.Reaches(SceneNames.MainMenu);
        await player.GoHome();

        var board = HOFManager.Instance.GetLeaderboard();
        for (int i = 0; i < s_names.Length; i++)
        {
            board.AddHOFDebugEntry(new HOFLeaderboardEntry
            {
                displayName = s_names[i],
                displayPictureType = s_flags[i],
                score = 4800 - 250 * i,
            });
        }
        await player.ScrollIntoView("HallOfFame");
        await player.Tap(Target.Of<Button>().Within("HallOfFame"));
        await player.Sees(Target.Of<HOFLeadearboardSelection>());
        await player.Shot("leaderboard", after: 3f);
        await player.Tap(Str.BUTTON_BACK);

        Save.Instance.SetPrevHOFTrophies(600);
        MainMenu.Instance!.GetPlayTab()!.HOFRewardsButton();
        await player.Shot("road-running", after: 1.5f);
        await player.Shot("road", after: 4f);
    }
}
