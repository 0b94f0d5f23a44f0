namespace Torvane.Managers.Gameplay;

/// <summary>What a match is played for.</summary>
public enum MatchType
{
    Progression,
    Tournament,
    TLE_ScoreAttack,
    TLE_Survival,
    TLE_Blackjack,
    TLE_HuntingIntro,
    TLE_Hunting,
    UAMinigame,
}
