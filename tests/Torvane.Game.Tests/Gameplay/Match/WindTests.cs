/*
 * Checks how a RoundManager draws the wind for the two sides of a duel: its strength, its
 * mirroring, when it changes and whether a seed repeats it. Manager seeds the generator, builds a
 * manager with a single round template and sets that round up with the opponent as opener. The
 * tests then call DrawWind at each simulated turn and read the outcome for either side with
 * WindOf.
 */
using Torvane.Managers.Gameplay;

namespace Torvane.Tests;

public sealed class WindTests : GameTest
{
    const float MIN = 2, MAX = 6;

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void TheWindIsDrawnForBothSidesAtTheOpeningShootersTurn(bool constant, bool mirrored)
    {
        for (ulong seed = 0; seed < 20; seed++)
        {
            var manager = Manager(seed, constant, mirrored, MIN, MAX);
            manager.DrawWind(Turn.Opponent);
            var (opener, other) = (manager.WindOf(Turn.Opponent), manager.WindOf(Turn.Player));

            // The other side's turn must keep the pair already drawn, so both winds are compared
            // across this call.
            manager.DrawWind(Turn.Player);
            Assert.Equal((opener, other), (manager.WindOf(Turn.Opponent), manager.WindOf(Turn.Player)));
            foreach (var wind in new[] { opener, other })
            {
                Assert.True(wind == Vector2.Zero || wind.Length() is >= MIN and <= MAX, $"{wind}");
                Assert.Equal(0, wind.Y);
            }
            if (constant)
                Assert.Equal(opener.Length(), other.Length());
            // A zero wind has no direction to mirror: its dot product would be 0 and fail the
            // strict comparison.
            if (mirrored && opener != Vector2.Zero)
                Assert.True(Vector2.Dot(opener, other) < 0, $"{opener} and {other}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AConstantWindStaysForTheManagersLifeAndAPerTurnOneIsNewEachTurn(bool constant)
    {
        var manager = Manager(3, constant, false, MIN, MAX);
        var winds = new List<Vector2>();
        for (int turn = 0; turn < 6; turn++)
        {
            // Drawing for the opener again stands for its next turn, so six passes give one
            // distinct wind if it is constant and six if not.
            manager.DrawWind(Turn.Opponent);
            winds.Add(manager.WindOf(Turn.Opponent));
        }
        Assert.Equal(constant ? 1 : 6, winds.Distinct().Count());
    }

    [Fact]
    public void WithoutPowerThereIsNoWind()
    {
        foreach (bool constant in new[] { true, false })
        {
            var manager = Manager(5, constant, true, 0, 0);
            manager.DrawWind(Turn.Opponent);
            Assert.Equal((Vector2.Zero, Vector2.Zero), (manager.WindOf(Turn.Opponent), manager.WindOf(Turn.Player)));
        }
    }

    [Fact]
    public void BothPeersOfADuelDrawTheSameWinds()
    {
        // Both managers are seeded before either draws and the draws then alternate, so this also
        // fails if one manager's draws shift the other's.
        var (first, second) = (Manager(11, false, false, MIN, MAX), Manager(11, false, false, MIN, MAX));
        for (int turn = 0; turn < 3; turn++)
        {
            first.DrawWind(Turn.Opponent);
            second.DrawWind(Turn.Opponent);
            Assert.Equal(first.WindOf(Turn.Player), second.WindOf(Turn.Player));
        }
    }

    static RoundManager Manager(ulong seed, bool constant, bool mirrored, float min, float max)
    {
        RoundManager.SetRandomSeed(seed);
        var manager = new RoundManager
        {
            Type = RoundType.BoltAction,
            ConstantWindPowerForAllTurns = constant,
            MirroredOpponentWindDirection = mirrored,
            MininumWindPower = min,
            MaximumWindPower = max,
            RoundTemplates = [new Node("Round").With(new Round { Turns = [new()] }).Get<Round>()!],
        };
        manager.ChooseRandomRound();
        // ChooseRandomRound has to come first, since it provides the round used here; with one
        // template the choice is fixed.
        manager.round!.Setup(RoundType.BoltAction, 20, Turn.Opponent);
        return manager;
    }
}
