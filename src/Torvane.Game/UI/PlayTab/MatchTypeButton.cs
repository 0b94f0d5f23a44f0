namespace Torvane.UI.PlayTab;

/// <summary>Opens an event.</summary>
[NotBuilt]
public sealed class MatchTypeButton
{
    public enum MatchType { Tournament, ScoreAttack, Blackjack, Survival, HuntingIntro, Hunting }

    public static void OnResetGame() { }
}
