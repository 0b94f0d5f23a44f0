/*
 * Discards the text it is given and reports done at once, so nothing waits on it.
 */
namespace Torvane.UI.InGame;

/// <summary>A tutorial's text.</summary>
[NotBuilt]
public sealed class TutorialBoxTextPopup : Behaviour
{
    public void ShowText(string message, TutorialTextAlignment alignment, bool showContinueButton, bool showBoosterImage) { }
    public bool IsDone() => true;
}
