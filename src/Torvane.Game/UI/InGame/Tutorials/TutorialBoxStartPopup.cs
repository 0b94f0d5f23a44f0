/*
 * Declares a start box whose close handler has an empty body.
 */
namespace Torvane.UI.InGame;

/// <summary>A tutorial's box.</summary>
[NotBuilt]
public sealed class TutorialBoxStartPopup : Behaviour
{
    public void CloseButton() { }
}
