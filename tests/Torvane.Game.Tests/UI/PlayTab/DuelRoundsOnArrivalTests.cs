using Torvane.Economy;
using Torvane.MP;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Tests;

/// <summary>A duel's rounds as a pre-match screen draws them, against the server's, which has read both profiles first.</summary>
public sealed class DuelRoundsOnArrivalTests : PreMatchTest
{
    /// <summary>Its second round is a semi-automatic one or a hunt, of one weight each.</summary>
    const int ARENA_WITH_HUNTS = 5;

    /// <summary>Its first draw of the second round, 0.855 of the weights, falls on the hunt.</summary>
    const ulong HUNTING_SEED = 3;

    public DuelRoundsOnArrivalTests() : base(ARENA_WITH_HUNTS)
    {
        Profile.SetHuntingModeUnlocked(true);
        Profile.GetTournamentPlayerInfo().entries = 3;
    }

    public static TheoryData<string> Screens => ["arena", "tournament"];

    /// <summary>
    /// The server sends the opponent's description and, a frame or two later, the start: a slow frame hears both at once,
    /// before the screen has shown the opponent. The start is drawn with this opponent, who hunts, not with the last, who did
    /// not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void AStartHeardWithTheDescriptionIsDrawnWithThisOpponent(string kind)
    {
        OpponentProfile.Instance.SetHuntingModeUnlocked(false);
        Action<Message> hear;
        if (kind == "arena")
        {
            ConnectToSilentServer(Managers.Gameplay.MatchType.Progression);
            var screen = ArenaFindingOpponent.Open(ARENA_WITH_HUNTS, exercise: false)!;
            hear = message => screen.OnMessageReceivedThreadSafe(0, message);
        }
        else
        {
            ConnectToSilentServer(Managers.Gameplay.MatchType.Tournament);
            var screen = TournamentFindingOpponent.Open(ARENA_WITH_HUNTS)!;
            hear = message => screen.OnMessageReceivedThreadSafe(0, message);
        }
        var start = DuelStart.Draw();
        start.roundsConfigManagerSeed = HUNTING_SEED;

        hear(Describe("Bo", LateGamePeer));
        hear(start);
        Armory.CaliberType[] here = [.. RoundsConfigManager.Get().roundCaliberTypes];

        Assert.True(DuelStart.TryLoadProfile(OpponentProfile.Instance, LateGamePeer));
        DuelStart.Seed(start, ARENA_WITH_HUNTS);
        Armory.CaliberType[] onTheServer = [.. RoundsConfigManager.Get().roundCaliberTypes];

        Assert.Equal(Armory.CaliberType.SG_ShortRange, onTheServer[^1]);
        Assert.Equal(onTheServer, here);
    }
}
