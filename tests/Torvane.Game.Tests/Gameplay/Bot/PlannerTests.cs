/*
 * Checks the planners that turn an intended result into concrete shots, cards, tie breakers and
 * respawn delays. A Standing describes the score so far, and the planner draws a value that leads
 * to the wanted outcome. Because the draws are random, AssertSpans repeats them and compares the
 * lowest and highest with the expected bounds. The semi-automatic pace is instead checked step by
 * step, and its shots must depend on its own seed and not on the shared dice.
 */
using Torvane.Gameplay.AI;
using Torvane.Managers.Gameplay;
using Torvane.Utils;

namespace Torvane.Tests;

/// <summary>
/// In the last row of the first test the bot trails 20 to 40 with a multiplier of 3: a 7 gives 41
/// and wins, a 6 gives 38 and does not, hence 7 to 10. When losing from 10 against 12 it may shoot
/// at most 2, which only draws level.
/// </summary>
public sealed class PlannerTests : GameTest
{
    [Theory]
    [InlineData(Result.Win, Result.Win, true, 20, 15, 1, 0, 10, 10)]
    [InlineData(Result.Lose, Result.Lose, true, 12, 10, 1, 0, 1, 2)]
    [InlineData(Result.Lose, Result.Lose, true, 10, 10, 1, 0, 1, 1)]
    [InlineData(Result.Lose, Result.Lose, true, 10, 10, 1, 100, 0, 0)]
    [InlineData(Result.Lose, Result.Win, false, 40, 20, 3, 0, 7, 10)]
    public void TheLastShotSettlesTheRound(
        Result turn, Result round, bool botFirst, int player, int bot, int multiplier, int missChance, int low, int high)
    {
        var planner =
            new BoltActionPlanner(new() { MissChance = missChance }, 0, new Standing(2, botFirst, player, bot, 5, multiplier));
        // A null from the planner becomes -99, which falls outside the expected spans and so fails
        // the test.
        AssertSpans(low, high, () => planner.ForLastTurn(turn, round, isOnlyRound: false) ?? -99);
    }

    [Theory]
    [InlineData(Result.Win, Result.Lose, 5, 6, 8)]
    [InlineData(Result.Win, Result.Win, 5, 6, 10)]
    [InlineData(Result.Win, Result.Win, 10, 10, 10)]
    [InlineData(Result.Lose, Result.Lose, 7, 4, 6)]
    [InlineData(Result.Draw, Result.Lose, 7, 7, 7)]
    [InlineData(Result.Draw, Result.Lose, -1, 1, 1)]
    public void AnEarlierShotAnswersThePlayers(Result turn, Result round, int lastShot, int low, int high)
    {
        // The turn index picks the entry, so turn 1 uses -3 to -1. Losing to a 7 therefore gives 4
        // to 6.
        var config = new BA_BotConfig { ScoreDifferenceLoseBA = [default, new(-3, -1)] };
        var planner = new BoltActionPlanner(config, 0, new Standing(1, false, 30, 9, lastShot, 2));
        AssertSpans(low, high, () => planner.ForTurn(turn, round));
    }

    [Fact]
    public void TieBreakersCardsAndAnimalsAreChosenForThePlan()
    {
        AssertSpans(0, 28, () => ScorePlanner.TieBreaker(30f, wins: true));
        AssertSpans(33, 60, () => ScorePlanner.TieBreaker(30f, wins: false));

        // Both 4 and 6 are one away from 5; the card that reaches the need is preferred.
        Assert.Equal(6, ScorePlanner.NearestCard([3, 6, 4, 7], need: 5));
        Assert.Equal(ScorePlanner.NO_CARD, ScorePlanner.CardOfGoodPair([9], need: 12, overshootLoses: true));
        // An 11 overshoots 12 with any partner, since even 2 + 11 is 13, so the choice stays among
        // 2, 5 and 7.
        AssertSpans(2, 7, () => ScorePlanner.CardOfGoodPair([2, 5, 7, 11], need: 12, overshootLoses: true));

        int[] animal = [0, 1, 3, 5, 8, 10];
        // The bot has 7 against 12, so a ring of 5 draws level, 8 or 10 wins, and 1 or 3 loses.
        // The 0 is not offered when losing.
        var behindByFive = new Standing(0, false, 12, 7, 5);
        AssertSpans(8, 10, () => ScorePlanner.Hunting(animal, behindByFive, Result.Win, isFirstShot: false));
        AssertSpans(5, 5, () => ScorePlanner.Hunting(animal, behindByFive, Result.Draw, isFirstShot: false));
        AssertSpans(1, 3, () => ScorePlanner.Hunting(animal, behindByFive, Result.Lose, isFirstShot: false));
    }

