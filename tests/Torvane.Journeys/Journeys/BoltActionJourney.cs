using Torvane.Gameplay.AI;
using Torvane.Managers.Gameplay;

namespace Torvane.Journeys;

static class BoltActionJourney
{
    const int WindyArena = 3;

    static GameManager Match => GameManager.Current;

    [Journey("bolt-action")]
    static Story Play() => new Story(DrawAndBreakTheTie).Restart(ShootInTheWind);

    static async Task DrawAndBreakTheTie(Player player)
    {
        var marksman = new Marksman(player);
        await player.Start(Profiles.PastTheTutorials);

        // A bot that is planned to draw matches each of the player's shots.
        GlobalBotConfigManager.Get().Paths[GlobalBotConfigManager.PathList.OneRoundDecisiveLosePath] =
            [new() { Chance = 100, RoundsResult = [Result.Draw] }];
        await player.Reaches(SceneNames.MainMenu);
        await PracticeDuel.Start(0);

        int total = 0;
        for (int multiplier = 1; multiplier <= 2; multiplier++)
        {
            await TurnComes(player);
            player.Expect(Match.opponentScore, total);
            await player.Shot("firing-point");
            await marksman.RaiseScope();
            await player.Wait(2f);
            await marksman.Aim(() => Marksman.Bullseye);
            await player.Shot("scope", after: 0f);
            await player.Release();
            await player.Shot("kill-cam", after: 1.2f);
            await TurnEnds(player);
            await player.Shot("hit");
            player.Expect(Match.playerScore, total += 10 * multiplier);
        }

        // The rifle goes off by itself when the time is up.
        await TurnComes(player);
        await marksman.RaiseScope();
        while (Match.turnTimer > 0f && Match.state == GameState.Turn)
            await marksman.Aim(() => Marksman.Bullseye);
        await TurnEnds(player);
        player.Expect(Match.playerScore > total);
        await player.Release();

        await player.Until(() => Match.IsRound(RoundType.TieBreaker), seconds: 60f);
        await TurnComes(player);
        await marksman.Shoot(() => Marksman.Bullseye);
        await TurnEnds(player);
        await player.Shot("tie-breaker");
        await player.Sees("Continue", seconds: 60f);
        await player.Shot("result");
        player.Expect(Match.playerRoundsWon > Match.opponentRoundsWon);
    }

    static async Task ShootInTheWind(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await PracticeDuel.Start(WindyArena, seed: 1);

        await TurnComes(player);
        player.Expect(Match.GetWindDirection() != Vector2.Zero);
        var marksman = new Marksman(player);
        await marksman.RaiseScope();
        await marksman.Aim(() => Marksman.Bullseye);
        await player.Shot("wind", after: 0f);
        await player.Release();
        await TurnEnds(player);
        player.Expect(Match.playerScore, 10f);
    }

    static Task TurnComes(Player player) => player.Until(() => Marksman.HasTheTurn, seconds: 60f);

    static Task TurnEnds(Player player) => player.Until(() => Match.state != GameState.Turn);
}
