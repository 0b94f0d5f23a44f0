using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Journeys;

/// <summary>From the home screen to an arena match by the pointer alone: mode, arena card, fee, pre-match screen.</summary>
static class ArenaLaunchJourney
{
    const int ARENA = 1;

    [Journey("arena-launch")]
    static async Task PayAndPlay(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetName("Kestrel");
            profile.SetUnlockedArenas(ARENA + 1);
            // Past the guided second match too.
            profile.IncWins(0);
            for (int arena = 0; arena <= ARENA; arena++)
                profile.IncWins(arena);
            profile.AddSoftCurrency(1_000);
        });
        await player.Reaches(SceneNames.MainMenu);

        await player.DismissPopups();
        await player.Tap("Play", on: "MainSelection");
        await player.Shot("modes");
        await player.Tap("Arena", on: "MatchTypeSelection");
        await player.Sees("ArenaCard" + ARENA);
        // The tab bar's bubbles speak of the home screen, and would sit on the arena's boosters.
        await player.SeesNo("Tooltips");
        await player.Shot("arenas");
        long coins = PlayerProfile.Instance.GetSoftCurrency();
        await player.Tap("Play", on: "ArenaCard" + ARENA);
        await player.Sees(Str.SEARCHING_OPPONENT);
        await player.Shot("searching");
        await player.Sees(Str.GAME_STARTS_IN, seconds: 15);
        await player.Shot("countdown", after: 1f);
        await player.Until(() => Loadout.isValid, seconds: 15, "the match to be booked");

        int fee = Armory.Instance.GetArenaInfo(ARENA)!.entry_fee;
        if (PlayerProfile.Instance.GetSoftCurrency() != coins - fee)
            throw new StuckException($"The fee of {fee} was not taken from {coins} coins.");
        await player.Until(() => Scenes.Active.Name != SceneNames.MainMenu && !Scenes.IsBusy, seconds: 60, "the arena to load");
        await player.Shot("arena");
    }
}
