using Torvane.UI.InGame;

namespace Torvane.Economy;

/// <summary>The scripted bolt-action match, in which nothing counts toward challenges or the career.</summary>
static class FirstTutorial
{
    public static bool IsPlaying =>
        TutorialManager.instance is { } tutorials && tutorials.IsTutorialMatch()
        && tutorials.TutorialToPlay == TutorialType.BoltAction;
}
