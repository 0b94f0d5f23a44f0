namespace Torvane.UI.InGame;

/// <summary>Plays the match tutorials.</summary>
[NotBuilt]
public sealed class TutorialManager
{
    public static TutorialManager? instance => null;
    public List<TutorialLoadoutWeapon> LoadoutNew = [];
    public bool IsTutorialPlaying() => false;
    public static bool IsTutorialDone(TutorialType tutorialType) => false;
    public bool IsTutorialMatch() => false;
    public TutorialType TutorialToPlay;
}
