using Torvane.Managers.Gameplay;
using Torvane.UI.MainMenu;

namespace Torvane.Journeys;

static class BoltActionJourney
{
    [Journey("bolt-action")]
    static async Task Play(Player player)
    {
        await player.Start(Profiles.PastTheTutorials);
        await player.Shot("lobby");
        await player.Tap(Str.PRACTICE_DUEL);

        var marksman = new Marksman(player);
        for (int turn = 1; turn <= 3; turn++)
        {
            await player.Until(() => Marksman.HasTheTurn, seconds: 60f);
            await player.Shot($"turn-{turn}");
            await marksman.RaiseScope();
            await marksman.Aim(() => Marksman.Bullseye);
            if (turn == 1)
            {
                await player.Shot("scope");
                await marksman.Aim(() => Marksman.Bullseye);
            }
            await player.Release();
            for (int i = 0; i < (turn == 1 ? 6 : 0); i++)
                await player.Shot("flight");
            await player.Until(() => !Marksman.HasTheTurn && GameManager.Current.state != GameState.Turn);
            Console.WriteLine($"{GameManager.Current.playerScore} {GameManager.Current.opponentScore}");
        }
        for (int i = 0; i < 8; i++)
            await player.Shot("end", 3f);
    }
}
