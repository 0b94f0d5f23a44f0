/*
 * Checks which calibers RoundsConfigManager gives a match, from the arena's weighted lists, the
 * seed, the player's progress and the matches already started. The constructor registers a manager
 * with one arena and clears the way: tutorials done, hunting unlocked and enabled, two rounds per
 * match. A test then changes the one or two conditions it is about and calls Choose. The last test
 * leaves that arena aside and checks the shipped configuration.
 */
using Torvane.Economy;
using Torvane.Online;
using Torvane.UI.InGame;
using static Torvane.Economy.Armory.CaliberType;

namespace Torvane.Tests;

public class RoundsConfigManagerTests : GameTest
{
    /// <summary>
    /// A draw is scaled by the sum of the weights. For the first list 0.535 becomes 1.07 of 2, past
    /// BA_ShortRange; for the second 0.855 becomes 3.42 of 4, past the 3 of SA_ShortRange.
    /// </summary>
    readonly ArenaConfig m_arena = new()
    {
        BA_Round = [new(BACaliberType.BA_ShortRange, 1), new(BACaliberType.BA_LongRange, 1)],
        Other_Rounds = [new(NonBACaliberType.SA_ShortRange, 3), new(NonBACaliberType.SG_ShortRange, 1)],
    };

    readonly RoundsConfigManager m_rounds;

    public RoundsConfigManagerTests()
    {
        m_rounds = RoundsConfigManager.Register(new RoundsConfigManager { Arenas = [m_arena] });
        Profile.SetSemiAutoTutorialDone(true);
        Profile.SetHuntingTutorialDone(true);
        Profile.SetHuntingModeUnlocked(true);
        Remote.HuntingSettings.GameModeEnabled = true;
        Remote.AbTestSingleRoundPerMatch = false;
    }

    static PlayerProfile Profile => PlayerProfile.Instance;

    static CorvaleGameConfig Remote => CorvaleManager.corvaleGameConfig;

    // All three streams start alike. The first draws of the seeds 1, 2 and 3 are 0.535, 0.112 and 0.855.
    [Theory]
    [InlineData(1, false, new[] { BA_LongRange, SA_ShortRange })]
    [InlineData(2, false, new[] { BA_ShortRange, SA_ShortRange })]
    [InlineData(3, false, new[] { BA_LongRange, SG_ShortRange })]
    [InlineData(1, true, new[] { BA_LongRange })]
    [InlineData(2, true, new[] { SA_ShortRange })]
    public void TheSeedDecidesTheRounds(ulong seed, bool singleRound, Armory.CaliberType[] expected)
    {
        Remote.AbTestSingleRoundPerMatch = singleRound;
        Assert.Equal(expected, Choose(seed));
    }

    [Fact]
    public void ASingleRoundMatchAlwaysGetsItsRound()
    {
        Remote.AbTestSingleRoundPerMatch = true;
        Profile.SetHuntingModeUnlocked(false);
        m_arena.Other_Rounds = [new(NonBACaliberType.SG_ShortRange, 1)];
        // Seed 2 keeps the second round in the theory above, but with hunting locked the match
        // gets the BA round instead of none.
        Assert.Equal([BA_ShortRange], Choose(2));
    }

    [Fact]
    public void ADueTutorialIsTheOnlyRoundExceptInATournament()
    {
        Profile.SetSemiAutoTutorialDone(false);
        Assert.Equal([SA_ShortRange], Choose(3));

        m_arena.Tutorial = TutorialType.BoltAction;
        // The arena's own tutorial goes before the semi-auto one, which is still due here.
        Assert.Equal([BA_ShortRange], Choose(3));
        Assert.Equal([BA_ShortRange, SG_ShortRange], Choose(2, MatchType.Tournament));
    }

    [Fact]
    public void NewlyUnlockedCalibersPlayFirst()
    {
        m_arena.UnlockCalibers = Armory.CaliberTypeFlags.BA_LongRange | Armory.CaliberTypeFlags.SA_ShortRange;
        Assert.Equal([BA_LongRange, SA_ShortRange], Choose(2));
        // 10 is 2 + 8, one bit for each of the two calibers.
        Assert.Equal(10, m_rounds.GetUnlockedCalibersMask());
    }

    [Theory]
    [InlineData(false, 2, 2, new[] { BA_ShortRange, SG_ShortRange })]
    [InlineData(true, 1, 3, new[] { SA_ShortRange })]
    public void AClassThatKeepsComingUpGivesWay(bool singleRound, ulong seed, int matches, Armory.CaliberType[] expected)
    {
        Remote.AbTestSingleRoundPerMatch = singleRound;
        for (var i = 0; i < matches; i++)
        {
            // The seed stays the same, so the change can come only from the matches that
            // OnMatchStart counts, and it must not come early.
            Assert.NotEqual(expected, Choose(seed));
            m_rounds.OnMatchStart();
        }
        Assert.Equal(expected, Choose(seed));
    }

    [Fact]
    public void EveryShippedArenaHasASceneAndPlaysOnlyUnlockedCalibers()
    {
        var shipped = RoundsConfigManager.Register(ConfigAsset.Require<RoundsConfigManager>(nameof(RoundsConfigManager)));
        Assert.Equal(Armory.Instance.GetArenasCount(), shipped.Arenas.Length);
        for (var arena = 0; arena < shipped.Arenas.Length; arena++)
        {
            Assert.NotEmpty(SceneConfigManager.Get().GetSceneName(arena, seed: 99));
            var calibers = shipped.Get1stRoundCaliberTypes(arena).Concat(shipped.Get2ndRoundCaliberTypes(arena));
            // Unlock arenas count from 1 and the loop from 0, so the arena at index 2 may use
            // calibers unlocked in arenas 1 to 3.
            Assert.All(calibers.Except([BA_ShortRange, SG_ShortRange]), c =>
                Assert.InRange(shipped.GetCaliberUnlockArena(c), 1, arena + 1));
        }
    }

    Armory.CaliberType[] Choose(ulong seed, MatchType matchType = MatchType.Progression)
    {
        RoundsConfigManager.SetRandomSeed(seed);
        m_rounds.ChooseRoundCalibers(0, matchType, true);
        return [.. m_rounds.roundCaliberTypes];
    }
}
