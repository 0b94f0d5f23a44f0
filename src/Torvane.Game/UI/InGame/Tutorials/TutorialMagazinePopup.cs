/*
 * Declares a poster whose Init takes nothing and does nothing.
 */
namespace Torvane.UI.InGame;

/// <summary>The opening poster.</summary>
[NotBuilt]
public sealed class TutorialMagazinePopup : Behaviour
{
    public void Init() { }
}
