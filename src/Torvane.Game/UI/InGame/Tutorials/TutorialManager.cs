namespace Torvane.UI.InGame;

/// <summary>Plays the match tutorials.</summary>
[NotBuilt]
public sealed class TutorialManager : Behaviour
{
    public TutorialType TutorialToPlay = TutorialType.Invalid;
    public bool ScriptedTutorial;
    public List<TutorialLoadoutWeapon> LoadoutNew = [];
    public static TutorialManager? instance => null;
    public static TutorialManager? Get() => instance;
    public static bool IsTutorialDone(TutorialType tutorialType) => false;
    public static void MarkTutorialDoneInProfile(TutorialType tutorialType) { }
    public void StartTutorial() { }
    public bool IsTutorialPlaying() => false;
    public bool IsTutorialMatch() => false;
    public bool IsInTutorial(TutorialType tutorialType) => false;
    public Task OnTutorialCompleted(TutorialType tutorialType) => Task.CompletedTask;
}
