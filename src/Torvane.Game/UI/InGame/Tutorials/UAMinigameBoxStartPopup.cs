/*
 * Declares the minigame's start box, whose close handler does nothing.
 */
namespace Torvane.UI.InGame;

/// <summary>A tutorial's box.</summary>
[NotBuilt]
public sealed class UAMinigameBoxStartPopup : Behaviour
{
    public void CloseButton() { }
}
