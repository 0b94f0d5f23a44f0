/*
 * Checks which template a round manager picks: by the player's arena wins under linear
 * progression, at random otherwise. One test repeats the pick over many seeds and compares the set
 * of indices seen; the other destroys templates between picks on a single manager.
 */
using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;

namespace Torvane.Tests;

public sealed class RoundChoiceTests : GameTest
{
    const int ARENA = 2;

    /// <summary>
    /// With five templates the win count is the index, held at the last: 3 wins give "3", 7 give
    /// "4". "01234" means that wins don't decide.
    /// </summary>
    [Theory]
    [InlineData(RoundType.BoltAction, MatchType.Progression, 3, "3")]
    [InlineData(RoundType.BoltAction, MatchType.Progression, 7, "4")]
    [InlineData(RoundType.SemiAutomaticNew, MatchType.Progression, 7, "01234")]
    [InlineData(RoundType.Hunting, MatchType.Progression, 0, "0")]
    [InlineData(RoundType.BoltAction, MatchType.Tournament, 3, "01234")]
    public void WinsInTheArenaLeadThroughTheTemplatesInOrder(RoundType type, MatchType match, int wins, string chosen)
    {
        (Loadout.isValid, Loadout.arenaId, Loadout.matchType) = (true, ARENA, match);
        for (int win = 0; win < wins; win++)
            PlayerProfile.Instance.IncWins(ARENA);

        var seen = new SortedSet<int>();
        // A linear pick must give one index under all forty seeds, while a random one must reach
        // all five.
        for (ulong seed = 0; seed < 40; seed++)
        {
            RoundManager.SetRandomSeed(seed);
            var manager = new RoundManager
            {
                Type = type,
                UseLinearRoundsProgression = true,
                RoundTemplates = [.. Enumerable.Range(0, 5).Select(_ => new Round())],
            };
            manager.ChooseRandomRound();
            seen.Add(Array.IndexOf(manager.RoundTemplates, manager.round));
        }
        Assert.Equal(chosen, string.Concat(seen));
    }

    [Fact]
    public void ARandomPickPassesOverDestroyedTemplatesAndEndsWhenNoneIsLeft()
    {
        var templates = Enumerable.Range(0, 3)
            .Select(index => new Node($"Round{index}").With(new Round()).Get<Round>()!)
            .ToArray();
        var manager = new RoundManager { Type = RoundType.TieBreaker, RoundTemplates = templates };
        templates[0].Node.Destroy();
        templates[2].Node.Destroy();
        Host.Step();

        // A single pick could land on the survivor by luck, so it is repeated.
        for (int pick = 0; pick < 10; pick++)
        {
            manager.ChooseRandomRound();
            Assert.Same(templates[1], manager.round);
        }

        templates[1].Node.Destroy();
        Host.Step();
        // The round still holds the last survivor, so null shows that this call cleared it.
        manager.ChooseRandomRound();
        Assert.Null(manager.round);
    }
}
