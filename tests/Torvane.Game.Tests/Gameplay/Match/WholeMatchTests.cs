/*
 * Plays matches from launch to result and checks scores, winners, round order and what the HUD
 * shows. Launch starts a match, PlayOut carries it to its end with the given action as the
 * player's shot, and Until and Host.Run let game time pass in between. Tests that need a certain
 * round or result force it with the cheats, without sending a message. The finished rounds are
 * then read from Results, in the order they were played.
 */
using System.Runtime.CompilerServices;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.InGame;
using static Torvane.Economy.Armory;

namespace Torvane.Tests;

public sealed class WholeMatchTests : MatchTest
{
    [Theory]
    [InlineData(0, CaliberType.BA_ShortRange)]
    [InlineData(3, CaliberType.BA_LongRange)]
    public void ASteadyPlayerScoresWithEveryMultiplier(int arena, CaliberType caliber)
    {
        Launch(arena, caliber);
        PlayOut(Shoot);

        Assert.InRange(Results[0].PlayerScore, 50, 120);
        Assert.InRange(Results[0].OpponentScore, 1, 120);
        Assert.True(Layers.IsPopupActive(Layers.Popup.IM_EndScreen));
    }

    [Fact]
    public void APlayerWhoNeverFiresRunsOutOfTimeAndLoses()
    {
        Launch(0, CaliberType.BA_ShortRange);
        // The empty action leaves the player's turns to end without a shot, so the score must stay
        // at exactly 0.
        PlayOut(() => { });

        var result = Assert.Single(Results);
        Assert.Equal((0, ActorType.Opponent), (result.PlayerScore, result.Winner));
    }

    [Fact]
    public void AMatchKeepsOnlyItsOwnRoundRecords()
    {
        // This 8 to 6 win is recorded before the launch. Were it kept, Results would not be empty
        // after the launch, and Single would fail on two records after the match.
        ScoreManager.Get().AddScore(RoundType.BoltAction, 8, 6, "8", "6", ActorType.Player, CaliberType.BA_ShortRange);
        Launch(0, CaliberType.BA_ShortRange);
        Assert.Empty(Results);

        PlayOut(() => { });
        Assert.Equal(ActorType.Opponent, Assert.Single(Results).Winner);
    }

    [Theory]
    [InlineData(CaliberType.SA_ShortRange, RoundType.SemiAutomaticNew)]
    [InlineData(CaliberType.SA_LongRange, RoundType.SemiAutomaticNew)]
    [InlineData(CaliberType.SG_ShortRange, RoundType.Hunting)]
    public void BothSidesScoreInTheSecondRound(CaliberType caliber, RoundType type)
    {
        Launch(6, CaliberType.BA_ShortRange, caliber);
        // The first round is given to the player at once, so the shooting falls in the second
        // round, which is Results[1].
        Match.EndRoundCheat(ActorType.Player, sendMessage: false);
        PlayOut(Shoot);

        Assert.Equal(type, Results[1].Type);
        Assert.True(Results[1] is { PlayerScore: > 0, OpponentScore: > 0 }, $"{Results[1]}");
    }

    [Fact]
    public void APerksBonusDoesNotCountAsThePlayersWorstShot()
    {
        Launch(0, CaliberType.BA_ShortRange);
        UntilPlayersTurn();
        Match.AddScore(9, Turn.Player);
        // The total takes both scores, 9 + 2 = 11, but the minimum stays at 9; had the bonus
        // counted as a shot, it would be 2.
        Match.AddScore(2, Turn.Player, showAnim: false, applyScoreModifiers: false);

        Assert.Equal((11, 9), (Match.playerScoreNoMultiplier, Match.minPlayerScore));
    }

    /// <summary>
    /// The cheer of a round's last shot leaves with its round, not after its own time: on a slow machine that time ran on over
    /// the round's result and into the next round's scope.
    /// </summary>
    [Fact]
    public void TheLastShotsCheerLeavesWithItsRound()
    {
        Launch(0, CaliberType.BA_ShortRange, CaliberType.BA_ShortRange);
        UntilPlayersTurn();
        string cheer = Strings.Get(Str.HUD_CONGRATS_TEXT_BULLSEYE);
        Match.HUD.ShowCongratsMessage(cheer, didHit: true);
        Host.Step();
        // Shows that the search does find the cheer, without which its absence later would prove
        // nothing.
        Assert.True(Cheers(), "the cheer shows");

        Match.EndRoundCheat(ActorType.Player, sendMessage: false);
        Until(() => Match.state is GameState.EndRound or GameState.PostRound, 5);
        Host.Run(0.5f);
        Assert.False(Cheers(), $"the cheer still shows in {Match.state}");

        // Looks through the labels of all scenes, not just the HUD, so a cheer that had moved
        // elsewhere would still be found.
        bool Cheers() => Scenes.FindAll<Label>().Any(label => label.Text == cheer);
    }

    [Fact]
    public void LevelRoundsGoToATieBreaker()
    {
        Launch(1, CaliberType.BA_LongRange);
        // A drawn only round leaves the match level, which is what brings on the tie-breaker.
        Match.EndRoundCheat(ActorType.None, sendMessage: false);
        PlayOut(Shoot);

        Assert.Equal([RoundType.BoltAction, RoundType.TieBreaker], Results.Select(result => result.Type));
        Assert.True(Results[1] is { PlayerScore: > 0, OpponentScore: > 0, Winner: not ActorType.None }, $"{Results[1]}");
    }

