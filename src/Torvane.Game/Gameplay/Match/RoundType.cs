/*
 * Numbers the kinds of round implicitly from 0, so Length equals the count of names before it and
 * inserting a name shifts the later values.
 */
namespace Torvane.Managers.Gameplay;

/// <summary>The kinds of round.</summary>
public enum RoundType
{
    None,
    BoltAction,
    OBSOLETE___SemiAutomatic,
    TieBreaker,
    OBSOLETE___Ricochet,
    Blackjack,
    SemiAutomaticNew,
    OBSOLETE___BoltActionFreeShots,
    BoltActionScoreAttack,
    SemiAutomaticSurvival,
    Hunting,
    HuntingTLE,
    UAMinigame,
    Length,
}
