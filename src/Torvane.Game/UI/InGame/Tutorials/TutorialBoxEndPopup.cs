/*
 * Declares an end box whose close handler has an empty body.
 */
namespace Torvane.UI.InGame;

/// <summary>A tutorial's box.</summary>
[NotBuilt]
public sealed class TutorialBoxEndPopup : Behaviour
{
    public void CloseButton() { }
}