    /// <summary>
    /// A tie-breaker's distance starts at nought, which would read as a shot in the centre: each side reads no distance until
    /// it has shot, and then where its shot landed, while the other side still reads none.
    /// </summary>
    [Fact]
    public void ATieBreakersSideReadsNoDistanceUntilItHasShot()
    {
        Launch(1, CaliberType.BA_LongRange);
        Match.EndRoundCheat(ActorType.None, sendMessage: false);
        Until(() => Match.IsRound(RoundType.TieBreaker) && Match.state == GameState.Turn);
        // Either side may open the tie-breaker, so the opener is remembered and the later checks
        // are made relative to it.
        var first = Match.turn;
        Assert.Equal((GameManager.NotYetShot, GameManager.NotYetShot), (Shown(Turn.Player), Shown(Turn.Opponent)));

        // The opponent shoots by itself, so the test fires only when the player opens.
        if (Match.IsPlayerTurn())
            Shoot();
        Until(() => Match.turn != first && Match.state == GameState.Turn, 30);
        Host.Run(1.2f);

        float landed = first == Turn.Player ? Match.playerScore : Match.opponentScore;
        // The expected text is built with the match's own formatting, so the label is compared
        // with the real landing distance, whichever side shot.
        Assert.Equal(Match.ScoreToString(landed, Formatting.GetTieBreakerDistanceSuffix(), 2, round: true), Shown(first));
        Assert.Equal(GameManager.NotYetShot, Shown(first.Other()));

        // Reads the text on screen rather than the match's score, as the two differ before a side
        // has shot.
        static string Shown(Turn side) => InGameMenu.Current!.Node
            .FindDeep(side == Turn.Player ? "Player" : "Opponent")!.FindDeep("Score")!.Require<Label>().Text;
    }

    [Fact]
    public void AfterTwoDrawnTieBreakersThePlayerIsGivenTheMatch()
    {
        Launch(0, CaliberType.BA_ShortRange);
        for (int round = 1; round <= 3; round++)
        {
            // Waiting for the round number as well as the state keeps the cheat from being used
            // twice on one round. Rounds 1 to 3 are the bolt-action round and two tie-breakers.
            Until(() => Match.state == GameState.FocusTarget && Match.currentRoundNo == round);
            Match.EndRoundCheat(ActorType.None, sendMessage: false);
        }
        // No fourth round may start: the match has to be over shortly after the third draw.
        Until(() => IsOver, 5);
    }

    [Theory]
    [InlineData(MatchType.TLE_Blackjack, CaliberType.BA_ShortRange, RoundType.Blackjack)]
    [InlineData(MatchType.TLE_ScoreAttack, CaliberType.BA_ShortRange, RoundType.BoltActionScoreAttack)]
    [InlineData(MatchType.TLE_HuntingIntro, CaliberType.SG_ShortRange, RoundType.HuntingTLE)]
    public void AnEventPlaysItsOneRound(MatchType type, CaliberType caliber, RoundType round)
    {
        Launch(type, null, 1, caliber);
        var match = Match;
        Assert.Equal(round, match.GetCurrentRoundType());
        PlayOut(Shoot);

        Assert.NotEqual(0, match.playerScore);
    }

    [Theory]
    [InlineData(MatchType.Progression, ActorType.Opponent)]
    [InlineData(MatchType.Progression, ActorType.Player)]
    [InlineData(MatchType.TLE_Blackjack, ActorType.Opponent)]
    public void AForcedEndGoesToTheNamedSideHoweverFarBehindItIs(MatchType type, ActorType winner)
    {
        Launch(type, null, 2,
            type == MatchType.Progression ? [CaliberType.BA_ShortRange, CaliberType.SA_ShortRange] : [CaliberType.BA_ShortRange]);
        // The lead goes to the side that is meant to lose, 500 points in a progression match or 21
        // in blackjack, so the named winner cannot owe the result to its score.
        Match.AddScore(type == MatchType.Progression ? 500 : 21, winner == ActorType.Player ? Turn.Opponent : Turn.Player);
        Match.EndGameCheat(winner);
        Until(() => IsOver, 5);

        Assert.All(Results, result => Assert.Equal(winner, result.Winner));
        Assert.True(Layers.IsPopupActive(Layers.Popup.IM_EndScreen));
    }

    [Fact]
    public void ARoundThatIsSettledIsNotCountedAgainByAForcedEnd()
    {
        Launch(2, CaliberType.BA_ShortRange, CaliberType.SA_ShortRange);
        Match.EndRoundCheat(ActorType.Player, sendMessage: false);
        Match.EndGameCheat(ActorType.Opponent);
        Until(() => IsOver, 5);

        // The settled round stays with the player, so the opponent needs two more to win 2 to 1.
        // That makes three records, though the match was launched with two calibers.
        Assert.Equal([ActorType.Player, ActorType.Opponent, ActorType.Opponent], Results.Select(result => result.Winner));
    }

    /// <summary>
    /// The managers that outlast a level, and the level's own single instances, keep nothing of it once it closes.
    /// </summary>
    [Fact]
    public void AMatchThatHasClosedIsLetGoOf()
    {
        // Only a weak reference comes back, so this method holds nothing that would keep the match
        // alive.
        var match = PlayAndClose();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes what was still held by objects awaiting their finalizers
        // during the first.
        GC.Collect();
        Assert.False(match.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that its temporary references to the match end with its own stack frame.
    /// Inlined, they could live on in the caller and keep the match from being collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference PlayAndClose()
    {
        Launch(0, CaliberType.BA_ShortRange);
        var match = new WeakReference(Match);
        Match.EndGameCheat(ActorType.Player);
        Until(() => IsOver, 5);
        // The list is copied first, because unloading a scene may change the collection being
        // walked.
        foreach (var scene in Scenes.Open.ToArray())
            Scenes.Unload(scene.Name);
        Host.Run(1);
        return match;
    }
}
