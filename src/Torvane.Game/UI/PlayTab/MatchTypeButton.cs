/*
 * Declares the match modes, where HuntingIntro = 7 skips 6 and makes Length 10, and a reset that
 * does nothing.
 */
namespace Torvane.UI.PlayTab;

/// <summary>Opens an event.</summary>
[NotBuilt]
public sealed class MatchTypeButton
{
    public enum MatchType
    {
        Arena, Tournament, TLE, Blackjack, ScoreAttack, Survival, HuntingIntro = 7, Hunting, UAMinigame, Length
    }

    public static void OnResetGame() { }
}
