/*
 * Checks the match rules by calling GameManager, Round and RoundTurn directly, without launching
 * an arena. Fixed inputs cover winners, turn order and hints, while seeded draws cover shuffles,
 * distances and cards. The seeds of Round and RoundTurn are set through static calls, so each test
 * sets its seed before the draw it examines.
 */
using Torvane.Managers.Gameplay;
using static Torvane.Managers.Gameplay.ActorType;
using Zone = Torvane.Managers.Gameplay.BlackjackZoneFlags;

namespace Torvane.Tests;

public sealed class MatchRulesTests : GameTest
{
    /// <summary>
    /// The higher score wins in BoltAction and the smaller distance in TieBreaker, where -1 loses
    /// to a real distance. In Blackjack, 22 loses to 18 and even to -5 while failIfOver21 is set.
    /// Without it, closeness to 21 decides: 22 beats 19 (1 off against 2) but ties with 20 (1 off
    /// each).
    /// </summary>
    [Theory]
    [InlineData(RoundType.BoltAction, 41, 40, true, Player)]
    [InlineData(RoundType.BoltAction, 40, 40, true, None)]
    [InlineData(RoundType.TieBreaker, 3.4f, 5.1f, true, Player)]
    [InlineData(RoundType.TieBreaker, -1, 90, true, Opponent)]
    [InlineData(RoundType.TieBreaker, -1, -1, true, None)]
    [InlineData(RoundType.Blackjack, 22, 18, true, Opponent)]
    [InlineData(RoundType.Blackjack, -5, 22, true, Player)]
    [InlineData(RoundType.Blackjack, 23, 25, true, None)]
    [InlineData(RoundType.Blackjack, 22, 19, false, Player)]
    [InlineData(RoundType.Blackjack, 22, 20, false, None)]
    public void EachKindOfRoundHasItsOwnWinner(
        RoundType type, float player, float opponent, bool failIfOver21, ActorType winner) =>
        Assert.Equal(winner, GameManager.DecideWinner(type, player, opponent, failIfOver21));

    /// <summary>
    /// Null means that no extra decimals are needed, also when one distance is -1. Plain rounding
    /// would not give these counts: 3.4561 and 3.4567 already round apart at three decimals (3.456
    /// and 3.457), yet four are expected.
    /// </summary>
    [Theory]
    [InlineData(3.4f, 5.1f, null)]
    [InlineData(3.41f, 3.45f, 2)]
    [InlineData(3.4561f, 3.4589f, 3)]
    [InlineData(3.4561f, 3.4567f, 4)]
    [InlineData(-1f, 3f, null)]
    public void CloseDistancesGetEnoughDecimalsToDiffer(float a, float b, int? decimals) =>
        Assert.Equal(decimals, GameManager.DecimalsToTellApart(a, b));

    [Theory]
    [InlineData(RoundType.BoltAction, Turn.Opponent, "OPOPOP")]
    [InlineData(RoundType.Blackjack, Turn.Player, "POPOPO")]
    [InlineData(RoundType.SemiAutomaticNew, Turn.Player, "PPP")]
    [InlineData(RoundType.BoltActionScoreAttack, Turn.Player, "PPP")]
    public void ShootersTakeTheirTurns(RoundType type, Turn first, string order)
    {
        var round = new Round { Turns = [new(), new(), new()] };
        round.Setup(type, 20, first);
        string played = "";
        var shooter = first;
        // The first shooter is noted before SetupNextTurn runs, which passes the next one back by
        // ref and returns true when the round is over. Three turns thus give six letters with two
        // shooters and three with one.
        do
            played += shooter.ToString()[0];
        while (!round.SetupNextTurn(shooter, ref shooter));
        Assert.Equal(order, played);
    }

