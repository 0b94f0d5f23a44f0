/*
 * Declares a NotBuilt hunting result popup with an empty Init and a one-widget layout.
 */
namespace Torvane.UI.InGame;

/// <summary>A match's result.</summary>
[NotBuilt]
public sealed class HuntingEndScreenPopup : Behaviour
{
    public void Init(int level, int score, int stars) { }
    [Template("UI/IGMenu/HuntingEndScreenPopup")]
    Node Layout() => new Widget(GetType().Name);
}
