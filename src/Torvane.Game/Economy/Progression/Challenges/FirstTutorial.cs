namespace Torvane.Economy;

/// <summary>The scripted bolt-action match, in which nothing counts toward challenges or the career.</summary>
static class FirstTutorial
{
    public static bool IsPlaying =>
        Tutorials.Driver is { } tutorials && tutorials.IsTutorialMatch()
        && tutorials.TutorialToPlay == TutorialType.BoltAction;
}