    [Fact]
    public void OneSeedGivesBothPeersTheSameTurnsAndDistances()
    {
        static (int, int)[] Play(ulong seed)
        {
            var round = new Round
            {
                RandomTurns = true,
                Turns = [.. Enumerable.Range(1, 6).Select(multiplier => new RoundTurn
                {
                    ScoreMultiplier = multiplier,
                    MinimumTargetDistance = 300,
                    MaximumTargetDistance = 500,
                    RoundingFactor = 50,
                })],
            };
            // Seeding comes before Setup, so that the shuffle and the distances drawn afterwards
            // both repeat for the same seed.
            Round.SetRoundTurnRandomSeed(seed);
            round.Setup(RoundType.BoltAction, 20, Turn.Player);
            Array.ForEach(round.Turns, turn => turn.UpdateTargetDistance());
            return [.. round.GetTurnsMultipliers().Zip(round.Turns.Select(turn => -turn.targetZ))];
        }

        Assert.Equal(Play(7), Play(7));
        Assert.NotEqual(Play(7), Play(8));
        Assert.All(Play(7), turn => Assert.Contains(turn.Item2, (int[])[300, 350, 400, 450, 500]));
    }

    [Fact]
    public void ATurnChosenByHandIsPlayedWhereverTheShuffleHasPutIt()
    {
        var round = new Round { RandomTurns = true, Turns = [.. Enumerable.Range(0, 6).Select(_ => new RoundTurn())] };
        Round.SetRoundTurnRandomSeed(3);
        round.Setup(RoundType.BoltAction, 20, Turn.Player);
        foreach (var turn in round.Turns)
        {
            round.SetDebugTurn(turn);
            // The six turns hold equal values, so identity is what shows that the chosen one is
            // current.
            Assert.Same(turn, round.GetCurrentRoundTurn());
        }
    }

    /// <summary>
    /// Places are negative distances. With -450 the one free step, every seed must find it; with
    /// all five taken, the draw falls back to the maximum, -500. A factor of 0 allows places
    /// between the steps, and a minimum of 0 gives place 0.
    /// </summary>
    [Theory]
    [InlineData(300, 500, 50, new[] { -300, -350, -400, -500 }, -450)]
    [InlineData(300, 500, 50, new[] { -300, -350, -400, -450, -500 }, -500)]
    [InlineData(300, 500, 0, new[] { -400 }, null)]
    [InlineData(0, 500, 50, new int[0], 0)]
    public void ADistanceCanBeDrawnAwayFromTakenPlaces(int min, int max, int factor, int[] taken, int? expected)
    {
        for (ulong seed = 0; seed < 20; seed++)
        {
            RoundTurn.SetRandomSeed(seed);
            var turn = new RoundTurn { MinimumTargetDistance = min, MaximumTargetDistance = max, RoundingFactor = factor };
            int place = turn.UpdateTargetDistance(taken);

            Assert.Equal(place, turn.targetZ);
            if (expected is { } only)
                Assert.Equal(only, place);
            else
                Assert.True(place == -max || (place is >= -500 and <= -300 && !taken.Contains(place)), $"{place}");
        }
    }

    [Theory]
    [InlineData(4, 2, 2)]
    [InlineData(5, 2, 3)]
    [InlineData(12, 6, 6)]
    public void HalfOfTheCardsAreLow(int count, int fewest, int most)
    {
        var settings = new BlackjackRoundSettings { ScoresRange = new(2, 11) };
        for (ulong seed = 0; seed < 200; seed++)
        {
            int[] cards = GameManager.DealCards(count, settings, new CRandom(seed));
            // Low means 2 to 6. An odd count may lean either way, so five cards hold two or three
            // low ones, while four hold exactly two.
            Assert.InRange(cards.Count(card => card < 7), fewest, most);
            Assert.All(cards, card => Assert.InRange(card, 2, 11));
        }
    }

    [Fact]
    public void TheHintIsTheBestCardStillOpenToThePlayer()
    {
        int[] cards = [5, 7, 2];
        Zone[] zones = [Zone.Visible | Zone.DisabledPlayer, Zone.Visible, Zone.Visible | Zone.DisabledOpponent];
        // The result is an index. Card 5 is closed to the player and 7 overshoots the needed 5,
        // which leaves the 2 at index 2. When overshooting is allowed, 7 is nearer (2 off against
        // 3), and when 1 is needed both open cards overshoot, giving -1.
        Assert.Equal(2, GameManager.BestZone(cards, zones, needed: 5, failIfOver21: true));
        Assert.Equal(1, GameManager.BestZone(cards, zones, needed: 5, failIfOver21: false));
        Assert.Equal(-1, GameManager.BestZone(cards, zones, needed: 1, failIfOver21: true));
    }
}
