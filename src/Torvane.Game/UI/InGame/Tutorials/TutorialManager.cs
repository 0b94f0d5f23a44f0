namespace Torvane.UI.InGame;

/// <summary>Plays the match tutorials.</summary>
[NotBuilt]
public sealed class TutorialManager
{
    public static TutorialManager? instance => null;
    public bool IsTutorialPlaying() => false;
    public static bool IsTutorialDone(TutorialType tutorialType) => false;
}
