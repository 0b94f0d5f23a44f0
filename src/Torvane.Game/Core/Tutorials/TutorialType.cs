namespace Torvane;

/// <summary>The tutorials that play inside a match.</summary>
public enum TutorialType
{
    Invalid = -1,
    BoltAction,
    Wind,
    SemiAutomatic,
    Blackjack,
    Hunting,
    HuntingTle,
    SurvivalMultishot,
    UAMinigame,
}
