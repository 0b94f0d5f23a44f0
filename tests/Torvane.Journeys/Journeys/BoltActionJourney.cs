/*
 * Plays practice duels with a bolt-action rifle by the pointer and checks the scores. The first
 * part draws two turns with a bot planned to match the player, lets the clock fire the third shot,
 * and wins the tie-breaker that follows. After a restart, the second part hits the bullseye in a
 * windy arena. Both pair TurnComes with TurnEnds around each shot, and leave the aiming to
 * Marksman.
 */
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
        // The bullseye's 10 points are multiplied by the turn's number, so the total goes from 0
        // to 10 and then to 30.
        for (int multiplier = 1; multiplier <= 2; multiplier++)
        {
            await TurnComes(player);
            // Checked as the player's turn begins: the bot's score has to equal the total that the
            // player had reached before it, 0 and then 10.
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
        bool warned = false;
        // The pointer stays down and the aim is renewed until the clock runs out or the turn ends,
        // so nothing here fires the rifle.
        while (Match.turnTimer > 0f && Match.state == GameState.Turn)
        {
            if (!warned && Match.turnTimer < 3.5f)
            {
                await player.Shot("last-seconds", after: 0f);
                warned = true;
            }
            await marksman.Aim(() => Marksman.Bullseye);
        }
        await TurnEnds(player);
        // The shot's exact worth is left open; it only has to add something to the 30.
        player.Expect(Match.playerScore > total);
        // Let go only now that the turn has ended, so the release cannot be what fired.
        await player.Release();

        await player.Until(() => Match.IsRound(RoundType.TieBreaker), seconds: 60f);
        await TurnComes(player);
        // The top panel names the tie-breaker, which counts as no round of the match.
        await player.Sees(GameManager.TieBreakerTitle);
        player.Expect(!player.CanSee(Strings.Format(Str.HUD_ROUND, Match.currentRoundNo)));
        await marksman.Shoot(() => Marksman.Bullseye);
        await TurnEnds(player);
        await player.Shot("tie-breaker");
        await player.Sees("Continue", seconds: 60f);
        await player.Shot("result");
        player.Expect(Match.playerRoundsWon > Match.opponentRoundsWon);
        // Both sides' distances stand on the tie-breaker's row.
        var tieBreaker = ScoreManager.Get().GetLastRoundScore()!;
        // Makes sure that the last row is the tie-breaker's before its two texts are looked for on
        // the screen.
        player.Expect(tieBreaker.Type, RoundType.TieBreaker);
        await player.Sees(tieBreaker.PlayerScoreText);
        await player.Sees(tieBreaker.OpponentScoreText);
    }

    static async Task ShootInTheWind(Player player)
    {
        await player.Start();
        await player.Reaches(SceneNames.MainMenu);
        await PracticeDuel.Start(WindyArena, seed: 1);

        await TurnComes(player);
        // Without wind, the score expected at the end would prove nothing about shooting in it.
        player.Expect(Match.GetWindDirection() != Vector2.Zero);
        var marksman = new Marksman(player);
        await marksman.RaiseScope();
        await marksman.Aim(() => Marksman.Bullseye);
        await player.Shot("wind", after: 0f);
        await player.Release();
        await TurnEnds(player);
        // The same 10 points as a first-turn bullseye in the duel above.
        player.Expect(Match.playerScore, 10f);
    }

    static Task TurnComes(Player player) => player.Until(() => Marksman.HasTheTurn, seconds: 60f);

    /// <summary>
    /// Returns at once if no turn is on, so it has to follow TurnComes.
    /// </summary>
    static Task TurnEnds(Player player) => player.Until(() => Match.state != GameState.Turn);
}
