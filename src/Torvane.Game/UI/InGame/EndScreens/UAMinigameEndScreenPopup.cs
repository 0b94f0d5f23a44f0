/*
 * Lays out a single widget named after its type, and Init ignores the score.
 */
namespace Torvane.UI.InGame;

/// <summary>A match's result.</summary>
[NotBuilt]
public sealed class UAMinigameEndScreenPopup : Behaviour
{
    public void Init(int score) { }
    [Template("UI/IGMenu/UAMinigameEndScreenPopup")]
    Node Layout() => new Widget(GetType().Name);
}