    [Fact]
    public void TheSemiAutomaticBotTakesOnThePlayersPaceAndEasesOffWhenFarAhead()
    {
        var pace = new SemiAutoPace(new SA_BotConfig(), seed: 1);
        pace.StartWatching();
        for (int shot = 0; shot < 10; shot++)
        {
            pace.CountPlayerShot();
            if (shot < 6)
                pace.CountPlayerHit();
        }
        // Ten shots in 5 seconds are two magazines of five. Taking off two reloads of 1 second
        // leaves 3 seconds, or 0.3 for each shot.
        pace.Advance(5f);
        pace.Evaluate(magazine: 5, reloadSeconds: 1f, effort: 1f);
        Assert.Equal(0.3f, pace.TimeToAim, 0.001f);

        // Three shots are planned for the interval; a bot that is to lose misses any more.
        var shots = Enumerable.Range(0, 5).Select(_ => pace.DrawShot(isToWin: false, 0, 0) != SemiAutoPace.Shot.Miss);
        Assert.Equal([true, true, true, false, false], shots);
        // The player hit 6 of 10. Leading 100 to 40, the bot works with 0.3, half of that
        // accuracy.
        pace.DrawShot(isToWin: true, botScore: 100, playerScore: 40);
        Assert.Equal(0.3f, pace.WorkingAccuracy, 0.001f);
    }

    [Fact]
    public void ARoundsSemiAutomaticShotsFollowFromItsSeedAlone()
    {
        static SemiAutoPace.Shot[] Round(ulong seed)
        {
            var pace = new SemiAutoPace(new SA_BotConfig { InitialAccuracy = 0.5f, InitialBullseyeChance = 0.3f }, seed);
            var shots = new SemiAutoPace.Shot[40];
            for (int i = 0; i < shots.Length; i++)
            {
                shots[i] = pace.DrawShot(isToWin: true, 0, 0);
                // This draw disturbs the shared dice between shots. If the pace took its numbers
                // from them, two rounds with the same seed would differ.
                Dice.Range(0, 100);
            }
            return shots;
        }

        var first = Round(seed: 1_767_000_000_123);
        Assert.Equal(first, Round(seed: 1_767_000_000_123));
        Assert.NotEqual(first, Round(seed: 1_767_000_000_124));
        Assert.Equal(3, first.Distinct().Count());
    }

    [Fact]
    public void DestroyedTargetsComeBackOneToASlot()
    {
        // The range of 2.5 seconds is cut into three slots of about 0.833, starting at 0.5, 1.333
        // and 2.167. Each delay falls in the first half of its slot, so the targets never return
        // together.
        float[] delays = [.. WaveManager.DrawRespawnDelays(3, new FloatRangeValue(0.5f, 3f), new CRandom(7)).Order()];
        Assert.InRange(delays[0], 0.5f, 0.917f);
        Assert.InRange(delays[1], 1.333f, 1.75f);
        Assert.InRange(delays[2], 2.166f, 2.584f);
    }

    static void AssertSpans(int low, int high, Func<int> draw)
    {
        int[] draws = [.. Enumerable.Range(0, 400).Select(_ => draw())];
        // Equality is stricter than a range check: a bound that is never drawn fails just as one
        // that is exceeded does.
        Assert.Equal((low, high), (draws.Min(), draws.Max()));
    }
}
